/*
 * Creates the post-processing effects of one camera and switches them to match the graphics
 * settings. Awake adds the effects that the scene's flags ask for, Start waits for the graphics
 * manager, registers the camera and applies the settings for the first time, and ApplySettings can
 * then be called again after a change. The flags and the interface camera must be set before
 * Awake, because effects are created only there; the post-process layer alone can also be made
 * later, when it is first needed.
 */
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Graphics.Effects.Stack;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Engine;
using Camera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>
/// Makes its camera follow the player's post-processing settings: it adds the anti-aliasing effect and, where the
/// scene allows, vignette and bloom, and switches them whenever the settings are applied. With an interface camera
/// drawing over this one, anti-aliasing and vignette run on that camera's image, bloom stays here.
/// </summary>
public sealed class CameraPostProcessor : Component
{
    /// <summary>
    /// A value of 0 keeps the post-process layer off whatever the settings say.
    /// </summary>
    public int volumeLayer;
    public Camera? worldUICamera;
    public bool bloom;
    public bool vignette;

    public PostProcessLayer? layer { get; private set; }

    public FXAA? fxaaEffect { get; private set; }

    public VignetteEffect? vignetteEffect { get; private set; }

    public BloomEffect? bloomEffect { get; private set; }

    public void ApplySettings(GraphicsManager graphicsManager, PostProcessingManager ppManager)
    {
        var settings = graphicsManager.settings;
        var hdr = PostProcessingManager.CheckForHDRSupport();
        var aa = SettingResourceUtils.GetValue(settings.antiAliasing);
        // Bloom needs HDR support as well as the player's setting.
        var bloomOn = hdr && SettingResourceUtils.GetValue(settings.bloomEnabled);
        var vignetteOn = SettingResourceUtils.GetValue(settings.vignetteEnabled);
        // The layer is tied to the ambient occlusion setting and also needs pcEnabled and a volume
        // layer.
        var layerOn = ppManager.pcEnabled && SettingResourceUtils.GetValue(settings.ambientOcclusionEnabled) && volumeLayer != 0;
        ApplyLayerSettings(layerOn, ppManager);
        ApplyFXAA(bloomOn ? aa : 0);
        ApplyBloom(bloomOn, ppManager.bloomSettings);
        ApplyVignette(vignetteOn, ppManager.vignetteSettings);
    }

    public void ApplyLayerSettings(bool enabled, PostProcessingManager ppManager)
    {
        // An existing layer, found in Awake or made by an earlier call, is only switched. One is
        // created on the first enabling call, so a camera that never needs it never gets one.
        if (layer != null)
        {
            layer.Enabled = enabled;
            return;
        }

        if (!enabled)
        {
            return;
        }

        layer = SceneObject.AddComponent<PostProcessLayer>();
        layer.volumeLayer = volumeLayer;
        // Anti-aliasing comes from the separate FXAA effect, so the layer's own is left off.
        layer.antialiasingMode = PostProcessAntialiasing.None;
        layer.stopNaNPropagation = false;
        layer.Init(ppManager.postProcessResources);
    }

    public void ApplyFXAA(int fxaaSetting)
    {
        if (fxaaEffect == null)
        {
            return;
        }

        fxaaEffect.Enabled = fxaaSetting != 0;
        if (fxaaSetting != 0)
        {
            fxaaEffect.UpdateSettings(fxaaSetting);
        }
    }

    public void ApplyBloom(bool enabled, BloomSettings? bloomSettings)
    {
        // The effect exists only if the flag was set at Awake; otherwise the player's setting has
        // nothing to switch.
        if (!bloom || bloomEffect == null)
        {
            return;
        }

        bloomEffect.Enabled = enabled;
        if (enabled)
        {
            // Settings are handed over only when enabling; a disabled effect keeps the ones it
            // had.
            bloomEffect.Settings = bloomSettings;
        }
    }

    public void ApplyVignette(bool enabled, VignetteSettings? vignetteSettings)
    {
        if (!vignette || vignetteEffect == null)
        {
            return;
        }

        vignetteEffect.Enabled = enabled;
        if (enabled)
        {
            vignetteEffect.UpdateSettings(vignetteSettings);
        }
    }

    protected override void Awake()
    {
        layer = GetComponent<PostProcessLayer>();
        if (bloom)
        {
            bloomEffect = SceneObject.AddComponent<BloomEffect>();
        }

        // Vignette and FXAA go on the interface camera if there is one, so that they cover its
        // image too.
        var host = worldUICamera != null ? worldUICamera.SceneObject : SceneObject;
        if (vignette)
        {
            vignetteEffect = host.AddComponent<VignetteEffect>();
        }

        fxaaEffect = host.AddComponent<FXAA>();
    }

    protected override void Start() => GraphicsManager.OnManagerInit(graphics =>
    {
        // The callback can come after this component has been destroyed, and there may be no
        // post-processing manager; in both cases nothing is registered.
        if (!EngineObject.IsAlive(this) || graphics.GetPostProcessingManager() is not { } manager)
        {
            return;
        }

        manager.AddCameraPostProcessing(graphics, this);
        ApplySettings(graphics, manager);
    });
}
