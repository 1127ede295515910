/*
 * Maps the three device levels to content qualities. GetQualityLevels branches on memory, the
 * helpers branch on capability, and the screen settles only some of their cases. GetQualityLevel
 * passes in the measured levels, and AssetBundleManager.Init keeps the results as its default and
 * maximum.
 */
namespace Zorvikar.Client.Assets.Content;

public static partial class AssetBundleUtils
{
    /// <summary>The quality table by memory level, then capability and screen; the HD flag does not change the result.</summary>
    public static QualityLevels GetQualityLevels(DeviceTier memoryTier, DeviceTier deviceCapabilityTier, DeviceTier screenSizeTier, bool checkHDPermission) => memoryTier switch
    {
        DeviceTier.UltraLow => new QualityLevels(AssetQuality.Worst),
        DeviceTier.Low => GetLowMemoryQualityLevels(deviceCapabilityTier, screenSizeTier),
        DeviceTier.Medium => GetMediumMemoryQualityLevels(deviceCapabilityTier, screenSizeTier),
        DeviceTier.High => GetHighMemoryQualityLevels(deviceCapabilityTier, screenSizeTier, checkHDPermission),
        DeviceTier.UltraHigh => GetUltraHighMemoryQualityLevels(deviceCapabilityTier, screenSizeTier, checkHDPermission),
        _ => new QualityLevels(AssetQuality.Worst),
    };

    /// <summary>
    /// Nothing here goes above Low. The screen matters only at Low capability: a Medium screen
    /// gives Low and Low, a Low screen Worst and Low.
    /// </summary>
    public static QualityLevels GetLowMemoryQualityLevels(DeviceTier capability, DeviceTier screen) => capability switch
    {
        DeviceTier.UltraLow => new QualityLevels(AssetQuality.Worst),
        DeviceTier.Low => new QualityLevels(AtLeast(screen, DeviceTier.Medium) ? AssetQuality.Low : AssetQuality.Worst, AssetQuality.Low),
        _ => new QualityLevels(AssetQuality.Low),
    };

    /// <summary>
    /// The screen moves only the first value: at High capability a Low screen gives Low and Medium,
    /// a Medium screen Medium and Medium.
    /// </summary>
    public static QualityLevels GetMediumMemoryQualityLevels(DeviceTier capability, DeviceTier screen) => capability switch
    {
        DeviceTier.UltraLow or DeviceTier.Low => new QualityLevels(AtLeast(screen, DeviceTier.Medium) ? AssetQuality.Low : AssetQuality.Worst, AssetQuality.Low),
        _ => new QualityLevels(AtLeast(screen, DeviceTier.Medium) ? AssetQuality.Medium : AssetQuality.Low, AssetQuality.Medium),
    };

    /// <summary>
    /// At Medium or High capability the screen decides the second value, not the first: a High
    /// screen gives Medium and High, a Medium one Medium and Medium.
    /// </summary>
    public static QualityLevels GetHighMemoryQualityLevels(DeviceTier capability, DeviceTier screen, bool checkHDPermission) => capability switch
    {
        DeviceTier.UltraLow => new QualityLevels(AssetQuality.Low, AssetQuality.Medium),
        DeviceTier.Low => new QualityLevels(AtLeast(screen, DeviceTier.Medium) ? AssetQuality.Medium : AssetQuality.Low, AssetQuality.Medium),
        DeviceTier.Medium or DeviceTier.High => new QualityLevels(AssetQuality.Medium, AtLeast(screen, DeviceTier.High) ? AssetQuality.High : AssetQuality.Medium),
        _ => new QualityLevels(AssetQuality.High),
    };

    /// <summary>
    /// Differs from the High memory table only at High capability, which takes the last case here
    /// and so gets High whatever the screen.
    /// </summary>
    public static QualityLevels GetUltraHighMemoryQualityLevels(DeviceTier capability, DeviceTier screen, bool checkHDPermission) => capability switch
    {
        DeviceTier.UltraLow => new QualityLevels(AssetQuality.Low, AssetQuality.Medium),
        DeviceTier.Low => new QualityLevels(AtLeast(screen, DeviceTier.Medium) ? AssetQuality.Medium : AssetQuality.Low, AssetQuality.Medium),
        DeviceTier.Medium => new QualityLevels(AssetQuality.Medium, AtLeast(screen, DeviceTier.High) ? AssetQuality.High : AssetQuality.Medium),
        _ => new QualityLevels(AssetQuality.High),
    };

    /// <summary>
    /// Relies on the numeric values of DeviceTier rising with the level.
    /// </summary>
    private static bool AtLeast(DeviceTier screen, DeviceTier level) => screen >= level;
}
