using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>The gear the hero wears, by slot, and the record of worn pieces of each set.</summary>
public partial class Hero
{
    public List<Item> GetEquipped() => equipped;

    public List<Slot> GetSlots() => slots;

    public void EquipItem(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        equipped.Add(item);
        if (item.ItemSet != null)
        {
            AddItemSetRecord(item);
        }
    }

    /// <summary>Takes off that very item.</summary>
    public void UnequipItem(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        equipped.Remove(item);
        if (item.ItemSet != null)
        {
            RemoveItemSetRecord(item);
        }
    }

    /// <summary>The first worn item for that slot; items without a slot fit none.</summary>
    public Item? GetEquippedItem(Slot? slot) => slot == null ? null : equipped.Find(item => IsForSlot(item, slot.Subtype));

    public Slot? GetEquipSlot(string? slotSubtype) => slots.Get(slotSubtype);

    public int GetEquipCount(Slot? slot) => slot == null ? 0 : equipped.Count(item => IsForSlot(item, slot.Subtype));

    public bool HasEquipped(string? itemSubtype) => equipped.Get(itemSubtype) != null;

    public bool HasEquipped(string? itemSubtype, int itemLevel) =>
        equipped.Exists(item => item.Level == itemLevel && string.Equals(item.Subtype, itemSubtype, StringComparison.Ordinal));

    /// <summary>True when some pair of the two lists is not worn.</summary>
    public bool IsMissingItem(IReadOnlyList<string> itemSubtypes, IReadOnlyList<int> itemLevels)
    {
        ArgumentNullException.ThrowIfNull(itemSubtypes);
        ArgumentNullException.ThrowIfNull(itemLevels);
        for (var i = 0; i < itemSubtypes.Count; i++)
        {
            if (!HasEquipped(itemSubtypes[i], itemLevels[i]))
            {
                return true;
            }
        }

        return false;
    }

    public List<ItemSetRecord> GetItemSetRecords() => itemSetRecords;

    public ItemSetRecord? GetRecord(string? setSubtype) =>
        itemSetRecords.Find(record => string.Equals(record.Subtype, setSubtype, StringComparison.Ordinal));

    /// <summary>Counts a worn piece on the record of its set, making the record for the first piece.</summary>
    public void AddItemSetRecord(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var setSubtype = item.ItemSet?.GetSubtype();
        var record = GetRecord(setSubtype);
        if (record != null)
        {
            record.AddItem(item);
        }
        else
        {
            itemSetRecords.Add(new ItemSetRecord(setSubtype, item));
        }
    }

    /// <summary>Takes a piece off its set's record; a record left with no piece goes.</summary>
    public void RemoveItemSetRecord(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var record = GetRecord(item.ItemSet?.GetSubtype());
        if (record == null)
        {
            return;
        }

        record.RemoveItem(item);
        if (record.GetQuantity() <= 0)
        {
            itemSetRecords.Remove(record);
        }
    }

    /// <summary>Builds the records from the worn items, in the order they are worn.</summary>
    public void CacheItemSetRecords()
    {
        itemSetRecords.Clear();
        foreach (var item in equipped)
        {
            if (item.ItemSet != null)
            {
                AddItemSetRecord(item);
            }
        }
    }

    private static bool IsForSlot(Item item, string? slotSubtype) =>
        item.Slot != null && string.Equals(item.Slot.Subtype, slotSubtype, StringComparison.Ordinal);
}
