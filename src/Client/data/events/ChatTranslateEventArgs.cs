/*
 * Carries a translated line as a room event whose type is fixed to Translate.
 */
using Zorvikar.Client.Features.Chat;

namespace Zorvikar.Client.Data.Events;

/// <summary>A chat line was translated into a language.</summary>
public class ChatTranslateEventArgs : ChatEventArgs
{
    private readonly Chat? chat;

    public ChatTranslateEventArgs(Chat? chat, ChatRoom chatRoom, long channelUid, long chatId, string? language)
        : base(chatRoom, ChatEventType.Translate)
    {
        this.chat = chat;
        this.channelUid = channelUid;
        this.chatId = chatId;
        this.language = language;
    }

    /// <summary>
    /// Held apart from the line, which may be null, so the channel and chat ids can be read without
    /// it.
    /// </summary>
    public readonly long channelUid;
    public readonly long chatId;
    public readonly string? language;

    public Chat? Chat => chat;
}
