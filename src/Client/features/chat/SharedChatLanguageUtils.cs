using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The language chat lines are translated into, and whether a reader gets, or may ask for, a translation.</summary>
public static class SharedChatLanguageUtils
{
    public const string NullMessageError = "Received null message or chat!";

    /// <summary>
    /// The language a reader is served in: theirs when the server translates into it, else the one stored in the
    /// client's configuration when the server translates into that, else the language files' default.
    /// </summary>
    public static string GetSupportedTranslation(string? language)
    {
        if (SharedUILanguageUtils.IsSupportedLanguage(language))
        {
            return language!;
        }

        string? stored = GameClient.GetManager() is GameManager manager ? manager.ConfigFile?.Language : null;
        if (SharedUILanguageUtils.IsSupportedLanguage(stored))
        {
            return stored!;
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

    /// <summary>The message is written in, or translated into, the language served for that code; never for an empty code.</summary>
    public static bool HasContentForLanguage(string? language, IMessage message)
    {
        if (string.IsNullOrEmpty(language))
        {
            return false;
        }

        string supported = GetSupportedTranslation(language);
        return string.Equals(message.Language, supported, StringComparison.Ordinal)
            || message.Translations.Exists(translation => string.Equals(translation.Language, supported, StringComparison.Ordinal));
    }

    /// <summary>The line has translations and a text in the current player's language.</summary>
    public static bool HasTranslation(Data.Model.Chats.Chat chat) =>
        chat.Translations.Count > 0 && HasContentForLanguage(Player.GetCurrentPlayer()?.GetUserLanguage(), chat);

    /// <summary>
    /// Whether the reader sees a translation instead of the text as written: never for their own lines or for a line
    /// already in their language; always while nobody, or nobody with a language, reads it and it has translations.
    /// </summary>
    public static bool IsTranslated(IMessage? message)
    {
        if (message == null)
        {
            LogUtils.LogError(NullMessageError);
            return false;
        }

        if (message.Translations.Count == 0)
        {
            return false;
        }

        if (Player.GetCurrentPlayer() is not { } player)
        {
            return true;
        }

        if (message.Sender == player.UniqueId)
        {
            return false;
        }

        if (string.IsNullOrEmpty(player.GetUserLanguage()))
        {
            return true;
        }

        string supported = GetSupportedTranslation(player.GetUserLanguage());
        if (!string.IsNullOrEmpty(message.Language) && string.Equals(message.Language, supported, StringComparison.Ordinal))
        {
            return false;
        }

        return !string.Equals(GetContentForLanguage(supported, message), message.Content, StringComparison.Ordinal);
    }

    /// <summary>Any line but a System line may be offered for translation.</summary>
    public static bool CanBeTranslated(Data.Model.Chats.Chat? chat) => chat != null && chat.DisplayType != ChatDisplayType.System;
}
