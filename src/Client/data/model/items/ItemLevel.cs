/*
 * Relies on the base constructor for an item level's data, as it copies no mold fields itself.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>The runtime form of a "item_level" document.</summary>
public class ItemLevel : GameData
{
    public ItemLevel(ItemLevelMold mold)
        : base(mold)
    {
    }

    public static explicit operator ItemLevel?(ItemLevelMold? mold) => mold == null ? null : new ItemLevel(mold);
}
