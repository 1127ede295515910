using System.Globalization;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat;

/// <summary>Translation requests for chat lines, and the emote and location tags of chat messages.</summary>
public static class ChatLanguageUtils
{
    /// <summary>Colour of location links in chat, six hex digits without "#".</summary>
    public const string locationLinkColor = "c69105";

    /// <summary>
    /// Asks for the line in the player's language on the room's own channel (the channel uid given is not used:
    /// the room's channel is the one the line was read from). The callback gets the task only when it started.
    /// </summary>
    public static void RequestTranslate(Data.Model.Chats.Chat chat, ChatRoom room, long channelUid, Action<ChatTranslateTask>? onTaskExecute)
    {
        string language = SharedChatLanguageUtils.GetSupportedTranslation(ModelSession.GetCurrentPlayer()?.GetUserLanguage());
        if (ChatManager.Get() is not { } chatManager)
        {
            return;
        }

        long channel = chatManager.GetChannel(room)?.UniqueId ?? 0;
        var task = new ChatTranslateTask(room, channel, chat.Id, language);
        if (!task.Execute())
        {
            LogUtils.LogError(string.Create(CultureInfo.InvariantCulture, $"Failed to execute ChatTranslateTask [channelUid={channel}, chatId={chat.Id}, targetLanguage={language}]"));
            return;
        }

        onTaskExecute?.Invoke(task);
    }

    /// <summary>
    /// Replaces the emote tags in the shown text of the message and of its translation into the player's language,
    /// making those shown texts from the server's texts first, and marks the message parsed. Only the message's own
    /// result is added to its flags. The server's texts are left as sent. Nothing without a parser.
    /// </summary>
    public static void ParseEmotes(IMessage message, EmoteParser? parser)
    {
        if (parser == null)
        {
            return;
        }

        TagParsingResult parsed = parser(ShownText(message));
        message.TagParseResult |= parsed.result;
        message.DisplayContent = parsed.content;
        if (ShownTranslation(message) is { } translation)
        {
            translation.DisplayContent = parser(ShownText(translation)).content;
        }

        message.IsTagParsed = true;
    }

    /// <summary>The message's shown text, made from its content (cut to a line's length and escaped) the first time.</summary>
    public static string ShownText(IMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        return message.DisplayContent ??= ChatDisplayText.Prepare(message.Content, Data.Model.Chats.Chat.ContentMaxLength);
    }

    public static string ShownText(Translation translation)
    {
        ArgumentNullException.ThrowIfNull(translation);
        return translation.DisplayContent ??= ChatDisplayText.Prepare(translation.Content, ChatDisplayText.TranslationMaxLength);
    }

    /// <summary>The translation the player reads, whose shown text is made beside the message's.</summary>
    public static Translation? ShownTranslation(IMessage message) =>
        ModelSession.GetCurrentPlayer() is { } player ? SharedChatLanguageUtils.GetTranslationContentForLanguage(player.GetUserLanguage(), message) : null;

    /// <summary>
    /// The row's text in the player's language when the row does not ask for the text as written and the message
    /// has translations; else the message's own content.
    /// </summary>
    public static string? GetTranslateMessageContent<T>(AbstractMessageModel<T> model)
        where T : IMessage
    {
        T message = model.message;
        if (model.displayOriginal || message.Translations is not { Count: > 0 })
        {
            return message.Content;
        }

        return SharedChatLanguageUtils.GetContentForLanguage(ModelSession.GetCurrentPlayer()?.GetUserLanguage(), message);
    }

    public static void ParseLocationTags(IMessage message) => SharedChatParsingUtils.ParseLocationTags(message, locationLinkColor);

    public static string? ParseLocationTags(string? content) => SharedChatParsingUtils.ParseLocationTags(content, locationLinkColor).content;
}
