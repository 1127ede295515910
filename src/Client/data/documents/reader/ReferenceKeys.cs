using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>
/// The keys that decide the form of a reference ("subtype", "quantity", "level") and the object's key count,
/// read from a node or from the parsed form with the same answers and warnings as the lenient getters.
/// </summary>
internal readonly struct ReferenceKeys
{
    private readonly JsonObject? node;
    private readonly MoldReaderJson? reader;
    private readonly JsonElement subtype;
    private readonly JsonElement quantity;
    private readonly JsonElement level;

    private ReferenceKeys(JsonObject? node, MoldReaderJson? reader, int count, bool hasSubtype, bool hasQuantity, bool hasLevel, JsonElement subtype, JsonElement quantity, JsonElement level)
    {
        this.node = node;
        this.reader = reader;
        Count = count;
        HasSubtype = hasSubtype;
        HasQuantity = hasQuantity;
        HasLevel = hasLevel;
        this.subtype = subtype;
        this.quantity = quantity;
        this.level = level;
    }

    public int Count { get; }

    public bool HasSubtype { get; }

    public bool HasQuantity { get; }

    public bool HasLevel { get; }

    public static ReferenceKeys Of(JsonObject node) => new(
        node, null, node.Count, node.ContainsKey("subtype"), node.ContainsKey("quantity"), node.ContainsKey("level"), default, default, default);

    public static ReferenceKeys Of(MoldReaderJson reader) => new(null, reader, 0, false, false, false, default, default, default);

    public ReferenceKeys WithSubtype(JsonElement value) => new(node, reader, Count, true, HasQuantity, HasLevel, value, quantity, level);

    public ReferenceKeys WithQuantity(JsonElement value) => new(node, reader, Count, HasSubtype, true, HasLevel, subtype, value, level);

    public ReferenceKeys WithLevel(JsonElement value) => new(node, reader, Count, HasSubtype, HasQuantity, true, subtype, quantity, value);

    public ReferenceKeys WithCount(int count) => new(node, reader, count, HasSubtype, HasQuantity, HasLevel, subtype, quantity, level);

    /// <summary>The pooled subtype; "Data is not a string" and none for another kind.</summary>
    public string? ReadSubtype()
    {
        if (node != null)
        {
            return MoldStrings.Intern(node.Get("subtype").GetString(true));
        }

        if (HasSubtype && subtype.ValueKind == JsonValueKind.String)
        {
            return reader!.GetPooledString(subtype);
        }

        FrameworkLogger.Warning("Data is not a string");
        return null;
    }

    /// <summary>A 32- or 64-bit integer; "Data is not a long" and -1 otherwise.</summary>
    public long ReadQuantity()
    {
        if (node != null)
        {
            return node.Get("quantity").GetLong(true);
        }

        if (HasQuantity && quantity.ValueKind == JsonValueKind.Number && quantity.TryGetInt64(out var value))
        {
            return value;
        }

        FrameworkLogger.Warning("Data is not a long");
        return -1;
    }

    /// <summary>A 32-bit integer; "Data is not an integer" and -1 otherwise.</summary>
    public int ReadLevel()
    {
        if (node != null)
        {
            return node.Get("level").GetInt(true);
        }

        if (HasLevel && level.ValueKind == JsonValueKind.Number && level.TryGetInt64(out var value) && value is >= int.MinValue and <= int.MaxValue)
        {
            return (int)value;
        }

        FrameworkLogger.Warning("Data is not an integer");
        return -1;
    }
}
