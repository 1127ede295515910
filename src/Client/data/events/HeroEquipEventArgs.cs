/*
 * Describes a gear change as an item before and an item after, whatever the kind of change. Each
 * constructor sets the event type and maps its arguments to that pair.
 */
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Events;

/// <summary>A hero's equipment changed: the item before and the item after.</summary>
public class HeroEquipEventArgs : EventArgs
{
    public readonly Hero? hero;
    public readonly Item? oldItem;
    public readonly Item? newItem;

    public HeroEquipEventArgs(Hero? hero, Item? inventoryItem, Item? equippedItem, HeroEquipEventType eventType)
    {
        this.hero = hero;
        EventType = eventType;
        // With inventory item A and equipped item B, Equip gives old A and new B, while Unequip
        // gives old B and new A. Another type passed here leaves both items null.
        switch (eventType)
        {
            case HeroEquipEventType.Equip:
                oldItem = inventoryItem;
                newItem = equippedItem;
                break;
            case HeroEquipEventType.Unequip:
                oldItem = equippedItem;
                newItem = inventoryItem;
                break;
        }
    }

    /// <summary>
    /// Used for an upgrade with no hero involved: hero stays null, so listeners must check it.
    /// </summary>
    public HeroEquipEventArgs(Item? item, Item? upgradedItem)
    {
        EventType = HeroEquipEventType.Upgrade;
        oldItem = item;
        newItem = upgradedItem;
    }

    public HeroEquipEventArgs(Hero? hero, Item? oldItem, Item? newItem)
    {
        this.hero = hero;
        EventType = HeroEquipEventType.UpgradeEquipped;
        this.oldItem = oldItem;
        this.newItem = newItem;
    }

    public enum HeroEquipEventType
    {
        Equip,
        Unequip,
        Upgrade,
        UpgradeEquipped,
        Dismantle,
    }

    public HeroEquipEventType EventType { get; }

    public Item? GetPreUpgradedItem() => oldItem;

    public Item? GetNewlyUpgradedItem() => newItem;
}
