namespace Zorvikar.Platform.Push;

/// <summary>The operating system's answer to the request to show notifications.</summary>
public enum NotificationPermissionStatus
{
    NotRequested = 0,
    Allowed = 1,
    Denied = 2,
    DeniedDontAskAgain = 3,
    NotificationsBlockedForApp = 4,
}
