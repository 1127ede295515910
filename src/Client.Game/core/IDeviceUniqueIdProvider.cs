namespace Zorvikar.Client.Core;

/// <summary>Keeps a device's uid stable across installations.</summary>
public interface IDeviceUniqueIdProvider
{
    /// <summary>The uid to use in place of the current one; null or empty keeps the current one.</summary>
    string? GetDeviceUniqueId(string? currentDeviceUid);
}
