using System.Text;
using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>Base of the documents file readers, with the names of the file's layout.</summary>
public abstract class BaseMoldReader : IMoldReader
{
    /// <summary>The last key of a type object: the object of its subtype documents.</summary>
    public const string subtypesIdentifier = "_subtypes";

    public const string emptyObject = "{}";

    public virtual bool Parse(MoldManager moldManager, string json) =>
        Parse(moldManager, Encoding.UTF8.GetBytes(json ?? string.Empty));

    public abstract bool Parse(MoldManager moldManager, ReadOnlyMemory<byte> utf8);

    public abstract bool HasMolds();

    public abstract JsonNode? GetMold(string? type, string? subtype);
}
