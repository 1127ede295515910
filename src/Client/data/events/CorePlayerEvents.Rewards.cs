/*
 * Queues reward, news and pledge events, each on its own event, so a listener subscribes just to
 * the kind it needs. The sender is the hub, and no current player is required.
 */
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

public abstract partial class CorePlayerEvents
{
    public event EventHandler<PlayerRewardEventArgs>? PlayerRewardEvent;

    public event EventHandler<NewsEventArgs>? NewsEvent;

    public event EventHandler<PledgeEventArgs>? PledgeEvent;

    public void InvokePlayerRewardEvent(PlayerRewardEventArgs args) => MessageQueue.InvokeGeneric(ref PlayerRewardEvent, this, args);

    public void InvokeNewsEvent(NewsEventArgs args) => MessageQueue.InvokeGeneric(ref NewsEvent, this, args);

    public void InvokePledgeEvent(PledgeEventArgs args) => MessageQueue.InvokeGeneric(ref PledgeEvent, this, args);
}
