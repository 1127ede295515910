using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>What the inventory holds, and with the player's cities and heroes, what the player holds in all.</summary>
public partial class Inventory
{
    private const string GearCategory = "category_gear";

    public IReadOnlyList<Item> GetItems() => items.AsReadOnly();

    /// <summary>The number of items over all stacks.</summary>
    public int GetItemCount() => items.Sum(item => item.Quantity);

    /// <summary>Only the first stack of the subtype counts, whatever its level.</summary>
    public bool CanSubtract(string? subtype, int quantity)
    {
        var stack = Get(subtype);
        return stack != null && stack.Quantity >= quantity;
    }

    /// <summary>The first stack of the subtype, at any level.</summary>
    public Item? Get(string? subtype) => items.Find(item => IsSubtype(item, subtype));

    public Item? Get(string? subtype, int level) => items.Find(item => item.Level == level && IsSubtype(item, subtype));

    /// <summary>The stack of the subtype at the highest level; the earliest one on a tie.</summary>
    public Item? GetHighestLevel(string? subtype)
    {
        Item? highest = null;
        foreach (var item in items)
        {
            if (IsSubtype(item, subtype) && (highest == null || item.Level > highest.Level))
            {
                highest = item;
            }
        }

        return highest;
    }

    public List<Item> GetAll(string? subtype) => items.FindAll(item => IsSubtype(item, subtype));

    public int Quantity(string? subtype) => items.Where(item => IsSubtype(item, subtype)).Sum(item => item.Quantity);

    public int Quantity(string? subtype, int level) => items.Where(item => item.Level == level && IsSubtype(item, subtype)).Sum(item => item.Quantity);

    /// <summary>What the player holds of the subtype: the inventory at every level, and what its cities and heroes wear.</summary>
    public int GetQuantityAll(string? subtype) => Quantity(subtype) + GetCityEquippedQuantity(subtype, 0) + GetHeroEquippedQuantity(subtype, 0);

    /// <summary>The inventory's stacks at exactly that level, with what is worn at that level (any level for a level below 1).</summary>
    public int GetQuantityAll(string? subtype, int level) =>
        Quantity(subtype, level) + GetCityEquippedQuantity(subtype, level) + GetHeroEquippedQuantity(subtype, level);

    /// <summary>The items of the subtype equipped on the current player's cities, at that level or, below 1, any level.</summary>
    public int GetCityEquippedQuantity(string? itemSubtype, int level)
    {
        var player = ModelSession.GetCurrentPlayer();
        return player == null ? 0 : CountEquipped(player.GetCityEquippedItems(), itemSubtype, level);
    }

    /// <summary>The items of the subtype worn by the current player's heroes in structures, on marches and held captive.</summary>
    public int GetHeroEquippedQuantity(string? subtype, int level)
    {
        var player = ModelSession.GetCurrentPlayer();
        if (player == null)
        {
            return 0;
        }

        var total = 0;
        foreach (var hero in player.GetHeroesHoldingEquipment())
        {
            total += CountEquipped(hero.GetEquipped(), subtype, level);
        }

        return total;
    }

    public bool HasItem(string? subtype, int quantity) => Quantity(subtype) >= quantity;

    public bool HasItem(string? subtype)
    {
        if (subtype == null)
        {
            throw new ArgumentNullException(nameof(subtype), "Subtype cannot be null");
        }

        return Get(subtype) != null;
    }

    public bool HasItem(string? subtype, int quantity, int level)
    {
        if (subtype == null)
        {
            throw new ArgumentNullException(nameof(subtype), "Subtype cannot be null");
        }

        return items.Exists(item => item.Level == level && item.Quantity >= quantity && IsSubtype(item, subtype));
    }

    /// <summary>True at the first pair of the two lists that neither the inventory holds nor, when given, the hero wears.</summary>
    public bool IsMissingItem(IReadOnlyList<string> itemSubtypes, IReadOnlyList<int> itemLevels, Hero? includeHero)
    {
        ArgumentNullException.ThrowIfNull(itemSubtypes);
        ArgumentNullException.ThrowIfNull(itemLevels);
        for (var i = 0; i < itemSubtypes.Count; i++)
        {
            var present = HasItem(itemSubtypes[i], 1, itemLevels[i]) || (includeHero != null && includeHero.HasEquipped(itemSubtypes[i], itemLevels[i]));
            if (!present)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The stacks of that category, in order; stacks without a category match none.</summary>
    public List<Item> GetAllItemsByCategory(string? itemCategory) =>
        items.FindAll(item => item.Category != null && string.Equals(item.Category.Subtype, itemCategory, StringComparison.Ordinal));

    /// <summary>Every piece of gear for that slot, listed once per item of its stack (a stack of 3 three times).</summary>
    public List<Item> GetGearItemsBySlotSubstype(string? slotSubtype)
    {
        var gear = new List<Item>();
        foreach (var item in items)
        {
            if (item.Category != null && item.Slot != null
                && string.Equals(item.Category.Subtype, GearCategory, StringComparison.Ordinal)
                && string.Equals(item.Slot.Subtype, slotSubtype, StringComparison.Ordinal))
            {
                for (var i = 0; i < item.Quantity; i++)
                {
                    gear.Add(item);
                }
            }
        }

        return gear;
    }

    /// <summary>Sorts the list in place by descending rarity, keeping the order of equal rarities, and gives it back.</summary>
    public static List<Item> SortItemsByRarity(List<Item> toSort)
    {
        ArgumentNullException.ThrowIfNull(toSort);
        for (var i = 1; i < toSort.Count; i++)
        {
            var item = toSort[i];
            var j = i - 1;
            while (j >= 0 && toSort[j].Rarity < item.Rarity)
            {
                toSort[j + 1] = toSort[j];
                j--;
            }

            toSort[j + 1] = item;
        }

        return toSort;
    }

    private static int CountEquipped(IEnumerable<Item> equipped, string? subtype, int level)
    {
        var total = 0;
        foreach (var item in equipped)
        {
            if (IsSubtype(item, subtype) && (level < 1 || item.Level == level))
            {
                total += item.Quantity;
            }
        }

        return total;
    }
}
