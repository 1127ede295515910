namespace Zorvikar.Engine.Rendering;

/// <summary>The scene's lighting environment: the sun, the ambient sky/equator/ground gradient, fog, the gradient sky and shadows.</summary>
public sealed class RenderSettings
{
    /// <summary>The render settings of the engine of the calling context.</summary>
    public static RenderSettings Current => RenderingSystem.Current.Settings;

    /// <summary>The sun; when unset, the first enabled directional light.</summary>
    public Light? Sun { get; set; }

    public Color AmbientSkyColor { get; set; } = new(0.55f, 0.62f, 0.72f);

    public Color AmbientEquatorColor { get; set; } = new(0.4f, 0.42f, 0.45f);

    public Color AmbientGroundColor { get; set; } = new(0.2f, 0.19f, 0.17f);

    public float AmbientIntensity { get; set; } = 1f;

    public bool Fog { get; set; }

    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    public Color FogColor { get; set; } = new(0.5f, 0.55f, 0.6f);

    public float FogDensity { get; set; } = 0.01f;

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; } = 300f;

    public Color SkyTopColor { get; set; } = new(0.22f, 0.42f, 0.75f);

    public Color SkyHorizonColor { get; set; } = new(0.72f, 0.8f, 0.88f);

    public Color SkyBottomColor { get; set; } = new(0.35f, 0.33f, 0.3f);

    public ShadowSettings Shadows { get; } = new();
}
