using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Features.Chat.Rooms;

/// <summary>The unread counter of one room, found by the room's full key.</summary>
public sealed class RoomCount
{
    public RoomCount(ChatRoom chatRoom)
    {
        this.chatRoom = chatRoom;
    }

    public ChatRoom chatRoom { get; }

    public int count { get; set; }
}
