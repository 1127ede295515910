namespace Zorvikar.Platform.Push;

/// <summary>
/// Local notifications without permission to show any: nothing is scheduled, and the game was
/// never opened from a notification.
/// </summary>
public sealed class LocalNotificationsStandIn : RecordingStandIn, ILocalNotifications
{
    public LocalNotificationsStandIn(IPlatformLog log)
        : base("LocalNotifications", log)
    {
    }

    public void RegisterChannel(string id, string name, string description) =>
        Record(nameof(RegisterChannel), id ?? PlatformSecret.None, name ?? PlatformSecret.None);

    public void RegisterChannelGroup(string id, string name) =>
        Record(nameof(RegisterChannelGroup), id ?? PlatformSecret.None, name ?? PlatformSecret.None);

    public void RegisterChannel(string id, string name, string description, string groupId) =>
        Record(nameof(RegisterChannel), id ?? PlatformSecret.None, name ?? PlatformSecret.None, groupId ?? PlatformSecret.None);

    public int? Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        Record(nameof(Schedule), notification.ChannelId, notification.Title, notification.Delay.ToString("c"));
        return null;
    }

    public void Cancel(int id) => Record(nameof(Cancel), id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void CancelAll() => Record(nameof(CancelAll));

    public string? GetLaunchData()
    {
        Record(nameof(GetLaunchData));
        return null;
    }
}
