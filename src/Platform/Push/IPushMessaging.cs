namespace Zorvikar.Platform.Push;

/// <summary>
/// Push messaging: the permission to show notifications and the device's messaging token that
/// the server sends pushes to.
/// </summary>
public interface IPushMessaging
{
    /// <summary>Asks the operating system for permission to show notifications.</summary>
    Task<NotificationPermissionStatus> RequestPermissionAsync();

    /// <summary>The device's messaging token (a secret: never logged), or null when there is none.</summary>
    Task<string?> GetTokenAsync();
}
