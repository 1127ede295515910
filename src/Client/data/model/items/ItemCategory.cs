/*
 * Pairs an item category's base data with a name copied from its mold.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>The runtime form of a "item_category" document.</summary>
public class ItemCategory : GameData
{
    public ItemCategory(ItemCategoryMold mold)
        : base(mold)
    {
        Name = mold.name;
    }

    public string? Name { get; set; }

    /// <summary>
    /// A missing category document becomes null, not an empty category.
    /// </summary>
    public static explicit operator ItemCategory?(ItemCategoryMold? mold) => mold == null ? null : new ItemCategory(mold);
}
