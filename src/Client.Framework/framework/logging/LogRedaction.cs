using System.Collections.Frozen;
using System.Text;

namespace Zorvikar.Client.Framework.Logging;

/// <summary>
/// Keeps secrets out of log lines. Command parameters can hold login codes, tokens and store receipts, so
/// a line about a command names its path alone; as a second guard, the values of parameters with a secret
/// name are masked in lines bound for the network log and the remote event log.
/// </summary>
public static class LogRedaction
{
    public const string Mask = "***";

    // Parameter names whose values are secrets wherever they appear: form text ("login_code=...") or
    // JSON ("\"token\":\"...\""). Matched as whole names, ignoring letter case.
    private static readonly FrozenSet<string>.AlternateLookup<ReadOnlySpan<char>> SecretNames = new[]
    {
        "login_code", "login_key", "device_key", "code", "token", "access_token", "id_token", "refresh_token",
        "auth_token", "session_token", "receipt", "signature", "password", "secret", "key",

        // Store purchases, outside sign-ins and the account's own codes and address.
        "receipt_data", "oauth_token", "apple_token", "ticket", "gc_id", "gc_public_key_url", "gc_signature", "gc_salt",
        "gc_timestamp", "thirdparty_code", "connect_code", "email_address", "email", "push_token",

        // The player's ids at the outside sign-in services, as sent and as the player record holds them.
        "apple_id", "facebook_id", "gamecenter_id", "googleplay_id", "steam_id", "amazon_id", "epic_id",
    }.ToFrozenSet(StringComparer.OrdinalIgnoreCase).GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// A command line or path without its parameters: the text before the first "?" ("call 12 /city/march?x=1"
    /// gives "call 12 /city/march"). Null stays null.
    /// </summary>
    public static string? CommandPathOnly(string? commandLine)
    {
        if (commandLine is null)
        {
            return null;
        }

        int query = commandLine.IndexOf('?');
        return query < 0 ? commandLine : commandLine[..query];
    }

    /// <summary>The text with the value of every secret-named parameter replaced by <see cref="Mask"/>.</summary>
    public static string MaskSecrets(string text)
    {
        if (string.IsNullOrEmpty(text) || (text.IndexOf('=') < 0 && text.IndexOf(':') < 0))
        {
            return text;
        }

        StringBuilder? masked = null;
        int copied = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (i > 0 && text[i - 1] == '\\' && text.AsSpan(i).StartsWith("u0026", StringComparison.OrdinalIgnoreCase))
            {
                i += 5;
                continue;
            }

            if (!IsNameChar(text[i]) || (i > 0 && IsNameChar(text[i - 1]) && !AfterEscapedSeparator(text, i)))
            {
                i++;
                continue;
            }

            int nameEnd = i;
            while (nameEnd < text.Length && IsNameChar(text[nameEnd]))
            {
                nameEnd++;
            }

            int valueStart = ValueStart(text, i, nameEnd, out bool quotedValue);
            if (valueStart < 0 || !IsSecretName(text.AsSpan(i, nameEnd - i)))
            {
                i = nameEnd;
                continue;
            }

            int valueEnd = quotedValue ? QuotedValueEnd(text, valueStart) : ValueEnd(text, valueStart);
            masked ??= new StringBuilder(text.Length);
            masked.Append(text, copied, valueStart - copied).Append(Mask);
            copied = valueEnd;
            i = valueEnd;
        }

        return masked is null ? text : masked.Append(text, copied, text.Length - copied).ToString();
    }

    private static bool IsNameChar(char c) => char.IsAsciiLetterOrDigit(c) || c == '_';

    // Form text inside a JSON string (a command echoed in a reply) has its "&" written as "\u0026".
    private static bool AfterEscapedSeparator(string text, int i) =>
        i >= 6 && text.AsSpan(i - 6, 6).Equals("\\u0026", StringComparison.OrdinalIgnoreCase);

    // Every name of a line is looked up (a player's whole record, in a reply), so by hash rather than name by name.
    private static bool IsSecretName(ReadOnlySpan<char> name) => SecretNames.Contains(name);

    /// <summary>Where the value after a name begins: "name=" or "\"name\":" with an optional opening quote; -1 when no value follows.</summary>
    private static int ValueStart(string text, int nameStart, int nameEnd, out bool quotedValue)
    {
        quotedValue = false;
        if (nameEnd < text.Length && text[nameEnd] == '=')
        {
            return nameEnd + 1;
        }

        bool quoted = nameStart > 0 && text[nameStart - 1] == '"' && nameEnd < text.Length && text[nameEnd] == '"';
        if (!quoted)
        {
            return -1;
        }

        int colon = nameEnd + 1;
        while (colon < text.Length && text[colon] == ' ')
        {
            colon++;
        }

        if (colon >= text.Length || text[colon] != ':')
        {
            return -1;
        }

        int value = colon + 1;
        while (value < text.Length && text[value] == ' ')
        {
            value++;
        }

        quotedValue = value < text.Length && text[value] == '"';
        return quotedValue ? value + 1 : value;
    }

    /// <summary>The closing quote of a JSON string value, skipping escaped characters.</summary>
    private static int QuotedValueEnd(string text, int valueStart)
    {
        int end = valueStart;
        while (end < text.Length && text[end] != '"')
        {
            end += text[end] == '\\' ? 2 : 1;
        }

        return Math.Min(end, text.Length);
    }

    private static int ValueEnd(string text, int valueStart)
    {
        int end = valueStart;
        while (end < text.Length && text[end] is not ('&' or '"' or ',' or '}' or ' ' or '\\' or '\n' or '\r' or '\t'))
        {
            end++;
        }

        return end;
    }
}
