using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat.Rooms;

namespace Zorvikar.Client.Features.Chat.Channels;

/// <summary>The chat manager's realm channel handlers, in the order they were made.</summary>
public sealed class RealmChannelModule
{
    private readonly List<RealmChannelHandler> realmChannelHandlers = [];

    public IReadOnlyList<RealmChannelHandler> Handlers => realmChannelHandlers;

    /// <summary>The channel of the home realm's handler; none without one.</summary>
    public Channel? HomeRealmChannel => GetRealmChannelHandlerByType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm)?.Channel;

    public long HomeRealmChannelRealmUid => GetRealmChannelHandlerByType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm)?.TargetUid ?? 0;

    /// <summary>The realm's handler, whatever its tab; made, with its channel begun, when there is none.</summary>
    public RealmChannelHandler EnsureRealmChannelHandler(long realmUid, ChatDisplayRoomType displayRoomType)
    {
        if (GetRealmChannelHandleByUid(ChatRoomType.Realm, realmUid) is { } existing)
        {
            return existing;
        }

        int limit = SharedChatUtils.GetChatManager()?.GetRealmChatHistoryPollLimit() ?? ChatManager.RealmChatHistoryPollLimit;
        var handler = new RealmChannelHandler(ChatRoomType.Realm, displayRoomType, realmUid, limit);
        realmChannelHandlers.Add(handler);
        handler.CreateRealmChannel();
        return handler;
    }

    public RealmChannelHandler? GetRealmChannelHandleByUid(ChatRoomType roomType, long realmUid) =>
        realmChannelHandlers.Find(handler => handler.RoomType == roomType && handler.TargetUid == realmUid);

    public RealmChannelHandler? GetRealmChannelHandlerByType(ChatRoomType roomType, ChatDisplayRoomType displayRoomType) =>
        realmChannelHandlers.Find(handler => handler.RoomType == roomType && handler.DisplayRoomType == displayRoomType);

    /// <summary>
    /// Drops the handler. Its channel is unsubscribed: a realm the chat no longer follows would otherwise keep
    /// sending its lines, for no room.
    /// </summary>
    public void RemoveHandler(RealmChannelHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handler.Destroy();
        realmChannelHandlers.Remove(handler);
    }

    public void Dispose()
    {
        foreach (var handler in realmChannelHandlers)
        {
            handler.OnDestroy();
        }
    }
}
