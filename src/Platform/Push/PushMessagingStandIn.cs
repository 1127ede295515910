namespace Zorvikar.Platform.Push;

/// <summary>
/// Push messaging on a device without it: permission denied, and no token. A test may script the answer to the
/// permission request and the token; tokens are never recorded.
/// </summary>
public sealed class PushMessagingStandIn : RecordingStandIn, IPushMessaging
{
    private volatile Answer answer = new(NotificationPermissionStatus.Denied, null);

    public PushMessagingStandIn(IPlatformLog log)
        : base("Push", log)
    {
    }

    /// <summary>What the permission request and the token request answer from now on.</summary>
    public void Script(NotificationPermissionStatus permission, string? token) => answer = new Answer(permission, token);

    public Task<NotificationPermissionStatus> RequestPermissionAsync()
    {
        Record(nameof(RequestPermissionAsync));
        return Task.FromResult(answer.Permission);
    }

    public Task<string?> GetTokenAsync()
    {
        Record(nameof(GetTokenAsync));
        return Task.FromResult(answer.Token);
    }

    private sealed record Answer(NotificationPermissionStatus Permission, string? Token);
}
