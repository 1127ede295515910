/*
 * Queues item uses, boosts and player updates for the listeners subscribed at the moment of the
 * raise, with the current player as sender; without a current player the raise is dropped.
 */
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

// Item uses, the speed-ups they bring, and other players the server sent.
public abstract partial class CorePlayerEvents
{
    public event EventHandler<ItemEventArgs>? ItemEvent;

    public event EventHandler<BoostEventArgs>? BoostEvent;

    public event EventHandler<PlayerUpdateEventArgs>? PlayerUpdateEvent;

    public void InvokeItemEvent(ItemEventArgs args) => PostFromPlayer(ref ItemEvent, args);

    public void InvokeBoostEvent(BoostEventArgs args) => PostFromPlayer(ref BoostEvent, args);

    public void InvokePlayerUpdateEvent(PlayerUpdateEventArgs args) => PostFromPlayer(ref PlayerUpdateEvent, args);
}
