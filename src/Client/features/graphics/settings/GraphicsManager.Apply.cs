/*
 * Carries the stored graphics options to the engine's quality settings, the screen and the
 * managers for lighting, materials, post-processing and shadows. ApplyGraphicsSettings runs the
 * steps in turn, and a step can also be called alone, as GameGraphicsManager does for shadow
 * distance and cascades. Those two work in both directions: the option is read here, while the
 * active camera decides the final distance and whether cascades are used. A step whose manager
 * does not exist changes nothing.
 */
using System.Globalization;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Graphics.Effects;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Graphics;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>The apply pipeline: every stored graphics option reaches the engine and the components that own the look, in a fixed order.</summary>
public sealed partial class GraphicsManager
{
    private PostProcessingManager? postProcessingManager;

    /// <summary>
    /// A destroyed manager is reported as null, so callers need only a null check.
    /// </summary>
    public PostProcessingManager? GetPostProcessingManager() => Zorvikar.Engine.EngineObject.IsAlive(postProcessingManager) ? postProcessingManager : null;

    public bool IsPostProcessingEnabled() => GetPostProcessingManager() is not null;

    /// <summary>Applies every option; on the first frame (<paramref name="fromSave"/> false) and after each save.</summary>
    public void ApplyGraphicsSettings(bool fromSave)
    {
        LogUtils.Log("Applying Graphics Settings [settings=" + settings + "]");
        ApplyLighting();
        ApplyResolution();
        ApplyVSyncAndFrameRate();
        ApplyShaders();
        ApplyShadows();
        ApplyAnimationQuality();
        ApplyWorldDetail();
        ApplyPostProcessing();
        ApplyFiltering();
        if (fromSave)
        {
            GameGraphicsManager.Instance?.ApplyGraphicsSettings();
        }
    }

    /// <summary>Sizes the window; a change of size shows from the next frame.</summary>
    public static void SetResolution(int width, int height, bool fullscreen)
    {
        LogUtils.Log("SetResolution [width=" + width + ", height=" + height + ", fullscreen=" + (fullscreen ? "True" : "False") + "]");
        Screen.SetResolution(width, height, fullscreen);
    }

    public void ApplyLighting() => LightingManager.Instance?.SetSavedMode();

    /// <summary>
    /// The screen takes size and mode in one call, so a change to any of the three options sends
    /// them all.
    /// </summary>
    public void ApplyResolution() =>
        SetResolution(SettingResourceUtils.GetValue(settings.resWidth), SettingResourceUtils.GetValue(settings.resHeight), SettingResourceUtils.GetValue(settings.fullscreen));

    public void ApplyVSyncAndFrameRate()
    {
        var quality = QualitySettings.Current;
        quality.VSyncCount = SettingResourceUtils.GetValue(settings.vSync) ? 1 : 0;
        // The cap is applied first and the minimum last, so the minimum wins if the two conflict.
        // With limits of 30 and 60, a stored 120 becomes 60 and a stored 10 becomes 30.
        var target = Math.Max(GraphicsSettingDefines.MinTargetFrameRate, Math.Min(settings.frameRate.GetValue(), HighestTargetFrameRate));
        quality.TargetFrameRate = target;
        LogUtils.Log("Applied Vsync [targetFrameRate=" + target + ", vSyncCount=" + quality.VSyncCount + "]");
    }

    public void ApplyShaders()
    {
        if (Lighting.MaterialManager.Instance is not { } materials)
        {
            return;
        }

        // A stored value that matches no case leaves the materials at their present quality.
        switch (SettingResourceUtils.GetValue(settings.shaderQuality))
        {
            case GraphicsSettingDefines.ShaderQualityLow:
                materials.SetShaderQuality(WorldShaderQuality.Low);
                break;
            case GraphicsSettingDefines.ShaderQualityMedium:
                materials.SetShaderQuality(WorldShaderQuality.Medium);
                break;
            case GraphicsSettingDefines.ShaderQualityHigh:
                materials.SetShaderQuality(WorldShaderQuality.High);
                break;
        }
    }

    public void ApplyShadows()
    {
        SetShadowQuality();
        SetShadowCascades();
        // Goes through GameGraphicsManager, which replays the active camera's setup; that sets the
        // distance and bias and then the cascades once more for that camera.
        SetShadowDistance();
    }

    public void SetShadowQuality()
    {
        var quality = QualitySettings.Current;
        var value = SettingResourceUtils.GetValue(settings.shadowQuality);
        // Off only disables the shadows; the resolution keeps its last value until another level
        // is chosen.
        quality.Shadows = value != GraphicsSettingDefines.ShadowsOff;
        switch (value)
        {
            case GraphicsSettingDefines.ShadowsOff:
                break;
            case GraphicsSettingDefines.ShadowsLow:
                quality.ShadowResolution = ShadowResolution.Low;
                break;
            case GraphicsSettingDefines.ShadowsMedium:
                quality.ShadowResolution = ShadowResolution.Medium;
                break;
            case GraphicsSettingDefines.ShadowsVeryHigh:
                quality.ShadowResolution = ShadowResolution.VeryHigh;
                break;
            // Takes ShadowsHigh and also any unknown value, so an unexpected option still gives a
            // defined resolution.
            default:
                quality.ShadowResolution = ShadowResolution.High;
                break;
        }

        quality.ShadowMaskMode = ShadowMaskMode.Shadowmask;
        quality.ShadowProjection = ShadowProjection.CloseFit;
        quality.ShadowNearPlaneOffset = 1f;
    }

