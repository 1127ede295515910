/*
 * Keeps the items the city wears, moving one piece between the equipped list and the current
 * player's inventory. An equip also records the server time, which ReEquipItem compares and sets.
 * The skin getters look up the item in the city skin slot.
 */
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Cities;

public partial class City
{
    public const string CitySkinSlot = "city_skin";

    public void EquipItem(Item item)
    {
        lastItemEquipTime = TimerManager.GetServerTimeSeconds();
        // Does not look at what is already worn, so a swap needs UnequipItem first: with two items
        // in the list that method refuses to act.
        OwnEquipped.Add(item);
        TakeFromInventory(item);
    }

    /// <summary>Puts back the item that an equip the server refused had replaced, unless a later equip happened since.</summary>
    public void ReEquipItem(Item item, long previousLastEquipTime)
    {
        if (lastItemEquipTime < previousLastEquipTime)
        {
            return;
        }

        lastItemEquipTime = previousLastEquipTime;
        OwnEquipped.Add(item);
        TakeFromInventory(item);
    }

    public void UnequipItem()
    {
        if (OwnEquipped.Count == 0)
        {
            return;
        }

        // With several items it is unclear which one to put back, so nothing changes.
        if (OwnEquipped.Count > 1)
        {
            FrameworkLogger.Error("More than 1 item in list of equipped city items");
            return;
        }

        var item = OwnEquipped[0];
        ModelSession.GetCurrentPlayer()?.Inventory.AddItem(item.Subtype, 1, item.Level, true);
        OwnEquipped.RemoveAt(0);
    }

    /// <summary>
    /// An item without a slot never matches; an empty slot gives null.
    /// </summary>
    public Item? GetEquippedItem(string? slotSubtype) =>
        OwnEquipped.Find(item => item.Slot != null && string.Equals(item.Slot.Subtype, slotSubtype, StringComparison.Ordinal));

    /// <summary>
    /// A read-only view of the live list, so later equips show through it.
    /// </summary>
    public IReadOnlyList<Item> GetEquippedItems() => OwnEquipped.AsReadOnly();

    /// <summary>The equipped items, read without a wrapper on the minute tick.</summary>
    public IReadOnlyList<Item> EquippedItems => OwnEquipped;

    public Item? GetCurrentFortressSkin() => GetEquippedItem(CitySkinSlot);

    public string? GetCurrentFortressSkinSubtype() => GetCurrentFortressSkin()?.Subtype;

    /// <summary>
    /// Takes exactly one piece, of the item's own level.
    /// </summary>
    private static void TakeFromInventory(Item item) =>
        ModelSession.GetCurrentPlayer()?.Inventory.TakeItem(item.Subtype, 1, ActionType.EquipItem, ActionLocation.Default, null, item.Level);
}
