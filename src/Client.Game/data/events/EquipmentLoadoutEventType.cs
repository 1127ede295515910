/*
 * Tells listeners of HeroEquipmentLoadoutEventArgs what happened to a hero's saved equipment set.
 */
namespace Zorvikar.Client.Data.Events;

public enum EquipmentLoadoutEventType
{
    Select = 0,
    Save = 1,
    Overwrite = 2,
    Equipped = 3,
}
