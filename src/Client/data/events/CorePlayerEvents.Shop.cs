/*
 * Queues premium shop events with the hub as sender, without checking for a current player.
 */
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

public abstract partial class CorePlayerEvents
{
    public event EventHandler<PremiumShopEventArgs>? PremiumShopEvent;

    public void InvokePremiumShopEvent(PremiumShopEventArgs args) => MessageQueue.InvokeGeneric(ref PremiumShopEvent, this, args);
}
