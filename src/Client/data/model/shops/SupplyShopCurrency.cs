/*
 * Stores the subtype that a supply shop currency points to, as a string that may be null and isn't
 * resolved here; a null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The runtime form of a "supply_shop_currency" document.</summary>
public class SupplyShopCurrency : GameData
{
    public SupplyShopCurrency(SupplyShopCurrencyMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
    }

    public string? TargetSubtype { get; set; }

    public static explicit operator SupplyShopCurrency?(SupplyShopCurrencyMold? mold) => mold == null ? null : new SupplyShopCurrency(mold);
}
