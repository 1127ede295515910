/*
 * Fills the row for an alliance item used by a member: the texts are made into a record, which the
 * inherited Show puts on the row together with the player's icon.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member used an alliance item.</summary>
public sealed class UseItemNotificationRow : AllianceNotificationRow<IPanelContext, UseItemAllianceNotification>
{
    public const string UseItemTitle = "notification_use_item_title";
    public const string UseItemInfo = "notification_use_item_info";

    public override void PopulateNotification(UseItemAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The member comes first and the item's translated name second, so the placeholders in the
        // info text must keep that order.
        Show(notificationRow, Record(notification, GetScriptTranslation(UseItemTitle), Format(UseItemInfo, Member(notification), notification.item.GetNameTranslation())), notification.playerIcon);
    }
}
