/*
 * Fills the row for reinforcements that have arrived, with a title, a full and a short body made
 * from the march, and the units that came.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>Another player's reinforcements reached the player.</summary>
public sealed class ReceivedAssistNotificationRow : MarchNotificationRow<IPanelContext, MarchNotification>
{
    public const string ReceivedAssistTitle = "notification_received_assist_title";
    public const string ReceivedAssistInfo = "notification_received_assist_info";
    public const string ReceivedAssistInfoSimple = "notification_received_assist_info_simple";

    public override void PopulateNotification(MarchNotification notification, NotificationRowObject notificationRow)
    {
        // The full and short texts are built from the same march with the same flag, so change
        // both calls together.
        NotificationData data = Record(notification, GetScriptTranslation(ReceivedAssistTitle), PopulateMarchInfoString(ReceivedAssistInfo, notification, false),
            PopulateMarchInfoSimpleString(ReceivedAssistInfoSimple, notification, false));
        // The units form a single group under the reinforcements heading, added before Init takes
        // the record.
        data.rewardables = [UnitsGroup(NotificationDefines.ReinforcementsSent, notification)];
        notificationRow.Init(data);
    }
}
