using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Extensions;

namespace Zorvikar.Client.Ui.Presentation.Items;

public static partial class ItemUtils
{
    /// <summary>Every cost of the document's price in that currency can be paid by the current player once.</summary>
    public static bool CheckCostsMet(ItemMold itemMold, CurrencyType currencyType, Player? player)
    {
        ItemCostsMold? option = itemMold.GetItemCosts(itemMold.GetItemCostIndex(CurrencyTypeConverter.Get(currencyType)));
        foreach (CostMold? cost in option?.costs ?? [])
        {
            if (cost != null && !SharedCostUtils.CanAffordCost(cost, 1))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The item documents of the shop category, in document order.</summary>
    public static List<ItemMold> GetAllItemsInCategory(ShopCategoryType shopCategory)
    {
        string categorySubtype = ShopCategoryTypeConverter.Get(shopCategory);
        return MoldManager.Get()?.GetMolds<ItemMold>()?.FindAll(mold => mold.category?.subtype == categorySubtype) ?? [];
    }

    public static int GetItemQuantityFromCost(long cost, string? itemSubtype, CurrencyType currencyType) =>
        GetItemQuantityFromCost(cost, itemSubtype, CurrencyTypeConverter.Get(currencyType));

    /// <summary>
    /// How many of the item pay for a cost at its price in that currency: at least 1, rounded up. A price of 0 or
    /// less buys nothing, with a warning, rather than a count without end.
    /// </summary>
    public static int GetItemQuantityFromCost(long cost, string? itemSubtype, string? currencySubtype)
    {
        ItemMold? mold = MoldManager.Get()?.GetMold<ItemMold>(itemSubtype);
        long price = mold?.GetItemCosts(mold.GetItemCostIndex(currencySubtype))?.costs is [{ } first, ..] ? first.quantity : 0;
        if (price <= 0)
        {
            LogUtils.LogWarning("Item has no price to pay the cost with [itemSubtype=" + itemSubtype + ", currencySubtype=" + currencySubtype + "]");
            return 0;
        }

        long count = price >= cost ? 1 : (cost + price - 1) / price;
        return (int)Math.Min(int.MaxValue, Math.Max(1, count));
    }

    /// <summary>The item's first premium price cost.</summary>
    public static Cost? GetPremiumCost(Item item)
    {
        foreach (Cost cost in SharedItemUtils.GetPremiumCurrencyCosts(item))
        {
            if (CurrencyTypeConverter.Get(cost.TargetSubtype) == CurrencyType.VuveRazevidi)
            {
                return cost;
            }
        }

        return null;
    }

    public static long CalculatePremiumCost(Item paymentItem, SupplyShopItem supplyShopItem) =>
        GetPremiumCost(paymentItem) is { } premium ? premium.Quantity * supplyShopItem.Cost : 0;

    public static int GetMaxAffordableQuantity(CurrencyType paymentCurrency, Item item, bool capMaxToClientLimit) =>
        item.ItemCosts.Count == 0 ? 0 : GetMaxAffordableQuantity(paymentCurrency, item.GetCosts(paymentCurrency) is [{ } first, ..] ? first : null, capMaxToClientLimit);

    /// <summary>How many the held currency pays for, at least 1, capped at the client's limit of 100 when asked.</summary>
    public static int GetMaxAffordableQuantity(CurrencyType paymentCurrency, Cost? cost, bool capMaxToClientLimit)
    {
        if (cost == null || Player.GetCurrentPlayer() is not { } player)
        {
            return 0;
        }

        long held = player.CurrencySet.Get(paymentCurrency)?.Quantity ?? 0;
        long whole = cost.Quantity == 0 ? 0 : held / cost.Quantity;
        int count = (int)Math.Clamp(whole, int.MinValue, int.MaxValue);
        count = Math.Max(1, count);
        return capMaxToClientLimit && count >= ItemUsageLimit ? ItemUsageLimit : count;
    }

    /// <summary>The time left until the next alliance item request, "00:00:00" once the day is over.</summary>
    public static string GetTimeUntilNextRequest()
    {
        long last = Player.GetCurrentPlayer()?.ItemHelpTimeStamp ?? 0;
        long seconds = Math.Max(0, last + 86_400 - TimerManager.GetServerTimeSeconds());
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (span.Days * 24) + span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>A quarter of the gear's item costs back, as the shared rule counts them; a level or price the gear lacks is skipped with a warning.</summary>
    public static List<Item> GetGearDisassembleRewards(Item gear)
    {
        for (int i = gear.Level; i >= 0; i--)
        {
            if (i == 1 && gear.ItemCosts.Count == 0)
            {
                LogUtils.LogWarning("Gear has no first cost option to dismantle [subtype=" + gear.Subtype + "]");
            }

            if (gear.GetLevelAt(i) == null)
            {
                LogUtils.LogWarning("Gear has no level " + i + " to dismantle [subtype=" + gear.Subtype + "]");
            }
        }

        return SharedItemUtils.GetGearDisassembleRewards(gear);
    }

    public static List<Item> FlattenItemList(List<Item> items) => SharedItemUtils.FlattenItemList(items);

    public static Currency? GetCurrencyDisassembleReward(Item gear) => SharedItemUtils.GetCurrencyDisassembleReward(gear);
}
