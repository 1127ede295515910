/*
 * Queues progress and shop changes while there is a current player. Objectives and purchasable
 * rewards are sent by the object they concern, the others by the player.
 */
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

public abstract partial class CorePlayerEvents
{
    public event EventHandler? HeroXpChangedEvent;

    public event EventHandler<ObjectiveEventArgs>? ObjectiveEvent;

    public event EventHandler<PeriodicRewardEventArgs>? PeriodicRewardEvent;

    public event EventHandler<PurchasableRewardEventArgs>? PurchasableRewardEvent;

    public event EventHandler<SupplyShopEventArgs>? SupplyShopEvent;

    public void InvokeHeroXpChangedEvent()
    {
        // Passes the listener list itself, not a reference to the field; with no listeners it is
        // null and nothing is queued.
        PostPlainFromPlayer(HeroXpChangedEvent);
    }

    public void InvokeObjectiveEvent(ObjectiveEventArgs args) => PostFrom(ref ObjectiveEvent, args.Objective, args);

    public void InvokePeriodicRewardEvent(PeriodicRewardEventArgs args) => PostFromPlayer(ref PeriodicRewardEvent, args);

    public void InvokePurchasableRewardEvent(PurchasableRewardEventArgs args) => PostFrom(ref PurchasableRewardEvent, args.PurchasableReward, args);

    public void InvokeSupplyShopEvent(SupplyShopEventArgs args) => PostFromPlayer(ref SupplyShopEvent, args);
}
