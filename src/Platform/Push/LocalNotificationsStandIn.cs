namespace Zorvikar.Platform.Push;

/// <summary>
/// Local notifications kept on a list instead of handed to the system: each one scheduled is kept with its fire
/// time on the given clock under a fresh id until it is cancelled, and nothing is ever shown. The game was opened
/// from a notification only when a test says so.
/// </summary>
public sealed class LocalNotificationsStandIn : RecordingStandIn, ILocalNotifications
{
    private readonly TimeProvider clock;
    private readonly List<ScheduledLocalNotification> scheduled = [];
    private readonly Lock scheduledLock = new();
    private int lastId;
    private string? launchData;

    public LocalNotificationsStandIn(IPlatformLog log, TimeProvider? clock = null)
        : base("LocalNotifications", log)
    {
        this.clock = clock ?? TimeProvider.System;
    }

    /// <summary>The notifications waiting, oldest scheduled first.</summary>
    public IReadOnlyList<ScheduledLocalNotification> Scheduled
    {
        get
        {
            lock (scheduledLock)
            {
                return scheduled.ToArray();
            }
        }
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
        lock (scheduledLock)
        {
            int id = ++lastId;
            scheduled.Add(new ScheduledLocalNotification(id, notification.ChannelId, notification.Title, notification.Body, clock.GetUtcNow() + notification.Delay, notification.Data));
            return id;
        }
    }

    public void Cancel(int id)
    {
        Record(nameof(Cancel), id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        lock (scheduledLock)
        {
            scheduled.RemoveAll(notification => notification.Id == id);
        }
    }

    public void CancelAll()
    {
        Record(nameof(CancelAll));
        lock (scheduledLock)
        {
            scheduled.Clear();
        }
    }

    public string? GetLaunchData()
    {
        Record(nameof(GetLaunchData));
        return launchData;
    }

    /// <summary>Makes the game look opened from a notification that carries <paramref name="data"/>; null for a plain start.</summary>
    public void SetLaunchData(string? data) => launchData = data;
}
