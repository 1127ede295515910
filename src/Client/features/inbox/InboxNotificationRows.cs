using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Features.Inbox.Rows;
using Zorvikar.Client.Ui.Contracts.Inbox;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>The inbox's rows and read marks for the lists of notifications other windows keep, as the inbox's own.</summary>
public sealed class InboxNotificationRows : INotificationRows
{
    public void CreateRow(IPanelContext? context, BaseNotification notification, Transform parent, ITrackedAssetLoader? loader, Action<SceneObject> made) =>
        NotificationRowFactory.Instance().CreateNotificationUI(context, notification, parent, loader, (_, row) => made(row.SceneObject), null);

    public void MarkAsRead(NotificationCategory category) => NotificationsUtils.MarkAsRead(category);
}
