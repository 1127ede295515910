/*
 * Words the row for an alliance item handed from one member to another. The item's name and
 * quantity are joined into one highlighted text, which fills the last placeholder of the body
 * after giver and receiver.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member handed an alliance item to another.</summary>
public sealed class AllianceGrantItemNotificationRow : AllianceNotificationRow<IPanelContext, GrantItemAllianceNotification>
{
    public const string AllianceGrantItemTitle = "notification_alliance_grant_item_title";
    public const string AllianceGrantItemInfo = "notification_alliance_grant_item_info";

    public override void PopulateNotification(GrantItemAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // An item named Sword with quantity 3 reads "Sword x3", the count inside the colour tag
        // too.
        string item = Highlighted(ItemName(notification.itemSubtype) + " x" + TextUtils.ToString(notification.itemQuantity));
        Show(notificationRow, Record(notification, GetScriptTranslation(AllianceGrantItemTitle),
            Format(AllianceGrantItemInfo, Member(notification), DisplayName(notification.targetName, notification.targetUid), item)), notification.playerIcon);
    }

    /// <summary>
    /// Falls back from the item document's name to the subtype itself, then to empty text. A null
    /// subtype skips the lookup.
    /// </summary>
    private static string ItemName(string? subtype) => (subtype == null ? null : Data.Documents.LanguageContextHelper.GetItemNameFromMold(subtype)) ?? subtype ?? string.Empty;
}
