namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>One cached JSON object: its entries in text order.</summary>
public class JsonObjectCache
{
    public readonly List<IKeyValue> keyValues = new();
}
