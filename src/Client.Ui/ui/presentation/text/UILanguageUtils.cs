using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Ui.Presentation.Text;

/// <summary>The player's language for screens that need one before or without the language files.</summary>
public static class UILanguageUtils
{
    private const string Fallback = "en-GB";

    /// <summary>The languages offered when the server names none, in display order.</summary>
    public static readonly IReadOnlyList<string> DefaultLanguages = ["de-DE", "es-ES", "ru-RU", "fr-FR", "en-US"];

    /// <summary>The current player's language code; "en-GB" without a player or a code.</summary>
    public static string TryGetCurrentLanguage()
    {
        string? language = Player.GetCurrentPlayer()?.Language;
        return string.IsNullOrEmpty(language) ? Fallback : language;
    }
}
