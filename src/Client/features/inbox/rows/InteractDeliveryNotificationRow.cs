/*
 * Fills an inbox row for resources delivered to another player. The body names the amount and the
 * receiver, and the currencies themselves follow as a reward group under the same heading as the
 * row.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's resources reached another player.</summary>
public sealed class InteractDeliveryNotificationRow : MarchNotificationRow<IPanelContext, TargetMarchNotification>
{
    public const string InteractDeliveryTitle = "notification_interact_delivery_title";
    public const string InteractDeliveryInfo = "notification_interact_delivery_info";

    public override void PopulateNotification(TargetMarchNotification notification, NotificationRowObject notificationRow)
    {
        string header = GetScriptTranslation(InteractDeliveryTitle);
        // The amount is one figure that CountCurrencyList takes from the whole list, shortened for
        // display.
        NotificationData data = Record(notification, header, Format(InteractDeliveryInfo,
            FormatUtils.DisplayShortenedValue(CountCurrencyList(notification.currencies)), DisplayName(notification.targetOwnerName, notification.targetOwnerUid)));
        // A report without currencies still gets its group, with nothing in it.
        data.rewardables = [(header, [.. (IEnumerable<IRewardable>?)notification.currencies ?? []])];
        notificationRow.Init(data);
    }
}
