namespace Zorvikar.Client.Data.Events;

// Heroes outside a structure, units outside production and the city's decorations.
public partial interface IPlayerEvents
{
    /// <summary>A hero was executed or revived.</summary>
    void InvokeHeroEvent(HeroEventArgs args);

    void InvokeUnitEvent(UnitEventArgs args);

    void InvokeVanityStructureEvent(VanityStructureEventArgs args);
}