    /// <summary>
    /// Without a GameGraphicsManager no battle view can be recognised, so the shadows are treated
    /// as needing no cascades.
    /// </summary>
    public void SetShadowCascades() => SetShadowCascades(GameGraphicsManager.Instance?.UseShadowCascades() ?? false);

    public void SetShadowCascades(bool useShadowCascades)
    {
        var quality = QualitySettings.Current;
        // More than one cascade needs both a high option and the battle view: high gives 2 there
        // and very high 4, and other views get 1. An unknown value leaves the count alone, unlike
        // in SetShadowQuality.
        switch (SettingResourceUtils.GetValue(settings.shadowQuality))
        {
            case GraphicsSettingDefines.ShadowsOff or GraphicsSettingDefines.ShadowsLow or GraphicsSettingDefines.ShadowsMedium:
                quality.ShadowCascades = 1;
                break;
            case GraphicsSettingDefines.ShadowsHigh:
                quality.ShadowCascades = useShadowCascades ? 2 : 1;
                break;
            case GraphicsSettingDefines.ShadowsVeryHigh:
                quality.ShadowCascades = useShadowCascades ? 4 : 1;
                break;
        }
    }

    public void SetShadowDistance()
    {
        if (GameGraphicsManager.Instance is not { } game)
        {
            return;
        }

        // The option becomes a factor on the camera's far distance. For a far end of 500, option 0
        // gives 200 and option 1 gives 350; 2 and any other value keep the full 500.
        game.SetShadowDistanceScalar(SettingResourceUtils.GetValue(settings.shadowDistance) switch
        {
            0 => 0.4f,
            1 => 0.7f,
            _ => 1.0f,
        });
    }

    public void ApplyAnimationQuality()
    {
        // Two skin weights for low and four for high; any other value keeps the current number.
        switch (SettingResourceUtils.GetValue(settings.animationQuality))
        {
            case GraphicsSettingDefines.AnimationLow:
                QualitySettings.Current.SkinWeights = 2;
                break;
            case GraphicsSettingDefines.AnimationHigh:
                QualitySettings.Current.SkinWeights = 4;
                break;
        }
    }

    public void ApplyWorldDetail()
    {
        // A larger bias holds the detailed models to a greater distance, so the detail grows from
        // option 0 to option 2. Values outside that range change nothing.
        switch (SettingResourceUtils.GetValue(settings.worldDetailDistance))
        {
            case 0:
                QualitySettings.Current.LodBias = 1.8f;
                break;
            case 1:
                QualitySettings.Current.LodBias = 2.6f;
                break;
            case 2:
                QualitySettings.Current.LodBias = 6.0f;
                break;
        }
    }

    public void ApplyPostProcessing()
    {
        if (GetPostProcessingManager() is not { } manager)
        {
            return;
        }

        // Bloom needs HDR, so on a device without it bloom is passed as off whatever the player
        // chose. The stored option is not altered.
        var hdrSupported = PostProcessingManager.CheckForHDRSupport();
        var antiAliasing = SettingResourceUtils.GetValue(settings.antiAliasing);
        var bloom = hdrSupported && SettingResourceUtils.GetValue(settings.bloomEnabled);
        var vignette = SettingResourceUtils.GetValue(settings.vignetteEnabled);
        var ambientOcclusion = SettingResourceUtils.GetValue(settings.ambientOcclusionEnabled);
        manager.ApplySettings(antiAliasing, bloom, ambientOcclusion);
        LogUtils.Log(string.Format(CultureInfo.InvariantCulture, "ApplyPostProcessing [hdrSupported={0}, antiAliasing={1}, bloom={2}, vignette={3}, ambient occlusion={4}]", hdrSupported, antiAliasing, bloom, vignette, ambientOcclusion));
    }

    public void ApplyFiltering()
    {
        var quality = QualitySettings.Current;
        // The option is a plain switch: on forces the filtering, off disables it. The log then
        // reads the mode back from the quality settings.
        quality.AnisotropicFiltering = SettingResourceUtils.GetValue(settings.anisotropicFiltering) ? AnisotropicFiltering.ForceEnable : AnisotropicFiltering.Disable;
        LogUtils.Log(string.Format(CultureInfo.InvariantCulture, "ApplyFiltering anisotropicFiltering={0}]", quality.AnisotropicFiltering));
    }
}
