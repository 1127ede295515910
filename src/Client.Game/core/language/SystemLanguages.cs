/*
 * Turns a culture into a language code in two steps: the culture's ISO name picks a
 * SystemLanguage, and that value's number picks a row of the table holding the codes. Both tables
 * are filled once and only read afterwards. The row order must follow the enum's numbers, so a row
 * inserted or moved shifts the codes of the languages after it. Numbers outside 0 to 42 share the
 * row of Unknown.
 */
using System.Globalization;

namespace Zorvikar.Client.Core.Language;

/// <summary>The device language table: each language's code and two-letter code, and the device's own language.</summary>
public static class SystemLanguages
{
    // Index = SystemLanguage; a null code means the context's default code.
    private static readonly (string? Code, string TwoLetters)[] table =
    [
        ("af-ZA", "AF"), ("ar-EG", "AR"), ("eu-ES", "EU"), ("be-BY", "BY"), ("bg-BG", "BG"), ("ca-ES", "CA"),
        ("zh-CN", "ZH"), ("cs-CZ", "CS"), ("da-DK", "DA"), ("nl-NL", "NL"), (null, "EN"), ("et-EE", "ET"),
        ("fo-FO", "FO"), ("fi-FI", "FI"), ("fr-FR", "FR"), ("de-DE", "DE"), ("el-GR", "EL"), ("he-IL", "IW"),
        ("hu-HU", "HU"), ("is-IS", "IS"), ("id-ID", "ID"), ("it-IT", "IT"), ("ja-JP", "JA"), ("ko-KR", "KO"),
        ("lv-LV", "LV"), ("lt-LT", "LT"), ("nb-NO", "NO"), ("pl-PL", "PL"), ("pt-BR", "PT"), ("ro-RO", "RO"),
        ("ru-RU", "RU"), ("hr-HR", "SH"), ("sk-SK", "SK"), ("sl-SI", "SL"), ("es-ES", "ES"), ("sv-SE", "SV"),
        ("th-TH", "TH"), ("tr-TR", "TR"), ("uk-UA", "UK"), ("vi-VN", "VI"), ("zh-CN", "ZH"), ("zh-CN", "ZH"),
        (null, "IN"), (null, "EN"),
    ];

    /// <summary>
    /// Several names may lead to one language: "nb", "no" and "nn" all give Norwegian, and "hr" and
    /// "sr" both give SerboCroatian, whose code is "hr-HR". These keys are not the two-letter codes
    /// of the table above: "he" finds Hebrew, whose row holds "IW".
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> byIsoName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["zh"] = SystemLanguage.Chinese, ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch, ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese, ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German, ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian, ["nb"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian, ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian,
        ["hr"] = SystemLanguage.SerboCroatian, ["sr"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese, ["hi"] = SystemLanguage.Hindi,
    };

    /// <summary>The device's language, read from the user interface culture of the process.</summary>
    public static SystemLanguage GetDeviceLanguage() => FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>
    /// The region and script of the culture play no part, so "pt-PT" and "pt-BR" both give
    /// Portuguese and then "pt-BR". A name missing from the map, such as the invariant culture's
    /// "iv", gives Unknown.
    /// </summary>
    public static SystemLanguage FromCulture(CultureInfo culture) =>
        byIsoName.TryGetValue(culture.TwoLetterISOLanguageName, out SystemLanguage language) ? language : SystemLanguage.Unknown;

    /// <summary>The language code of a device language; the default code for English, Hindi and unknown ones.</summary>
    public static string GetCode(SystemLanguage language, string? defaultCode)
    {
        // A row with its own code ignores the default: German gives "de-DE" whatever is passed.
        // English has a null code, so it gives defaultCode, and the constant only when that is
        // null too; an empty default is returned as it is.
        string? code = table[Index(language)].Code;
        return code ?? defaultCode ?? LanguageUtils.DefaultLanguageCode;
    }

    /// <summary>
    /// Takes no default, since the column has no nulls: English and Unknown both give "EN" and
    /// cannot be told apart by the result.
    /// </summary>
    public static string GetTwoLetterCode(SystemLanguage language) => table[Index(language)].TwoLetters;

    // Any number beyond the table counts as unknown.
    private static int Index(SystemLanguage language) =>
        (int)language is >= 0 and < 43 ? (int)language : (int)SystemLanguage.Unknown;
}
