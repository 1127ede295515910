namespace Zorvikar.Client.Assets.Sprites;

/// <summary>
/// A named table of keys and values, read into a dictionary once; a later row with an equal key replaces the earlier.
/// A key the set does not list is an error to the caller: there is no default.
/// </summary>
public class ResourceKeySet<K, V> : AbstractResourceKeySet
    where K : notnull
{
    public string key = string.Empty;
    public List<ResourceKeyEntry<K, V>>? entries;
    private Dictionary<K, V>? dictionary;

    public override string Key => key;

    public void Init()
    {
        if (dictionary != null || entries == null)
        {
            return;
        }

        dictionary = new Dictionary<K, V>(entries.Count);
        foreach (ResourceKeyEntry<K, V> entry in entries)
        {
            dictionary[entry.key] = entry.value;
        }
    }

    /// <exception cref="KeyNotFoundException">The set does not list the key, or has no entries.</exception>
    public V GetValue(K lookup)
    {
        Init();
        return dictionary is not null && dictionary.TryGetValue(lookup, out V? value)
            ? value
            : throw new KeyNotFoundException("The key set \"" + key + "\" has no entry for " + lookup);
    }

    public override object? GetValue(object lookup) => GetValue((K)lookup);
}
