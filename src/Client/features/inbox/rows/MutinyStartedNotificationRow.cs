/*
 * Fills the row for a mutiny begun against an absent leader. Both the leader and the member who
 * began it are named in the body, and the leader's icon is shown.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member started a mutiny against an absent leader.</summary>
public sealed class MutinyStartedNotificationRow : AllianceNotificationRow<IPanelContext, AllianceStartMutinyNotification>
{
    public const string MutinyStartedTitle = "notification_mutiny_started_title";
    public const string MutinyStartedInfo = "notification_mutiny_started_info";

    public override void PopulateNotification(AllianceStartMutinyNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The first argument is the leader, the second the member who started the mutiny; changing
        // the order here means changing the text under the key as well.
        Show(notificationRow, Record(notification, GetScriptTranslation(MutinyStartedTitle),
            Format(MutinyStartedInfo, MainBody(DisplayName(notification.leaderName, notification.leaderUid)), MainBody(Member(notification)))), notification.leaderIcon);
    }
}
