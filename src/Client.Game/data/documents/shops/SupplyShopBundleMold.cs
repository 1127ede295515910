/*
 * Fills the supply-shop bundle from its JSON keys, with each bought quantity parsed as a nested
 * SupplyShopQuantityMold.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>The player's current supply-shop bundle: its name, when it was generated and the quantities bought.</summary>
public class SupplyShopBundleMold : JsonGameMold
{
    public string? bundle;

    /// <summary>
    /// An int, where timestamps such as created_ts in OrderMold are long, so its largest value is
    /// 2,147,483,647.
    /// </summary>
    public int generation_ts;

    /// <summary>
    /// Null before its key is parsed, which differs from an empty array; elements can be null as
    /// well.
    /// </summary>
    public SupplyShopQuantityMold?[]? bought_quantity;

    public SupplyShopBundleMold()
        : base("supply_shop_bundle")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "bundle":
                bundle = value.ReadString();
                break;
            case "generation_ts":
                generation_ts = value.ReadInt32();
                break;
            case "bought_quantity":
                bought_quantity = value.ParseBaseObjectArray<SupplyShopQuantityMold>(moldManager, isMold);
                break;
        }
    }

    public override SupplyShopBundleMold CloneNew() => new();
}
