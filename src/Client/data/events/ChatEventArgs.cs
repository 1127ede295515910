using Zorvikar.Client.Features.Chat;

namespace Zorvikar.Client.Data.Events;

/// <summary>Something arrived in a chat room; the room is held as it was when the record was built.</summary>
public class ChatEventArgs : EventArgs
{
    public ChatEventArgs(ChatRoom chatRoom, ChatEventType chatEventType)
    {
        this.chatEventType = chatEventType;
        this.chatRoom = chatRoom;
    }

    public readonly ChatEventType chatEventType;
    public readonly ChatRoom chatRoom;
}
