/*
 * Pairs a subtype with a list of costs meant to replace that target's own. It applies nothing
 * itself: OnParseKey fills both fields, and GetTargetSubtype exposes the target through
 * IDataTarget.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Items;

/// <summary>A replacement cost list for one item, carried by an overwrite.</summary>
public class ItemCostsOverrideMold : JsonGameMold, IDataTarget
{
    public string? target_subtype;

    /// <summary>
    /// A flat list, unlike ItemMold.item_costs, where costs are grouped into alternatives with
    /// requirements.
    /// </summary>
    public CostMold?[]? costs;

    public ItemCostsOverrideMold()
        : base("item_costs_override")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_subtype":
                target_subtype = value.ReadString();
                break;
            case "costs":
                costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
        }
    }

    public override ItemCostsOverrideMold CloneNew() => new();

    public string? GetTargetSubtype() => target_subtype;
}
