/*
 * Decides which item HeroEquipEventArgs returns as the piece before or after a change; for
 * Dismantle both lookups return null.
 */
namespace Zorvikar.Client.Data.Events;

public enum HeroEquipEventType
{
    Equip = 0,
    Unequip = 1,
    Upgrade = 2,
    UpgradeEquipped = 3,
    Dismantle = 4,
}
