namespace Zorvikar.Client.Data.Events;

// Hero progress, objectives, and the rewards and shops that refresh over time.
public partial interface IPlayerEvents
{
    /// <summary>A hero's experience changed. Posted only while a current player exists, as are the others here.</summary>
    void InvokeHeroXpChangedEvent();

    void InvokeObjectiveEvent(ObjectiveEventArgs args);

    void InvokePeriodicRewardEvent(PeriodicRewardEventArgs args);

    void InvokePurchasableRewardEvent(PurchasableRewardEventArgs args);

    void InvokeSupplyShopEvent(SupplyShopEventArgs args);
}
