using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>The pieces of one set that a hero wears, and so which of the set's bonuses is active.</summary>
public class ItemSetRecord : IStatContainer
{
    private readonly string? subtype;
    private readonly List<Item> items;
    private readonly ItemSet? itemSet;
    private int quantity;

    /// <summary>A record of the first worn piece, with the set built from its document.</summary>
    public ItemSetRecord(string? subtype, Item item)
    {
        this.subtype = subtype;
        items = [item];
        quantity = 1;
        var moldManager = MoldManager.Get();
        if (moldManager != null && moldManager.HasMold("item_set", subtype))
        {
            itemSet = (ItemSet?)(moldManager.GetMold("item_set", subtype) as ItemSetMold);
        }
    }

    /// <summary>A record of the given pieces; no set is looked up.</summary>
    public ItemSetRecord(string? subtype, List<Item> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        this.subtype = subtype;
        this.items = items;
        quantity = items.Count;
    }

    public string? Subtype => subtype;

    public void AddItem(Item item)
    {
        items.Add(item);
        quantity++;
    }

    /// <summary>Removes that very piece; a piece the record does not hold changes nothing.</summary>
    public void RemoveItem(Item item)
    {
        if (items.Remove(item))
        {
            quantity--;
        }
    }

    public ItemSet? GetItemSet() => itemSet;

    public List<Item> GetItems() => items;

    public int GetQuantity() => quantity;

    /// <summary>The bonus for the pieces worn; none without a set or past the set's last bonus.</summary>
    public ItemSetBonus? GetActiveBonus() => itemSet?.GetItemSetBonus(quantity);

    public Stat? GetStat(string? statSubtype) => GetActiveBonus()?.GetStat(statSubtype);

    public List<Stat>? GetActiveStats() => GetActiveBonus()?.GetStats();

    public void QueryStats(IStatQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        var bonus = GetActiveBonus();
        if (bonus != null)
        {
            query.HandleStats(bonus.GetStats());
        }
    }

    public int GetAttributeValue(string? attributeSubtype) => GetActiveBonus()?.GetAttributeValue(attributeSubtype) ?? 0;
}
