namespace Zorvikar.Engine.Rendering;

/// <summary>The sun's shadow map: off unless enabled; cascades are stored for the settings screens but one map is drawn.</summary>
public sealed class ShadowSettings
{
    public bool Enabled { get; set; }

    /// <summary>Size of the square shadow map in pixels.</summary>
    public int Resolution { get; set; } = 1024;

    /// <summary>How far from the camera shadows are drawn.</summary>
    public float Distance { get; set; } = 50f;

    public float Bias { get; set; } = 0.05f;

    /// <summary>Stored only.</summary>
    public int Cascades { get; set; } = 1;
}
