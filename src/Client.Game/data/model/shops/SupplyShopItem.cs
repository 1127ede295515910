using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>One good of the supply shop: how many can be bought and the price of one in the shop's currency.</summary>
public class SupplyShopItem : GameData, IDataTarget, IJsonDocument
{
    public SupplyShopItem(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public SupplyShopItem(SupplyShopItemMold mold)
        : base(mold)
    {
        Quantity = mold.available_quantity;
        TargetSubtype = mold.target_subtype;
        Cost = mold.cost;
    }

    /// <summary>How many can be bought.</summary>
    public int Quantity { get; set; }

    /// <summary>The item on offer.</summary>
    public string? TargetSubtype { get; set; }

    /// <summary>Price of one, in the shop's currency.</summary>
    public int Cost { get; set; }

    public static explicit operator SupplyShopItem?(SupplyShopItemMold? mold) => mold == null ? null : new SupplyShopItem(mold);

    public virtual string? GetTargetSubtype() => TargetSubtype;
}
