namespace Zorvikar.Client.Data.Events;

/// <summary>
/// The session's player event hub, as the session holds it. Each call hands the event to the hub, which
/// delivers it to its listeners through the main-thread message queue.
/// </summary>
public interface IPlayerEvents
{
    void InvokeHeroEvent(HeroLevelUpEventArgs args);

    void InvokeHeroSkillEvent(HeroSkillEventArgs args);

    void InvokeHeroEnergyChangedEvent();

    void InvokeCounterEvent(CounterEventArgs args);

    void InvokeHeroEvent(HeroStructureEventArgs args);

    void InvokeStructureEvent(StructureEventArgs args);

    void InvokeCityEvent(CityEventArgs args);

    void InvokeCityBuffEvent(CityBuffEventArgs args);

    /// <summary>Posted only while a current player exists; dropped otherwise.</summary>
    void InvokeUnitProductionEvent(ProductionQueueEventArgs args);

    /// <summary>Posted only while a current player exists; dropped otherwise.</summary>
    void InvokeResearchEvent(ResearchEventArgs args);
}
