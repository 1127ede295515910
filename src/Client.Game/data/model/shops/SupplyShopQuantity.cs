/*
 * Pairs a good's subtype with a bought count, copied from its mold; SupplyShopBundle builds its
 * bought list from these through the explicit cast.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>How many of one good of the supply shop were bought.</summary>
public class SupplyShopQuantity : GameData, IDataTarget, IJsonDocument
{
    /// <summary>
    /// Leaves the target null and the count 0 until they are set.
    /// </summary>
    public SupplyShopQuantity(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public SupplyShopQuantity(SupplyShopQuantityMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        Quantity = mold.quantity;
    }

    public string? TargetSubtype { get; set; }

    public int Quantity { get; set; }

    /// <summary>
    /// Null passes through as null, so only a real mold reaches the constructor.
    /// </summary>
    public static explicit operator SupplyShopQuantity?(SupplyShopQuantityMold? mold) => mold == null ? null : new SupplyShopQuantity(mold);

    public virtual string? GetTargetSubtype() => TargetSubtype;
}
