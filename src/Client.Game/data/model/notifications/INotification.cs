namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An inbox message as the inbox lists it.</summary>
public interface INotification
{
    long GetSentTime();

    NotificationCategory GetCategory();
}
