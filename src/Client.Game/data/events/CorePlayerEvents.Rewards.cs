/*
 * Queues player reward, news and pledge changes through PostFromPlayer: the sender is the current
 * player, and a raise without a player or without listeners leaves nothing in the queue.
 */
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

public abstract partial class CorePlayerEvents
{
    public event EventHandler<PlayerRewardEventArgs>? PlayerRewardEvent;

    public event EventHandler<NewsEventArgs>? NewsEvent;

    public event EventHandler<PledgeEventArgs>? PledgeEvent;

    public void InvokePlayerRewardEvent(PlayerRewardEventArgs args) => PostFromPlayer(ref PlayerRewardEvent, args);

    public void InvokeNewsEvent(NewsEventArgs args) => PostFromPlayer(ref NewsEvent, args);

    public void InvokePledgeEvent(PledgeEventArgs args) => PostFromPlayer(ref PledgeEvent, args);
}
