using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A purchase made: its name and what it gave or, with an attachment, what its claim pays.</summary>
public sealed class PurchaseNotificationRow : BasicNotificationRow<IPanelContext, PurchaseNotification>
{
    public const string PurchaseTitle = "notification_purchase_title";
    public const string PurchaseInfo = "notification_purchase_info";

    public override void PopulateNotification(PurchaseNotification notification, NotificationRowObject notificationRow)
    {
        Purchase? purchase = InstanceManager.Instance?.Shop?.GetPurchase(notification.purchaseSubtype);
        NotificationHeader = GetScriptTranslation(PurchaseTitle);
        NotificationBody = StringUtils.SafeFormat(GetScriptTranslation(PurchaseInfo), Highlight(GetServerTranslation(purchase?.Name) ?? purchase?.Name));
        var data = new NotificationData { notification = notification, notificationHeader = NotificationHeader, notificationBody = NotificationBody };
        // A record with an attachment lists the attachment, which is what its claim pays: the server files the purchase's
        // reward as the sale sold it, so the purchase's own reward may read less than the claim gives.
        notificationRow.Init(SetRewards(data, notification.notification.Reward ?? purchase?.Reward));
    }
}
