namespace Zorvikar.Client.Framework.Messaging;

/// <summary>A typed message: the listener list of a typed event taken when the message is built.</summary>
public sealed class MessageEvent<T> : CoreMessageEvent
{
    private static readonly MessagePool<MessageEvent<T>> pool = new();

    private object? source;
    private T eventArgs;
    private EventHandler<T>? delegateList;
    private bool pooled;

    public MessageEvent(EventHandler<T> delegateList, object? source, T eventArgs)
    {
        ArgumentNullException.ThrowIfNull(delegateList);
        this.delegateList = delegateList;
        this.source = source;
        this.eventArgs = eventArgs;
    }

    public override void Dispatch()
    {
        foreach (EventHandler<T> listener in Delegate.EnumerateInvocationList(delegateList))
        {
            if (!MessageQueue.IsTargetDestroyed(listener.Target))
            {
                listener(source, eventArgs);
            }
        }
    }

    /// <summary>A message for one post, taken from the pool when one is spare; the queue recycles it after its dispatch.</summary>
    internal static MessageEvent<T> Rent(EventHandler<T> delegateList, object? source, T eventArgs)
    {
        MessageEvent<T>? message = pool.Take();
        if (message is null)
        {
            return new MessageEvent<T>(delegateList, source, eventArgs) { pooled = true };
        }

        message.delegateList = delegateList;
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

        delegateList = null;
        source = null;
        eventArgs = default!;
        pool.Return(this);
    }
}
