/*
 * Ties a list of replacement costs to an item through the target subtype, both read from the mold.
 * It only carries the data: nothing here looks up the item or applies the costs.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Costs;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>During a live event, the costs that replace those of one item.</summary>
public class ItemCostsOverride : GameData, IDataTarget, IJsonDocument
{
    private readonly List<Cost> costs = [];

    public ItemCostsOverride(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public ItemCostsOverride(ItemCostsOverrideMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        CopyArrayToList(mold.costs, costs);
    }

    /// <summary>The item whose costs are replaced.</summary>
    public string? TargetSubtype { get; set; }

    public static explicit operator ItemCostsOverride?(ItemCostsOverrideMold? mold) => mold == null ? null : new ItemCostsOverride(mold);

    /// <summary>
    /// Returns the internal list itself; without a mold it starts empty, not null, and callers can
    /// fill it.
    /// </summary>
    public List<Cost> GetCosts() => costs;

    public string? GetTargetSubtype() => TargetSubtype;
}
