using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

/// <summary>The framework's player event hub; the game's hub derives from it. Every event reaches its listeners at the next dispatch.</summary>
public abstract class CorePlayerEvents : IPlayerEvents
{
    public event EventHandler<HeroLevelUpEventArgs>? HeroEvent;

    public event EventHandler<HeroSkillEventArgs>? HeroSkillEvent;

    public event EventHandler? HeroEnergyChangedEvent;

    public event EventHandler<CounterEventArgs>? CounterEvent;

    public void InvokeHeroEvent(HeroLevelUpEventArgs args) => MessageQueue.InvokeGeneric(ref HeroEvent, this, args);

    public void InvokeHeroSkillEvent(HeroSkillEventArgs args) => MessageQueue.InvokeGeneric(ref HeroSkillEvent, this, args);

    public void InvokeHeroEnergyChangedEvent() => MessageQueue.Invoke(HeroEnergyChangedEvent, this);

    public void InvokeCounterEvent(CounterEventArgs args) => MessageQueue.InvokeGeneric(ref CounterEvent, this, args);
}
