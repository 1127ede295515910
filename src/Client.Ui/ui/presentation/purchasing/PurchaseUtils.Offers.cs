using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Presentation.Purchasing;

public static partial class PurchaseUtils
{
    /// <summary>The invalid price at or below which a shown price reads as the buy text.</summary>
    public const float InvalidPriceValue = 0.01f;

    /// <summary>Shows a sale's countdown on its panel while it runs; hides the panel otherwise.</summary>
    public static bool SaleCountdown(Sale? sale, SceneObject timePanel, Label timerText)
    {
        if (sale == null)
        {
            return false;
        }

        if (GetSaleCountdownText(sale) is { } text)
        {
            timerText.Text = text;
            if (!timePanel.ActiveSelf)
            {
                timePanel.SetActive(true);
            }

            return true;
        }

        timePanel.SetActive(false);
        return false;
    }

    /// <summary>
    /// The shop list: the player's sales that can be bought now and whose purchase is shown, featured or not as
    /// asked, the promoted sale left out of the featured list, highest tier first. The given list is reused.
    /// </summary>
    public static List<SaleSortContainer> GetSortedPurchaseList(IShop shop, bool isFeatured, Sale? prioritySale, Purchase? priorityPurchase, List<SaleSortContainer>? sortPurchaseList)
    {
        List<SaleSortContainer> list = sortPurchaseList ?? new List<SaleSortContainer>(10);
        list.Clear();
        foreach (Sale sale in Player.GetCurrentPlayer()?.GetSaleData() ?? [])
        {
            if (sale.IsExpired(false) || !sale.IsPurchasable || shop.GetPurchase(sale.TargetPurchase) is not { } purchase || purchase.ContainsInactiveBattlepassPremium)
            {
                continue;
            }

            if (purchase.GetClientMold<PurchaseClient>() is not { } client)
            {
                LogUtils.LogWarning("Purchase client null for " + purchase.Subtype);
                continue;
            }

            if (client.hidden || (isFeatured && ReferenceEquals(sale, prioritySale) && ReferenceEquals(purchase, priorityPurchase)) || !ValidatePurchase(isFeatured, sale, purchase))
            {
                continue;
            }

            list.Add(new SaleSortContainer(sale, purchase, FeaturedSaleType.None));
        }

        list.Sort(SaleContainerSortPredicate);
        return list;
    }

    public static Sale? GetQueueSale(string? queueBuffSubtype) => FindQueueOffer(queueBuffSubtype)?.Sale;

    public static Purchase? GetQueuePurchase(string? queueBuffSubtype) => FindQueueOffer(queueBuffSubtype)?.Purchase;

    /// <summary>The premium amount of a base pack of that tier (the last matching document wins); tier 30 is always 5000.</summary>
    public static long GetBaseCurrencyValue(int tier, string? currencySubtype)
    {
        if (tier == 30)
        {
            return 5000;
        }

        long value = 0;
        foreach (PurchaseMold mold in InstanceManager.Instance?.GetShop()?.GetBasePurchases() ?? [])
        {
            if (mold.tier != tier || mold.reward?.currencies is not { } currencies)
            {
                continue;
            }

            foreach (CurrencyMold? currency in currencies)
            {
                if (currency != null && (string.IsNullOrEmpty(currencySubtype) ? currency.premium : currency.subtype == currencySubtype))
                {
                    value = currency.quantity;
                    break;
                }
            }
        }

        return value;
    }

    /// <summary>"free_complete_caps" for a free tier-0 purchase, the price while it is a real one, else the buy text.</summary>
    public static string GetPriceDisplayValue(string? price, float priceValue, Purchase? purchase)
    {
        if (ApproximatelyEqual(priceValue, 0f))
        {
            return Text(purchase is { Tier: 0 } ? "free_complete_caps" : "buy_text");
        }

        return !string.IsNullOrEmpty(price) && !IsInvalidPrice(priceValue, InvalidPriceValue) ? price : Text("buy_text");
    }

    public static bool IsInvalidPrice(float priceValue, float invalidPriceValue) =>
        ApproximatelyEqual(priceValue, invalidPriceValue) || priceValue <= invalidPriceValue;

    private static bool ApproximatelyEqual(float a, float b) =>
        Math.Abs(b - a) < Math.Max(0.000001f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8);

    private static (Sale Sale, Purchase Purchase)? FindQueueOffer(string? queueBuffSubtype)
    {
        IShop? shop = InstanceManager.Instance?.Shop;
        foreach (Sale sale in Player.GetCurrentPlayer()?.GetSaleData() ?? [])
        {
            if (!sale.IsExpired(false) && sale.IsPurchasable && shop?.GetPurchase(sale.TargetPurchase) is { } purchase
                && !purchase.ContainsInactiveBattlepassPremium && purchase.GetPurchaseType() == PurchaseType.QueueUnlock
                && purchase.Reward?.GetBuffs() is [{ } first, ..] && first.Subtype == queueBuffSubtype)
            {
                return (sale, purchase);
            }
        }

        return null;
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
