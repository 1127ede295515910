/*
 * Holds a supply shop's group, tier and next reset; the reset comes from the mold's underscored
 * field and isn't moved forward here once it passes. Null molds cast to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The runtime form of a "supply_shop" document.</summary>
public class SupplyShop : GameData
{
    public SupplyShop(SupplyShopMold mold)
        : base(mold)
    {
        Group = mold.group;
        Tier = mold.tier;
        NextReset = mold._next_reset;
    }

    public string? Group { get; set; }

    public int Tier { get; set; }

    public long NextReset { get; set; }

    public static explicit operator SupplyShop?(SupplyShopMold? mold) => mold == null ? null : new SupplyShop(mold);
}
