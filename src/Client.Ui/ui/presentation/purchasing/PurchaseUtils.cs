using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Presentation.Purchasing;

/// <summary>
/// Store offers for the premium shop, the offer button and the queue-unlock panels: valid sales, the promoted
/// sale, the sorted shop list, queue-unlock offers, sale countdowns and prices.
/// </summary>
public static partial class PurchaseUtils
{
    public const string PreRegistrationSaleSubtype = "purchase_preorder";

    private static readonly List<PurchaseType> featuredPurchaseTypes = [PurchaseType.BasePremiumCurrencyPacks];
    private static readonly List<PurchaseType> holidayPurchaseTypes = [];
    private static readonly List<PurchaseType> winterPurchaseTypes = [];
    private static readonly List<PurchaseType> exemptPurchaseTypes = [];
    private static readonly Dictionary<PurchaseType, string> platformSpecificPacks = [];

    public static bool IsFeaturedPurchase(PurchaseType purchaseType) => featuredPurchaseTypes.Contains(purchaseType);

    public static bool IsWinterPurchase(PurchaseType purchaseType) => winterPurchaseTypes.Contains(purchaseType);

    public static bool IsHolidayPurchase(PurchaseType purchaseType) => holidayPurchaseTypes.Contains(purchaseType);

    public static bool IsPurchaseAvailableForPlatform(string? platformType, PurchaseType purchaseType) =>
        !platformSpecificPacks.TryGetValue(purchaseType, out string? platform) || platform == platformType;

    /// <summary>A sale that can be bought now: not used up and not expired; no sale at all counts as valid.</summary>
    public static bool IsValidSale(Sale? sale) => sale == null || (sale.IsPurchasable && !sale.IsExpired(false));

    public static List<Sale> GetValidSales(List<Sale> sales) => sales.FindAll(sale => IsValidSale(sale));

    /// <summary>The same sales walked without building a list.</summary>
    public static ValidSalesEnumerable GetValidSalesEnumerable(List<Sale>? sales) => new(sales);

    /// <summary>The label shows the currency's amount in the large-value format, "0" without one.</summary>
    public static void SetPremiumCurrency(Currency? currency, Label premiumCurrencyValue) =>
        premiumCurrencyValue.Text = currency == null ? "0" : SharedFormatUtils.LargeValueFormat(currency.Quantity);

