/*
 * Holds the fixed list of selectable languages and finds a record by code or icon name. The
 * constructor fills the list and the fallback record; both searches share Find, which walks the
 * list in order and logs an error before it returns the fallback. A null or unknown key therefore
 * still gives a record, never null.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Descriptions;

/// <summary>The languages the player can pick, in the order they are listed, and the record of an unknown one.</summary>
public sealed class LanguageDescriptions
{
    public const string UnknownNameTag = "language_name_unknown";

    public LanguageDescriptions()
    {
        // The order also decides searches by icon, because several languages share a sprite:
        // "icon_lang_english" returns en-US, the first entry with it, although en-GB, ja-JP,
        // ko-KR, zh-CN and zh-TW carry it too.
        Descriptions =
        [
            new("en-US", "language_name_english", "English", "icon_lang_english"),
            new("en-GB", "language_name_english", "English", "icon_lang_english"),
            new("fr-FR", "language_name_french", "Français", "icon_lang_french"),
            new("de-DE", "language_name_german", "Deutsch", "icon_lang_german"),
            new("es-ES", "language_name_spanish", "Español", "icon_lang_spanish"),
            new("ru-RU", "language_name_russian", "Pусский", "icon_lang_russian"),
            new("it-IT", "language_name_italian", "Italiano", "icon_lang_italian"),
            new("ja-JP", "language_name_japanese", "日本語", "icon_lang_english"),
            new("ko-KR", "language_name_korean", "한국어", "icon_lang_english"),
            new("pt-BR", "language_name_portuguese", "Português", "icon_lang_brazilportuguese"),
            new("pl-PL", "language_name_polish", "Polski", "icon_lang_polish"),
            new("tr-TR", "language_name_turkish", "Türkçe", "icon_lang_turkish"),
            new("zh-CN", "language_name_chinese_simplified", "汉语", "icon_lang_english"),
            new("zh-TW", "language_name_chinese_traditional", "古文", "icon_lang_english"),
        ];
        // The native name is translated here, once, and so keeps the language in use at
        // construction, while the record's Name property is looked up again on each read.
        Default = new LanguageDescription("unknown", UnknownNameTag, LanguageContext.GetScriptLanguageEntry(UnknownNameTag, null), "icon_lang_english");
    }

    public IReadOnlyList<LanguageDescription> Descriptions { get; }

    public LanguageDescription Default { get; }

    public LanguageDescription GetByLanguageCode(string? code) => Find(LanguageDescriptionSearchType.LanguageCode, code);

    public LanguageDescription GetByIconName(string? iconName) => Find(LanguageDescriptionSearchType.IconName, iconName);

    private LanguageDescription Find(LanguageDescriptionSearchType searchType, string? key)
    {
        foreach (LanguageDescription description in Descriptions)
        {
            string value = searchType == LanguageDescriptionSearchType.LanguageCode ? description.languageCode : description.iconName;
            // The whole code must match, case included: "en" or "en-us" does not find "en-US" and
            // ends at Default.
            if (string.Equals(value, key, StringComparison.Ordinal))
            {
                return description;
            }
        }

        // Logged on each miss, with no memory of keys already reported.
        LogUtils.LogError("Could not find LanguageDescription [searchType=" + searchType + ", key=" + key + "]");
        return Default;
    }
}
