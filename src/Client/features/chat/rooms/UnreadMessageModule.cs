using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Chat.Rooms;

/// <summary>One unread counter per room; a room whose uids change later gets a new counter. Main thread only.</summary>
public sealed class UnreadMessageModule
{
    private List<RoomCount>? roomCounts;

    public event UnreadMessageHandler? UnreadMessagesChanged;

    public void SetupUnreadMessageCounts(Player? player, ChatRoom messageRoom)
    {
        if (player != null)
        {
            SetUnreadCount(messageRoom, SharedChatUtils.GetUnreadConversationMessages(player));
        }
    }

    public void SetUnreadCount(ChatRoom room, int count)
    {
        GetRoomCount(room).count = count;
        SendValueChangedEvent(room, count);
    }

    /// <summary>The room's counter, made at 0 when it has none.</summary>
    public RoomCount GetRoomCount(ChatRoom room)
    {
        roomCounts ??= new List<RoomCount>(4);
        RoomCount? found = roomCounts.Find(counter => counter.chatRoom == room);
        if (found == null)
        {
            found = new RoomCount(room);
            roomCounts.Add(found);
        }

        return found;
    }

    public void SendValueChangedEvent(ChatRoom room, int count) => UnreadMessagesChanged?.Invoke(room, count);

    public void IncreaseUnreadCount(ChatRoom room, int increase)
    {
        RoomCount counter = GetRoomCount(room);
        counter.count += increase;
        SendValueChangedEvent(room, counter.count);
    }

    public void ClearNotificationCount(ChatRoom room) => SetUnreadCount(room, 0);

    public int GetTotalUnread() => roomCounts?.Sum(counter => counter.count) ?? 0;

    /// <summary>The room's count; 0, and no counter made, when it has none.</summary>
    public int GetCount(ChatRoom room) => roomCounts?.Find(counter => counter.chatRoom == room)?.count ?? 0;
}
