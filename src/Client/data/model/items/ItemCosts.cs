/*
 * Passes an item costs mold straight to the base constructor and declares no properties of its
 * own.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>The runtime form of a "item_costs" document.</summary>
public class ItemCosts : GameData
{
    public ItemCosts(ItemCostsMold mold)
        : base(mold)
    {
    }

    public static explicit operator ItemCosts?(ItemCostsMold? mold) => mold == null ? null : new ItemCosts(mold);
}
