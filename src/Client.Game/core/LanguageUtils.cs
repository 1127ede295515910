using System.Globalization;
using System.Text.RegularExpressions;
using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Core;

/// <summary>The key and language-code scheme of the language files: markers, prefixes, codes and the device language.</summary>
public static partial class LanguageUtils
{
    public const string DefaultLanguageCode = "en-US";

    /// <summary>The marker every language key begins with.</summary>
    public const char LanguageStringIdentifier = '~';

    public const string GuiLanguagePrefix = "gui_";

    public const string ScriptLanguagePrefix = "script_";

    public const string InitLanguagePrefix = "init_";

    public const string ClientFilenamePrefix = "client_";

    public const string DescriptionLanguagePrefix = "description_";

    /// <summary>A language code: two lower-case letters, a hyphen, two upper-case letters.</summary>
    public const string LanguageRegexPattern = "^[a-z]{2}\\-[A-Z]{2}$";

    /// <summary>A key: an optional marker, then one or more of a-z, 0-9 and underscore.</summary>
    public const string LanguageEntryRegexPattern = "^~?[a-z0-9_]+$";

    private const string FormatPlaceholder = "{0}";

    [GeneratedRegex(LanguageRegexPattern, RegexOptions.CultureInvariant)]
    private static partial Regex LanguageRegex();

    [GeneratedRegex(LanguageEntryRegexPattern, RegexOptions.CultureInvariant)]
    private static partial Regex LanguageEntryRegex();

    [GeneratedRegex("^[A-Za-z]+(-[A-Za-z]+)?$", RegexOptions.CultureInvariant)]
    private static partial Regex LanguageCodeFormRegex();

    /// <summary>
    /// Whether a text from outside (the server's snapshot) has the form of a language code: letters,
    /// optionally a hyphen and letters. Only such a text is ever made part of a language file's name.
    /// </summary>
    public static bool IsLanguageCodeForm(string? code) => code != null && LanguageCodeFormRegex().IsMatch(code);

    /// <summary>(The marker not asked for, or the entry has it) and the entry has the form of a key.</summary>
    public static bool ValidateLanguageEntry(string? entry, bool validatePrefix) =>
        entry != null && (!validatePrefix || ValidateLanguagePrefix(entry)) && LanguageEntryRegex().IsMatch(entry);

    /// <summary>The name without its first character when that is the marker; null and empty names unchanged.</summary>
    public static string? StripLanguagePrefix(string? name) =>
        string.IsNullOrEmpty(name) || name[0] != LanguageStringIdentifier ? name : name[1..];

    /// <summary><paramref name="count"/> texts: the format filled with 1, 2 and so on.</summary>
    public static string[] CreateLanguageArray(string format, int count)
    {
        var array = new string[Math.Max(0, count)];
        PopulateLanguageArray(array, format);
        return array;
    }

    public static void PopulateLanguageArray(string[] array, string format)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (format == null || !format.Contains(FormatPlaceholder, StringComparison.Ordinal))
        {
            throw new FormatException("Invalid format needs to have: " + FormatPlaceholder + " in the string");
        }

        for (int i = 0; i < array.Length; i++)
        {
            array[i] = string.Format(CultureInfo.InvariantCulture, format, i + 1);
        }
    }

    /// <summary>The two-letter code of a full code the support form knows; null for any other text.</summary>
    public static string? Get2LetterISOCodeFromFull(string? code) => code is { Length: 5 } ? code switch
    {
        "pt-BR" => "PT",
        "de-DE" => "DE",
        "es-ES" => "ES",
        "fr-FR" => "FR",
        "en-GB" or "en-US" => "EN",
        "ja-JP" => "JA",
        "ko-KR" => "KO",
        "pl-PL" => "PL",
        "ru-RU" => "RU",
        "tr-TR" => "TR",
        _ => null,
    } : null;

    /// <summary>The code of the device language the platform reports.</summary>
    public static string GetSystemLanguageCodeEngine() =>
        SystemLanguages.GetCode(SystemLanguages.GetDeviceLanguage(), DefaultCode());

    public static string Get2LetterISOCodeFromSystemLanguage() => SystemLanguages.GetTwoLetterCode(SystemLanguages.GetDeviceLanguage());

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

    /// <summary>The device's language code; the context's default code when the device's is not of the "en-US" form.</summary>
    public static string GetSystemLanguageCode()
    {
        string code;
        if (GameClient.GetManager() != null)
        {
            try
            {
                code = GetSystemLanguageCodeEngine();
            }
            catch (Exception)
            {
                code = CultureInfo.CurrentUICulture.Name;
            }
        }
        else
        {
            code = CultureInfo.CurrentUICulture.Name;
        }

        return ValidateLanguageCode(code) ? code : DefaultCode();
    }

    private static string DefaultCode() =>
        LanguageContext.HasInstance() ? LanguageContext.Instance.GetDefaultLanguageCode() : DefaultLanguageCode;
}
