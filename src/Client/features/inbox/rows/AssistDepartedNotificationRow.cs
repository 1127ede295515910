/*
 * Words the row for reinforcements the player sent to another player. The inherited march helpers
 * build the full and the simple body from the same notification, and the units sent are attached
 * as a group before the row is initialised.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's reinforcements left for another player.</summary>
public sealed class AssistDepartedNotificationRow : MarchNotificationRow<IPanelContext, MarchNotification>
{
    public const string AssistDepartedTitle = "notification_assist_departed_title";
    public const string AssistDepartedInfo = "notification_assist_departed_info";
    public const string AssistDepartedInfoSimple = "notification_assist_departed_info_simple";

    public override void PopulateNotification(MarchNotification notification, NotificationRowObject notificationRow)
    {
        NotificationData data = Record(notification, Format(AssistDepartedTitle), PopulateMarchInfoString(AssistDepartedInfo, notification, true),
            PopulateMarchInfoSimpleString(AssistDepartedInfoSimple, notification, true));
        // Replaces the record's rewardables with a single group, the units of this march under the
        // reinforcements heading. It is set before Init so that the row receives a complete
        // record.
        data.rewardables = [UnitsGroup(NotificationDefines.ReinforcementsSent, notification)];
        notificationRow.Init(data);
    }
}
