namespace Zorvikar.Engine.Ui.Events;

/// <summary>
/// A list of listeners raised together (a button's click). Removing a listener removes every registration of it, so
/// "remove, then add" leaves it registered once. A listener that throws is logged and the others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];
    private Action[]? snapshot;

    public int ListenerCount => listeners.Count;

    /// <summary>The listeners in the order they were added (a lint tells two buttons' actions apart by them).</summary>
    public IReadOnlyList<Action> Listeners => listeners;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        snapshot = null;
    }

    public void RemoveListener(Action listener)
    {
        // Backwards in place: a removal made at every disable costs nothing on the heap.
        for (int i = listeners.Count - 1; i >= 0; i--)
        {
            if (listeners[i] == listener)
            {
                listeners.RemoveAt(i);
                snapshot = null;
            }
        }
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    /// <summary>Calls the listeners registered when the call starts, in the order they were added.</summary>
    public void Invoke()
    {
        if (listeners.Count == 0)
        {
            return;
        }

        snapshot ??= listeners.ToArray();
        foreach (var listener in snapshot)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                EngineConsole.LogException(e, "a UI event listener");
            }
        }
    }
}
