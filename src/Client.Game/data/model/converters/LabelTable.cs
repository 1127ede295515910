using System.Collections.Frozen;
using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>
/// The labels of a list control's values: each value's client text key, or a text shown as it stands in every
/// language. A value with neither is refused, naming the enumeration. Read-only after construction.
/// </summary>
public sealed class LabelTable<T>
    where T : struct, Enum
{
    private readonly string enumName;
    private readonly FrozenDictionary<T, string> keys;
    private readonly FrozenDictionary<T, string> fixedTexts;

    public LabelTable(string enumName, IEnumerable<(T Value, string Key)> keys, IEnumerable<(T Value, string Text)>? fixedTexts = null)
    {
        this.enumName = enumName;
        this.keys = keys.ToFrozenDictionary(entry => entry.Value, entry => entry.Key);
        this.fixedTexts = (fixedTexts ?? []).ToFrozenDictionary(entry => entry.Value, entry => entry.Text);
    }

    /// <summary>The value's label; null when its key has no text in the loaded language.</summary>
    public string? GetLabel(T value)
    {
        if (fixedTexts.TryGetValue(value, out string? text))
        {
            return text;
        }

        return keys.TryGetValue(value, out string? key)
            ? LanguageContext.GetScriptLanguageEntry(key, null)
            : throw new ArgumentException(enumName + " type not mapped: " + value);
    }
}
