/*
 * Builds the report for stationed units on their way home. The march helpers word the full and
 * short bodies from the notification, and the units and squad join the record before it is given
 * to the row.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>Units stationed with another player coming home.</summary>
public sealed class StationReturningNotificationRow : MarchNotificationRow<IPanelContext, TargetMarchNotification>
{
    public const string StationReturningTitle = "notification_station_returning_title";
    public const string StationReturningInfo = "notification_station_returning_info";
    public const string StationReturningInfoSimple = "notification_station_returning_info_simple";

    public override void PopulateNotification(TargetMarchNotification notification, NotificationRowObject notificationRow)
    {
        // Both bodies are built from the same notification with the same flag, so a change to one
        // call usually belongs in the other.
        NotificationData data = Record(notification, Format(StationReturningTitle), PopulateMarchInfoString(StationReturningInfo, notification, true),
            PopulateMarchInfoSimpleString(StationReturningInfoSimple, notification, true));
        data.rewardables = [UnitsGroup(NotificationDefines.ReturningReinforcements, notification)];
        // The march's carriers are shown as the report's squad.
        data.playerSquad = notification.marchCarriers;
        notificationRow.Init(data);
    }
}
