namespace Zorvikar.Client.Core.Settings;

/// <summary>
/// Every setting asset of the client, with its key and both defaults, and the global registry built from them.
/// The volume keys also name the mixer's exposed parameters.
/// </summary>
public static class SettingCatalogue
{
    public const string UISoundFXEnabled = "Audio.UISoundFXEnabled";
    public const string UISoundFXVolume = "Audio.UISoundFXVolume";
    public const string WorldSoundFXEnabled = "Audio.WorldSoundFXEnabled";
    public const string WorldSoundFXVolume = "Audio.WorldSoundFXVolume";
    public const string MusicEnabled = "Audio.MusicEnabled";
    public const string MusicVolume = "Audio.MusicVolume";
    public const string HideHud = "General.HideHud";
    public const string HidePlayerLocations = "General.HidePlayerLocations";
    public const string AutoFollowMarch = "General.AutoFollowMarch";
    public const string MinigameAutoBattle = "Minigame.AutoBattleEnabled";
    public const string MinigameBattleSpeed = "Minigame.BattleSpeed";

    /// <summary>Read directly under its full key by the march warnings, so it keeps that key's form.</summary>
    public const string HideMarchWarnings = "General.HideMarchWarning";

    /// <summary>The on/off settings.</summary>
    public static IReadOnlyList<PlayerPrefsBoolSetting> CreateBoolSettings() =>
    [
        new(UISoundFXEnabled, true, true),
        new(WorldSoundFXEnabled, true, true),
        new(MusicEnabled, true, true),
        new(HideHud, false, false),
        new(HidePlayerLocations, false, false),
        new(AutoFollowMarch, false, false),
        new(HideMarchWarnings, false, false),
        new(MinigameAutoBattle, false, false),
        new(GraphicsKeys.Fullscreen, false, false),
        new(GraphicsKeys.VSync, true, true),
        new(GraphicsKeys.AnisotropicFiltering, false, true),
        new(GraphicsKeys.WeatherEffects, true, true),
        new(GraphicsKeys.EventLighting, true, true),
        new(GraphicsKeys.UiAnimations, true, true),
        new(GraphicsKeys.BloomEnabled, false, true),
        new(GraphicsKeys.VignetteEnabled, true, true),
        new(GraphicsKeys.AmbientOcclusionEnabled, false, true),
    ];

    /// <summary>The float settings.</summary>
    public static IReadOnlyList<PlayerPrefsFloatSetting> CreateFloatSettings() =>
    [
        new(UISoundFXVolume, 1f, 1f),
        new(WorldSoundFXVolume, 1f, 1f),
        new(MusicVolume, 1f, 1f),
        new(MinigameBattleSpeed, 1f, 1f),
    ];

    /// <summary>The integer settings.</summary>
    public static IReadOnlyList<PlayerPrefsIntSetting> CreateIntSettings() =>
    [
        new(GraphicsKeys.AntiAliasing, 2, 3),
        new(GraphicsKeys.TextureQuality, 1, 2),
        new(GraphicsKeys.ShaderQuality, 1, 2),
        new(GraphicsKeys.ShadowQuality, 2, 3),
        new(GraphicsKeys.ShadowDistance, 1, 2),
        new(GraphicsKeys.AnimationQuality, 1, 1),
        new(GraphicsKeys.DayCycleMode, 1, 1),
        new(GraphicsKeys.DayCycleProgress, 720, 720),
        new(GraphicsKeys.ParticleQuality, 1, 2),
        new(GraphicsKeys.WorldDetailDensity, 1, 2),
        new(GraphicsKeys.WorldDetailDistance, 1, 2),
        new(GraphicsKeys.ResWidth, 1280, 1280),
        new(GraphicsKeys.ResHeight, 720, 720),
        new(GraphicsKeys.FrameRate, 30, 60),
        new(GraphicsKeys.AssetQuality3D, 3, 4),
        new(GraphicsKeys.AssetQualityGui, 3, 4),
        new(GraphicsKeys.QualityPreset, 0, 0),
    ];

    /// <summary>A registry holding one new asset of every setting.</summary>
    public static GlobalSettingResourceManager CreateRegistry() => new(CreateBoolSettings(), CreateFloatSettings(), CreateIntSettings());

    /// <summary>Builds the registry and installs it as the global one (start-up does this once).</summary>
    public static GlobalSettingResourceManager Install()
    {
        var registry = CreateRegistry();
        SettingResourceUtils.SetManager(registry);
        return registry;
    }
}
