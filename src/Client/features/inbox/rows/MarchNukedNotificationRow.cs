/*
 * Builds the row for a march struck from the sky without looking up any translation: the type and
 * source, turned into strings, serve as header and body.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A march struck from the sky: named only by its type and source.</summary>
public sealed class MarchNukedNotificationRow : BasicNotificationRow<IPanelContext, MarchNukedMiscNotification>
{
    public override void PopulateNotification(MarchNukedMiscNotification notification, NotificationRowObject notificationRow)
    {
        // Header and body are assigned first because the record below reads them back from these
        // inherited members.
        NotificationHeader = notification.NotificationType.ToString();
        NotificationBody = notification.source.ToString();
        notificationRow.Init(new NotificationData
        {
            notification = notification, notificationHeader = NotificationHeader, notificationBody = NotificationBody,
            mapLocation = GetTargetLocationCoordinate(notification.targetX, notification.targetY),
        });
    }
}
