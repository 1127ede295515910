using System.Text;

namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>The texts that open and close an emote tag, such as ":" and ":".</summary>
public sealed class EmoteSeparator
{
    public string start = ":";

    public string end = ":";
}

/// <summary>An emote: the tag's word and the text that replaces the whole tag.</summary>
public sealed class EmoteData
{
    public string key = string.Empty;

    public string value = string.Empty;
}

/// <summary>
/// Replaces emote tags (":wood:") in chat texts by their replacement texts. The separators and emotes are the
/// scene's data; one system serves a scene. Main thread only.
/// </summary>
public sealed class ChatEmoteSystem
{
    /// <summary>Whitespace units tolerated between a separator and the key.</summary>
    public const int WhiteSpaceAllowance = 1;

    public EmoteSeparator[] separators = [];

    public EmoteData[] emotes = [];

    /// <summary>Most replacement passes per separator pair and text, so a value holding its own tag cannot loop.</summary>
    public int parseAttemptLimit = 64;

    public static TagParsingResult ParseEmotes(ChatEmoteSystem system, string? sourceText) => system.InternalParseEmotes(sourceText);

    /// <summary>Every occurrence of <paramref name="oldValue"/>, left to right without overlap, under the comparison.</summary>
    public static string ReplaceString(string src, string oldValue, string newValue, StringComparison comparison)
    {
        if (string.IsNullOrEmpty(src) || src.Length < oldValue.Length || oldValue.Length == 0)
        {
            return src;
        }

        // The base library's replace builds the result on borrowed space: the line allocates only the text it returns.
        return src.Replace(oldValue, newValue, comparison);
    }

    private TagParsingResult InternalParseEmotes(string? sourceText)
    {
        if (string.IsNullOrEmpty(sourceText))
        {
            return new TagParsingResult(sourceText, ParseTagResult.None);
        }

        string text = sourceText;
        int replacements = 0;
        foreach (var pair in separators)
        {
            if (text.Length <= pair.start.Length || text.Length <= pair.start.Length + pair.end.Length)
            {
                continue;
            }

            int position = FindStart(text, pair.start, 0);
            int passes = 0;
            while (position >= 0 && passes < parseAttemptLimit)
            {
                string? replaced = ReplaceEmote(text, position, pair);
                if (replaced == null)
                {
                    // A separator that opens no emote ("12:30", ":)") does not end the search: later tags still count.
                    position = FindStart(text, pair.start, position + 1);
                    continue;
                }

                text = replaced;
                passes++;
                position = FindStart(text, pair.start, 0);
            }

            replacements += passes;
        }

        return new TagParsingResult(text, replacements > 0 ? ParseTagResult.Emote : ParseTagResult.None);
    }

    // A one-unit separator is found exactly, a longer one ignoring case.
    private static int FindStart(string text, string start, int from) =>
        from >= text.Length ? -1
        : start.Length == 1 ? text.IndexOf(start[0], from) : text.IndexOf(start, from, StringComparison.OrdinalIgnoreCase);

    private string? ReplaceEmote(string text, int position, EmoteSeparator pair)
    {
        int keyStart = position + pair.start.Length;
        if (keyStart + pair.end.Length >= text.Length)
        {
            return null;
        }

        if (IdentifyEmote(text, keyStart, pair) is not var (emote, target))
        {
            return null;
        }

        return ReplaceString(text, target, emote.value, StringComparison.OrdinalIgnoreCase);
    }

    private (EmoteData Emote, string Target)? IdentifyEmote(string text, int keyStart, EmoteSeparator pair)
    {
        foreach (var emote in emotes)
        {
            string key = emote.key;
            if (keyStart + key.Length >= text.Length)
            {
                continue;
            }

            int at = KeyAt(text, keyStart, key);
            int keyEnd = keyStart + key.Length;
            if (at == keyStart && text.IndexOf(pair.end, keyEnd, StringComparison.OrdinalIgnoreCase) == keyEnd)
            {
                return (emote, pair.start + key + pair.end);
            }

            if (at < 0)
            {
                continue;
            }

            if (CheckWithWhitespace(text, keyStart, key, pair) is { } target)
            {
                return (emote, target);
            }
        }

        return null;
    }

    // Only a key right after the separator, or one unit later, can make an emote; a search of the whole rest of the
    // text for each key made a line of many separators cost the square of its length.
    private static int KeyAt(string text, int keyStart, string key)
    {
        ReadOnlySpan<char> rest = text.AsSpan(keyStart);
        if (rest.StartsWith(key, StringComparison.OrdinalIgnoreCase))
        {
            return keyStart;
        }

        return rest.Length > 1 && rest[1..].StartsWith(key, StringComparison.OrdinalIgnoreCase) ? keyStart + 1 : -1;
    }

    // One unit is tolerated between the start separator and the key and one between the key and the end separator:
    // a blank, or a unit that occurs in the key (or end separator) itself.
    private static string? CheckWithWhitespace(string text, int keyStart, string key, EmoteSeparator pair)
    {
        int k = FindWithin(text, keyStart, key);
        if (k < 0)
        {
            return null;
        }

        int q = k + key.Length;
        int e = FindWithin(text, q, pair.end);
        if (e < 0)
        {
            return null;
        }

        int from = keyStart - pair.start.Length;
        return text.Substring(from, e + pair.end.Length - from);
    }

    // The position of the part at the given position or one unit after it; -1 when it is not there.
    private static int FindWithin(string text, int position, string part)
    {
        if (position < 0 || position >= text.Length || position + part.Length > text.Length)
        {
            return -1;
        }

        char unit = text[position];
        int found;
        if (char.IsWhiteSpace(unit))
        {
            found = text.IndexOf(part, position + 1, StringComparison.OrdinalIgnoreCase);
        }
        else if (part.Contains(unit, StringComparison.Ordinal))
        {
            found = text.IndexOf(part, position, StringComparison.OrdinalIgnoreCase);
        }
        else
        {
            return -1;
        }

        return found >= 1 && found <= position + WhiteSpaceAllowance ? found : -1;
    }
}
