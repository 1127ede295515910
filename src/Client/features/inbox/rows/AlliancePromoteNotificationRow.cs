/*
 * Words the row for a raised rank, with a full body that names who made the change and a simple
 * one without them. It reads the same notification type as the demotion row, but leaves target,
 * rank and editor unhighlighted.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member was raised to a rank; a change without a member's name was made by support.</summary>
public sealed class AlliancePromoteNotificationRow : AllianceNotificationRow<IPanelContext, AllianceRankNotification>
{
    public const string AlliancePromoteTitle = "notification_promote_alliance_title";
    public const string AlliancePromoteInfo = "notification_promote_alliance_info";
    public const string AlliancePromoteInfoSimple = "notification_promote_alliance_info_simple";

    public override void PopulateNotification(AllianceRankNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        string target = DisplayName(notification.targetName, notification.targetUid);
        // The rank document's name, else the received subtype, else empty text.
        string rank = RankName(notification.newRank);
        // The bare playerName decides between support and member; Member's uid fallback supplies
        // only the wording.
        Show(notificationRow, Record(notification, GetScriptTranslation(AlliancePromoteTitle),
            Format(AlliancePromoteInfo, target, rank, Editor(notification.playerName, Member(notification))), Format(AlliancePromoteInfoSimple, target, rank)), notification.playerIcon);
    }
}
