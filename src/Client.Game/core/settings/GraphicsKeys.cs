/*
 * Names the graphics settings for SettingCatalogue, which registers each key with its type and
 * defaults. PlayerPrefsSetting puts "Zorvikar." in front, so Fullscreen is stored as
 * "Zorvikar.Graphics.Fullscreen". Changing a string here leaves the saved value under the old key,
 * and the setting reads as its default.
 */
namespace Zorvikar.Client.Core.Settings;

/// <summary>Keys of the graphics settings, one per option of the graphics record.</summary>
public static class GraphicsKeys
{
    public const string Fullscreen = "Graphics.Fullscreen";
    public const string VSync = "Graphics.VSync";
    /// <summary>
    /// Registered as an int setting, so GetIntSetting finds it while GetBoolSetting logs an error
    /// and returns null.
    /// </summary>
    public const string AntiAliasing = "Graphics.AntiAliasing";
    public const string AnisotropicFiltering = "Graphics.AnisotropicFiltering";
    public const string TextureQuality = "Graphics.TextureQuality";
    public const string ShaderQuality = "Graphics.ShaderQuality";
    public const string ShadowQuality = "Graphics.ShadowQuality";
    public const string ShadowDistance = "Graphics.ShadowDistance";
    public const string AnimationQuality = "Graphics.AnimationQuality";
    /// <summary>
    /// Stored as an int with default 1, which is RealTime in the DayCycleMode enum.
    /// </summary>
    public const string DayCycleMode = "Graphics.DayCycleMode";
    public const string DayCycleProgress = "Graphics.DayCycleProgress";
    public const string WeatherEffects = "Graphics.WeatherEffects";
    public const string ParticleQuality = "Graphics.ParticleQuality";
    public const string WorldDetailDensity = "Graphics.WorldDetailDensity";
    public const string WorldDetailDistance = "Graphics.WorldDetailDistance";
    public const string EventLighting = "Graphics.EventLighting";
    public const string UiAnimations = "Graphics.UiAnimations";
    public const string BloomEnabled = "Graphics.BloomEnabled";
    public const string VignetteEnabled = "Graphics.VignetteEnabled";
    public const string AmbientOcclusionEnabled = "Graphics.AmbientOcclusionEnabled";
    /// <summary>
    /// Width and height are separate settings, so changing both takes two Apply calls, and each
    /// notifies only its own subscribers.
    /// </summary>
    public const string ResWidth = "Graphics.ResWidth";
    public const string ResHeight = "Graphics.ResHeight";
    public const string FrameRate = "Graphics.FrameRate";
    public const string AssetQuality3D = "Graphics.AssetQuality3D";
    public const string AssetQualityGui = "Graphics.AssetQualityGui";
    public const string QualityPreset = "Graphics.QualityPreset";
}
