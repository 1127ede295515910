/*
 * Names a bundle by string and keeps its generation stamp as an int, where many other stamps in
 * these models are longs. A null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The runtime form of a "supply_shop_bundle" document.</summary>
public class SupplyShopBundle : GameData
{
    public SupplyShopBundle(SupplyShopBundleMold mold)
        : base(mold)
    {
        Bundle = mold.bundle;
        GenerationTs = mold.generation_ts;
    }

    public string? Bundle { get; set; }

    public int GenerationTs { get; set; }

    public static explicit operator SupplyShopBundle?(SupplyShopBundleMold? mold) => mold == null ? null : new SupplyShopBundle(mold);
}
