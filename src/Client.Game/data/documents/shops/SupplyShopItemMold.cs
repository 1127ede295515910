/*
 * Fills one supply-shop offer from its JSON keys and names the offered item through IDataTarget.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>One item offered in the supply shop: the item, its cost and the quantity available.</summary>
public class SupplyShopItemMold : JsonGameMold, IDataTarget
{
    public string? target_subtype;

    /// <summary>
    /// A plain number without a currency; the accepted currencies are listed in SupplyShopMold.
    /// </summary>
    public int cost;

    /// <summary>
    /// Set only from the JSON; purchases are counted separately, in SupplyShopQuantityMold.
    /// </summary>
    public int available_quantity;

    public SupplyShopItemMold()
        : base("supply_shop_item")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_subtype":
                target_subtype = value.ReadString();
                break;
            case "cost":
                cost = value.ReadInt32();
                break;
            case "available_quantity":
                available_quantity = value.ReadInt32();
                break;
        }
    }

    public override SupplyShopItemMold CloneNew() => new();

    /// <summary>
    /// Null if no "target_subtype" was parsed.
    /// </summary>
    public string? GetTargetSubtype() => target_subtype;
}
