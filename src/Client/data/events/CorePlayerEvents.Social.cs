/*
 * Queues block and unblock changes on one event; listeners tell them apart by Type.
 */
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

public abstract partial class CorePlayerEvents
{
    public event EventHandler<PlayerBlockEventArgs>? BlockEvent;

    public void InvokeBlockEvent(PlayerBlockEventArgs args) => MessageQueue.InvokeGeneric(ref BlockEvent, this, args);
}
