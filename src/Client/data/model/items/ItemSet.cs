using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>A set of gear: the bonus at index n applies while n pieces of the set are worn (index 0: none).</summary>
public class ItemSet : GameData
{
    private readonly List<ItemSetBonus> bonuses = [];

    public ItemSet(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public ItemSet(ItemSetMold mold)
        : base(mold)
    {
        CopyArrayToList(mold.bonuses, bonuses);
    }

    public static explicit operator ItemSet?(ItemSetMold? mold) => mold == null ? null : new ItemSet(mold);

    public List<ItemSetBonus> GetBonuses() => bonuses;

    /// <summary>The bonus for that many pieces worn; none for a negative count or one past the end of the list.</summary>
    public ItemSetBonus? GetItemSetBonus(int quantity) => quantity >= 0 && quantity < bonuses.Count ? bonuses[quantity] : null;

    public ItemSetBonus? GetSetBonus(string? subtype) => bonuses.Get(subtype);
}
