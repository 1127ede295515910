using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

/// <summary>The framework's player event hub; the game's hub derives from it. Every event reaches its listeners at the next dispatch.</summary>
public abstract class CorePlayerEvents : IPlayerEvents
{
    public event EventHandler<HeroLevelUpEventArgs>? HeroEvent;

    public event EventHandler<HeroSkillEventArgs>? HeroSkillEvent;

    public event EventHandler? HeroEnergyChangedEvent;

    public event EventHandler<CounterEventArgs>? CounterEvent;

    public event EventHandler<HeroStructureEventArgs>? HeroStructureEvent;

    public event EventHandler<StructureEventArgs>? StructureEvent;

    public event EventHandler<CityEventArgs>? CityEvent;

    public event EventHandler<CityBuffEventArgs>? CityBuffEvent;

    public event EventHandler<ProductionQueueEventArgs>? UnitProductionEvent;

    public event EventHandler<ResearchEventArgs>? ResearchEvent;

    public void InvokeHeroEvent(HeroLevelUpEventArgs args) => MessageQueue.InvokeGeneric(ref HeroEvent, this, args);

    public void InvokeHeroSkillEvent(HeroSkillEventArgs args) => MessageQueue.InvokeGeneric(ref HeroSkillEvent, this, args);

    public void InvokeHeroEnergyChangedEvent() => MessageQueue.Invoke(HeroEnergyChangedEvent, this);

    public void InvokeCounterEvent(CounterEventArgs args) => MessageQueue.InvokeGeneric(ref CounterEvent, this, args);

    public void InvokeHeroEvent(HeroStructureEventArgs args) => MessageQueue.InvokeGeneric(ref HeroStructureEvent, this, args);

    public void InvokeStructureEvent(StructureEventArgs args) => MessageQueue.InvokeGeneric(ref StructureEvent, this, args);

    public void InvokeCityEvent(CityEventArgs args) => MessageQueue.InvokeGeneric(ref CityEvent, this, args);

    public void InvokeCityBuffEvent(CityBuffEventArgs args) => MessageQueue.InvokeGeneric(ref CityBuffEvent, this, args);

    public void InvokeUnitProductionEvent(ProductionQueueEventArgs args)
    {
        if (ModelSession.GetCurrentPlayer() != null)
        {
            MessageQueue.InvokeGeneric(ref UnitProductionEvent, this, args);
        }
    }

    public void InvokeResearchEvent(ResearchEventArgs args)
    {
        if (ModelSession.GetCurrentPlayer() != null)
        {
            MessageQueue.InvokeGeneric(ref ResearchEvent, this, args);
        }
    }
}
