/*
 * Words the row for a member's removal, with or without the name of whoever removed them. The
 * choice is made before Record is called, so the record holds one body and no separate simple one.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member was removed; without the remover's name, the removed member alone.</summary>
public sealed class AllianceKickNotificationRow : AllianceNotificationRow<IPanelContext, AllianceTargetNotification>
{
    public const string AllianceKickTitle = "notification_kick_alliance_title";
    public const string AllianceKickInfo = "notification_kick_alliance_info";
    public const string AllianceKickInfoSimple = "notification_kick_alliance_info_simple";

    public override void PopulateNotification(AllianceTargetNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        string? target = DisplayName(notification.targetName);
        // Member1 gives null when there is no name to show, and that selects the simple text.
        // Member would not do here, since its uid fallback would make the first branch always win.
        string body = Member1(notification) is { } member ? Format(AllianceKickInfo, member, target) : Format(AllianceKickInfoSimple, target);
        Show(notificationRow, Record(notification, GetScriptTranslation(AllianceKickTitle), body), notification.playerIcon);
    }
}