    /// <summary>Bundles (any type past the base packs and queue unlocks) show their extra share; the others leave the label alone.</summary>
    public static bool SetAdditionalPercentageText(Purchase purchase, Label additionalPercentRichLabel)
    {
        if (purchase.Style <= (int)PurchaseType.QueueUnlock)
        {
            return false;
        }

        additionalPercentRichLabel.Text = StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry("percent_text", "{0}"), purchase.ExtraValue);
        return true;
    }

    public static int GetRemainingPurchaseLimit(Sale sale)
    {
        if (sale.PurchaseLimit < 1)
        {
            LogUtils.LogWarning("Tried to get purchase limit from " + sale.Subtype);
            return 0;
        }

        return sale.Purchased ? sale.PurchaseLimit - sale.PurchaseCount : sale.PurchaseLimit;
    }

    /// <summary>
    /// The sale the offer button promotes: the player's priority purchase when one of its sales can be bought,
    /// else the best of the valid sales.
    /// </summary>
    public static Sale? GetPrioritisedSale()
    {
        Player? player = Player.GetCurrentPlayer();
        IShop? shop = InstanceManager.Instance?.Shop;
        string? priority = player?.PriorityPurchase;
        if (player != null && !string.IsNullOrEmpty(priority) && player.GetSalesByPurchaseSubtype(priority).Exists(sale =>
                sale.IsPurchasable && shop?.GetPurchase(sale.TargetPurchase) is { } purchase && !exemptPurchaseTypes.Contains(purchase.GetPurchaseType())))
        {
            foreach (Sale sale in GetValidSales(player.GetSaleData()))
            {
                if (sale.TargetPurchase != priority)
                {
                    continue;
                }

                if (sale.IsPurchasable)
                {
                    return sale;
                }

                LogUtils.LogWarning("Sale not purchasable but in valid sales array!");
            }

            // The priority walk found nothing after all: the other valid sales are still on offer.
            LogUtils.LogError("== Could not find prioritised sale ==");
        }

        List<Sale> valid = player == null ? [] : GetValidSales(player.GetSaleData());
        if (valid.Count > 0)
        {
            return GetPrioritisedSale(valid);
        }

        LogUtils.LogError("== Could not find prioritised sale ==");
        return null;
    }

    /// <summary>
    /// The best of the sales: the soonest to expire, then one that expires over one that does not, then the higher
    /// tier; featured types are not replaced by others. A base currency pack (the highest tier) only when no other sale qualifies.
    /// </summary>
    public static Sale? GetPrioritisedSale(List<Sale>? sales)
    {
        if (sales == null || sales.Count == 0)
        {
            LogUtils.LogError("No sales present");
            return null;
        }

        IShop? shop = InstanceManager.Instance?.Shop;
        (Sale Sale, Purchase Purchase)? best = null;
        (Sale Sale, Purchase Purchase)? bestBase = null;
        foreach (Sale sale in sales)
        {
            if (shop?.GetPurchase(sale.TargetPurchase) is not { } purchase)
            {
                continue;
            }

            if (sale.IsExpired(false))
            {
                LogUtils.LogWarning("Sale has expired: " + sale.ExpireTime);
                continue;
            }

            PurchaseType type = purchase.GetPurchaseType();
            if (exemptPurchaseTypes.Contains(type))
            {
                continue;
            }

            if (type == PurchaseType.BasePremiumCurrencyPacks)
            {
                if (bestBase == null || purchase.Tier > bestBase.Value.Purchase.Tier)
                {
                    bestBase = (sale, purchase);
                }

                continue;
            }

            if (best is not { } current)
            {
                best = (sale, purchase);
                continue;
            }

            if (IsFeaturedPurchase(current.Purchase.GetPurchaseType()) && !IsFeaturedPurchase(type))
            {
                continue;
            }

            if (Replaces(current, sale, purchase))
            {
                best = (sale, purchase);
            }
        }

        return best?.Sale ?? bestBase?.Sale;
    }

    /// <summary>A sale of that type is listed apart (featured) or in the main list, never when exempt.</summary>
    public static bool ValidatePurchase(bool isFeatured, Sale sale, Purchase? purchase)
    {
        if (purchase == null)
        {
            LogUtils.LogError("Cannot find purchase [sale.TargetPurchase=" + sale.TargetPurchase + "]");
            return false;
        }

        PurchaseType type = purchase.GetPurchaseType();
        return !exemptPurchaseTypes.Contains(type) && IsFeaturedPurchase(type) == isFeatured;
    }

    /// <summary>Highest tier first.</summary>
    public static int SaleContainerSortPredicate(SaleSortContainer a, SaleSortContainer b) => b.purchase.Tier.CompareTo(a.purchase.Tier);

    /// <summary>The first premium currency of the reward.</summary>
    public static Currency? GetPremiumCurrency(Reward reward) => reward.GetCurrencies().Find(currency => currency.Premium);

    public static string? GetProductName(Purchase purchase) => LanguageContext.GetServerLanguageEntry(purchase.Name)?.ToUpper(System.Globalization.CultureInfo.CurrentCulture);

    /// <summary>The time left on a sale: whole days past one day, else hours (days counted in), minutes and seconds.</summary>
    public static string? GetSaleCountdownText(Sale? sale)
    {
        long now = TimerManager.GetServerTimeSeconds();
        if (sale == null || sale.ExpireTime <= 0 || sale.ExpireTime <= now)
        {
            return null;
        }

        var left = TimeSpan.FromSeconds(sale.ExpireTime - now);
        return left.Days > 1
            ? StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry("days", "{0}"), left.Days)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (left.Days * 24) + left.Hours, left.Minutes, left.Seconds);
    }

    /// <summary>Whether the player keeps buying capped items: an uncapped item always, a capped one while the player holds fewer.</summary>
    public static List<Item> FilterCappedItems(List<Item> itemList)
    {
        var kept = new List<Item>();
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return kept;
        }

        foreach (Item item in itemList)
        {
            if (item.MaxQuantity < 1 || player.Inventory.GetQuantityAll(item.Subtype) < item.MaxQuantity)
            {
                kept.Add(item);
            }
        }

        return kept;
    }

    public static bool ShowCachePurchasesInAllianceOnly() =>
        GameSession.GetCurrentServerConfig()?.GetBoolean("client", "show_cache_purchases_alliance_only", true) ?? true;

    private static bool Replaces((Sale Sale, Purchase Purchase) best, Sale sale, Purchase purchase)
    {
        if (best.Sale.ExpireTime > 0)
        {
            if (sale.ExpireTime > 0 && sale.ExpireTime < best.Sale.ExpireTime)
            {
                return true;
            }

            return sale.ExpireTime == best.Sale.ExpireTime && purchase.Tier > best.Purchase.Tier;
        }

        return sale.ExpireTime > 0 || purchase.Tier > best.Purchase.Tier;
    }
}
