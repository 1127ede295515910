/*
 * Keeps the realm chat rooms in step with where the player's city stands. A move home drops the
 * event realms' channels and room, then rebuilds the home room unless its handler already targets
 * the home realm. A move away replaces the event realm's handler unless a subscribed one already
 * targets that realm. Both paths do nothing without a current player.
 */
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat.Channels;
using Zorvikar.Client.Ui.Presentation.Utils;

namespace Zorvikar.Client.Features.Chat;

// Following the player's city: a new home realm replaces the home room, an event realm gets its own channel, and
// coming home lets the event realms' channels go.
public partial class ChatManager
{
    /// <summary>The city moved within or into the home realm.</summary>
    public void OnHomeRealmChanged()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // Runs before the early return below, so the event realms are let go even when the home
        // room is kept.
        OnArrivedHome(player);
        RealmChannelHandler? home = realmChannelModule.GetRealmChannelHandlerByType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm);
        // A handler on realm 7 is kept while the home realm is 7; home realm 8, a missing handler
        // or a player without a realm leads to a rebuild.
        if (home != null && player.HasRealm() && home.TargetUid == GetHomeRealmUID(player))
        {
            return;
        }

        DestroyExistingHomeHandler(home);
        RemoveRoomByType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, false);
        ChatRoom room = SetupHomeRealmRoom(player);
        // Relies on the removal above, made without fallback, leaving ActiveRoom on the old home
        // room; a player on another tab is not moved.
        if (ActiveRoom.roomType == ChatRoomType.Realm && ActiveRoom.displayRoomType == ChatDisplayRoomType.HomeRealm)
        {
            SetActiveRoom(room);
        }
    }

    public void OnArrivedHome(Player player)
    {
        UnsubscribeEventChannel();
        Rooms.RemoveEventRealmRoom();
    }

    public void DestroyExistingHomeHandler(RealmChannelHandler? handler)
    {
        if (handler != null)
        {
            realmChannelModule.RemoveHandler(handler);
        }
    }

    public void RemoveRoomByType(ChatRoomType roomType, ChatDisplayRoomType displayType, bool autoFallbackToActive) =>
        Rooms.UnregisterRoom(GetChatRoomOfType(roomType, displayType), autoFallbackToActive);

    /// <summary>The city moved away from home: the realm it stands in gets its channel, once.</summary>
    public void OnMovedToEventRealm()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        ChatDisplayRoomType type = ChatUtils.GetRealmDisplayRoom(player, player.GetRealmUid());
        // Coming home unsubscribes the channel but leaves its handler registered, so a matching
        // uid alone is not enough: returning to the same realm needs a new channel.
        if (realmChannelModule.GetRealmChannelHandlerByType(ChatRoomType.Realm, type) is { Channel.IsSubscribed: true } handler
            && player.HasRealm() && handler.TargetUid == player.GetRealmUid())
        {
            return;
        }

        CreateEventRealmChannel(type, RegisterRoomCallback);
    }

    public void CreateEventRealmChannel(ChatDisplayRoomType displayRoomType, ChannelAction? action)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (realmChannelModule.GetRealmChannelHandlerByType(ChatRoomType.Realm, displayRoomType) is { } previous)
        {
            realmChannelModule.RemoveHandler(previous);
        }

        HandleCreateCurrentRealmChannel(player, displayRoomType, action);
    }

    public void HandleCreateCurrentRealmChannel(Player player, ChatDisplayRoomType displayRoomType, ChannelAction? action)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.HasRealm())
        {
            SetupRealmChannel(player.GetRealmUid(), displayRoomType, action);
            return;
        }

        // Without a realm there is no uid to open a channel for, so the setup waits in a callback
        // that carries the same tab and action.
        UniqueIdOnce(player, () => OnRealmIDSet(displayRoomType, action));
    }

    public void UnsubscribeEventChannel()
    {
        UnsubscribeRealmChannel(ChatDisplayRoomType.RvRRealm);
        UnsubscribeRealmChannel(ChatDisplayRoomType.EndGameRealm);
    }

    public void UnsubscribeRealmChannel(ChatDisplayRoomType displayRoomType) =>
        realmChannelModule.GetRealmChannelHandlerByType(ChatRoomType.Realm, displayRoomType)?.Channel?.Unsubscribe();
}
