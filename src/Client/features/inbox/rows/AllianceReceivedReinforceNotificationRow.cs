/*
 * Words the row for troops that reached one of the alliance's places, naming their owner, the
 * place and its coordinates. The sender is read from the notification's owner fields, not from the
 * acting member that Member describes.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A player's troops reached one of the alliance's places.</summary>
public sealed class AllianceReceivedReinforceNotificationRow : AllianceNotificationRow<IPanelContext, AllianceReceivedReinforceNotification>
{
    public const string AllianceReceivedReinforceTitle = "notification_alliance_received_reinforce_title";
    public const string AllianceReceivedReinforceInfo = "notification_alliance_received_reinforce_info";

    public override void PopulateNotification(AllianceReceivedReinforceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The place is written as its received subtype, escaped but not looked up in the language
        // texts. The portrait must come from ownerIcon to match the name in the body.
        Show(notificationRow, Record(notification, GetScriptTranslation(AllianceReceivedReinforceTitle),
            Format(AllianceReceivedReinforceInfo, Highlight(DisplayName(notification.ownerName, notification.ownerUid)), Highlight(Raw(notification.nodeSubtype)),
                Highlight(GetCoordinateString(notification.destinationX, notification.destinationY)))), notification.ownerIcon);
    }
}
