namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    /// <summary>A hero was executed or revived.</summary>
    void InvokeHeroEvent(HeroEventArgs args);

    /// <summary>Units were sheltered, unsheltered or corrected.</summary>
    void InvokeUnitEvent(UnitEventArgs args);

    /// <summary>Decorations of the home city changed.</summary>
    void InvokeVanityStructureEvent(VanityStructureEventArgs args);
}
