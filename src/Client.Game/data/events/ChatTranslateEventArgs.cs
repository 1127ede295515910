using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Events;

/// <summary>A line of a room's channel came back with its translation into the language asked.</summary>
public class ChatTranslateEventArgs : ChatEventArgs
{
    public ChatTranslateEventArgs(Chat chat, ChatRoom chatRoom, long channelUid, long chatId, string? language)
        : base(chatRoom, ChatEventType.Translate)
    {
        Chat = chat;
        ChannelUid = channelUid;
        ChatId = chatId;
        Language = language;
    }

    public Chat Chat { get; }

    public long ChannelUid { get; }

    public long ChatId { get; }

    public string? Language { get; }
}
