using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents.Items;

/// <summary>An item as a definition or as a stack the player holds; the subtype names the item.</summary>
public class ItemMold : JsonGameMold, INameable, IQuantifiable, IDescription, IRewardable, ISingleSpriteAsset, IRarity, ICategorisable, ILevelableItem
{
    public string? name;

    /// <summary>Always read as a record: a category names a shared definition and is never one itself.</summary>
    public ItemCategoryMold? category;

    public LazyMold<ItemSetMold>? set;

    public ItemCostsMold?[]? item_costs;

    public ItemMold?[]? contains;

    public RandomRewardMold?[]? contains_random;

    public ItemLevelMold?[]? levels;

    public int quantity;

    public int max_quantity;

    public int level;

    public int rarity;

    public int required_level;

    public bool purchasable;

    public SlotMold? slot;

    public RewardMold? sell_reward;

    public bool auto_use;

    public ItemMold()
        : base("item")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "category":
                category = value.ParseBaseObject<ItemCategoryMold>(moldManager, false);
                break;
            case "set":
                set = LazyMold<ItemSetMold>.Parse(moldManager, value, isMold, false, false);
                break;
            case "item_costs":
                item_costs = value.ParseBaseObjectArray<ItemCostsMold>(moldManager, isMold);
                break;
            case "contains":
                contains = value.ParseBaseObjectArray<ItemMold>(moldManager, isMold);
                break;
            case "contains_random":
                contains_random = value.ParseBaseObjectArray<RandomRewardMold>(moldManager, isMold);
                break;
            case "levels":
                levels = value.ParseBaseObjectArray<ItemLevelMold>(moldManager, isMold);
                break;
            case "quantity":
                quantity = value.ReadInt32();
                break;
            case "max_quantity":
                max_quantity = value.ReadInt32();
                break;
            case "level":
                level = value.ReadInt32();
                break;
            case "rarity":
                rarity = value.ReadInt32();
                break;
            case "required_level":
                required_level = value.ReadInt32();
                break;
            case "purchasable":
                purchasable = value.ReadBoolean();
                break;
            case "slot":
                slot = value.ParseBaseObject<SlotMold>(moldManager, isMold);
                break;
            case "sell_reward":
                sell_reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "auto_use":
                auto_use = value.ReadBoolean();
                break;
        }
    }

    public override ItemMold CloneNew() => new();

    public string? GetName() => name;
    public ICategory? GetCategory() => category;
    public int GetLevel() => level;

    public void SetLevel(int level) => this.level = level;

    public int GetRarity() => rarity;

    public long GetQuantity() => quantity;

    /// <summary>Stores the low 32 bits: an item stack counts in 32 bits.</summary>
    public void SetQuantity(long quantity) => this.quantity = unchecked((int)quantity);

    public string? GetDescription() => this.GetItemDescription();

    public SpriteRefClient? GetSprite() => (GetClientMold<JsonGameMold>() as ISingleSpriteAsset)?.GetSprite();

    /// <summary>The cost list at <paramref name="index"/>; none without lists, or with a warning for an index out of range.</summary>
    public ItemCostsMold? GetItemCosts(int index)
    {
        if (item_costs == null)
        {
            return null;
        }

        if (index < 0 || index >= item_costs.Length)
        {
            LogUtils.LogWarning("Invalid cost index");
            return null;
        }

        return item_costs[index];
    }

    /// <summary>The costs of the list at <paramref name="index"/>; none, with a warning, for a bad index or an empty slot.</summary>
    public CostMold?[]? GetCosts(int index)
    {
        if (item_costs == null)
        {
            return null;
        }

        if (index < 0 || index >= item_costs.Length)
        {
            LogUtils.LogWarning("Invalid cost index");
            return null;
        }

        var entry = item_costs[index];
        if (entry == null)
        {
            LogUtils.LogWarning("Null item costs: " + index + " item subtype: " + subtype);
            return null;
        }

        return entry.costs;
    }

    /// <summary>True when some cost of some cost list names <paramref name="subtype"/> as its target (exact comparison).</summary>
    public bool CanPurchaseWith(string? subtype)
    {
        foreach (var entry in item_costs ?? [])
        {
            foreach (var cost in entry?.costs ?? [])
            {
                if (cost != null && string.Equals(cost.target_subtype, subtype, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The index of the first cost list that asks for that currency; 0 when none does.</summary>
    public int GetItemCostIndex(string? currencySubtype)
    {
        if (item_costs == null)
        {
            return 0;
        }

        for (var i = 0; i < item_costs.Length; i++)
        {
            foreach (var cost in item_costs[i]?.costs ?? [])
            {
                if (cost != null && string.Equals(cost.subtype, "currency", StringComparison.Ordinal)
                    && string.Equals(cost.target_subtype, currencySubtype, StringComparison.Ordinal))
                {
                    return i;
                }
            }
        }

        return 0;
    }

    /// <summary>The level entry for <paramref name="level"/> (entry 0 is level 0); none out of range.</summary>
    public ItemLevelMold? GetLevelAt(int level) => levels != null && level >= 0 && level < levels.Length ? levels[level] : null;
}
