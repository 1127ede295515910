/*
 * Words the row for a rally that has set out, telling who leads it and the coordinates it is
 * heading for, and shows it with that member's portrait.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member's rally set out.</summary>
public sealed class AllianceRallyStartNotificationRow : AllianceNotificationRow<IPanelContext, RallyStartAllianceNotification>
{
    public const string AllianceRallyStartedTitle = "notification_alliance_rally_started_title";
    public const string AllianceRallyStartedInfo = "notification_alliance_rally_started_info";

    public override void PopulateNotification(RallyStartAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // Member falls back to the uid, so a leader without a received name is still identified.
        // The coordinates are those of the target, not of the starting point.
        Show(notificationRow, Record(notification, GetScriptTranslation(AllianceRallyStartedTitle),
            Format(AllianceRallyStartedInfo, Highlight(Member(notification)), Highlight(GetCoordinateString(notification.targetX, notification.targetY)))), notification.playerIcon);
    }
}
