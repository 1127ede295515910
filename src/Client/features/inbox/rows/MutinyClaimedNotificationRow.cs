/*
 * Fills the row for a member who took the lead from an absent leader. The body names both players,
 * while the icon shown is the leader's.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member took the lead from an absent leader.</summary>
public sealed class MutinyClaimedNotificationRow : AllianceNotificationRow<IPanelContext, AllianceMutinyClaimNotification>
{
    public const string MutinyClaimedTitle = "notification_mutiny_claimed_title";
    public const string MutinyClaimedInfo = "notification_mutiny_claimed_info";

    public override void PopulateNotification(AllianceMutinyClaimNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The leader is passed first and the claiming member second; the text under the key must
        // use its arguments in that order, or the two roles are swapped.
        Show(notificationRow, Record(notification, GetScriptTranslation(MutinyClaimedTitle),
            Format(MutinyClaimedInfo, MainBody(DisplayName(notification.leaderName, notification.leaderUid)), MainBody(Member(notification)))), notification.leaderIcon);
    }
}
