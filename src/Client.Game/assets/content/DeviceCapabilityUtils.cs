using Zorvikar.Client.Framework.Context;
namespace Zorvikar.Client.Assets.Content;

/// <summary>The requirement tables of the five levels, one for the iPhone player and one for every other platform.</summary>
public static class DeviceCapabilityUtils
{
    private static readonly ContextLocal<DeviceSpecLevelRequirements[]?> deviceSpecRequirementLevels = new();

    /// <summary>The running platform's table, built on first use and kept.</summary>
    public static DeviceSpecLevelRequirements[] GetDeviceSpecRequirementLevels(DevicePlatform platform) =>
        deviceSpecRequirementLevels.Value ??= GetPlatformRequirements(platform);

    public static DeviceSpecLevelRequirements[] GetPlatformRequirements(DevicePlatform platform) => platform == DevicePlatform.IPhonePlayer
        ?
        [
            new(DeviceSpec.UltraLow, 0, 0, 0, 0, 0),
            new(DeviceSpec.Low, 2500, 600, 300, 4, 30),
            new(DeviceSpec.Medium, 3500, 640, 1136, 5, 35),
            new(DeviceSpec.High, 4500, 750, 1334, 6, 40),
            new(DeviceSpec.UltraHigh, 5500, 1125, 2436, 6, 45),
        ]
        :
        [
            new(DeviceSpec.UltraLow, 0, 0, 0, 0, 0),
            new(DeviceSpec.Low, 2500, 360, 640, 4, 30),
            new(DeviceSpec.Medium, 3500, 720, 1280, 6, 35),
            new(DeviceSpec.High, 4500, 810, 1440, 8, 40),
            new(DeviceSpec.UltraHigh, 5500, 1080, 1920, 8, 45),
        ];

    public static bool IsIOSTablet() => false;

    internal static void Reset() => deviceSpecRequirementLevels.Value = null;
}
