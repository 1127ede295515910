/*
 * Words the row for a lowered rank, with a full body that names who made the change and a simple
 * one without them. Target, rank and editor are each highlighted before they enter the translated
 * text, and Record and Show carry the result to the row.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member was lowered to a rank; a change without a member's name was made by support.</summary>
public sealed class AllianceDemoteNotificationRow : AllianceNotificationRow<IPanelContext, AllianceRankNotification>
{
    public const string AllianceDemoteTitle = "notification_demote_alliance_title";
    public const string AllianceDemoteInfo = "notification_demote_alliance_info";
    public const string AllianceDemoteInfoSimple = "notification_demote_alliance_info_simple";

    public override void PopulateNotification(AllianceRankNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        string target = Highlight(DisplayName(notification.targetName, notification.targetUid));
        string rank = Highlight(RankName(notification.newRank));
        // Editor decides on the bare playerName, not on Member's result: Member falls back to the
        // uid and is not null, so testing it instead would keep the support text from appearing.
        Show(notificationRow, Record(notification, GetScriptTranslation(AllianceDemoteTitle),
            Format(AllianceDemoteInfo, target, rank, Highlight(Editor(notification.playerName, Member(notification)))), Format(AllianceDemoteInfoSimple, target, rank)), notification.playerIcon);
    }
}
