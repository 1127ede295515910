using Zorvikar.Client.Features.Graphics.Effects.Stack;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>
/// Holds the post-processing resources, the bloom and vignette settings and the stack's volumes, and re-applies the
/// stored post-processing settings to every registered camera whenever the graphics settings are applied. With bloom
/// on the anti-aliasing effect smooths the image and multisampling is off; with bloom off multisampling does it.
/// </summary>
public sealed class PostProcessingManager : Component
{
    public bool pcEnabled = true;
    public PostProcessVolume? baseVolume;
    public PostProcessVolume? pcVolume;
    public PostProcessResources? postProcessResources;
    public VignetteSettings? vignetteSettings;
    public BloomSettings? bloomSettings;

    private readonly List<CameraPostProcessor> cameraPostProcessingObjects = [];

    public IReadOnlyList<CameraPostProcessor> CameraPostProcessingObjects => cameraPostProcessingObjects;

    /// <summary>Whether the device renders to the default high-dynamic-range format and to a float texture.</summary>
    public static bool CheckForHDRSupport() =>
        RenderTexture.SupportsFormat(RenderTextureFormat.DefaultHdr) && RenderTextureUtils.SupportsRenderToFloatTexture();

    /// <summary>Anti-aliasing setting 1, 2, 3 → 2, 4, 8 samples; any other → 0.</summary>
    public static int ConvertMSAASetting(int index) => index switch
    {
        1 => 2,
        2 => 4,
        3 => 8,
        _ => 0,
    };

    public void AddCameraPostProcessing(GraphicsManager graphicsManager, CameraPostProcessor processor) => cameraPostProcessingObjects.Add(processor);

    public void ApplySettings(int antiAliasing, bool bloomEnabled, bool ambientOcclusionEnabled)
    {
        ApplyCameraPostProcessing();
        if (pcEnabled)
        {
            ApplyAmbientOcclusion(ambientOcclusionEnabled);
        }

        if (bloomEnabled)
        {
            QualitySettings.Current.AntiAliasing = 0;
        }
        else
        {
            ApplyMSAA(antiAliasing);
        }
    }

    public void ApplyCameraPostProcessing()
    {
        if (GraphicsManager.Instance is not { } graphics)
        {
            return;
        }

        foreach (var processor in cameraPostProcessingObjects)
        {
            if (EngineObject.IsAlive(processor))
            {
                processor.ApplySettings(graphics, this);
            }
        }
    }

    public void ApplyAmbientOcclusion(bool enabled)
    {
        if (pcVolume?.profile?.ambientOcclusion is { } ambientOcclusion)
        {
            ambientOcclusion.IsActive = enabled;
        }
    }

    public void ApplyMSAA(int msaaSetting) => QualitySettings.Current.AntiAliasing = ConvertMSAASetting(msaaSetting);

    protected override void Awake()
    {
        if (pcVolume != null)
        {
            pcVolume.SceneObject.SetActive(pcEnabled);
        }

        if (vignetteSettings is null)
        {
            LogUtils.LogWarning("PostProcessingManager -> Vignette Settings hasn't been assigned!");
        }

        if (bloomSettings is null)
        {
            LogUtils.LogWarning("PostProcessingManager -> Bloom Settings hasn't been assigned!");
        }
    }
}
