/*
 * Fills the row for a cancelled rally: the title is a plain translation, the body names the
 * member, and the member's icon goes beside them.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member called a rally off.</summary>
public sealed class RallyCancelNotificationRow : AllianceNotificationRow<IPanelContext, RallyCancelAllianceNotification>
{
    public const string RallyCancelTitle = "notification_rally_cancel_title";
    public const string RallyCancelInfo = "notification_rally_cancel_info";

    public override void PopulateNotification(RallyCancelAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The name passes through Raw before Highlight, so the highlight's own markup is added
        // around the finished name and is not itself treated as raw text.
        Show(notificationRow, Record(notification, GetScriptTranslation(RallyCancelTitle), Format(RallyCancelInfo, Highlight(Raw(notification.playerName)))), notification.playerIcon);
    }
}
