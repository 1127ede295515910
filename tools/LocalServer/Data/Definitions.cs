using System.Text.Json;

namespace Zorvikar.LocalServer.Data;

/// <summary>
/// The server's own reading of a documents file (molds.json): type, then subtype, then document, where
/// a subtype's document inherits every key it does not write from its type's base document. The file is
/// cut the way the client's reader cuts it, so that a file this reader refuses is one the client would
/// misread too; what it had to skip is handed to the problem callback. Read-only once built, so rules on
/// any thread share one.
/// </summary>
public sealed partial class Definitions
{
    private static readonly JsonElement EmptyDocument = JsonDocument.Parse("{}").RootElement.Clone();

    private readonly Dictionary<string, Dictionary<string, JsonElement>> byType;

    private Definitions(Dictionary<string, Dictionary<string, JsonElement>> byType)
    {
        this.byType = byType;
    }

    /// <summary>The types in the order the file writes them.</summary>
    public IReadOnlyList<string> Types { get; private init; } = [];

    /// <summary>Reads a documents file; one that is not a JSON object fails naming the file.</summary>
    public static Definitions Load(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return Read(document.RootElement);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{Path.GetFileName(path)} is not valid JSON: {e.Message}", e);
        }
    }

    /// <summary>
    /// Reads the type objects of a documents file: the base document under the type, then its "_subtypes".
    /// <paramref name="problem"/> receives (record, message) for each thing the reader could not take.
    /// </summary>
    public static Definitions Read(JsonElement root, Action<string, string>? problem = null)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem?.Invoke("(file)", "must be an object");
            return new Definitions([]);
        }
        var byType = new Dictionary<string, Dictionary<string, JsonElement>>(StringComparer.Ordinal);
        var types = new List<string>();
        foreach (var type in root.EnumerateObject())
        {
            if (type.Value.ValueKind != JsonValueKind.Object)
            {
                problem?.Invoke(type.Name, "is not an object: the reader stops here and reads no type after it");
                break;
            }
            if (byType.ContainsKey(type.Name))
            {
                continue;
            }
            types.Add(type.Name);
            byType[type.Name] = ReadType(type.Name, type.Value.Clone(), problem);
        }
        return new Definitions(byType) { Types = types };
    }

    /// <summary>The subtypes of a type, without its base document; none for an unknown type.</summary>
    public IEnumerable<string> SubtypesOf(string type) =>
        byType.TryGetValue(type, out var bySubtype) ? bySubtype.Keys.Where(s => s != type) : [];

    /// <summary>Every document of a type, the base document (under the type's own name) first.</summary>
    public IEnumerable<KeyValuePair<string, JsonElement>> DocumentsOf(string type) =>
        byType.TryGetValue(type, out var bySubtype) ? bySubtype : [];

    /// <summary>Whether the type has a document of that subtype; the type's own name is its base document.</summary>
    public bool Has(string type, string subtype) =>
        byType.TryGetValue(type, out var bySubtype) && bySubtype.ContainsKey(subtype);

    public bool HasType(string type) => byType.ContainsKey(type);

    /// <summary>The document as written, without what it inherits.</summary>
    public JsonElement? Document(string type, string subtype) =>
        byType.TryGetValue(type, out var bySubtype) && bySubtype.TryGetValue(subtype, out var document) ? document : null;

    /// <summary>The value a document has for the key: its own, else its base document's; null when neither writes it.</summary>
    public JsonElement? Get(string type, string subtype, string key)
    {
        if (!byType.TryGetValue(type, out var bySubtype))
        {
            return null;
        }
        if (bySubtype.TryGetValue(subtype, out var own) && own.TryGetProperty(key, out var value))
        {
            return value;
        }
        return bySubtype.TryGetValue(type, out var baseDocument) && baseDocument.TryGetProperty(key, out var inherited) ? inherited : null;
    }

    public long? GetLong(string type, string subtype, string key) =>
        Get(type, subtype, key) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt64(out long number) ? number : null;

    public double? GetDouble(string type, string subtype, string key) =>
        Get(type, subtype, key) is { ValueKind: JsonValueKind.Number } value ? value.GetDouble() : null;

    public bool GetBool(string type, string subtype, string key) => Get(type, subtype, key)?.ValueKind == JsonValueKind.True;

    public string? GetString(string type, string subtype, string key) =>
        Get(type, subtype, key) is { ValueKind: JsonValueKind.String } value ? value.GetString() : null;

    private static Dictionary<string, JsonElement> ReadType(string type, JsonElement value, Action<string, string>? problem)
    {
        var bySubtype = new Dictionary<string, JsonElement>(StringComparer.Ordinal) { [type] = value };
        var members = value.EnumerateObject().ToList();
        int subtypesAt = members.FindIndex(m => m.Name == "_subtypes");
        if (subtypesAt < 0)
        {
            return bySubtype;
        }
        if (subtypesAt != members.Count - 1)
        {
            problem?.Invoke(type, "\"_subtypes\" must be the last key of its type: the reader cuts the base document there");
        }
        var subtypes = members[subtypesAt].Value;
        if (subtypes.ValueKind != JsonValueKind.Object)
        {
            problem?.Invoke(type, "\"_subtypes\" must be an object");
            return bySubtype;
        }
        string raw = subtypes.GetRawText();
        foreach (var subtype in subtypes.EnumerateObject())
        {
            string path = $"{type}/{subtype.Name}";
            if (subtype.Name == type)
            {
                problem?.Invoke(path, "a subtype must differ from its type");
            }
            else if (subtype.Value.ValueKind == JsonValueKind.Array)
            {
                // Only ":[]" right after the key reads as an empty document; anything else loses the document.
                if (subtype.Value.GetArrayLength() != 0 || !raw.Contains($"\"{subtype.Name}\":[]", StringComparison.Ordinal))
                {
                    problem?.Invoke(path, "an empty document must be written exactly :[] after its key");
                }
                bySubtype[subtype.Name] = EmptyDocument;
            }
            else if (subtype.Value.ValueKind != JsonValueKind.Object)
            {
                problem?.Invoke(path, "a document must be an object");
            }
            else
            {
                bySubtype[subtype.Name] = subtype.Value;
            }
        }
        return bySubtype;
    }
}
