namespace Zorvikar.Platform.Push;

/// <summary>The platform's service for notifications the device schedules by itself.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(string id, string name, string description);

    /// <summary>Schedules the notification; its id for cancelling, or null when it could not be scheduled.</summary>
    int? Schedule(LocalNotification notification);

    void Cancel(int id);

    void CancelAll();

    /// <summary>The data of the notification that opened the game, or null.</summary>
    string? GetLaunchData();
}
