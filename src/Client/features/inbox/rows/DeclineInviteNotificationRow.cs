/*
 * Builds the alliance inbox row for a declined invitation. PopulateNotification puts the player's
 * name into the body and hands the record and that player's icon to Show.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A player turned the alliance's invitation down.</summary>
public sealed class DeclineInviteNotificationRow : AllianceNotificationRow<IPanelContext, AllianceNotification>
{
    public const string DeclineInviteTitle = "notification_decline_invite_alliance_title";
    public const string DeclineInviteInfo = "notification_decline_invite_alliance_info";

    public override void PopulateNotification(AllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The name is taken from the notification's playerName through Raw, not through Member as
        // in the founding and donation rows.
        Show(notificationRow, Record(notification, GetScriptTranslation(DeclineInviteTitle), Format(DeclineInviteInfo, Highlight(Raw(notification.playerName)))), notification.playerIcon);
    }
}
