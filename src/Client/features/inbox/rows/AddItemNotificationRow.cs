/*
 * Words the inbox row for an item put into the alliance's store. Record turns the translated title
 * and body into the row's data and keeps both texts on the builder; Show then fills the row and
 * requests the member's portrait.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member added an item to the alliance's store.</summary>
public sealed class AddItemNotificationRow : AllianceNotificationRow<IPanelContext, AddItemAllianceNotification>
{
    public const string UseItemTitle = "notification_added_item_title";
    public const string UseItemInfo = "notification_added_item_info";

    public override void PopulateNotification(AddItemAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // Values fill the body's placeholders by position: member, item name, quantity. A
        // reordering here must be matched in the translated text.
        Show(notificationRow, Record(notification, GetScriptTranslation(UseItemTitle),
            Format(UseItemInfo, Member(notification), notification.GetAllianceItem().GetNameTranslation(), notification.quantity)), notification.playerIcon);
    }
}
