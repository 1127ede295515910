/*
 * Holds the "supply_shop" JSON object, the root of a small tree of molds. OnParseKey stores the
 * plain values itself and has items, requirements and currencies parsed into arrays of nested
 * molds through the MoldManager. SupplyShopMoldCreator makes the empty instance and converts the
 * filled one to SupplyShop.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>The player's supply shop: its group and tier, items, requirements, accepted currencies and next reset.</summary>
public class SupplyShopMold : JsonGameMold
{
    public string? group;

    public int tier;

    /// <summary>
    /// Like the two arrays below, null until its key is parsed, with elements that can be null.
    /// </summary>
    public SupplyShopItemMold?[]? supply_items;

    public RequirementMold?[]? requirements;

    public SupplyShopCurrencyMold?[]? currencies;

    /// <summary>
    /// The leading underscore is part of the JSON key, which the case label repeats exactly.
    /// </summary>
    public long _next_reset;

    public SupplyShopMold()
        : base("supply_shop")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "group":
                group = value.ReadString();
                break;
            case "tier":
                tier = value.ReadInt32();
                break;
            case "supply_items":
                supply_items = value.ParseBaseObjectArray<SupplyShopItemMold>(moldManager, isMold);
                break;
            case "requirements":
                requirements = value.ParseBaseObjectArray<RequirementMold>(moldManager, isMold);
                break;
            case "currencies":
                currencies = value.ParseBaseObjectArray<SupplyShopCurrencyMold>(moldManager, isMold);
                break;
            case "_next_reset":
                _next_reset = value.GetLong(false);
                break;
        }
    }

    /// <summary>
    /// Returns an empty shop whose arrays are null, not copies of these.
    /// </summary>
    public override SupplyShopMold CloneNew() => new();
}
