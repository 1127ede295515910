using System.Text.Json;

namespace Zorvikar.LocalServer.Tests.DataSet;

/// <summary>
/// One field of a schema document as the lint reads it: the type name without its data-type character,
/// the document type of "doc" and "target" (null: the type the owning record's subtype names), the
/// element of "array", the bounds of "str", and whether null is allowed.
/// </summary>
internal sealed record LintConstraint(string Kind, string? Target, LintConstraint? Element, int Min, int Max, bool AllowNull)
{
    /// <summary>The constraint of a schema field, or null when the value does not follow the schema format.</summary>
    public static LintConstraint? Read(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() == 0 || value[0].ValueKind != JsonValueKind.String)
        {
            return null;
        }
        var items = value.EnumerateArray().ToList();
        bool allowNull = items.Skip(1).Any(i => i.ValueKind == JsonValueKind.String && string.Equals(i.GetString(), "ALLOW_NULL", StringComparison.OrdinalIgnoreCase));
        var args = items.Skip(1).Where(i => !(i.ValueKind == JsonValueKind.String && string.Equals(i.GetString(), "ALLOW_NULL", StringComparison.OrdinalIgnoreCase))).ToList();
        string kind = items[0].GetString()!.TrimStart('+', '#', '?').ToLowerInvariant();
        string? text = args.Count > 0 && args[0].ValueKind == JsonValueKind.String ? args[0].GetString() : null;
        return kind switch
        {
            "array" => args.Count > 0 && Read(args[0]) is { } element ? new LintConstraint(kind, null, element, 0, 0, allowNull) : null,
            "doc" => text is null ? null : new LintConstraint(kind, text, null, 0, 0, allowNull),
            "target" => new LintConstraint(kind, text, null, 0, 0, allowNull),
            "str" => args.Count >= 2 && args[0].TryGetInt32(out int min) && args[1].TryGetInt32(out int max)
                ? new LintConstraint(kind, null, null, min, max, allowNull)
                : new LintConstraint("string", null, null, 0, int.MaxValue, allowNull),
            _ => new LintConstraint(kind, null, null, 0, int.MaxValue, allowNull),
        };
    }
}
