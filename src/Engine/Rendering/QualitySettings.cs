namespace Zorvikar.Engine.Rendering;

/// <summary>
/// The engine's rendering quality switches as graphics settings set them. Shadows follow the sun's shadow map settings;
/// multisampling and vertical sync are taken by the window when it opens, so a change here applies from the next
/// start (<see cref="RestartNeeded"/> tells so); the rest is stored for the systems that read it.
/// </summary>
public sealed class QualitySettings
{
    private readonly RenderingSystem system;
    private readonly int startedAntiAliasing;
    private readonly int startedVSyncCount;

    internal QualitySettings(RenderingSystem system, EngineSettings settings)
    {
        this.system = system;
        startedAntiAliasing = AntiAliasing = Math.Max(0, settings.Multisampling);
        startedVSyncCount = VSyncCount = settings.VerticalSync ? 1 : 0;
    }

    /// <summary>The quality settings of the engine of the calling context.</summary>
    public static QualitySettings Current => RenderingSystem.Current.Quality;

    /// <summary>Samples per pixel asked for (0, 2, 4 or 8); the window has the value it started with until the next start.</summary>
    public int AntiAliasing { get; set; }

    /// <summary>0: no waiting for the display; 1: every refresh. Applies from the next start.</summary>
    public int VSyncCount { get; set; }

    /// <summary>True when multisampling or vertical sync were changed since the window opened.</summary>
    public bool RestartNeeded => AntiAliasing != startedAntiAliasing || VSyncCount != startedVSyncCount;

    /// <summary>Whether the sun draws its shadow map.</summary>
    public bool Shadows
    {
        get => system.Settings.Shadows.Enabled;
        set => system.Settings.Shadows.Enabled = value;
    }

    public ShadowResolution ShadowResolution
    {
        get => system.Settings.Shadows.Resolution switch { <= 512 => ShadowResolution.Low, <= 1024 => ShadowResolution.Medium, <= 2048 => ShadowResolution.High, _ => ShadowResolution.VeryHigh };
        set => system.Settings.Shadows.Resolution = value switch { ShadowResolution.Low => 512, ShadowResolution.Medium => 1024, ShadowResolution.High => 2048, _ => 4096 };
    }

    /// <summary>Stored only: one shadow map is drawn.</summary>
    public int ShadowCascades
    {
        get => system.Settings.Shadows.Cascades;
        set => system.Settings.Shadows.Cascades = Math.Max(1, value);
    }

    public float ShadowDistance
    {
        get => system.Settings.Shadows.Distance;
        set => system.Settings.Shadows.Distance = MathF.Max(0f, value);
    }

    /// <summary>Stored.</summary>
    public float ShadowNearPlaneOffset { get; set; } = 1f;

    /// <summary>Most bone influences per vertex; stored (meshes here are not skinned).</summary>
    public int SkinWeights { get; set; } = 4;

    /// <summary>Level-of-detail bias; stored.</summary>
    public float LodBias { get; set; } = 1f;

    public AnisotropicFiltering AnisotropicFiltering { get; set; } = AnisotropicFiltering.Enable;
}
