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
}
