using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Events;

/// <summary>A piece of gear changed on a hero: the inventory item and the worn item it became, or the old and the upgraded piece.</summary>
public class HeroEquipEventArgs : EventArgs
{
    public HeroEquipEventArgs(Hero? hero, Item? inventoryItem, Item? equippedItem, HeroEquipEventType eventType)
    {
        Hero = hero;
        InventoryItem = inventoryItem;
        EquippedItem = equippedItem;
        EventType = eventType;
    }

    /// <summary>An upgrade of a piece, worn or in the inventory.</summary>
    public HeroEquipEventArgs(Item? oldItem, Item? upgradedItem)
        : this(null, oldItem, upgradedItem, HeroEquipEventType.Upgrade)
    {
    }

    public Hero? Hero { get; }

    public Item? InventoryItem { get; }

    public Item? EquippedItem { get; }

    public HeroEquipEventType EventType { get; }
}
