using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>The runtime form of a "item_set" document.</summary>
public class ItemSet : GameData
{
    public ItemSet(ItemSetMold mold)
        : base(mold)
    {
    }

    public static explicit operator ItemSet?(ItemSetMold? mold) => mold == null ? null : new ItemSet(mold);
}
