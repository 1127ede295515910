namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>A key whose value is not an object.</summary>
public class JsonKeyValueCache : IKeyValue
{
    public readonly string key;
    public readonly JsonValueCache value = new();

    public JsonKeyValueCache(string key)
    {
        this.key = key;
    }

    public string GetKey() => key;

    public object GetValue() => value;
}
