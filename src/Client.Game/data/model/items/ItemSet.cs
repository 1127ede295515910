using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Caches;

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

    /// <summary>The current player's stacks of every item the shop lists for this set, in the shop's order, each stack once.</summary>
    public List<Item> GetOwnedItems()
    {
        var owned = new List<Item>();
        var player = ModelSession.GetCurrentPlayer();
        var shop = (GameClient.GetManager()?.GetInstanceManager() as CoreInstanceManager)?.Shop as Shop;
        if (player == null || shop == null)
        {
            return owned;
        }

        foreach (var item in shop.GetItemsByItemset(subtype))
        {
            foreach (var stack in player.Inventory.GetAll(item.Subtype))
            {
                if (!owned.Contains(stack))
                {
                    owned.Add(stack);
                }
            }
        }

        return owned;
    }
}
