/*
 * Fills an inbox row for a march that brought units to another player. The record is built from a
 * title, a full text and a short text, and the units follow as a single reward group under the
 * "reinforcements sent" heading.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's reinforcements reached another player.</summary>
public sealed class InteractAssistNotificationRow : MarchNotificationRow<IPanelContext, TargetMarchNotification>
{
    public const string InteractAssistTitle = "notification_interact_assist_title";
    public const string InteractAssistInfo = "notification_interact_assist_info";
    public const string InteractAssistInfoSimple = "notification_interact_assist_info_simple";

    public override void PopulateNotification(TargetMarchNotification notification, NotificationRowObject notificationRow)
    {
        NotificationData data = Record(notification, GetScriptTranslation(InteractAssistTitle), PopulateMarchInfoString(InteractAssistInfo, notification, false),
            PopulateMarchInfoSimpleString(InteractAssistInfoSimple, notification, false));
        // Assigning the list replaces any groups the record already held, and it has to happen
        // before Init takes the record.
        data.rewardables = [UnitsGroup(NotificationDefines.ReinforcementsSent, notification)];
        notificationRow.Init(data);
    }
}
