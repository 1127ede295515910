/*
 * Fills the row for a member's change of name, with a body that sets the old name beside the
 * member and an icon taken from the same player.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member took a new name.</summary>
public sealed class NameChangeNotificationRow : AllianceNotificationRow<IPanelContext, NameChangeAllianceNotification>
{
    public const string NameChangeTitle = "notification_name_change_alliance_title";
    public const string NameChangeInfo = "notification_name_change_alliance_info";

    public override void PopulateNotification(NameChangeAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The old name is the first argument, so the text must read from old to new. DisplayName
        // gets that name alone here, without a player id.
        Show(notificationRow, Record(notification, GetScriptTranslation(NameChangeTitle), Format(NameChangeInfo, DisplayName(notification.oldName), Member1(notification))), notification.playerIcon);
    }
}
