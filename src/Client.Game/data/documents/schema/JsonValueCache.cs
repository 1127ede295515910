namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>The tokens of one value that is not an object, array brackets included, in order.</summary>
public class JsonValueCache
{
    public readonly List<JsonTokenCache> tokens = new();
}
