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
}
