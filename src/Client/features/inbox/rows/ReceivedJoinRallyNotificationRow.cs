/*
 * Fills the inbox row for a march that has joined the player's rally. One record takes the title,
 * the full body and the short body, then the march's units, and only then goes to the row.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>Another player's march joined the player's rally.</summary>
public sealed class ReceivedJoinRallyNotificationRow : MarchNotificationRow<IPanelContext, ReceivedJoinRallyNotification>
{
    public const string ReceivedJoinRallyTitle = "notification_received_join_rally_title";
    public const string ReceivedJoinRallyInfo = "notification_received_join_rally_info";
    public const string ReceivedJoinRallyInfoSimple = "notification_received_join_rally_info_simple";

    public override void PopulateNotification(ReceivedJoinRallyNotification notification, NotificationRowObject notificationRow)
    {
        // Worked out once because both bodies name the same highlighted owner.
        string owner = HighlightedOwner(notification);
        NotificationData data = Record(notification, GetScriptTranslation(ReceivedJoinRallyTitle), Format(ReceivedJoinRallyInfo, owner), Format(ReceivedJoinRallyInfoSimple, owner));
        // The assignment replaces any list the record held, so the units are its only group.
        data.rewardables = [UnitsGroup(NotificationDefines.ReinforcementsReceived, notification)];
        notificationRow.Init(data);
    }
}
