using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>What the supply shop takes: its subtype says "currency" or "item", its target which one.</summary>
public class SupplyShopCurrency : GameData, IDataTarget, IJsonDocument
{
    public SupplyShopCurrency(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public SupplyShopCurrency(SupplyShopCurrencyMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
    }

    public string? TargetSubtype { get; set; }

    public static explicit operator SupplyShopCurrency?(SupplyShopCurrencyMold? mold) => mold == null ? null : new SupplyShopCurrency(mold);

    public virtual string? GetTargetSubtype() => TargetSubtype;
}
