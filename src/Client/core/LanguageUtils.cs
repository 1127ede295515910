using System.Globalization;
using System.Text.RegularExpressions;

namespace Zorvikar.Client.Core;

/// <summary>Language codes of the "en-US" form.</summary>
public static partial class LanguageUtils
{
    public const string DefaultLanguageCode = "en-US";

    [GeneratedRegex("^[a-z]{2}\\-[A-Z]{2}$", RegexOptions.CultureInvariant)]
    private static partial Regex LanguageRegex();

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
