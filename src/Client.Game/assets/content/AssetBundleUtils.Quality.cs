namespace Zorvikar.Client.Assets.Content;

public static partial class AssetBundleUtils
{
    /// <summary>The quality table by memory level, then capability and screen; the HD flag does not change the result.</summary>
    public static QualityLevels GetQualityLevels(DeviceSpec memorySpec, DeviceSpec deviceCapabilitySpec, DeviceSpec screenSizeSpec, bool checkHDPermission) => memorySpec switch
    {
        DeviceSpec.UltraLow => new QualityLevels(AssetQuality.Worst),
        DeviceSpec.Low => GetLowMemoryQualityLevels(deviceCapabilitySpec, screenSizeSpec),
        DeviceSpec.Medium => GetMediumMemoryQualityLevels(deviceCapabilitySpec, screenSizeSpec),
        DeviceSpec.High => GetHighMemoryQualityLevels(deviceCapabilitySpec, screenSizeSpec, checkHDPermission),
        DeviceSpec.UltraHigh => GetUltraHighMemoryQualityLevels(deviceCapabilitySpec, screenSizeSpec, checkHDPermission),
        _ => new QualityLevels(AssetQuality.Worst),
    };

    public static QualityLevels GetLowMemoryQualityLevels(DeviceSpec capability, DeviceSpec screen) => capability switch
    {
        DeviceSpec.UltraLow => new QualityLevels(AssetQuality.Worst),
        DeviceSpec.Low => new QualityLevels(AtLeast(screen, DeviceSpec.Medium) ? AssetQuality.Low : AssetQuality.Worst, AssetQuality.Low),
        _ => new QualityLevels(AssetQuality.Low),
    };

    public static QualityLevels GetMediumMemoryQualityLevels(DeviceSpec capability, DeviceSpec screen) => capability switch
    {
        DeviceSpec.UltraLow or DeviceSpec.Low => new QualityLevels(AtLeast(screen, DeviceSpec.Medium) ? AssetQuality.Low : AssetQuality.Worst, AssetQuality.Low),
        _ => new QualityLevels(AtLeast(screen, DeviceSpec.Medium) ? AssetQuality.Medium : AssetQuality.Low, AssetQuality.Medium),
    };

    public static QualityLevels GetHighMemoryQualityLevels(DeviceSpec capability, DeviceSpec screen, bool checkHDPermission) => capability switch
    {
        DeviceSpec.UltraLow => new QualityLevels(AssetQuality.Low, AssetQuality.Medium),
        DeviceSpec.Low => new QualityLevels(AtLeast(screen, DeviceSpec.Medium) ? AssetQuality.Medium : AssetQuality.Low, AssetQuality.Medium),
        DeviceSpec.Medium or DeviceSpec.High => new QualityLevels(AssetQuality.Medium, AtLeast(screen, DeviceSpec.High) ? AssetQuality.High : AssetQuality.Medium),
        _ => new QualityLevels(AssetQuality.High),
    };

    public static QualityLevels GetUltraHighMemoryQualityLevels(DeviceSpec capability, DeviceSpec screen, bool checkHDPermission) => capability switch
    {
        DeviceSpec.UltraLow => new QualityLevels(AssetQuality.Low, AssetQuality.Medium),
        DeviceSpec.Low => new QualityLevels(AtLeast(screen, DeviceSpec.Medium) ? AssetQuality.Medium : AssetQuality.Low, AssetQuality.Medium),
        DeviceSpec.Medium => new QualityLevels(AssetQuality.Medium, AtLeast(screen, DeviceSpec.High) ? AssetQuality.High : AssetQuality.Medium),
        _ => new QualityLevels(AssetQuality.High),
    };

    private static bool AtLeast(DeviceSpec screen, DeviceSpec level) => screen >= level;
}
