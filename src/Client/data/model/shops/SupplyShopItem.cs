/*
 * Copies the target, cost and available quantity out of a mold once, at construction, so later
 * changes to these properties do not write back to the mold.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The runtime form of a "supply_shop_item" document.</summary>
public class SupplyShopItem : GameData
{
    public SupplyShopItem(SupplyShopItemMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        Cost = mold.cost;
        AvailableQuantity = mold.available_quantity;
    }

    public string? TargetSubtype { get; set; }

    public int Cost { get; set; }

    public int AvailableQuantity { get; set; }

    /// <summary>
    /// A null mold casts to null and never reaches the constructor.
    /// </summary>
    public static explicit operator SupplyShopItem?(SupplyShopItemMold? mold) => mold == null ? null : new SupplyShopItem(mold);
}
