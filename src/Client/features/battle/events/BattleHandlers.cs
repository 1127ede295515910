namespace Zorvikar.Client.Features.Battle.Events;

/// <summary>
/// The handlers of one battle notice, in the order they were added, as an event's delegate would hold them: a raise
/// reaches the handlers there were when it began, and a handler added or removed during a raise counts from the next.
/// Unlike a delegate, which is made anew at each addition and removal, the list keeps its array: spots and overlays
/// listen and stop listening every wave.
/// </summary>
internal sealed class BattleHandlers<TArgs>
{
    private EventHandler<TArgs>[] handlers = [];
    private int count;

    // Raises under way, each walking the array as it was when it began: a change meanwhile goes to a copy.
    private int raising;

    public void Add(EventHandler<TArgs>? handler)
    {
        if (handler is null)
        {
            return;
        }

        if (raising > 0 || count == handlers.Length)
        {
            var grown = new EventHandler<TArgs>[Math.Max(4, count == handlers.Length ? count * 2 : handlers.Length)];
            Array.Copy(handlers, grown, count);
            handlers = grown;
        }

        handlers[count++] = handler;
    }

    /// <summary>Removes the last addition of <paramref name="handler"/>, as removing it from a delegate does.</summary>
    public void Remove(EventHandler<TArgs>? handler)
    {
        if (handler is null || count == 0)
        {
            return;
        }

        int at = Array.LastIndexOf(handlers, handler, count - 1, count);
        if (at < 0)
        {
            return;
        }

        if (raising > 0)
        {
            var copy = new EventHandler<TArgs>[handlers.Length];
            Array.Copy(handlers, copy, count);
            handlers = copy;
        }

        Array.Copy(handlers, at + 1, handlers, at, count - at - 1);
        handlers[--count] = null!;
    }

    public bool IsEmpty => count == 0;

    public void Raise(object sender, TArgs args)
    {
        EventHandler<TArgs>[] walked = handlers;
        int walkedCount = count;
        raising++;
        try
        {
            for (int i = 0; i < walkedCount; i++)
            {
                walked[i](sender, args);
            }
        }
        finally
        {
            raising--;
        }
    }
}
