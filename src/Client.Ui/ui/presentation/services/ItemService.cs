/*
 * Works out how many of an item a cost buys, names the relocation items and pays out dismantled
 * gear. Quantities come from the item's own cost options; rewards go straight into the current
 * player's inventory and currency set.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for item quantities from costs, relocation items, dismantle rewards.</summary>
public class ItemService : IItemService
{
    public string? GetNewbieRelocateItemSubtype() => ItemTypeConverter.Get(ItemType.CityRelocateNewbie);

    public string? GetRelocateItemSubtype() => ItemTypeConverter.Get(ItemType.CityRelocate);

    public long GetSecondsFromSubtype(string? itemSubtype) => SharedItemUtils.GetSecondsFromSubtype(itemSubtype);

    // The price is the first cost in that currency among the item's cost options.
    public int GetItemQuantityFromCost(long cost, string? itemSubtype, string? currencySubtype)
    {
        // An unknown item, or one with no cost in this currency, ends up as price 0 and so as
        // quantity 0 below.
        long price = Item.CreateItem(itemSubtype)?.ItemCosts
            .SelectMany(option => option.GetCosts())
            .FirstOrDefault(entry => entry.IsCurrency() && string.Equals(entry.TargetSubtype, currencySubtype, StringComparison.Ordinal))?.Quantity ?? 0;
        if (price <= 0)
        {
            return 0;
        }

        // Rounds up so the items cover the whole cost: cost 250 at price 100 gives (250 + 99) /
        // 100 = 3. A cost at or below the price gives 1, even a cost of 0.
        return price >= cost ? 1 : (int)Math.Min(int.MaxValue, (cost + price - 1) / price);
    }

    public void GiveDismantleRewards(Item gear)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        foreach (Item reward in SharedItemUtils.GetGearDisassembleRewards(gear))
        {
            player.Inventory.Add(reward);
        }

        if (SharedItemUtils.GetCurrencyDisassembleReward(gear) is { } currency)
        {
            player.CurrencySet.Add(currency);
        }
    }
}
