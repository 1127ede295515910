using System.Globalization;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Features.Chat.Rooms;

/// <summary>
/// The registry of the session's chat rooms with the active room. A room registered again once its uids arrive is
/// merged into the one that waited for them, the active room with it; every change is posted as a room event, which views hear on the next
/// dispatch in posting order. Main thread only.
/// </summary>
public sealed class ChatRooms
{
    private List<ChatRoom>? chatRooms;
    private EventHandler<ChatRoomEventArgs>? chatRoomEvent;

    /// <summary>The room the chat shows; storing it raises nothing (see <see cref="SetActiveRoom"/>).</summary>
    public ChatRoom ActiveRoom { get; set; }

    public event EventHandler<ChatRoomEventArgs>? ChatRoomEvent
    {
        add => chatRoomEvent += value;
        remove => chatRoomEvent -= value;
    }

    public int Count => GetNumChatRooms();

    public void DoFireChatRoomEvent(object? source, ChatRoomEventArgs args) => MessageQueue.InvokeGeneric(ref chatRoomEvent, source, args);

    /// <summary>Merges the room into the one it completes (Update), else adds it (New).</summary>
    public void RegisterRoom(ChatRoom room)
    {
        chatRooms ??= new List<ChatRoom>(4);
        if (TryMergePartialRoom(room))
        {
            DoFireChatRoomEvent(this, new ChatRoomEventArgs(ChatRoomEventType.Update, room));
            return;
        }

        chatRooms.Add(room);
        DoFireChatRoomEvent(this, new ChatRoomEventArgs(ChatRoomEventType.New, room));
    }

    public bool TryMergePartialRoom(ChatRoom room)
    {
        if (chatRooms == null)
        {
            return false;
        }

        for (int i = 0; i < chatRooms.Count; i++)
        {
            if (chatRooms[i].IsPartialMatch(room))
            {
                ChatRoom merged = chatRooms[i].Merge(room, true);

                // The active room is a copy of the registered one: left as it was, the room shown before its uids came
                // (a new player's realm before its city is placed, a channel before its first poll) would keep the
                // input line sending to no channel, and the line typed would go nowhere.
                if (ActiveRoom == chatRooms[i])
                {
                    ActiveRoom = merged;
                }

                chatRooms[i] = merged;
                return true;
            }
        }

        return false;
    }

    /// <summary>Makes the room active and posts the switch, also when it was active already.</summary>
    public void SetActiveRoom(ChatRoom room)
    {
        ChatRoom previous = ActiveRoom;
        ActiveRoom = room;
        DoFireChatRoomEvent(this, new ChatRoomSwitchEventArgs(room, previous));
    }

    /// <summary>Removes every room of the room's two types, whatever their uids.</summary>
    public void UnregisterRoom(ChatRoom room, bool autoFallbackActiveRoom)
    {
        if (chatRooms == null)
        {
            return;
        }

        for (int i = chatRooms.Count - 1; i >= 0; i--)
        {
            if (chatRooms[i].TypesMatch(room))
            {
                HandleUnregisterRoom(room, i, autoFallbackActiveRoom);
            }
        }
    }

    public void UnregisterRoom(int index)
    {
        int count = GetNumChatRooms();
        if (index < 0 || index >= count)
        {
            FrameworkLogger.Error(string.Create(CultureInfo.InvariantCulture, $"ChatRoom index invalid [index={index}, count={count}]"));
            return;
        }

        HandleUnregisterRoom(chatRooms![index], index, true);
    }

    /// <summary>Removes the room at the index; when it was the one shown, the alliance room, else the home realm's, takes its place.</summary>
    public void HandleUnregisterRoom(ChatRoom room, int index, bool autoFallbackActiveRoom)
    {
        chatRooms!.RemoveAt(index);
        if (autoFallbackActiveRoom && (ActiveRoom == room || ActiveRoom.IsPartialMatch(room)) && chatRooms.Count > 0)
        {
            var alliance = new ChatRoom(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, -1, -1);
            var home = new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, -1, -1);
            if (TryGetChatRoomByType(alliance.roomType, alliance.displayRoomType, out ChatRoom fallback)
                || TryGetChatRoomByType(home.roomType, home.displayRoomType, out fallback))
            {
                SetActiveRoom(fallback);
            }
        }

        DoFireChatRoomEvent(this, new ChatRoomEventArgs(ChatRoomEventType.Remove, room));
    }

    /// <summary>Removes the event realms' rooms, with the fall-back of the active room.</summary>
    public void RemoveEventRealmRoom()
    {
        if (chatRooms == null)
        {
            return;
        }

        for (int i = chatRooms.Count - 1; i >= 0; i--)
        {
            if (chatRooms[i].roomType == ChatRoomType.Realm && SharedChatUtils.IsEventRealmChatRoom(chatRooms[i]))
            {
                UnregisterRoom(i);
            }
        }
    }

    public bool TryGetChatRoomByType(ChatRoomType roomType, ChatDisplayRoomType displayRoomType, out ChatRoom room) =>
        TryFind(r => r.roomType == roomType && r.displayRoomType == displayRoomType, out room);

    public bool TryGetChatRoomByTarget(ChatRoomType roomType, long targetUid, out ChatRoom room) =>
        TryFind(r => r.roomType == roomType && r.targetUid == targetUid, out room);

    public bool TryGetChatRoomByChannelUid(long channelUid, out ChatRoom room) => TryFind(r => r.channelUid == channelUid, out room);

    public bool HasChatRoom(ChatRoom room) => chatRooms?.Contains(room) == true;

    public int GetNumChatRooms() => chatRooms?.Count ?? 0;

    public ChatRoom GetChatRoom(int index) => chatRooms != null && index >= 0 && index < chatRooms.Count ? chatRooms[index] : default;

    /// <summary>A copy of the registered rooms; null when none was ever registered.</summary>
    public List<ChatRoom>? GetChatRooms() => chatRooms == null ? null : [.. chatRooms];

    /// <summary>Drops the room event's listeners; the rooms stay.</summary>
    public void Dispose() => chatRoomEvent = null;

    private bool TryFind(Predicate<ChatRoom> match, out ChatRoom room)
    {
        if (chatRooms != null)
        {
            foreach (var candidate in chatRooms)
            {
                if (match(candidate))
                {
                    room = candidate;
                    return true;
                }
            }
        }

        room = default;
        return false;
    }
}
