/*
 * Reads a single key, "target_subtype", and offers its text through IDataTarget.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>A currency that the supply shop accepts.</summary>
public class SupplyShopCurrencyMold : JsonGameMold, IDataTarget
{
    public string? target_subtype;

    public SupplyShopCurrencyMold()
        : base("supply_shop_currency")
    {
    }

    /// <summary>
    /// Any other key leaves the mold unchanged here.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_subtype":
                target_subtype = value.ReadString();
                break;
        }
    }

    public override SupplyShopCurrencyMold CloneNew() => new();

    /// <summary>
    /// Null until the key has been parsed, so callers must handle a currency without a target.
    /// </summary>
    public string? GetTargetSubtype() => target_subtype;
}
