/*
 * Holds the hub's events on heroes, city, shops and progress, with the instance raise of each. A
 * raise goes through PostFromPlayer, PostFrom or PostPlainFromPlayer, which drop it without a
 * current player and otherwise queue a delivery to the listeners of that moment. Someone who
 * subscribes after the raise does not hear it; someone who leaves before the dispatch still does,
 * unless the target was destroyed. The helpers differ in the sender, so a listener must know which
 * one its event uses.
 */
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>The framework's player event hub; the game's hub derives from it. Every event reaches its listeners at the next dispatch.</summary>
public abstract partial class CorePlayerEvents : IPlayerEvents
{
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

    /// <summary>
    /// The field goes by reference so that Post can take one volatile read of it; the raise never
    /// changes the list.
    /// </summary>
    public void InvokeVipEvent(VipEventArgs args) => PostFromPlayer(ref VipEvent, args);

    public void InvokeMinigameEvent(MinigameEventArgs args) => PostFromPlayer(ref MinigameEvent, args);

    public void InvokeChallengeEvent(ChallengeEventArgs args) => PostFromPlayer(ref ChallengeEvent, args);

    public void InvokeBattlePassEvent(BattlePassEventArgs args) => PostFromPlayer(ref BattlePassEvent, args);

    public void InvokePurchaseXPEvent(PurchaseXPEventArgs args) => PostFromPlayer(ref PurchaseXPEvent, args);

    /// <summary>
    /// The argument args.sale is read before PostFrom checks for a player, so args must not be null
    /// even when no player is logged in.
    /// </summary>
    public void InvokeSaleEvent(SaleEventArgs args) => PostFrom(ref SaleEvent, args.sale, args);

    public void InvokeCarrierEvent(CarrierEventArgs args) => PostFromPlayer(ref CarrierEvent, args);

    public void InvokeInsufficientCostEvent(InsufficientCostEventArgs args) => PostFrom(ref InsufficientCostEvent, args.cost, args);

    public void InvokeOverwriteEvent(OverwriteEventArgs args) => PostFromPlayer(ref OverwriteEvent, args);

    public void InvokeTrialEvent(TrialEventArgs args) => PostFrom(ref TrialEvent, args.trial, args);

    public void InvokePowerChangedEvent(PowerEventArgs args) => PostFromPlayer(ref PowerChangedEvent, args);

    // Sent by the notification it is about, whichever record carries it (the services raise the plain record
    // with its notification); a whole category read has none.
    public void InvokeNotificationEvent(NotificationEventArgs args) => PostFrom(ref NotificationEvent, args.notification, args);

    public event EventHandler<HeroEventArgs>? HeroEvent;

    public event EventHandler<HeroSkillEventArgs>? HeroSkillEvent;

    public event EventHandler<HeroEquipmentLoadoutEventArgs>? HeroEquipmentLoadoutEvent;

    /// <summary>
    /// A plain event without a record, so its raise takes the PostPlainFromPlayer path.
    /// </summary>
    public event EventHandler? HeroEnergyChangedEvent;

    public event EventHandler<CounterEventArgs>? CounterEvent;

    public event EventHandler<HeroStructureEventArgs>? HeroStructureEvent;

    public event EventHandler<StructureEventArgs>? StructureEvent;

    public event EventHandler<CityEventArgs>? CityEvent;

    public event EventHandler<CityBuffEventArgs>? CityBuffEvent;

    public event EventHandler<ProductionQueueEventArgs>? UnitProductionEvent;

    public event EventHandler<ResearchEventArgs>? ResearchEvent;

    public void InvokeHeroEvent(HeroEventArgs args) => PostFromPlayer(ref HeroEvent, args);

    public void InvokeHeroSkillEvent(HeroSkillEventArgs args) => PostFromPlayer(ref HeroSkillEvent, args);

    public void InvokeHeroEquipmentLoadoutEvent(HeroEquipmentLoadoutEventArgs args) => PostFromPlayer(ref HeroEquipmentLoadoutEvent, args);

    public void InvokeHeroEnergyChangedEvent() => PostPlainFromPlayer(HeroEnergyChangedEvent);

    public void InvokeCounterEvent(CounterEventArgs args) => PostFrom(ref CounterEvent, args.counter, args);

    /// <summary>
    /// Shares its name with the HeroEventArgs raise but feeds HeroStructureEvent, so listeners of
    /// one do not hear the other.
    /// </summary>
    public void InvokeHeroEvent(HeroStructureEventArgs args) => PostFromPlayer(ref HeroStructureEvent, args);

    public void InvokeStructureEvent(StructureEventArgs args) => PostFromPlayer(ref StructureEvent, args);

    public void InvokeCityEvent(CityEventArgs args) => PostFromPlayer(ref CityEvent, args);

    /// <summary>
    /// HomeCityOrPlayer runs before the player check in PostFrom. Without a player it returns null,
    /// and PostFrom then drops the raise, so listeners do not see that null.
    /// </summary>
    public void InvokeCityBuffEvent(CityBuffEventArgs args) => PostFrom(ref CityBuffEvent, HomeCityOrPlayer(), args);

    public void InvokeUnitProductionEvent(ProductionQueueEventArgs args) => PostFrom(ref UnitProductionEvent, args.queue, args);

    public void InvokeResearchEvent(ResearchEventArgs args) => PostFromPlayer(ref ResearchEvent, args);

    // The city buff's sender is the home city; a player without one still hears of the change.
    private static object? HomeCityOrPlayer()
    {
        // Read once, so that the type test and the fallback below work on the same player.
        var player = ModelSession.GetCurrentPlayer();
        // A Player with a home city gives that city; a Player whose GetHomeCity is null, or a
        // current player of another type, gives the player itself. Listeners must accept both
        // kinds of sender.
        return player is Player full && full.GetHomeCity() is { } home ? home : player;
    }
}
