namespace Zorvikar.Engine.Rendering;

/// <summary>
/// A light: the sun (directional, shining along its object's forward) or a point light with a range. The sun and the
/// first four other enabled lights light the scene.
/// </summary>
public sealed partial class Light : Component
{
    /// <summary>How many lights besides the sun the lit shader takes.</summary>
    public const int MaxAdditionalLights = 4;

    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in world units.</summary>
    public float Range { get; set; } = 10f;

    public LightShadows Shadows { get; set; }

    /// <summary>0 (no darkening) to 1 (full shadow).</summary>
    public float ShadowStrength { get; set; } = 1f;

    /// <summary>Depth offset that keeps lit surfaces from shadowing themselves.</summary>
    public float ShadowBias { get; set; } = 0.05f;

    protected override void OnEnable() => RenderingSystem.For(Engine).Register(this);

    protected override void OnDisable() => RenderingSystem.For(Engine).Unregister(this);

    protected override void OnDestroy() => RenderingSystem.For(Engine).Unregister(this);
}
