namespace Zorvikar.Platform.Device;

/// <summary>Facts about the device that the game sends to its servers and sizes itself by.</summary>
public interface IDeviceInfo
{
    /// <summary>
    /// A stable identifier of this device (a secret: never logged), or
    /// <see cref="DeviceInfoStandIn.UnsupportedIdentifier"/> when the device has none.
    /// </summary>
    string DeviceUniqueIdentifier { get; }

    string DeviceModel { get; }

    /// <summary>The package name of the store that installed the game, or null when it was not installed by a store.</summary>
    string? InstallerName { get; }

    /// <summary>The device's memory in megabytes; 0 when it is not known.</summary>
    long SystemMemoryMegabytes { get; }
}
