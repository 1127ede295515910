/*
 * Serves as an entry in ItemSet's bonus list, where its index is the number of worn pieces; it
 * adds no properties to the base data.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>The runtime form of a "item_set_bonus" document.</summary>
public class ItemSetBonus : GameData
{
    public ItemSetBonus(ItemSetBonusMold mold)
        : base(mold)
    {
    }

    public static explicit operator ItemSetBonus?(ItemSetBonusMold? mold) => mold == null ? null : new ItemSetBonus(mold);
}
