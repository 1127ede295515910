namespace Zorvikar.Platform.Push;

/// <summary>The platform's service for notifications the device schedules by itself.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(string id, string name, string description);

    /// <summary>A group the channels of one kind are listed under in the system's settings.</summary>
    void RegisterChannelGroup(string id, string name);

    /// <summary>A channel listed under its group.</summary>
    void RegisterChannel(string id, string name, string description, string groupId);

    /// <summary>Schedules the notification; its id for cancelling, or null when it could not be scheduled.</summary>
    int? Schedule(LocalNotification notification);

    void Cancel(int id);

    void CancelAll();

    /// <summary>The data of the notification that opened the game, or null.</summary>
    string? GetLaunchData();
}
