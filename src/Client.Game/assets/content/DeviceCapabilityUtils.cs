using Zorvikar.Client.Framework.Context;
namespace Zorvikar.Client.Assets.Content;

/// <summary>The requirement tables of the five levels, one for the iPhone player and one for every other platform.</summary>
public static class DeviceCapabilityUtils
{
    private static readonly ContextLocal<DeviceTierRequirements[]?> deviceTierRequirementLevels = new();

    /// <summary>The running platform's table, built on first use and kept.</summary>
    public static DeviceTierRequirements[] GetDeviceTierRequirementLevels(DevicePlatform platform) =>
        deviceTierRequirementLevels.Value ??= GetPlatformRequirements(platform);

    public static DeviceTierRequirements[] GetPlatformRequirements(DevicePlatform platform) => platform == DevicePlatform.IPhonePlayer
        ?
        [
            new(DeviceTier.UltraLow, 0, 0, 0, 0, 0),
            new(DeviceTier.Low, 2500, 600, 300, 4, 30),
            new(DeviceTier.Medium, 3500, 640, 1136, 5, 35),
            new(DeviceTier.High, 4500, 750, 1334, 6, 40),
            new(DeviceTier.UltraHigh, 5500, 1125, 2436, 6, 45),
        ]
        :
        [
            new(DeviceTier.UltraLow, 0, 0, 0, 0, 0),
            new(DeviceTier.Low, 2500, 360, 640, 4, 30),
            new(DeviceTier.Medium, 3500, 720, 1280, 6, 35),
            new(DeviceTier.High, 4500, 810, 1440, 8, 40),
            new(DeviceTier.UltraHigh, 5500, 1080, 1920, 8, 45),
        ];

    public static bool IsIOSTablet() => false;
}
