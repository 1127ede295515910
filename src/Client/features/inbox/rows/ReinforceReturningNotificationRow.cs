/*
 * Builds the report for reinforcements on their way back: the body names the march's owner and a
 * position, and the units and squad are added before the record goes to the row.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>Reinforcements sent to a place coming home.</summary>
public sealed class ReinforceReturningNotificationRow : MarchNotificationRow<IPanelContext, MarchNotification>
{
    public const string ReinforceReturningTitle = "notification_reinforce_returning_title";
    public const string ReinforceReturningInfo = "notification_reinforce_returning_info";

    public override void PopulateNotification(MarchNotification notification, NotificationRowObject notificationRow)
    {
        // Owner and coordinates are highlighted separately, and no short body is passed.
        NotificationData data = Record(notification, GetScriptTranslation(ReinforceReturningTitle),
            Format(ReinforceReturningInfo, Highlight(DisplayName(notification.ownerName, notification.ownerUid)), Highlight(Coordinates(notification))));
        data.rewardables = [UnitsGroup(NotificationDefines.ReturningReinforcements, notification)];
        // Set before Init, which hands the finished record to the row.
        data.playerSquad = notification.marchCarriers;
        notificationRow.Init(data);
    }
}
