using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>The session's reader of raw notifications, shared by the push layer and the inbox.</summary>
public interface INotificationParser : IDisposable
{
    BaseNotification Create(Notification notification);

    NotificationCategory GetCategory(Notification notification);

    bool IsDisposed();
}
