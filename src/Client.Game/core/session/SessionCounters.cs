/*
 * Keeps long values by string key and tells a key's listeners after each write. Set, AddToMap,
 * Adjust and Reset store the value before they call Fire, so a listener that calls Get sees the
 * new number. Values and listeners live in separate maps, so a listener can be added before its
 * counter exists.
 */
namespace Zorvikar.Client.Core.Session;

/// <summary>Named counters of one session with listeners per key; main thread only.</summary>
public class SessionCounters
{
    private readonly Dictionary<string, long> counterMap = new();
    /// <summary>
    /// A list stays here after its last listener is removed, which is why Fire also tests for a
    /// count of 0.
    /// </summary>
    private readonly Dictionary<string, List<CounterChangedEvent>> counterEventsMap = new();

    /// <summary>
    /// Creates or overwrites the counter, and fires even when the value is unchanged.
    /// </summary>
    public void Set(string key, long value)
    {
        counterMap[key] = value;
        Fire(key, value);
    }

    /// <summary>Adds a new counter; a key that exists already fails.</summary>
    public void AddToMap(string key, long value)
    {
        // On a duplicate key this throws before Fire runs, so the old value stays and no listener
        // is called.
        counterMap.Add(key, value);
        Fire(key, value);
    }

    public long Adjust(string key, long adjustment)
    {
        // An absent key counts as 0: adjusting a new key by 5 creates it at 5, and then by -2
        // returns 3.
        long value = Get(key) + adjustment;
        counterMap[key] = value;
        Fire(key, value);
        return value;
    }

    /// <summary>Sets an existing counter to 0; an absent counter stays absent and nothing fires.</summary>
    public void Reset(string key)
    {
        if (counterMap.ContainsKey(key))
        {
            counterMap[key] = 0;
            Fire(key, 0);
        }
    }

    public long Get(string key) => counterMap.TryGetValue(key, out long value) ? value : 0;

    public bool TryGet(string key, out long value) => counterMap.TryGetValue(key, out value);

    public void AddListener(string key, CounterChangedEvent listener)
    {
        Check(key, listener);
        if (!counterEventsMap.TryGetValue(key, out List<CounterChangedEvent>? listeners))
        {
            listeners = new List<CounterChangedEvent>();
            counterEventsMap.Add(key, listeners);
        }

        // There is no duplicate check: a listener added twice is called twice, and each
        // RemoveListener call takes out one entry.
        listeners.Add(listener);
    }

    public void RemoveListener(string key, CounterChangedEvent listener)
    {
        Check(key, listener);
        if (counterEventsMap.TryGetValue(key, out List<CounterChangedEvent>? listeners))
        {
            listeners.Remove(listener);
        }
    }

    /// <summary>
    /// Drops the listeners along with the values and fires nothing, so subscribers have to be added
    /// again.
    /// </summary>
    public void Clear()
    {
        counterMap.Clear();
        counterEventsMap.Clear();
    }

    private static void Check(string key, CounterChangedEvent listener)
    {
        if (string.IsNullOrEmpty(key))
        {
            throw new NullReferenceException("key is null or empty");
        }

        if (listener == null)
        {
            throw new NullReferenceException("eventHandler is null or empty");
        }
    }

    private void Fire(string key, long value)
    {
        if (!counterEventsMap.TryGetValue(key, out List<CounterChangedEvent>? listeners) || listeners.Count == 0)
        {
            return;
        }

        // The listeners of this moment: one added or removed during the firing changes later firings only.
        CounterChangedEvent[] snapshot = listeners.ToArray();
        // A listener that throws ends the loop and the later ones are not called, but the value is
        // already stored.
        foreach (CounterChangedEvent listener in snapshot)
        {
            listener.Invoke(key, value);
        }
    }
}
