using System.Diagnostics.CodeAnalysis;

namespace Zorvikar.Client.Core.Language;

public sealed partial class LanguageContext
{
    /// <summary>
    /// The full client key: the marker, the prefix unless the key has it, and the key. So title,
    /// gui_title, ~title and ~gui_title all give ~gui_title for the prefix "gui_".
    /// </summary>
    public static string? ConvertLanguageKey(string? key, string prefix)
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }

        char marker = LanguageUtils.LanguageStringIdentifier;
        if (key[0] != marker)
        {
            return key.StartsWith(prefix, StringComparison.Ordinal) ? marker + key : marker + prefix + key;
        }

        return key.AsSpan(1).StartsWith(prefix, StringComparison.Ordinal) ? key : marker + prefix + key[1..];
    }

    /// <summary>The client file's text for the converted key; null without a client file or such a text.</summary>
    public static string? GetClientLanguageEntry(string? key, string prefix)
    {
        LanguageFile? file = Instance.GetClientLanguage();
        if (file is null)
        {
            return null;
        }

        // Texts are looked up for every label written: the full key is put together on the stack, not as a new string.
        if (!string.IsNullOrEmpty(key) && key.Length + prefix.Length < 256)
        {
            Span<char> full = stackalloc char[key.Length + prefix.Length + 1];
            return file.Get(full[..WriteLanguageKey(key, prefix, full)]);
        }

        return file.Get(ConvertLanguageKey(key, prefix));
    }

    // The key ConvertLanguageKey makes, written into the buffer; its length.
    private static int WriteLanguageKey(string key, string prefix, Span<char> buffer)
    {
        char marker = LanguageUtils.LanguageStringIdentifier;
        ReadOnlySpan<char> bare = key[0] == marker ? key.AsSpan(1) : key.AsSpan();
        buffer[0] = marker;
        int length = 1;
        if (!bare.StartsWith(prefix, StringComparison.Ordinal))
        {
            prefix.AsSpan().CopyTo(buffer[length..]);
            length += prefix.Length;
        }

        bare.CopyTo(buffer[length..]);
        return length + bare.Length;
    }

    public static string? GetGuiLanguageEntry(string? key, string? defaultValue) =>
        GetClientLanguageEntry(key, LanguageUtils.GuiLanguagePrefix) ?? defaultValue;

    public static string? GetScriptLanguageEntry(string? key, string? defaultValue) =>
        GetClientLanguageEntry(key, LanguageUtils.ScriptLanguagePrefix) ?? defaultValue;

    /// <summary>
    /// The script text of the key in the player's language, or <paramref name="fallback"/> while the client file has no
    /// such text (or none is loaded yet, as on a first start before the language files arrive).
    /// </summary>
    [return: NotNullIfNotNull(nameof(fallback))]
    public static string? GetScriptText(string? key, string? fallback) =>
        HasScriptLanguageEntry(key) ? GetScriptLanguageEntry(key, fallback) ?? fallback : fallback;

    /// <summary>The server file's text for the key as the document holds it; null for a null key or without a server file.</summary>
    public static string? GetServerLanguageEntry(string? key) =>
        key == null ? null : Instance.GetServerLanguage()?.Get(key);

    public static bool HasGuiLanguageEntry(string? key) => HasClientEntry(key, LanguageUtils.GuiLanguagePrefix);

    public static bool HasScriptLanguageEntry(string? key) => HasClientEntry(key, LanguageUtils.ScriptLanguagePrefix);

    public static bool HasServerLanguageEntry(string? key) => Instance.GetServerLanguage()?.ContainsKey(key) ?? false;

    private static bool HasClientEntry(string? key, string prefix)
    {
        string? fullKey = ConvertLanguageKey(key, prefix);
        return fullKey != null && (Instance.GetClientLanguage()?.ContainsKey(fullKey) ?? false);
    }
}
