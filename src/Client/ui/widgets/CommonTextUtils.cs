using System.Security.Cryptography;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>Small text helpers shared by the client.</summary>
public static class CommonTextUtils
{
    private const string KeyCharacters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    private const int KeyLength = 32;

    /// <summary>
    /// 32 random letters and digits. The key logs a device in, so it is drawn from the
    /// cryptographic generator: a guessable key would hand the account to whoever guesses it.
    /// </summary>
    public static string GenerateRandomKey() => RandomNumberGenerator.GetString(KeyCharacters, KeyLength);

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
}
