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

    /// <summary>An upgrade of a piece the hero wears.</summary>
    public HeroEquipEventArgs(Hero? hero, Item? oldItem, Item? newItem)
        : this(hero, oldItem, newItem, HeroEquipEventType.UpgradeEquipped)
    {
    }

    public Hero? Hero { get; }

    public Item? InventoryItem { get; }

    public Item? EquippedItem { get; }

    public HeroEquipEventType EventType { get; }

    /// <summary>The piece before the change: the inventory item put on, the worn item taken off, or the piece before its upgrade.</summary>
    public Item? GetPreUpgradedItem() => EventType switch
    {
        HeroEquipEventType.Equip or HeroEquipEventType.Upgrade or HeroEquipEventType.UpgradeEquipped => InventoryItem,
        HeroEquipEventType.Unequip => EquippedItem,
        _ => null,
    };

    /// <summary>The piece after the change: the item now worn, the item back in the inventory, or the upgraded piece.</summary>
    public Item? GetNewlyUpgradedItem() => EventType switch
    {
        HeroEquipEventType.Equip or HeroEquipEventType.Upgrade or HeroEquipEventType.UpgradeEquipped => EquippedItem,
        HeroEquipEventType.Unequip => InventoryItem,
        _ => null,
    };
}
