/*
 * Declares how the row of a news item is built under a given transform, with success and failure
 * reported through separate optional callbacks.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A builder of the row of one news item.</summary>
public interface INotificationNewsRow
{
    void CreateNotificationUI(IPanelContext? context, News news, Transform transform, ITrackedAssetLoader? trackedLoader,
        Action<News, NotificationRowObject>? onSuccessCallback, Action<News>? onFailCallback);
}
