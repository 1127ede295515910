/*
 * Takes a target subtype and its quantity from a mold by plain assignment, with no range check, so
 * a zero or negative quantity arrives here unchanged.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The runtime form of a "supply_shop_quantity" document.</summary>
public class SupplyShopQuantity : GameData
{
    public SupplyShopQuantity(SupplyShopQuantityMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        Quantity = mold.quantity;
    }

    public string? TargetSubtype { get; set; }

    public int Quantity { get; set; }

    /// <summary>
    /// Being explicit, the conversion needs a written cast; null gives null.
    /// </summary>
    public static explicit operator SupplyShopQuantity?(SupplyShopQuantityMold? mold) => mold == null ? null : new SupplyShopQuantity(mold);
}
