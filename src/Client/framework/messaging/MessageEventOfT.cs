/*
 * Holds a typed event's listeners with the source and arguments they will receive, until Dispatch
 * calls them in subscription order. Delegates are immutable, so a handler added to or removed from
 * the event after construction does not change this list.
 */
namespace Zorvikar.Client.Framework.Messaging;

/// <summary>A typed message: the listener list of a typed event taken when the message is built.</summary>
public sealed class MessageEvent<T> : CoreMessageEvent
{
    private readonly object? source;
    private readonly T eventArgs;
    private readonly EventHandler<T> delegateList;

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
            // Tested just before each call, so a listener whose target an earlier one destroyed is
            // skipped too.
            if (!MessageQueue.IsTargetDestroyed(listener.Target))
            {
                listener(source, eventArgs);
            }
        }
    }
}
