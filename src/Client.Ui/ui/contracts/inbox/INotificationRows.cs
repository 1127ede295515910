using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Contracts.Inbox;

/// <summary>The inbox's notification rows and read marks, which a list of notifications outside the inbox shows and keeps.</summary>
public interface INotificationRows
{
    /// <summary>Builds the notification's row under <paramref name="parent"/>, handing its node to <paramref name="made"/>; nothing is made for a notification without a row.</summary>
    void CreateRow(IPanelContext? context, BaseNotification notification, Transform parent, ITrackedAssetLoader? loader, Action<SceneObject> made);

    /// <summary>Marks a typed category read here, then once on the server when anything in it was unread.</summary>
    void MarkAsRead(NotificationCategory category);
}
