/*
 * Announces an open sale in the inbox, looking up the purchase's document to name it in the body.
 * The record has texts only and goes straight to the row.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A sale open in the shop, by its purchase document's translated name; an unknown purchase leaves the name out.</summary>
public sealed class SaleAvailableNotificationRow : MiscNotificationRow<IPanelContext, SaleAvailableMiscNotification>
{
    public const string SaleAvailableTitle = "notification_sale_available_title";
    public const string SaleAvailableInfo = "notification_sale_available_info";

    public override void PopulateNotification(SaleAvailableMiscNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notificationRow);
        MoldManager? molds = MoldManager.Get();
        // The manager is asked whether it has the document before fetching it; a missing manager
        // or document gives null.
        string? name = molds?.HasMold<PurchaseMold>(notification.purchaseSubtype) == true ? molds.GetMold<PurchaseMold>(notification.purchaseSubtype)?.name : null;
        // Prefers the translation, then the document's own name, then an empty string, so the body
        // can still be formatted.
        notificationRow.Init(Record(notification, GetScriptTranslation(SaleAvailableTitle), Format(SaleAvailableInfo, GetServerTranslation(name) ?? name ?? string.Empty)));
    }
}
