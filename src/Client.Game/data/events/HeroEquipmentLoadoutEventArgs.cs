using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Rules.Loadouts;

namespace Zorvikar.Client.Data.Events;

/// <summary>A hero's saved equipment set chosen, saved, overwritten or put on; one of the two references stays empty.</summary>
public class HeroEquipmentLoadoutEventArgs : EventArgs
{
    public HeroEquipmentLoadoutEventArgs(Hero hero, EquipmentLoadoutEventType eventType)
    {
        this.hero = hero;
        EventType = eventType;
    }

    public HeroEquipmentLoadoutEventArgs(EquipmentLoadoutEventType eventType, EquipmentLoadout equipmentLoadout)
    {
        EventType = eventType;
        this.equipmentLoadout = equipmentLoadout;
    }

    public EquipmentLoadoutEventType EventType { get; }

    public readonly Hero? hero;

    public readonly EquipmentLoadout? equipmentLoadout;
}
