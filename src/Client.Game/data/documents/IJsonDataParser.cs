namespace Zorvikar.Client.Data.Documents;

/// <summary>Receives the keys of a JSON object one at a time, in the order of the text.</summary>
public interface IJsonDataParser
{
    /// <summary>Reads one key; <paramref name="moldManager"/> is the manager in whose context the object is read.</summary>
    void ParseKey(MoldManager moldManager, string key, JsonData value);
}
