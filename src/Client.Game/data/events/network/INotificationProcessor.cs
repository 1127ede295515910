using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>Stores and applies the pushed notifications of one notification type, on the main thread.</summary>
public interface INotificationProcessor
{
    event EventHandler<AbstractNotificationEvent>? OnNotificationProcessed;

    void AddNotification(INotification? notification);

    void HandleNotification(object? sender, AbstractNotificationEvent notificationEvent);
}
