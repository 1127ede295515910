using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Framework.Logging;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>
/// A stack of one item subtype at one level: a boost, a speed-up, a teleport, a chest, a piece of gear.
/// Levels are indexes into the item's level table, counted from 0.
/// </summary>
public partial class Item : GameData, IStatContainer, ICloneable, IRewardable, IDescription, INameable, IQuantifiable, ISingleSpriteAsset, IRarity, ICategorisable, ILevelableItem
{
    public const string ItemType = "item";

    private const string ReadOnlyError = "This item is marked readonly!";

    public static readonly IReadOnlyList<string> TeleportItems = ["city_teleport"];

    public static readonly IReadOnlyList<string> RelocateItems = ["city_relocate", "city_relocate_newbie"];

    private readonly List<ItemCosts> itemCosts = [];
    private readonly List<ItemCosts> baseCosts = [];
    private readonly List<Item> contains = [];
    private readonly List<ItemLevel> levels = [];
    private readonly RandomRewardMold?[]? containsRandom;
    private int quantity;
    private bool readOnly;

    public Item(ItemMold mold)
        : base(mold)
    {
        Name = mold.name;
        Quantity = mold.quantity;
        MaxQuantity = mold.max_quantity;
        Rarity = mold.rarity;
        RequiredLevel = mold.required_level;
        Level = mold.level;
        Purchasable = mold.purchasable;
        Category = (ItemCategory?)mold.category;
        if (mold.set != null)
        {
            ItemSet = new LazyInstance<ItemSet, ItemSetMold>(mold.set);
        }

        Slot = (Slot?)mold.slot;

        // Two independent sets of options: the working one that cost overrides rewrite, and the document's own.
        CopyArrayToList(mold.item_costs, itemCosts);
        CopyArrayToList(mold.item_costs, baseCosts);
        CopyArrayToList(mold.contains, contains);
        CopyArrayToList(mold.levels, levels);
        containsRandom = mold.contains_random;
        SellReward = (Reward?)mold.sell_reward;
        AutoUse = mold.auto_use;
    }

    public string? Name { get; set; }

    /// <summary>The stack size; setting it on a read-only item is reported and still done.</summary>
    public int Quantity
    {
        get => quantity;
        set
        {
            if (readOnly)
            {
                FrameworkLogger.Error(ReadOnlyError);
            }

            quantity = value;
        }
    }

    /// <summary>The most the player may hold of this subtype, equipped items included; 0 or less means no limit.</summary>
    public int MaxQuantity { get; set; }

    public int Rarity { get; set; }

    public int RequiredLevel { get; set; }

    public int Level { get; set; }

    public bool Purchasable { get; set; }

    public ItemCategory? Category { get; set; }

    /// <summary>The set the item belongs to, built on first use; none for an item of no set.</summary>
    public LazyInstance<ItemSet, ItemSetMold>? ItemSet { get; set; }

    /// <summary>The equipment slot that gear goes into; none for other items.</summary>
    public Slot? Slot { get; set; }

    public Reward? SellReward { get; set; }

    /// <summary>Used at once when received instead of being stored.</summary>
    public bool AutoUse { get; set; }

    public static explicit operator Item?(ItemMold? mold) => mold == null ? null : new Item(mold);

    /// <summary>A new item from the document of that subtype; none when there is no such document.</summary>
    public static Item? CreateItem(string? subtype) => FindMold(subtype) is { } mold ? new Item(mold) : null;

    public static Item? CreateItem(string? subtype, int quantity, int level)
    {
        var item = CreateItem(subtype);
        if (item != null)
        {
            item.Quantity = quantity;
            item.Level = level;
        }

        return item;
    }

    /// <summary>A new item of a subtype that must name an item document.</summary>
    public static Item Create(string itemSubtype, int quantity) => Create(itemSubtype, quantity, 0);

    public static Item Create(string itemSubtype, int quantity, int level) =>
        CreateItem(itemSubtype, quantity, level) ?? throw new ArgumentException("Unable to create an item of subtype: " + itemSubtype, nameof(itemSubtype));

    public long GetQuantity() => quantity;

    /// <summary>Sets the stack size without the read-only report; the stack counts in 32 bits.</summary>
    public void SetQuantity(long value) => quantity = unchecked((int)value);

    public void SetReadOnly(bool value) => readOnly = value;

    public bool IsReadOnly() => readOnly;

    public string? GetName() => Name;

    public int GetRarity() => Rarity;

    public int GetLevel() => Level;

    public void SetLevel(int level) => Level = level;

    public ICategory? GetCategory() => Category;

    public List<Item> GetContains() => contains;

    public RandomRewardMold?[]? GetContainsRandom() => containsRandom;

    public bool ContainsRandomRewards() => containsRandom != null && containsRandom.Length > 0;

    public List<ItemLevel> GetLevels() => levels;

    /// <summary>The level at that index; none for a negative index or one past the end.</summary>
    public ItemLevel? GetLevelAt(int level) => level >= 0 && level < levels.Count ? levels[level] : null;

    public ItemLevel? GetCurrentLevel() => GetLevelAt(Level);

    public int GetMaxLevel() => levels.Count - 1;

    public bool IsMaxLevel() => Level >= GetMaxLevel();

    public Stat? GetStat(string? subtype) => GetCurrentLevel()?.GetStat(subtype);

    public void QueryStats(IStatQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        var current = GetCurrentLevel();
        if (current != null)
        {
            query.HandleStats(current.GetStats());
        }
    }

    public Attribute? GetAttribute(string? subtype) => GetCurrentLevel()?.GetAttribute(subtype);

    /// <summary>The current level's attribute value, times the stack size when asked; 0, with an error, at a level the item lacks.</summary>
    public long CalculateAttribute(string? attributeSubtype, bool multiplyQuantity)
    {
        var current = GetCurrentLevel();
        if (current == null)
        {
            FrameworkLogger.Error(string.Format("Item level is out of bounds: {0} subtype: {1}", Level, subtype));
            return 0;
        }

        long value = current.GetAttributeValue(attributeSubtype);
        return multiplyQuantity ? value * quantity : value;
    }

    /// <summary>A fresh item from the current document with this stack size and level; none without a manager or a document.</summary>
    public Item? Clone()
    {
        var mold = MoldManager.Get()?.GetMold<ItemMold>(subtype);
        return mold == null ? null : new Item(mold) { quantity = quantity, Level = Level };
    }

    object ICloneable.Clone() => Clone()!;

    public string? GetDescription() => ItemClientExtensions.GetItemDescription(subtype);

    public SpriteRefClient? GetSprite() => (ClientMolds.Find(type, subtype) as ISingleSpriteAsset)?.GetSprite();

    private static ItemMold? FindMold(string? subtype)
    {
        var moldManager = MoldManager.Get();
        return moldManager != null && moldManager.HasMold(ItemType, subtype) ? moldManager.GetMold(ItemType, subtype) as ItemMold : null;
    }
}
