using System.Collections.Frozen;

namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>
/// The two constant tables of a converter: subtype to value (aliases included) and value to its one canonical subtype,
/// matched exactly and case-sensitively. Read-only after construction, so any thread may use it.
/// </summary>
public sealed class SubtypeTable<T>
    where T : struct, Enum
{
    private readonly string enumName;
    private readonly FrozenDictionary<string, T> values;
    private readonly FrozenDictionary<string, T>.AlternateLookup<ReadOnlySpan<char>> spans;
    private readonly FrozenDictionary<T, string> subtypes;

    /// <param name="backOnly">Values that answer another value's subtype but are not what that subtype converts to.</param>
    public SubtypeTable(
        string enumName,
        IEnumerable<(T Value, string Subtype)> canonical,
        IEnumerable<(string Subtype, T Value)> aliases,
        IEnumerable<(T Value, string Subtype)>? backOnly = null)
    {
        this.enumName = enumName;
        var byValue = new Dictionary<T, string>();
        var bySubtype = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach ((T value, string subtype) in canonical)
        {
            byValue.Add(value, subtype);
            bySubtype.Add(subtype, value);
        }

        foreach ((string subtype, T value) in aliases)
        {
            bySubtype.Add(subtype, value);
        }

        foreach ((T value, string subtype) in backOnly ?? [])
        {
            byValue.Add(value, subtype);
        }

        values = bySubtype.ToFrozenDictionary(StringComparer.Ordinal);
        spans = values.GetAlternateLookup<ReadOnlySpan<char>>();
        subtypes = byValue.ToFrozenDictionary();
    }

    public bool TryGet(string? subtype, out T value)
    {
        if (subtype != null && values.TryGetValue(subtype, out value))
        {
            return true;
        }

        value = default;
        return false;
    }

    /// <summary>The lookup of a part of a subtype, without making a text of it.</summary>
    public bool TryGet(ReadOnlySpan<char> subtype, out T value) => spans.TryGetValue(subtype, out value);

    public bool TryGet(T value, out string subtype) => subtypes.TryGetValue(value, out subtype!);

    public T GetOrThrow(string? subtype) =>
        TryGet(subtype, out T value) ? value : throw new ArgumentException(enumName + " subtype not mapped: " + subtype);

    public string GetOrThrow(T value) =>
        TryGet(value, out string subtype) ? subtype : throw new ArgumentException(enumName + " type not mapped: " + value);
}
