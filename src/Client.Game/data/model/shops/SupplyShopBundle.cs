/*
 * Runtime form of the bundle document: the constructor taking a mold copies the plain fields and
 * converts each bought entry to a SupplyShopQuantity, and the explicit cast is the null-tolerant
 * way in.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The bundle the supply shop was generated from, with what the player already bought of it.</summary>
public class SupplyShopBundle : GameData
{
    /// <summary>
    /// Never null: without a mold it stays empty.
    /// </summary>
    private readonly List<SupplyShopQuantity> boughtQuantity = [];

    public SupplyShopBundle(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public SupplyShopBundle(SupplyShopBundleMold mold)
        : this(mold.type, mold.subtype)
    {
        Bundle = mold.bundle;
        GenerationTs = mold.generation_ts;
        ModelConversions.AddConverted(mold.bought_quantity, boughtQuantity, m => (SupplyShopQuantity?)m);
    }

    public string? Bundle { get; set; }

    /// <summary>Server seconds of the generation.</summary>
    public int GenerationTs { get; set; }

    /// <summary>
    /// A null mold gives null, whereas the constructor would fail on it.
    /// </summary>
    public static explicit operator SupplyShopBundle?(SupplyShopBundleMold? mold) => mold == null ? null : new SupplyShopBundle(mold);

    /// <summary>
    /// Hands out the internal list itself, so a caller's changes alter this bundle.
    /// </summary>
    public List<SupplyShopQuantity> GetBoughtQuantity() => boughtQuantity;
}
