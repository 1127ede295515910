namespace Zorvikar.Client.Data.Model.Utils;

/// <summary>
/// A small fixed-capacity cache that replaces its least recently used entry when full. Main thread only.
/// </summary>
public class ValueCache<TKey, TValue>
    where TKey : IEquatable<TKey>
{
    private readonly Entry[] entries;
    private int size;
    private uint lruCounter;

    public ValueCache(uint capacity)
    {
        entries = new Entry[capacity];
    }

    /// <summary>Looks the key up and marks it used; false when it is missing or holds no value.</summary>
    public bool TryGetValue(TKey key, out TValue? cachedString)
    {
        cachedString = GetCachedString(key);
        return cachedString is not null && !EqualityComparer<TValue>.Default.Equals(cachedString, default);
    }

    /// <summary>Stores a new entry without looking for one with the same key; callers add only after a failed look-up.</summary>
    public void AddCachedName(TKey key, TValue valueToCache)
    {
        var entry = new Entry(key, valueToCache, lruCounter++);
        if (entries.Length == 0)
        {
            return;
        }

        if (size < entries.Length)
        {
            entries[size++] = entry;
        }
        else
        {
            entries[GetOldestLRUIndex()] = entry;
        }
    }

    protected TValue? GetCachedString(TKey key)
    {
        for (int i = 0; i < size; i++)
        {
            if (entries[i].Key.Equals(key))
            {
                entries[i] = entries[i] with { LruValue = lruCounter++ };
                return entries[i].Value;
            }
        }

        return default;
    }

    private int GetOldestLRUIndex()
    {
        int oldest = 0;
        for (int i = 1; i < size; i++)
        {
            if (entries[i].LruValue < entries[oldest].LruValue)
            {
                oldest = i;
            }
        }

        return oldest;
    }

    private readonly record struct Entry(TKey Key, TValue Value, uint LruValue);
}
