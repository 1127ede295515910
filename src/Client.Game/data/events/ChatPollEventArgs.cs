using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Events;

/// <summary>The polled history of a room, oldest line first.</summary>
public class ChatPollEventArgs : ChatEventArgs
{
    public ChatPollEventArgs(List<Chat> chatMessages, ChatRoom chatRoom)
        : base(chatRoom, ChatEventType.ChatPoll)
    {
        ChatMessages = chatMessages;
    }

    public List<Chat> ChatMessages { get; }
}
