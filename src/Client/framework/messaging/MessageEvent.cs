namespace Zorvikar.Client.Framework.Messaging;

/// <summary>An untyped message: the listeners of an event as they were when it was posted, with a source and arguments.</summary>
public sealed class MessageEvent : CoreMessageEvent
{
    private readonly object? source;
    private readonly EventArgs? eventArgs;
    private readonly EventHandler storedEvent;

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
}
