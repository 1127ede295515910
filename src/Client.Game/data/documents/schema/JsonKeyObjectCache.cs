/*
 * Lets a nested object sit beside plain values in its parent's entries; BaseParser creates it
 * around a still empty object and fills that afterwards.
 */
namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>A key whose value is an object.</summary>
public class JsonKeyObjectCache : IKeyValue
{
    public readonly string key;
    public readonly JsonObjectCache value;

    public JsonKeyObjectCache(string key, JsonObjectCache value)
    {
        this.key = key;
        this.value = value;
    }

    public string GetKey() => key;

    public object GetValue() => value;
}
