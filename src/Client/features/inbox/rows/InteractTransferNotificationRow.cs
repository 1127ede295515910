/*
 * Builds the inbox row for units moved into a structure. The inherited Record puts the texts and
 * the march's destination into one record, the units are added before Init receives it, and the
 * owner's picture is requested last.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's march moved units into a structure.</summary>
public sealed class InteractTransferNotificationRow : MarchNotificationRow<IPanelContext, InteractTransferMarchNotification>
{
    public const string InteractTransferTitle = "notification_interact_transfer_title";
    public const string InteractTransferInfo = "notification_interact_transfer_info";
    public const string InteractTransferInfoNoLocation = "notification_interact_transfer_info_no_location";

    public override void PopulateNotification(InteractTransferMarchNotification notification, NotificationRowObject notificationRow)
    {
        string header = GetScriptTranslation(InteractTransferTitle);
        // Only a null subtype selects the text without a place. An empty one still takes the
        // formatted text with the coordinates.
        string body = notification.structureSubtype != null
            ? Format(InteractTransferInfo, notification.structureSubtype + " " + Coordinates(notification))
            : GetScriptTranslation(InteractTransferInfoNoLocation);
        NotificationData data = Record(notification, header, body);
        // UnitsGroup turns null units into an empty list; only its list is kept, so the group
        // carries the row's own header.
        data.rewardables = [(header, UnitsGroup(header, notification).Rewardables)];
        notificationRow.Init(data);
        LoadPlayerImage(notification.ownerIcon, notificationRow.SetImage);
    }
}
