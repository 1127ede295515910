namespace Zorvikar.Platform.Push;

/// <summary>Push messaging on a device without it: permission denied, and no token.</summary>
public sealed class PushMessagingStandIn : RecordingStandIn, IPushMessaging
{
    public PushMessagingStandIn(IPlatformLog log)
        : base("Push", log)
    {
    }

    public Task<NotificationPermissionStatus> RequestPermissionAsync()
    {
        Record(nameof(RequestPermissionAsync));
        return Task.FromResult(NotificationPermissionStatus.Denied);
    }

    public Task<string?> GetTokenAsync()
    {
        Record(nameof(GetTokenAsync));
        return Task.FromResult<string?>(null);
    }
}
