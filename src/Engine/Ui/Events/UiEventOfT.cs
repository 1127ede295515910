namespace Zorvikar.Engine.Ui.Events;

/// <summary>A list of listeners raised together with a value (a toggle's new state, a slider's new value); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];
    private Action<T>[]? snapshot;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        snapshot = null;
    }

    public void RemoveListener(Action<T> listener)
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

    public void Invoke(T value)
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
                listener(value);
            }
            catch (Exception e)
            {
                EngineConsole.LogException(e, "a UI event listener");
            }
        }
    }
}
