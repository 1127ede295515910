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

    public override void PopulateNotification(RallyAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        Show(notificationRow, Record(notification, GetScriptTranslation(Chat.ChatUIDefines.RallyCreatedTitle),
            Format(RallyInfo, Highlight(Member(notification)), Highlight(GetCoordinateString(notification.targetX, notification.targetY)))), notification.playerIcon);
    }
}
