using System.Security.Cryptography;

namespace Zorvikar.Client.Framework.Text;

/// <summary>Small text helpers shared by the client.</summary>
public static partial class CommonTextUtils
{
    private const string KeyCharacters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    private const int KeyLength = 32;

    /// <summary>
    /// Random letters and digits, 32 unless a length is given. The key logs a device in, so it is drawn from the
    /// cryptographic generator: a guessable key would hand the account to whoever guesses it.
    /// </summary>
    public static string GenerateRandomKey() => GenerateRandomKey(KeyLength);

    public static string GenerateRandomKey(int length) => RandomNumberGenerator.GetString(KeyCharacters, length);

    public static bool IsNumeric(char character) => character is >= '0' and <= '9';

    /// <summary>Every character a decimal digit; true for an empty text, false for none.</summary>
    public static bool IsNumeric(string? text)
    {
        if (text == null)
        {
            return false;
        }

        foreach (var character in text)
        {
            if (!IsNumeric(character))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True when any character is a decimal digit; false for a missing or empty text.</summary>
    public static bool ContainsNumeric(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        foreach (var character in text)
        {
            if (IsNumeric(character))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How many characters equal <paramref name="c"/>; 0 for a missing or empty text.</summary>
    public static int Count(string? text, char c)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }

        int count = 0;
        foreach (var character in text)
        {
            if (character == c)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Each text with every source[k] replaced by target[k], in order, joined without separator.</summary>
    public static string ReplaceAndJoin(string source, string target, IEnumerable<string> texts)
    {
        var joined = new System.Text.StringBuilder();
        foreach (var text in texts)
        {
            var replaced = text;
            for (int k = 0; k < source.Length; k++)
            {
                replaced = replaced.Replace(source[k], target[k]);
            }

            joined.Append(replaced);
        }

        return joined.ToString();
    }
}
