/*
 * Bridges untyped news calls to a builder for one news class: the public entry checks the item's
 * type, then hands it to the typed overload with PopulateNotification as the step that fills the
 * row.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A row builder for news items, as <see cref="NotificationRow{C, T, R}"/> is for notifications.</summary>
public abstract class NotificationNewsRow<C, T, R> : INotificationNewsRow
    where C : class, IPanelContext
    where T : News
    where R : Component
{
    public virtual void CreateNotificationUI(IPanelContext? context, News news, Transform transform, ITrackedAssetLoader? trackedLoader,
        Action<News, NotificationRowObject>? onSuccessCallback, Action<News>? onFailCallback)
    {
        // A null item also fails this test, so it goes to the fail callback and no row is created.
        if (news is not T typed)
        {
            onFailCallback?.Invoke(news);
            return;
        }

        // A context of another class becomes null here instead of failing, so the typed overload
        // must accept null. Missing callbacks stay null too.
        CreateNotificationUI(context as C, typed, transform, trackedLoader,
            onSuccessCallback == null ? null : (item, row) => onSuccessCallback(item, (row as NotificationRowObject)!),
            onFailCallback == null ? null : item => onFailCallback(item), PopulateNotification);
    }

    public abstract void CreateNotificationUI(C? context, T news, Transform transform, ITrackedAssetLoader? trackedLoader,
        Action<T, R>? onSuccessCallback, Action<T>? onFailCallback, Action<T, R> onElementCreated);

    public abstract void PopulateNotification(T news, R newsRow);
}
