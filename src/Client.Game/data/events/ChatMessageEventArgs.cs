using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Events;

/// <summary>One line of a room, the player's own once the server took it.</summary>
public class ChatMessageEventArgs : ChatEventArgs
{
    public ChatMessageEventArgs(Chat chat, ChatRoom chatRoom)
        : base(chatRoom, ChatEventType.Chat)
    {
        Chat = chat;
    }

    public Chat Chat { get; }
}
