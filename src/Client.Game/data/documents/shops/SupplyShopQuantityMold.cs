/*
 * Pairs an item's subtype with a bought count; SupplyShopBundleMold parses an array of these from
 * its "bought_quantity" key.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>How many of one supply-shop item the player has bought.</summary>
public class SupplyShopQuantityMold : JsonGameMold, IDataTarget
{
    public string? target_subtype;

    /// <summary>
    /// Stays 0 when the key is absent, the same as an explicit 0.
    /// </summary>
    public int quantity;

    public SupplyShopQuantityMold()
        : base("supply_shop_quantity")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_subtype":
                target_subtype = value.ReadString();
                break;
            case "quantity":
                quantity = value.ReadInt32();
                break;
        }
    }

    public override SupplyShopQuantityMold CloneNew() => new();

    /// <summary>
    /// Lets code that knows only IDataTarget get the subtype; null if it was not parsed.
    /// </summary>
    public string? GetTargetSubtype() => target_subtype;
}
