/*
 * Copies from its mold the subtype that an item costs override is aimed at.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>The runtime form of a "item_costs_override" document.</summary>
public class ItemCostsOverride : GameData
{
    public ItemCostsOverride(ItemCostsOverrideMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
    }

    /// <summary>
    /// Only the subtype's text, which may be null; nothing here looks up the target.
    /// </summary>
    public string? TargetSubtype { get; set; }

    public static explicit operator ItemCostsOverride?(ItemCostsOverrideMold? mold) => mold == null ? null : new ItemCostsOverride(mold);
}
