using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The two ways a text entry is shown: as a document describes itself, and as the lookups by subtype answer.</summary>
public static class TranslateEntryClientExtensions
{
    /// <summary>The entry's translation with its default text as fallback; the empty string without an entry.</summary>
    public static string? Describe(this TranslateEntryClient? entry) => entry == null ? string.Empty : entry.GetTranslation();

    /// <summary>
    /// The script-language text of the entry's tag, none when the language file lacks it (no default text, so a
    /// missing translation shows as such); the empty string without an entry.
    /// </summary>
    public static string? Translate(this TranslateEntryClient? entry) =>
        entry == null ? string.Empty : LanguageContext.GetScriptLanguageEntry(entry.tag, null);
}
