namespace Zorvikar.Client.Data.Events;

/// <summary>
/// The session's player event hub, as the session holds it. Each call hands the event to the hub, which
/// delivers it to its listeners through the main-thread message queue.
/// </summary>
public partial interface IPlayerEvents
{
    void InvokeVipEvent(VipEventArgs args);

    void InvokeMinigameEvent(MinigameEventArgs args);

    void InvokeChallengeEvent(ChallengeEventArgs args);

    void InvokeBattlePassEvent(BattlePassEventArgs args);

    void InvokePurchaseXPEvent(PurchaseXPEventArgs args);

    void InvokeSaleEvent(SaleEventArgs args);

    void InvokeCarrierEvent(CarrierEventArgs args);

    void InvokeInsufficientCostEvent(InsufficientCostEventArgs args);

    void InvokeOverwriteEvent(OverwriteEventArgs args);

    void InvokeTrialEvent(TrialEventArgs args);

    void InvokePowerChangedEvent(PowerEventArgs args);

    void InvokeNotificationEvent(NotificationEventArgs args);

    void InvokeHeroEvent(HeroEventArgs args);

    void InvokeHeroSkillEvent(HeroSkillEventArgs args);

    void InvokeHeroEquipmentLoadoutEvent(HeroEquipmentLoadoutEventArgs args);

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
