using Zorvikar.Client.Assets.Content;

namespace Zorvikar.Client.Ui.Graphics;

/// <summary>Display options: stored, not applied by the pipeline.</summary>
public record struct GraphicsSettingsDisplay(bool fullscreen, bool vSync)
{
    public void Set(bool fullscreen, bool vSync) => this = new(fullscreen, vSync);
}

/// <summary>Engine options: anti-aliasing, filtering, texture, shader, shadow and animation quality.</summary>
public record struct GraphicsSettingsEngine(int antiAliasing, bool anisotropicFiltering, int textureQuality, int shaderQuality, int shadowQuality, int shadowDistance, int animationQuality)
{
    public void Set(int antiAliasing, bool anisotropicFiltering, int textureQuality, int shaderQuality, int shadowQuality, int shadowDistance, int animationQuality) =>
        this = new(antiAliasing, anisotropicFiltering, textureQuality, shaderQuality, shadowQuality, shadowDistance, animationQuality);
}

/// <summary>Framework options: day cycle, weather, particles, world detail, event lighting and interface animations.</summary>
public record struct GraphicsSettingsFramework(int dayCycleMode, int dayCycleProgress, bool weatherEffects, int particleQuality, int worldDetailDensity, int worldDetailDistance, bool eventLighting, bool uiAnimations)
{
    /// <summary>Note the order: event lighting comes before the three detail levels here.</summary>
    public void Set(int dayCycleMode, int dayCycleProgress, bool weatherEffects, bool eventLighting, int particleQuality, int worldDetailDensity, int worldDetailDistance, bool uiAnimations) =>
        this = new(dayCycleMode, dayCycleProgress, weatherEffects, particleQuality, worldDetailDensity, worldDetailDistance, eventLighting, uiAnimations);
}

/// <summary>Post-processing switches.</summary>
public record struct GraphicsSettingsPostProcess(bool bloomEnabled, bool vignetteEnabled, bool ambientOcclusionEnabled)
{
    public void Set(bool bloomEnabled, bool vignetteEnabled, bool ambientOcclusionEnabled) => this = new(bloomEnabled, vignetteEnabled, ambientOcclusionEnabled);
}

/// <summary>Rendering size and target frame rate.</summary>
public record struct GraphicsSettingsResolution(int resWidth, int resHeight, int frameRate)
{
    public void Set(int resWidth, int resHeight, int frameRate) => this = new(resWidth, resHeight, frameRate);
}

/// <summary>Asset qualities and the preset chosen on the settings page; the preset takes no part in equality.</summary>
public record struct GraphicsSettingsCustom(AssetQuality assetQuality3D, AssetQuality assetQualityGui, int qualityPreset)
{
    public void Set(AssetQuality assetQuality3D, AssetQuality assetQualityGui, int qualityPreset) => this = new(assetQuality3D, assetQualityGui, qualityPreset);

    public readonly bool Equals(GraphicsSettingsCustom other) => assetQuality3D == other.assetQuality3D && assetQualityGui == other.assetQualityGui;

    public override readonly int GetHashCode() => HashCode.Combine(assetQuality3D, assetQualityGui);
}
