using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A row builder for the notifications of class <typeparamref name="T"/>, whose rows are <typeparamref name="R"/>.</summary>
public abstract class NotificationRow<C, T, R> : INotificationRow
    where C : class, IPanelContext
    where T : BaseNotification
    where R : Component
{
    /// <summary>
    /// A notification that was not read into this builder's class is left out as one without a builder would be: the
    /// caller's list goes on without its row.
    /// </summary>
    public virtual void CreateNotificationUI(IPanelContext? context, BaseNotification notification, Transform transform, ITrackedAssetLoader? trackedLoader,
        Action<BaseNotification, NotificationRowObject>? onSuccessCallback, Action<BaseNotification>? onFailCallback)
    {
        if (notification is not T typed)
        {
            FrameworkLogger.Error("Notification UI does not exist for: " + notification.NotificationType + " source: " + notification.source);
            onFailCallback?.Invoke(notification);
            return;
        }

        GetNotificationUI(context as C, typed, transform, trackedLoader,
            onSuccessCallback == null ? null : (item, row) => onSuccessCallback(item, (row as NotificationRowObject)!),
            onFailCallback == null ? null : item => onFailCallback(item));
    }

    public abstract void CreateNotificationUI(C? context, T notification, Transform transform, ITrackedAssetLoader? trackedLoader,
        Action<T, R>? onSuccessCallback, Action<T>? onFailCallback, Action<T, R> onElementCreated);

    /// <summary>Fills a new row for the notification; ends with the row's <c>Init</c>.</summary>
    public abstract void PopulateNotification(T notification, R notificationRow);

    public void GetNotificationUI(C? context, T notification, Transform transform, ITrackedAssetLoader? trackedLoader,
        Action<T, R>? onSuccessCallback, Action<T>? onFailCallback) =>
        CreateNotificationUI(context, notification, transform, trackedLoader, onSuccessCallback, onFailCallback, PopulateNotification);
}
