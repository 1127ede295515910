namespace Zorvikar.Client.Core;

/// <summary>A sign-in platform that may supply the key the device logs in with.</summary>
public interface IPlatformProvider
{
    /// <summary>The platform's device key; null or empty when it has none.</summary>
    string? GetPlatformDeviceKey();
}
