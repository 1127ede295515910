using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Events;

/// <summary>A chat room was added, changed, switched to or removed.</summary>
public class ChatRoomEventArgs : EventArgs
{
    public ChatRoomEventArgs(ChatRoomEventType eventType, ChatRoom chatRoom)
    {
        this.eventType = eventType;
        this.chatRoom = chatRoom;
    }

    public readonly ChatRoomEventType eventType;
    public readonly ChatRoom chatRoom;
}
