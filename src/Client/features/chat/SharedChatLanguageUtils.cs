using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The language chat lines are translated into.</summary>
public static class SharedChatLanguageUtils
{
    /// <summary>The player's language when it is a language code; else the language files' default.</summary>
    public static string GetSupportedTranslation(string? language)
    {
        if (LanguageUtils.IsLanguageCodeForm(language))
        {
            return language!;
        }

        return LanguageContext.HasInstance() ? LanguageContext.Instance.GetDefaultLanguageCode() : LanguageUtils.DefaultLanguageCode;
    }

    /// <summary>
    /// The text to show a reader of that language: the message's first translation into the language chat serves
    /// for the code, else its own content (also for an empty code). The message's own language is not consulted.
    /// </summary>
    public static string? GetContentForLanguage(string? language, IMessage message) =>
        GetTranslationContentForLanguage(language, message)?.Content ?? message.Content;

    /// <summary>The message's first translation into the language chat serves for this code; none for an empty code.</summary>
    public static Translation? GetTranslationContentForLanguage(string? language, IMessage message)
    {
        if (string.IsNullOrEmpty(language))
        {
            return null;
        }

        string supported = GetSupportedTranslation(language);
        return message.Translations.Find(translation => string.Equals(translation.Language, supported, StringComparison.Ordinal));
    }
}
