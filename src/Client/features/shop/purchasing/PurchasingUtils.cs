/*
 * Decides whether a purchase may start and which way it is paid for. HandlePurchase runs its
 * checks in order, the first that fails ending in BuyResultType.Fail, and then hands over to
 * PurchasingManager with wrapped callbacks. SetSaleInProgressState raises the in-progress flags
 * once a store purchase is accepted and lowers them when it fails; those flags feed the check that
 * blocks a second purchase. CanPurchase answers a similar question without logging or showing a
 * box.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>
/// The one entry point of every buy button: it refuses a purchase while another runs or when its sale is
/// spent, buys a sale with costs through the in-game-currency command and everything else in the store.
/// </summary>
public static class PurchasingUtils
{
    public const string DefaultSource = "premium_shop_list";

    public static BuyResultType HandlePurchase(Purchase? purchase, Sale? sale, Action? onBuySuccess, Action? onBuyFail, string? source)
    {
        if (GameClient.GetManager() is not { } manager || manager.IsDisposed())
        {
            return BuyResultType.Fail;
        }

        if (purchase == null)
        {
            FrameworkLogger.Message("Unable to purchase nothing");
            return BuyResultType.Fail;
        }

        if (Player.GetCurrentPlayer() is not { } player)
        {
            return BuyResultType.Fail;
        }

        PurchasingManager purchasing = PurchasingManager.Instance;
        // Either flag blocks: one is read from the player's sales, the other from the manager,
        // which also covers purchases made without a sale.
        if (player.IsAnySaleInProgress() || purchasing.IsAnyPurchaseInProgress())
        {
            // Falls back to the general failure title when the language data has no entry for the
            // processing title.
            string title = LanguageContext.HasScriptLanguageEntry("purchase_processing") ? "purchase_processing" : "purchase_failed";
            ShowBox(title, "purchase_in_progress");
            return BuyResultType.Fail;
        }

        if (sale != null && RefusalOf(sale) is { } refusal)
        {
            FrameworkLogger.Message("Invalid Purchase Request: " + refusal + " Player UID: " + player.UniqueId);
            ShowBox("purchase_failed", "purchase_sale_not_available");
            return BuyResultType.Fail;
        }

        // This only warns. A repeat of a subtype already bought in this process still goes ahead,
        // since the sale checks above decide what is allowed.
        if (PurchasingTracker.Instance.HasPurchased(purchase.Subtype))
        {
            FrameworkLogger.Warning("Similar purchase detected: " + purchase.Subtype
                + (sale == null ? string.Empty : " [purchased=" + sale.Purchased + ", count=" + sale.PurchaseCount + "/" + sale.PurchaseLimit + "]")
                + " Player UID: " + player.UniqueId);
        }

        Action success = () => onBuySuccess?.Invoke();
        // Lowers the flags before telling the caller, so a retry started from onBuyFail is not
        // refused because of this purchase's own flags. The success action only forwards to the
        // caller and leaves the flags alone.
        Action failure = () =>
        {
            FrameworkLogger.Error("Failed to buy A [sale=" + sale?.Subtype + ", purchase=" + purchase.Subtype + "]");
            SetSaleInProgressState(sale, purchase, false);
            onBuyFail?.Invoke();
        };
        // A sale with at least one cost is paid in game currency and returns here, so the
        // in-progress flags are not raised by this method on that path.
        if (sale != null && sale.GetCosts().Count > 0)
        {
            return purchasing.BuyForCosts(purchase, sale, success, failure);
        }

        BuyResultType result = purchasing.Buy(purchase.Subtype ?? string.Empty, sale?.SkuOverwrite, source ?? DefaultSource, success, failure);
        if (result == BuyResultType.Fail)
        {
            if (!purchasing.IsReady() && LanguageContext.HasScriptLanguageEntry("purchasing_not_available"))
            {
                ShowBox("purchase_failed", "purchasing_not_available");
            }

            FrameworkLogger.Error("Failed to buy C [sale=" + sale?.Subtype + ", purchase=" + purchase.Subtype + "]");
            return BuyResultType.Fail;
        }

        // Reached only when the store accepted the request. A result of Fail has already returned,
        // so a refused request does not raise the flags here.
        SetSaleInProgressState(sale, purchase, true);
        FrameworkLogger.Message("Buy [result=" + result + ", sale=" + sale?.Subtype + ", purchase=" + purchase.Subtype + "]");
        return result;
    }

    /// <summary>
    /// With includeGracePeriod true, the sale test accepts the same sales as RefusalOf. A
    /// repurchasable sale bought 2 times with a limit of 3 passes, and at 3 of 3 it does not. No
    /// sale at all counts as purchasable. A missing player gives false only when progress is
    /// checked.
    /// </summary>
    public static bool CanPurchase(Sale? sale, bool checkPurchasesInProgress, bool includeGracePeriod)
    {
        if (checkPurchasesInProgress
            && (Player.GetCurrentPlayer() is not { } player || player.IsAnySaleInProgress() || PurchasingManager.Instance.IsAnyPurchaseInProgress()))
        {
            return false;
        }

        return sale == null || ((!sale.Purchased || (sale.Repurchasable && sale.PurchaseCount < sale.PurchaseLimit)) && !sale.IsExpired(includeGracePeriod));
    }

    public static void SetSaleInProgressState(Sale? sale, Purchase purchase, bool isSaleInProgress)
    {
        if (sale != null)
        {
            // For a sale whose product is not consumable, or when the shop service is absent,
            // neither the sale's flag nor the manager's changes. The product is looked up by SKU
            // plus the shop's postfix.
            if (SharedPlayerUtils.GetServiceNoErrors<IShopService>() is not { } shop
                || !shop.IsConsumable(purchase.Sku + shop.GetProductPostfix()))
            {
                return;
            }

            sale.SetPurchaseInProgress(isSaleInProgress);
        }
        else
        {
            FrameworkLogger.Message("Always available pack " + purchase.Subtype);
        }

        PurchasingManager.Instance.SetAnyPurchaseInProgress(isSaleInProgress);
    }

    // The order matters for the log: bought out, then at its limit, then expired (bought or not).
    private static string? RefusalOf(Sale sale)
    {
        if (sale.Purchased && !sale.Repurchasable)
        {
            return "Sale was already purchased, but sale is not repurchasable.";
        }

        if (sale.Purchased && sale.PurchaseCount >= sale.PurchaseLimit)
        {
            return "Sale was already purchased and sale has reached limit.";
        }

        return sale.IsExpired(true) ? "Sale has expired." : null;
    }

    /// <summary>
    /// The key doubles as the fallback text, so a missing translation shows the key itself. Without
    /// a notification service no box appears.
    /// </summary>
    internal static void ShowBox(string titleKey, string messageKey) =>
        SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>()?.Show(
            LanguageContext.GetScriptLanguageEntry(titleKey, titleKey) ?? titleKey,
            LanguageContext.GetScriptLanguageEntry(messageKey, messageKey) ?? messageKey,
            NotificationBoxStyle.Error);
}
