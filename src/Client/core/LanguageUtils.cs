using System.Globalization;
using System.Text.RegularExpressions;

namespace Zorvikar.Client.Core;

/// <summary>Language codes of the "en-US" form.</summary>
public static partial class LanguageUtils
{
    public const string DefaultLanguageCode = "en-US";

    /// <summary>The marker every language key begins with.</summary>
    public const char LanguageStringIdentifier = '~';

    public const string GuiLanguagePrefix = "gui_";

    public const string ScriptLanguagePrefix = "script_";

    public const string InitLanguagePrefix = "init_";

    public const string ClientFilenamePrefix = "client_";

    [GeneratedRegex("^[a-z]{2}\\-[A-Z]{2}$", RegexOptions.CultureInvariant)]
    private static partial Regex LanguageRegex();

    /// <summary>True when the key begins with the marker.</summary>
    public static bool ValidateLanguagePrefix(string? key) => !string.IsNullOrEmpty(key) && key[0] == LanguageStringIdentifier;

    /// <summary>
    /// A key made from a display text: letters in lower case, '_' and '-' as '_', inner spaces as '_', a
    /// closing ':' as "_colon"; everything else dropped, and one trailing '_' removed.
    /// </summary>
    public static string ConvertToLanguageTag(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        var key = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c is '_' or '-')
            {
                key.Append('_');
            }
            else if (char.IsLetter(c))
            {
                key.Append(char.ToLowerInvariant(c));
            }
            else if (c == ':' && i == text.Length - 1 && i != 0)
            {
                key.Append("_colon");
            }
            else if (c == ' ' && i != 0 && i != text.Length - 1)
            {
                key.Append('_');
            }
        }

        if (key.Length > 0 && key[^1] == '_')
        {
            key.Length--;
        }

        return key.ToString();
    }

    public static bool ValidateLanguageCode(string? code) => code != null && LanguageRegex().IsMatch(code);

    /// <summary>The configuration file's language when it is a valid code, else the device's.</summary>
    public static string GetUserLanguageCode(ConfigFile? configFile)
    {
        string? language = configFile?.Language;
        return ValidateLanguageCode(language) ? language! : GetSystemLanguageCode();
    }

    /// <summary>The device's language code; the default code when the device's is not of the "en-US" form.</summary>
    public static string GetSystemLanguageCode()
    {
        string name = CultureInfo.CurrentUICulture.Name;
        return ValidateLanguageCode(name) ? name : DefaultLanguageCode;
    }
}
