using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A builder of the rows of one notification type and source.</summary>
public interface INotificationRow
{
    void CreateNotificationUI(IPanelContext? context, BaseNotification notification, Transform transform, ITrackedAssetLoader? trackedLoader,
        Action<BaseNotification, NotificationRowObject>? onSuccessCallback, Action<BaseNotification>? onFailCallback);
}
