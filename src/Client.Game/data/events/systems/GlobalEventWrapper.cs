/*
 * Puts a gate between an event and its handler, in an untyped and a typed form that work alike.
 * Set subscribes Handle, which drops the event if the owner is destroyed, delivers it if the owner
 * is ready, and queues it otherwise. The owner's side calls HandleQueuedEvents later to send the
 * held events through the same gate.
 */
namespace Zorvikar.Client.Data.Events.Systems;

/// <summary>Wraps an event without typed arguments.</summary>
public sealed class GlobalEventWrapper(GlobalEventOwner owner, EventHook add, EventHook remove, EventHandler? handler)
    : CoreGlobalEventWrapper
{
    /// <summary>
    /// Null until an event is held, and again after a replay that holds none back; QueuedCount
    /// reads null as zero.
    /// </summary>
    private List<QueuedEventArgs>? queuedEventArgs;

    public int QueuedCount => queuedEventArgs?.Count ?? 0;

    public override void Set() => add(Handle);

    /// <summary>
    /// Matches the subscription made by Set, since delegates to the same method on the same
    /// instance are equal. Events already queued stay queued.
    /// </summary>
    public override void Unset() => remove(Handle);

    public void Handle(object? sender, EventArgs e)
    {
        if (owner.IsDestroyed())
        {
            return;
        }

        if (owner.CanImmediatelyHandleEvents())
        {
            handler?.Invoke(sender, e);
            return;
        }

        (queuedEventArgs ??= []).Add(new QueuedEventArgs(sender, e));
    }

    /// <summary>
    /// Replays through Handle rather than the handler, so the owner is asked again for each event:
    /// if it is destroyed midway the rest are dropped, and if it is not ready they are queued anew.
    /// </summary>
    public override void HandleQueuedEvents() => Replay(ref queuedEventArgs, pair => Handle(pair.Sender, pair.E));
}

/// <summary>Wraps an event with arguments of type <typeparamref name="T"/>.</summary>
public sealed class GlobalEventWrapper<T>(GlobalEventOwner owner, EventHook<T> add, EventHook<T> remove, EventHandler<T>? handler)
    : CoreGlobalEventWrapper
{
    private List<QueuedEventArgs<T>>? queuedEventArgs;

    public int QueuedCount => queuedEventArgs?.Count ?? 0;

    public override void Set() => add(Handle);

    public override void Unset() => remove(Handle);

    public void Handle(object? sender, T e)
    {
        if (owner.IsDestroyed())
        {
            return;
        }

        if (owner.CanImmediatelyHandleEvents())
        {
            handler?.Invoke(sender, e);
            return;
        }

        (queuedEventArgs ??= []).Add(new QueuedEventArgs<T>(sender, e));
    }

    /// <summary>
    /// With events 1, 2 and 3 held and an owner that stops being ready after 1, events 2 and 3 form
    /// the new queue in that order.
    /// </summary>
    public override void HandleQueuedEvents() => Replay(ref queuedEventArgs, pair => Handle(pair.Sender, pair.E));
}
