using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Text;

/// <summary>Server names of game objects for display, the languages the server lets the player choose, and their names.</summary>
public static class SharedUILanguageUtils
{
    public const string SupportedLanguagesKey = "supported_languages";
    public const string HideLanguagePrefix = "hide_language_";

    /// <summary>The name of a language without a client document naming it.</summary>
    public const string UnnamedLanguage = "Language";

    private const string LanguageType = "language";

    /// <summary>The language's client document; none, without logging, for a code the client has no document of.</summary>
    public static LanguageClient? GetLanguageDocument(MoldManager? clientMolds, string? language) =>
        clientMolds == null || string.IsNullOrEmpty(language) || !clientMolds.HasMold(LanguageType, language)
            ? null
            : clientMolds.GetMold<LanguageClient>(LanguageType, language);

    /// <summary>The display name of the language's client document; "Language" without one.</summary>
    public static string GetLanguageName(MoldManager? clientMolds, string? language)
    {
        string? tag = GetLanguageDocument(clientMolds, language)?.display_name?.tag;
        string? name = string.IsNullOrEmpty(tag) ? null : LanguageContext.GetScriptLanguageEntry(tag, null);
        return string.IsNullOrEmpty(name) ? UnnamedLanguage : name;
    }

    /// <summary>The language's own name from its client document; its code (empty for none) without one.</summary>
    public static string GetNativeName(MoldManager? clientMolds, string? language) =>
        GetLanguageDocument(clientMolds, language)?.native_name is { Length: > 0 } name ? name : language ?? string.Empty;

    /// <summary>The server text of the object's name key; the key itself with a warning when it has no text; null with an error for no object.</summary>
    public static string? SafeGetServerName(INameable? nameable)
    {
        if (nameable == null)
        {
            LogUtils.LogError("INameable is null");
            return null;
        }

        string? nameTag = nameable.GetName();
        string? text = LanguageContext.GetServerLanguageEntry(nameTag);
        if (text != null)
        {
            return text;
        }

        LogUtils.LogWarning("Missing Name [nameTag=" + nameTag + "]");
        return nameTag;
    }

    /// <summary>
    /// The language codes the server configuration offers, in display order; the language service's defaults
    /// while no configuration is loaded or it names none.
    /// </summary>
    public static IReadOnlyList<string?> GetSupportedLanguages()
    {
        string?[]? configured = ModelSession.GetServerConfig()?.GetStringArray(ServerConfig.ClientSection, SupportedLanguagesKey, null);
        if (configured != null)
        {
            return configured;
        }

        return SharedPlayerUtils.GetService<ILanguageService>()?.GetDefaultLanguages() ?? [];
    }

    /// <summary>Whether the code is exactly one of the supported codes; never for a missing or empty code.</summary>
    public static bool IsSupportedLanguage(string? language) =>
        !string.IsNullOrEmpty(language) && GetSupportedLanguages().Contains(language, StringComparer.Ordinal);

    /// <summary>The supported languages the server does not hide, in its order.</summary>
    public static List<string> GetListedLanguages() =>
        [.. GetSupportedLanguages()
            .Where(code => !string.IsNullOrEmpty(code) && !IsSupportedLanguageHidden(code!))
            .Select(code => code!)];

    /// <summary>Whether the server keeps the language out of the choice lists ("hide_language_" and the code in lower case).</summary>
    public static bool IsSupportedLanguageHidden(string languageCode) =>
        ModelSession.GetServerConfig()?.GetBoolean(ServerConfig.ClientSection, HideLanguagePrefix + languageCode.ToLower(CultureInfo.InvariantCulture), false) ?? false;
}
