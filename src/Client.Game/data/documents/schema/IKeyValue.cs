namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>One entry of a cached JSON object: a key with a plain value or with an object.</summary>
public interface IKeyValue
{
    string GetKey();

    object GetValue();
}
