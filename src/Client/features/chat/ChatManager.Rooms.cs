/*
 * Answers which channel or room belongs to a room type, tab or target. Channels come from the
 * alliance channel or from the handlers in realmChannelModule, while room lookups and the active
 * room go to the registry in Rooms. Lookups that must return a room log an error and build an
 * unregistered one when nothing matches; the Try forms report the miss to the caller instead.
 */
using System.Globalization;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat.Channels;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.Chat;

// The channels of rooms and the lookups of the registry.
public partial class ChatManager
{
    /// <summary>
    /// Handlers attach straight to the registry's event, so this class holds no subscriber list of
    /// its own.
    /// </summary>
    public event EventHandler<ChatRoomEventArgs>? ChatRoomEvent
    {
        add => Rooms.ChatRoomEvent += value;
        remove => Rooms.ChatRoomEvent -= value;
    }

    /// <summary>The alliance handler's channel for an alliance room, the channel of the realm handler of the room's tab for a realm room.</summary>
    public Channel? GetChannel(ChatRoom room) => room.roomType switch
    {
        ChatRoomType.Alliance => AllianceChannel,
        ChatRoomType.Realm => realmChannelModule.GetRealmChannelHandlerByType(ChatRoomType.Realm, room.displayRoomType)?.Channel,
        _ => null,
    };

    public Channel? GetTargetChannel(ChatRoom room) => GetTargetChannel(room.roomType, room.targetUid);

    /// <summary>
    /// Finds a realm channel by realm uid, where GetChannel goes by the room's tab. The uid is
    /// ignored for the alliance, and other room types give null.
    /// </summary>
    public Channel? GetTargetChannel(ChatRoomType roomType, long targetUid) => roomType switch
    {
        ChatRoomType.Alliance => AllianceChannel,
        ChatRoomType.Realm => realmChannelModule.GetRealmChannelHandleByUid(ChatRoomType.Realm, targetUid)?.Channel,
        _ => null,
    };

    /// <summary>
    /// Null while the player has no realm, and also when no handler targets the home realm; a null
    /// player throws.
    /// </summary>
    public Channel? GetHomeChannel(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return player.HasRealm() ? GetTargetChannel(ChatRoomType.Realm, player.GetHomeRealmUid()) : null;
    }

    /// <summary>
    /// Takes both uid and tab because it must return a handler, unlike the two lookups below, which
    /// give null when none matches.
    /// </summary>
    public RealmChannelHandler EnsureRealmChannelHandler(long realmUid, ChatDisplayRoomType displayRoomType) =>
        realmChannelModule.EnsureRealmChannelHandler(realmUid, displayRoomType);

    public RealmChannelHandler? GetRealmChannelHandleByUid(ChatRoomType roomType, long realmUid) =>
        realmChannelModule.GetRealmChannelHandleByUid(roomType, realmUid);

    public RealmChannelHandler? GetRealmChannelHandlerByType(ChatRoomType roomType, ChatDisplayRoomType displayRoomType) =>
        realmChannelModule.GetRealmChannelHandlerByType(roomType, displayRoomType);

    /// <summary>The registered room of that target; without one, an error and a room without uids yet.</summary>
    public ChatRoom GetChatRoomByTarget(ChatRoomType roomType, ChatDisplayRoomType displayRoomType, long targetUid)
    {
        if (Rooms.TryGetChatRoomByTarget(roomType, targetUid, out ChatRoom room))
        {
            return room;
        }

        FrameworkLogger.Error(string.Create(CultureInfo.InvariantCulture, $"Failed to find registered ChatRoom [roomType={roomType}, targetUid={targetUid}]"));
        return new ChatRoom(roomType, displayRoomType, targetUid, -1);
    }

    /// <summary>The first registered room of both types; without one, an error and a room without uids.</summary>
    public ChatRoom GetChatRoomOfType(ChatRoomType roomType, ChatDisplayRoomType displayRoomType)
    {
        if (Rooms.TryGetChatRoomByType(roomType, displayRoomType, out ChatRoom room))
        {
            return room;
        }

        FrameworkLogger.Error("Failed to find registered ChatRoom [roomType=" + roomType + ", displayRoomType=" + displayRoomType + "]");
        return new ChatRoom(roomType, displayRoomType, -1, -1);
    }

    /// <summary>
    /// Usable before a manager exists: it then returns the same -1 room as a failed lookup, but
    /// logs no error.
    /// </summary>
    public static ChatRoom GetChatRoomByType(ChatRoomType roomType, ChatDisplayRoomType displayRoomType) =>
        Get() is { } manager ? manager.GetChatRoomOfType(roomType, displayRoomType) : new ChatRoom(roomType, displayRoomType, -1, -1);

    /// <summary>Makes the room active and posts the switch.</summary>
    public void SetActiveRoom(ChatRoom room) => Rooms.SetActiveRoom(room);

    public bool HasChatRoom(ChatRoom room) => Rooms.HasChatRoom(room);

    /// <summary>
    /// Suits callers for whom a missing room is normal, since a false result logs nothing here;
    /// check it before using the room.
    /// </summary>
    public bool TryGetChatRoomByTarget(ChatRoomType roomType, long targetUid, out ChatRoom room) => Rooms.TryGetChatRoomByTarget(roomType, targetUid, out room);

    public bool TryGetChatRoomByChannelUid(long channelUid, out ChatRoom room) => Rooms.TryGetChatRoomByChannelUid(channelUid, out room);

    public int GetNumChatRooms() => Rooms.GetNumChatRooms();

    public ChatRoom GetChatRoom(int index) => Rooms.GetChatRoom(index);

    /// <summary>
    /// The list can be null, so callers must check before looping over it.
    /// </summary>
    public List<ChatRoom>? GetChatRooms() => Rooms.GetChatRooms();
}
