namespace Zorvikar.Engine.Rendering;

/// <summary>
/// The engine's rendering quality switches as graphics settings set them. The target frame rate applies at once;
/// shadows follow the sun's one shadow map (off, or 512 to 4096 pixels square) with its distance and bias;
/// multisampling and vertical sync are hints the window takes when it opens, so a change here applies from the next
/// start (<see cref="RestartNeeded"/> tells so). Cascades, mask mode, projection, near plane, bone weights,
/// level-of-detail bias, anisotropy and pixel lights are held for the systems that read them.
/// </summary>
public sealed class QualitySettings
{
    /// <summary>Preference keys of the window hints a start takes (samples per pixel, vertical-sync count).</summary>
    public const string MultisamplingHintKey = "Engine.Window.Multisampling";
    public const string VSyncHintKey = "Engine.Window.VSyncCount";

    private readonly RenderingSystem system;
    private readonly int startedAntiAliasing;
    private readonly int startedVSyncCount;
    private int targetFrameRate;
    private int antiAliasing;
    private int vSyncCount;

    internal QualitySettings(RenderingSystem system, EngineSettings settings)
    {
        this.system = system;
        startedAntiAliasing = antiAliasing = Math.Max(0, settings.Multisampling);
        startedVSyncCount = vSyncCount = settings.VerticalSync ? 1 : 0;
        targetFrameRate = settings.TargetFrameRate;
    }

    /// <summary>The quality settings of the engine of the calling context.</summary>
    public static QualitySettings Current => RenderingSystem.Current.Quality;

    /// <summary>Frames per second the engine waits for; 0 or less follows the display's refresh rate.</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            targetFrameRate = value;
            system.Engine.Backend.SetTargetFrameRate(value);
        }
    }

    /// <summary>Samples per pixel asked for (0, 2, 4 or 8); kept as a hint, so above 1 the window asks for 4 at its next start.</summary>
    public int AntiAliasing
    {
        get => antiAliasing;
        set
        {
            antiAliasing = Math.Max(0, value);
            system.Engine.Preferences.SetInt(MultisamplingHintKey, antiAliasing);
        }
    }

    /// <summary>0: no waiting for the display; 1: every refresh. Kept as a hint for the next start.</summary>
    public int VSyncCount
    {
        get => vSyncCount;
        set
        {
            vSyncCount = Math.Max(0, value);
            system.Engine.Preferences.SetInt(VSyncHintKey, vSyncCount);
        }
    }

    /// <summary>The start's settings with the window hints kept by an earlier run (they reach the disk with the next save of the preferences).</summary>
    internal static EngineSettings WithWindowHints(EngineSettings settings, Runtime.PreferenceStore preferences) => settings with
    {
        Multisampling = preferences.HasKey(MultisamplingHintKey) ? preferences.GetInt(MultisamplingHintKey) : settings.Multisampling,
        VerticalSync = preferences.HasKey(VSyncHintKey) ? preferences.GetInt(VSyncHintKey) > 0 : settings.VerticalSync,
    };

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

    /// <summary>Held: one shadow map is drawn.</summary>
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

    /// <summary>Held.</summary>
    public ShadowMaskMode ShadowMaskMode { get; set; } = ShadowMaskMode.DistanceShadowmask;

    /// <summary>Held.</summary>
    public ShadowProjection ShadowProjection { get; set; } = ShadowProjection.StableFit;

    /// <summary>Held.</summary>
    public float ShadowNearPlaneOffset { get; set; } = 3f;

    /// <summary>Most bone influences per vertex; held (meshes here are not skinned).</summary>
    public int SkinWeights { get; set; } = 4;

    /// <summary>Level-of-detail bias; held.</summary>
    public float LodBias { get; set; } = 1f;

    /// <summary>Held.</summary>
    public AnisotropicFiltering AnisotropicFiltering { get; set; } = AnisotropicFiltering.Enable;

    /// <summary>Lights drawn per pixel besides the sun; held (the lit shader takes <see cref="Light.MaxAdditionalLights"/>).</summary>
    public int PixelLightCount { get; set; } = 4;
}
