namespace Zorvikar.Client.Framework.Messaging;

/// <summary>An untyped message: the listeners of an event as they were when it was posted, with a source and arguments.</summary>
public sealed class MessageEvent : CoreMessageEvent
{
    private static readonly MessagePool<MessageEvent> pool = new();

    private object? source;
    private EventArgs? eventArgs;
    private EventHandler? storedEvent;
    private bool pooled;

    public MessageEvent(EventHandler storedEvent, object? source, EventArgs? eventArgs)
    {
        ArgumentNullException.ThrowIfNull(storedEvent);
        this.storedEvent = storedEvent;
        this.source = source;
        this.eventArgs = eventArgs;
    }

    public override void Dispatch()
    {
        foreach (EventHandler listener in Delegate.EnumerateInvocationList(storedEvent))
        {
            if (!MessageQueue.IsTargetDestroyed(listener.Target))
            {
                listener(source, eventArgs!);
            }
        }
    }

    /// <summary>A message for one post, taken from the pool when one is spare; the queue recycles it after its dispatch.</summary>
    internal static MessageEvent Rent(EventHandler storedEvent, object? source, EventArgs? eventArgs)
    {
        MessageEvent? message = pool.Take();
        if (message is null)
        {
            return new MessageEvent(storedEvent, source, eventArgs) { pooled = true };
        }

        message.storedEvent = storedEvent;
        message.source = source;
        message.eventArgs = eventArgs;
        return message;
    }

    // The references go with the dispatch, so a spare message keeps no listener, source or arguments alive.
    internal override void Recycle()
    {
        if (!pooled)
        {
            return;
        }

        storedEvent = null;
        source = null;
        eventArgs = null;
        pool.Return(this);
    }
}
