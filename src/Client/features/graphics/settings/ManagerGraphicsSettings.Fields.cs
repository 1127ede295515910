/*
 * Describes each graphics option once, as a row tying a part and name to a storage key and to the
 * delegates that get and set it on a GraphicsSettings record. The constructor walks the rows and
 * looks up one registry setting per key, throwing when the registry returns none, so a new row
 * needs a matching setting. Read and Write use a row's key and kind to reach the stored value,
 * while the row's own delegates touch only the record passed in. ToString groups rows by part in
 * order of first appearance and leaves out the separator only for "display", so that part must
 * stay first.
 */
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Ui.Graphics;

namespace Zorvikar.Client.Features.Graphics.Settings;

public sealed partial class ManagerGraphicsSettings
{
    /// <summary>Every option, part by part in the order display, engine, framework, post-processing, resolution, custom.</summary>
    internal static readonly IReadOnlyList<GraphicsField> Fields =
    [
        Flag("display", "fullscreen", GraphicsKeys.Fullscreen, s => s.display.fullscreen, (s, v) => s.display.fullscreen = v),
        Flag("display", "vSync", GraphicsKeys.VSync, s => s.display.vSync, (s, v) => s.display.vSync = v),
        Number("engine", "antiAliasing", GraphicsKeys.AntiAliasing, s => s.engine.antiAliasing, (s, v) => s.engine.antiAliasing = v),
        Flag("engine", "anisotropicFiltering", GraphicsKeys.AnisotropicFiltering, s => s.engine.anisotropicFiltering, (s, v) => s.engine.anisotropicFiltering = v),
        Number("engine", "textureQuality", GraphicsKeys.TextureQuality, s => s.engine.textureQuality, (s, v) => s.engine.textureQuality = v),
        Number("engine", "shaderQuality", GraphicsKeys.ShaderQuality, s => s.engine.shaderQuality, (s, v) => s.engine.shaderQuality = v),
        Number("engine", "shadowQuality", GraphicsKeys.ShadowQuality, s => s.engine.shadowQuality, (s, v) => s.engine.shadowQuality = v),
        Number("engine", "shadowDistance", GraphicsKeys.ShadowDistance, s => s.engine.shadowDistance, (s, v) => s.engine.shadowDistance = v),
        Number("engine", "animationQuality", GraphicsKeys.AnimationQuality, s => s.engine.animationQuality, (s, v) => s.engine.animationQuality = v),
        Number("framework", "dayCycleMode", GraphicsKeys.DayCycleMode, s => s.framework.dayCycleMode, (s, v) => s.framework.dayCycleMode = v),
        Number("framework", "dayCycleProgress", GraphicsKeys.DayCycleProgress, s => s.framework.dayCycleProgress, (s, v) => s.framework.dayCycleProgress = v),
        Flag("framework", "weatherEffects", GraphicsKeys.WeatherEffects, s => s.framework.weatherEffects, (s, v) => s.framework.weatherEffects = v),
        Number("framework", "particleQuality", GraphicsKeys.ParticleQuality, s => s.framework.particleQuality, (s, v) => s.framework.particleQuality = v),
        Number("framework", "worldDetailDensity", GraphicsKeys.WorldDetailDensity, s => s.framework.worldDetailDensity, (s, v) => s.framework.worldDetailDensity = v),
        Number("framework", "worldDetailDistance", GraphicsKeys.WorldDetailDistance, s => s.framework.worldDetailDistance, (s, v) => s.framework.worldDetailDistance = v),
        Flag("framework", "eventLighting", GraphicsKeys.EventLighting, s => s.framework.eventLighting, (s, v) => s.framework.eventLighting = v),
        Flag("framework", "uiAnimations", GraphicsKeys.UiAnimations, s => s.framework.uiAnimations, (s, v) => s.framework.uiAnimations = v),
        Flag("postProcess", "bloomEnabled", GraphicsKeys.BloomEnabled, s => s.postProcess.bloomEnabled, (s, v) => s.postProcess.bloomEnabled = v),
        Flag("postProcess", "vignetteEnabled", GraphicsKeys.VignetteEnabled, s => s.postProcess.vignetteEnabled, (s, v) => s.postProcess.vignetteEnabled = v),
        Flag("postProcess", "ambientOcclusionEnabled", GraphicsKeys.AmbientOcclusionEnabled, s => s.postProcess.ambientOcclusionEnabled, (s, v) => s.postProcess.ambientOcclusionEnabled = v),
        Number("resolution", "resWidth", GraphicsKeys.ResWidth, s => s.resolution.resWidth, (s, v) => s.resolution.resWidth = v),
        Number("resolution", "resHeight", GraphicsKeys.ResHeight, s => s.resolution.resHeight, (s, v) => s.resolution.resHeight = v),
        Number("resolution", "frameRate", GraphicsKeys.FrameRate, s => s.resolution.frameRate, (s, v) => s.resolution.frameRate = v),
        Number("custom", "assetQuality3D", GraphicsKeys.AssetQuality3D, s => (int)s.custom.assetQuality3D, (s, v) => s.custom.assetQuality3D = (AssetQuality)v),
        Number("custom", "assetQualityGui", GraphicsKeys.AssetQualityGui, s => (int)s.custom.assetQualityGui, (s, v) => s.custom.assetQualityGui = (AssetQuality)v),
        Number("custom", "qualityPreset", GraphicsKeys.QualityPreset, s => s.custom.qualityPreset, (s, v) => s.custom.qualityPreset = v),
    ];

    /// <summary>
    /// Wraps a bool option in the int-valued shape that all rows share: true is read as 1 and false
    /// as 0, and any non-zero number sets true. Setting 2, for example, stores true in the record,
    /// and the next get gives 1. The true argument marks the row as a bool, which makes the
    /// constructor ask the registry for a bool setting and makes Read, Write and ToString take
    /// their bool branch.
    /// </summary>
    private static GraphicsField Flag(string part, string name, string key, Func<GraphicsSettings, bool> get, Action<GraphicsSettings, bool> set) =>
        new(part, name, key, true, s => get(s) ? 1 : 0, (s, v) => set(s, v != 0));

    /// <summary>
    /// Passes both delegates on unchanged, so a number reaches the record without a range check
    /// here. The false argument sends the key to the int settings in the constructor, Read and
    /// Write. Enum options use this form too: the asset quality rows cast to int in their getter
    /// and back in their setter, and a C# enum cast accepts numbers that have no named member.
    /// </summary>
    private static GraphicsField Number(string part, string name, string key, Func<GraphicsSettings, int> get, Action<GraphicsSettings, int> set) =>
        new(part, name, key, false, get, set);
}
