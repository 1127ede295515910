/*
 * Represents a stack of items, built from a mold or from a bare subtype, quantity and level.
 * Inventory finds a stack by its subtype and level, then lowers or removes it.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>The runtime form of a "item" document.</summary>
public class Item : GameData
{
    public Item(ItemMold mold)
        : base(mold)
    {
        Name = mold.name;
        Quantity = mold.quantity;
        MaxQuantity = mold.max_quantity;
        Level = mold.level;
        Rarity = mold.rarity;
        RequiredLevel = mold.required_level;
        Purchasable = mold.purchasable;
        AutoUse = mold.auto_use;
    }

    public string? Name { get; set; }

    /// <summary>
    /// Inventory.TakeItem subtracts from this: taking 3 from 5 leaves 2, while taking all 5 removes
    /// the stack.
    /// </summary>
    public int Quantity { get; set; }

    public int MaxQuantity { get; set; }

    public int Level { get; set; }

    public int Rarity { get; set; }

    public int RequiredLevel { get; set; }

    public bool Purchasable { get; set; }

    public bool AutoUse { get; set; }

    /// <summary>
    /// No mold is read here, so Name stays null, MaxQuantity, Rarity and RequiredLevel stay 0, and
    /// both flags stay false.
    /// </summary>
    public Item(string subtype, int quantity, int level)
        : base("item", subtype)
    {
        Quantity = quantity;
        Level = level;
    }

    public static explicit operator Item?(ItemMold? mold) => mold == null ? null : new Item(mold);
}
