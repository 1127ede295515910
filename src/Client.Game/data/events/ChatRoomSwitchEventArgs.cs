using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Events;

/// <summary>The chat switched rooms: the room it left.</summary>
public class ChatRoomSwitchEventArgs : ChatRoomEventArgs
{
    public ChatRoomSwitchEventArgs(ChatRoom chatRoom, ChatRoom prevChatRoom)
        : base(ChatRoomEventType.Switch, chatRoom)
    {
        this.prevChatRoom = prevChatRoom;
    }

    public readonly ChatRoom prevChatRoom;
}
