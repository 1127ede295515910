using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Events;

/// <summary>A hero entered a structure: a hospital when it died, a prison when it was captured.</summary>
public class HeroStructureEventArgs : EventArgs
{
    public HeroStructureEventArgs(Hero hero, Structure structure, HeroEventType eventType)
    {
        this.hero = hero;
        this.structure = structure;
        this.eventType = eventType;
    }

    public readonly Hero hero;

    public readonly Structure structure;

    public readonly HeroEventType eventType;
}
