using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Unicode;

namespace Zorvikar.Client.Framework.Json;

/// <summary>
/// Whether every text of a parsed JSON value will decode when read. The parser accepts bytes that are not
/// UTF-8 inside a string and a "\u" escape of half a surrogate pair; either one throws an
/// <see cref="InvalidOperationException"/> only when that text is read, far from the parse and its
/// error handling. Checking the value's source once, right after a successful parse, finds both.
/// </summary>
public static class JsonTextCheck
{
    /// <summary>The UTF-8 source of a value that has parsed: true when it is UTF-8 throughout and every surrogate escape is paired.</summary>
    public static bool AllDecode(ReadOnlySpan<byte> json) => Utf8.IsValid(json) && EscapesDecode(json);

    /// <summary>The same for a value parsed from text, whose characters are its own.</summary>
    public static bool AllDecode(ReadOnlySpan<char> json) => EscapesDecode(json);

    /// <summary>
    /// The value of the property named <paramref name="utf8Name"/> of an object whose names may not all decode, the
    /// last of that name as the parsed value's own look-up finds it. That look-up decodes every escaped name it passes
    /// and throws for one that does not; here such a name is no name, equal to none, and a name without an escape is
    /// compared as it lies. False for an element that is not an object.
    /// </summary>
    public static bool TryGetProperty(JsonElement element, ReadOnlySpan<byte> utf8Name, out JsonElement value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        bool found = false;
        foreach (JsonProperty property in element.EnumerateObject())
        {
            ReadOnlySpan<byte> raw = JsonMarshal.GetRawUtf8PropertyName(property);
            bool named = raw.IndexOf((byte)'\\') < 0
                ? raw.SequenceEqual(utf8Name)
                : AllDecode(raw) && property.NameEquals(utf8Name);
            if (named)
            {
                value = property.Value;
                found = true;
            }
        }

        return found;
    }

    // In a value that parsed, a backslash appears only inside a string and always starts an escape, so the
    // escapes are found by walking from backslash to backslash, each escape skipped whole.
    private static bool EscapesDecode<T>(ReadOnlySpan<T> json)
        where T : unmanaged, IBinaryInteger<T>
    {
        T backslash = T.CreateTruncating('\\');
        T u = T.CreateTruncating('u');
        int at = 0;
        while (true)
        {
            int found = json[at..].IndexOf(backslash);
            if (found < 0)
            {
                return true;
            }

            at += found + 1;
            if (at >= json.Length)
            {
                return true;
            }

            if (json[at] != u || !TryReadUnit(json, at + 1, out int unit))
            {
                at++;
                continue;
            }

            at += 5;
            if (unit is >= 0xDC00 and <= 0xDFFF)
            {
                return false;
            }

            if (unit is >= 0xD800 and <= 0xDBFF)
            {
                if (at + 1 >= json.Length || json[at] != backslash || json[at + 1] != u
                    || !TryReadUnit(json, at + 2, out int low) || low is < 0xDC00 or > 0xDFFF)
                {
                    return false;
                }

                at += 6;
            }
        }
    }

    private static bool TryReadUnit<T>(ReadOnlySpan<T> json, int start, out int unit)
        where T : unmanaged, IBinaryInteger<T>
    {
        unit = 0;
        if (start + 4 > json.Length)
        {
            return false;
        }

        for (int i = start; i < start + 4; i++)
        {
            int c = int.CreateTruncating(json[i]);
            int digit = c switch
            {
                >= '0' and <= '9' => c - '0',
                >= 'a' and <= 'f' => c - 'a' + 10,
                >= 'A' and <= 'F' => c - 'A' + 10,
                _ => -1,
            };
            if (digit < 0)
            {
                return false;
            }

            unit = (unit << 4) | digit;
        }

        return true;
    }
}
