/*
 * Collects the player's events in one hub, so that code reporting a change needs no reference to
 * those listening for it. A caller builds an event record and passes it to an Invoke method, which
 * puts it in the message queue with the hub as sender. Listeners therefore run after the call has
 * returned and may see model state newer than the record. Most posts here are unconditional, but
 * unit production and research are dropped while there is no current player.
 */
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

/// <summary>The framework's player event hub; the game's hub derives from it. Every event reaches its listeners at the next dispatch.</summary>
public abstract partial class CorePlayerEvents : IPlayerEvents
{
    /// <summary>
    /// C# lets the backing field of an event be passed by ref just inside the class that declares
    /// it, so a derived hub must post through the Invoke methods.
    /// </summary>
    public event EventHandler<VipEventArgs>? VipEvent;

    public event EventHandler<MinigameEventArgs>? MinigameEvent;

    public event EventHandler<ChallengeEventArgs>? ChallengeEvent;

    public event EventHandler<BattlePassEventArgs>? BattlePassEvent;

    public event EventHandler<PurchaseXPEventArgs>? PurchaseXPEvent;

    public event EventHandler<SaleEventArgs>? SaleEvent;

    public event EventHandler<CarrierEventArgs>? CarrierEvent;

    public event EventHandler<InsufficientCostEventArgs>? InsufficientCostEvent;

    public event EventHandler<OverwriteEventArgs>? OverwriteEvent;

    public event EventHandler<TrialEventArgs>? TrialEvent;

    public event EventHandler<PowerEventArgs>? PowerChangedEvent;

    public event EventHandler<NotificationEventArgs>? NotificationEvent;

    public void InvokeVipEvent(VipEventArgs args) => MessageQueue.InvokeGeneric(ref VipEvent, this, args);

    public void InvokeMinigameEvent(MinigameEventArgs args) => MessageQueue.InvokeGeneric(ref MinigameEvent, this, args);

    public void InvokeChallengeEvent(ChallengeEventArgs args) => MessageQueue.InvokeGeneric(ref ChallengeEvent, this, args);

    public void InvokeBattlePassEvent(BattlePassEventArgs args) => MessageQueue.InvokeGeneric(ref BattlePassEvent, this, args);

    public void InvokePurchaseXPEvent(PurchaseXPEventArgs args) => MessageQueue.InvokeGeneric(ref PurchaseXPEvent, this, args);

    public void InvokeSaleEvent(SaleEventArgs args) => MessageQueue.InvokeGeneric(ref SaleEvent, this, args);

    /// <summary>
    /// A MultipleCarrierEventArgs also travels this way; listeners must test for that type to read
    /// its quantity.
    /// </summary>
    public void InvokeCarrierEvent(CarrierEventArgs args) => MessageQueue.InvokeGeneric(ref CarrierEvent, this, args);

    public void InvokeInsufficientCostEvent(InsufficientCostEventArgs args) => MessageQueue.InvokeGeneric(ref InsufficientCostEvent, this, args);

    public void InvokeOverwriteEvent(OverwriteEventArgs args) => MessageQueue.InvokeGeneric(ref OverwriteEvent, this, args);

    public void InvokeTrialEvent(TrialEventArgs args) => MessageQueue.InvokeGeneric(ref TrialEvent, this, args);

    public void InvokePowerChangedEvent(PowerEventArgs args) => MessageQueue.InvokeGeneric(ref PowerChangedEvent, this, args);

    /// <summary>
    /// For a NotificationCategoryReadEventArgs the notification field is null, so listeners must
    /// check it or the event type first.
    /// </summary>
    public void InvokeNotificationEvent(NotificationEventArgs args) => MessageQueue.InvokeGeneric(ref NotificationEvent, this, args);

    public event EventHandler<HeroEventArgs>? HeroEvent;

    public event EventHandler<HeroSkillEventArgs>? HeroSkillEvent;

    public event EventHandler<HeroEquipmentLoadoutEventArgs>? HeroEquipmentLoadoutEvent;

    /// <summary>
    /// Carries no record, so a listener learns just that the energy changed and must read the new
    /// value elsewhere.
    /// </summary>
    public event EventHandler? HeroEnergyChangedEvent;

    public event EventHandler<CounterEventArgs>? CounterEvent;

    public event EventHandler<HeroStructureEventArgs>? HeroStructureEvent;

    public event EventHandler<StructureEventArgs>? StructureEvent;

    public event EventHandler<CityEventArgs>? CityEvent;

    public event EventHandler<CityBuffEventArgs>? CityBuffEvent;

    public event EventHandler<ProductionQueueEventArgs>? UnitProductionEvent;

    public event EventHandler<ResearchEventArgs>? ResearchEvent;

    public void InvokeHeroEvent(HeroEventArgs args) => MessageQueue.InvokeGeneric(ref HeroEvent, this, args);

    public void InvokeHeroSkillEvent(HeroSkillEventArgs args) => MessageQueue.InvokeGeneric(ref HeroSkillEvent, this, args);

    public void InvokeHeroEquipmentLoadoutEvent(HeroEquipmentLoadoutEventArgs args) => MessageQueue.InvokeGeneric(ref HeroEquipmentLoadoutEvent, this, args);

    /// <summary>
    /// The delegate is passed by value here, not by ref, and delegates are immutable, so this post
    /// holds the listeners subscribed at the time of the call; it is null if there are none.
    /// </summary>
    public void InvokeHeroEnergyChangedEvent() => MessageQueue.Invoke(HeroEnergyChangedEvent, this);

    public void InvokeCounterEvent(CounterEventArgs args) => MessageQueue.InvokeGeneric(ref CounterEvent, this, args);

    /// <summary>
    /// The argument type selects this overload: a HeroStructureEventArgs reaches HeroStructureEvent
    /// listeners and not those of HeroEvent.
    /// </summary>
    public void InvokeHeroEvent(HeroStructureEventArgs args) => MessageQueue.InvokeGeneric(ref HeroStructureEvent, this, args);

    public void InvokeStructureEvent(StructureEventArgs args) => MessageQueue.InvokeGeneric(ref StructureEvent, this, args);

    public void InvokeCityEvent(CityEventArgs args) => MessageQueue.InvokeGeneric(ref CityEvent, this, args);

    public void InvokeCityBuffEvent(CityBuffEventArgs args) => MessageQueue.InvokeGeneric(ref CityBuffEvent, this, args);

    public void InvokeUnitProductionEvent(ProductionQueueEventArgs args)
    {
        // The check is made when posting, not at delivery, so a player who leaves in between does
        // not stop an event already queued.
        if (ModelSession.GetCurrentPlayer() != null)
        {
            MessageQueue.InvokeGeneric(ref UnitProductionEvent, this, args);
        }
    }

    public void InvokeResearchEvent(ResearchEventArgs args)
    {
        // Without a current player the event is dropped, not kept for later, so a listener cannot
        // count on hearing of research reported before login.
        if (ModelSession.GetCurrentPlayer() != null)
        {
            MessageQueue.InvokeGeneric(ref ResearchEvent, this, args);
        }
    }
}
