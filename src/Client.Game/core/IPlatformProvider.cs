using Zorvikar.Client.Core.Session;

namespace Zorvikar.Client.Core;

/// <summary>A sign-in platform: the key the device may log in with, and the check and link of its account with the player.</summary>
public interface IPlatformProvider
{
    /// <summary>Whether the loaded player belongs to the platform account.</summary>
    bool ValidatePlatformId(IPlatformUserData? userData, IPlayerIdentity player);

    /// <summary>The platform's device key; null or empty when it has none.</summary>
    string? GetPlatformDeviceKey();

    /// <summary>True when a link has been started; the callback then reports whether it succeeded.</summary>
    bool AttemptAccountLink(Action<bool> onAccountLinkCompleted, IPlatformUserData? userData, IPlayerIdentity player);
}
