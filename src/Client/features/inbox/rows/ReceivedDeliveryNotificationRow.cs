/*
 * Fills the row for a delivery received: it builds a coloured sender name, formats it into the
 * body and lists the delivered currencies as one group.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>Another player's resources reached the player.</summary>
public sealed class ReceivedDeliveryNotificationRow : MarchNotificationRow<IPanelContext, MarchNotification>
{
    public const string ReceivedDeliveryTitle = "notification_received_delivery_title";
    public const string ReceivedDeliveryInfo = "notification_received_delivery_info";
    public const string ResourcesReceived = "notifications_resources_received_text";

    public override void PopulateNotification(MarchNotification notification, NotificationRowObject notificationRow)
    {
        string sender = TextUtils.ColorTag(PlayerText.ForRichText(notification.ownerName), ColorDefines.whiteHex);
        // The tag is optional. Sender Ann with tag FOX reads "Ann [FOX]", the name in white and
        // the bracketed part in the highlight colour; without a tag only "Ann" remains.
        if (!string.IsNullOrEmpty(notification.allianceTag))
        {
            sender += TextUtils.ColorTag(" [" + PlayerText.ForRichText(notification.allianceTag) + "]", ColorDefines.MainBodyHighlightHex);
        }

        NotificationData data = Record(notification, GetScriptTranslation(ReceivedDeliveryTitle), Format(ReceivedDeliveryInfo, sender));
        // Null currencies become an empty list, so the group and its heading are still there with
        // nothing under them.
        data.rewardables = [(GetScriptTranslation(ResourcesReceived), [.. (IEnumerable<IRewardable>?)notification.currencies ?? []])];
        notificationRow.Init(data);
    }
}
