/*
 * Fills the row for a newly called rally with the shared title, the caller's icon and a body that
 * gives the member and the target's position.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member called a rally.</summary>
public sealed class RallyNotificationRow : AllianceNotificationRow<IPanelContext, RallyAllianceNotification>
{
    public const string RallyInfo = "notification_rally_info";

    /// <summary>The title the chat's rally line shows too, so that both name the rally alike.</summary>
    public const string RallyCreatedTitle = "chat_rally_created_title";

    public override void PopulateNotification(RallyAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The member comes first and the coordinates second, as the body's placeholders expect.
        // The position is the rally's target, not the place where the member gathers the troops.
        Show(notificationRow, Record(notification, GetScriptTranslation(RallyCreatedTitle),
            Format(RallyInfo, Highlight(Member(notification)), Highlight(GetCoordinateString(notification.targetX, notification.targetY)))), notification.playerIcon);
    }
}
