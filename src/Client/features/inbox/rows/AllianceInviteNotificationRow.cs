/*
 * Words the row for an invitation sent by a member, naming inviter and invited player, and shows
 * it with the inviter's portrait.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member invited a player.</summary>
public sealed class AllianceInviteNotificationRow : AllianceNotificationRow<IPanelContext, AllianceTargetNotification>
{
    public const string AllianceInviteTitle = "notification_invite_alliance_title";
    public const string AllianceInviteInfo = "notification_invite_alliance_info";

    public override void PopulateNotification(AllianceTargetNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // Both names are escaped as received, without the uid fallback Member would give. Escaping
        // comes before Highlight, so the colour tag it adds is not escaped with the name. No
        // simple body is given.
        Show(notificationRow, Record(notification, GetScriptTranslation(AllianceInviteTitle), Format(AllianceInviteInfo, Highlight(Raw(notification.playerName)), Highlight(Raw(notification.targetName)))), notification.playerIcon);
    }
}
