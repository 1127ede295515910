/*
 * Builds the alliance inbox row for the founding of an alliance. The founder's name goes
 * highlighted into a full body and a short one, and Show takes the finished record together with
 * the founder's icon.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member founded the alliance.</summary>
public sealed class CreateNotificationRow : AllianceNotificationRow<IPanelContext, AllianceNotification>
{
    public const string CreateTitle = "notification_create_alliance_title";
    public const string CreateInfo = "notification_create_alliance_info";
    public const string CreateInfoSimple = "notification_create_alliance_info_simple";

    public override void PopulateNotification(AllianceNotification notification, NotificationRowObject notificationRow)
    {
        // Checked first, because the arguments of Show below already read the notification while
        // the record is being built.
        ArgumentNullException.ThrowIfNull(notification);
        Show(notificationRow, Record(notification, GetScriptTranslation(CreateTitle), Format(CreateInfo, Highlight(Member(notification))), Format(CreateInfoSimple, Highlight(Member(notification)))), notification.playerIcon);
    }
}
