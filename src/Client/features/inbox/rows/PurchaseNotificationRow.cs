using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A purchase made: its name and what it gave.</summary>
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
        notificationRow.Init(SetRewards(data, purchase?.Reward));
    }
}
