using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.Chat.Rooms;

/// <summary>
/// The chat rooms the session knows, one per kind and target (a realm, the alliance, a player), each with the
/// server channel it was last polled on (-1 before its first poll), and the channels of the event realms.
/// </summary>
public sealed class ChatRooms
{
    private readonly Dictionary<(ChatRoomType, long), ChatRoom> rooms = [];
    private readonly Dictionary<ChatDisplayRoomType, Channel> realmChannels = [];

    public int Count => rooms.Count;

    /// <summary>Adds the room, or replaces the one of the same kind and target.</summary>
    public void Register(ChatRoom room) => rooms[(room.roomType, room.targetUid)] = room;

    public bool Unregister(ChatRoomType roomType, long targetUid) => rooms.Remove((roomType, targetUid));

    public bool TryGet(ChatRoomType roomType, long targetUid, out ChatRoom room) => rooms.TryGetValue((roomType, targetUid), out room);

    /// <summary>The registered room of that target; without one, an error and a new room with no channel yet.</summary>
    public ChatRoom Get(ChatRoomType roomType, ChatDisplayRoomType displayRoomType, long targetUid)
    {
        if (TryGet(roomType, targetUid, out ChatRoom room))
        {
            return room;
        }

        FrameworkLogger.Error("Failed to find registered ChatRoom [roomType=" + roomType + ", displayRoomType=" + displayRoomType + ", targetUid=" + targetUid + "]");
        return new ChatRoom(roomType, displayRoomType, targetUid, -1);
    }

    /// <summary>
    /// Keeps the player's own rooms: the home realm's and the alliance's are registered when missing, and the
    /// room of an alliance the player has left goes. A room already known keeps its channel.
    /// </summary>
    public void SyncPlayerRooms(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        long homeRealm = player.GetHomeRealmUid();
        if (homeRealm > 0 && !rooms.ContainsKey((ChatRoomType.Realm, homeRealm)))
        {
            Register(new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, homeRealm, -1));
        }

        long alliance = player.HasAlliance() ? player.GetAllianceUid() : -1;
        foreach (var (key, _) in rooms.Where(entry => entry.Key.Item1 == ChatRoomType.Alliance && entry.Key.Item2 != alliance).ToList())
        {
            rooms.Remove(key);
        }

        if (alliance > 0 && !rooms.ContainsKey((ChatRoomType.Alliance, alliance)))
        {
            Register(new ChatRoom(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, alliance, -1));
        }
    }

    public void SetRealmChannel(ChatDisplayRoomType displayRoomType, Channel? channel)
    {
        if (channel == null)
        {
            realmChannels.Remove(displayRoomType);
        }
        else
        {
            realmChannels[displayRoomType] = channel;
        }
    }

    public Channel? GetRealmChannel(ChatDisplayRoomType displayRoomType) => realmChannels.GetValueOrDefault(displayRoomType);

    public void Clear()
    {
        rooms.Clear();
        realmChannels.Clear();
    }
}
