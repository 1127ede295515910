/*
 * Registers the current player's alliance, home realm and private rooms, and builds the handlers
 * that give the first two a channel. Init runs it all through Setup; later alliance joins, realm
 * arrivals and room switches come back in through SetupExistingAllianceRoom, OnHasRealm and
 * CreateChannel. A room can be registered with channel uid -1 and again once its channel is known.
 * Handlers answer through ChannelAction callbacks: rooms are registered on Polling, and views are
 * told on Complete. Alliance records and realm uids may arrive late, so the code that runs then
 * reads the current player again.
 */
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat.Channels;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Utils;

namespace Zorvikar.Client.Features.Chat;

// Setting up the player's rooms and bringing their channels to life.
public partial class ChatManager
{
    /// <summary>
    /// Stands in the registry while the player has no alliance, both at set-up and after
    /// LeaveAllianceChannel. Target and channel uid are both -1, so it names no alliance and no
    /// channel.
    /// </summary>
    public static readonly ChatRoom AlliancePlaceholderRoom = new(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, -1, -1);
    /// <summary>
    /// The one room shared by the private conversations. It has no channel: CreateChannel does
    /// nothing for it, and its unread count comes from the conversations.
    /// </summary>
    public static readonly ChatRoom MessageRoom = new(ChatRoomType.Message, ChatDisplayRoomType.Message, -1, -1);

    /// <summary>
    /// Set only while HandleRealmAvailability waits for a realm uid. OnHasRealm needs the delegate
    /// to unsubscribe, then sets it back to null.
    /// </summary>
    private Action? waitingForRealm;

    /// <summary>The alliance, home realm and private rooms, the realm channels, then the first room shown.</summary>
    public void Setup()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        SetupAllianceRoom(player);
        SetupHomeRealmRoom(player);
        SetupMessageRoom(player);
        HandleRealmAvailability(player);
        // Must follow the registrations above: without an alliance, GetInitialChatRoom asks for
        // the home realm room that SetupHomeRealmRoom has just registered.
        Rooms.SetActiveRoom(GetInitialChatRoom(player));
    }

    public void SetupAllianceRoom(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.HasAlliance())
        {
            SetupExistingAllianceRoom(player);
        }
        else
        {
            RegisterRoom(AlliancePlaceholderRoom);
        }
    }

    /// <summary>The alliance's room once its record is there, fetching the record when it is not.</summary>
    public void SetupExistingAllianceRoom(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.NetworkAlliance is { } alliance)
        {
            SetupAllianceRoom(player, alliance);
            return;
        }

        _ = new AllianceRetrieveProcess(record => SetupAllianceRoom(Player.GetCurrentPlayer(), record));
    }

    /// <summary>
    /// Reached at once when the player holds the alliance record, or later from the retrieve
    /// callback. By then the player may be gone, the record may be missing or the chat disposed,
    /// and in each case nothing is registered.
    /// </summary>
    public void SetupAllianceRoom(Player? player, Data.Model.Alliances.Alliance? alliance)
    {
        if (player == null || alliance == null || IsDisposed)
        {
            return;
        }

        ChatRoom room = RegisterRoom(new ChatRoom(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, player.GetAllianceUid(), alliance.Channel));
        if (ActiveRoom.TypesMatch(room) && ActiveRoom.targetUid == room.targetUid)
        {
            // The chat opened on the alliance's room before its record came: the room shown gets its channel.
            Rooms.ActiveRoom = room;
        }

        CreateChannel(room, OnCreateAllianceChannelComplete);
    }

    /// <summary>
    /// Registers the home realm room with as much as is known. With home realm 12 and channel 340
    /// it holds (12, 340); with the realm but no channel yet, (12, -1); with no realm, (-1, -1).
    /// The later channel callbacks register it again with the real uids.
    /// </summary>
    public ChatRoom SetupHomeRealmRoom(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        ChatRoom room;
        if (GetHomeChannel(player) is { } channel)
        {
            room = new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, player.GetHomeRealmUid(), channel.UniqueId);
        }
        else if (player.HasRealm())
        {
            room = new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, player.GetHomeRealmUid(), -1);
        }
        else
        {
            room = new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, -1, -1);
        }

        return RegisterRoom(room);
    }

    public void SetupMessageRoom(Player player)
    {
        RegisterRoom(MessageRoom);
        unreadMessages.SetupUnreadMessageCounts(player, MessageRoom);
    }

    /// <summary>
    /// Starts the realm channels now if the player has a realm, otherwise on the first realm uid
    /// event. Without the wait, a player who gets a realm after set-up would have no realm channel
    /// started from here.
    /// </summary>
    public void HandleRealmAvailability(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.HasRealm())
        {
            OnHasRealm();
            return;
        }

        waitingForRealm = OnHasRealm;
        player.RealmUidObject.UniqueIdEvent += waitingForRealm;
    }

    public ChatRoom GetInitialChatRoom(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (!player.HasAlliance())
        {
            return GetChatRoomOfType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm);
        }

        // The alliance's room waits for its record when the snapshot had none; the chat opens on it all the same.
        return Rooms.TryGetChatRoomByTarget(ChatRoomType.Alliance, player.GetAllianceUid(), out ChatRoom room)
            ? room
            : new ChatRoom(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, player.GetAllianceUid(), -1);
    }

    public ChatRoom RegisterRoom(ChatRoom room)
    {
        Rooms.RegisterRoom(room);
        return room;
    }

    /// <summary>The home realm's channel and, away from home, the channel of the realm the player stands in.</summary>
    public void OnHasRealm()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // Unsubscribes before the channels are set up, so later realm uid changes do not run this
        // set-up again.
        if (waitingForRealm != null)
        {
            player.RealmUidObject.UniqueIdEvent -= waitingForRealm;
            waitingForRealm = null;
        }

        long home = GetHomeRealmUID(player);
        SetupRealmChannel(home, ChatDisplayRoomType.HomeRealm, RegisterRoomCallback);
        long current = player.GetRealmUid();
        // GetHomeRealmUID falls back to the current realm when there is no home. With home 0 and
        // current 7 both values are 7 and one channel is made; with home 12 and current 7 there
        // are two.
        if (current != home)
        {
            SetupRealmChannel(current, ChatUtils.GetRealmDisplayRoom(player, current), RegisterRoomCallback);
        }
    }

    public void StartRealmChatPoll(long realmUid, ChatDisplayRoomType displayRoomType, ChannelAction? action)
    {
        if (Player.GetCurrentPlayer() != null)
        {
            SetupRealmChannel(realmUid, displayRoomType, action);
        }
    }

    /// <summary>
    /// The handler may be one already in use, so the listener is removed before it is added;
    /// otherwise ChatPollComplete would be raised once per call for a single completion. GetRoom
    /// comes last so that the listener is attached before the request starts.
    /// </summary>
    public void SetupRealmChannel(long realmUid, ChatDisplayRoomType displayRoomType, ChannelAction? action)
    {
        RealmChannelHandler handler = EnsureRealmChannelHandler(realmUid, displayRoomType);
        handler.StateChange -= OnChannelHandlerEvent;
        handler.StateChange += OnChannelHandlerEvent;
        handler.GetRoom(action);
    }

    public void RegisterRoomCallback(ChannelHandlerState state, ChatRoom room, Channel? channel)
    {
        if (state == ChannelHandlerState.Polling)
        {
            Rooms.RegisterRoom(room);
        }
    }

    public void OnChannelHandlerEvent(ChannelHandlerState state, ChatRoom room, Channel? channel)
    {
        if (state == ChannelHandlerState.Complete)
        {
            ChatPollComplete?.Invoke();
        }
    }

    public void OnCreateAllianceChannelComplete(ChannelHandlerState state, ChatRoom room, Channel? channel)
    {
        if (state == ChannelHandlerState.Complete)
        {
            FireChatDisplayStateChanged(true);
        }
    }

    /// <summary>The home realm's channel for any realm room, the alliance's for the alliance room; nothing for the private room.</summary>
    public void CreateChannel(ChatRoom room, ChannelAction? action)
    {
        switch (room.roomType)
        {
            case ChatRoomType.Realm:
                CreateHomeRealmChannel(action);
                break;
            case ChatRoomType.Alliance:
                CreateAllianceChannel(action);
                break;
        }
    }

    /// <summary>
    /// Does nothing if a handler already exists, and then the action is not called either.
    /// DestroyAllianceHandler must run before a channel for another alliance can be made.
    /// </summary>
    public void CreateAllianceChannel(ChannelAction? action)
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance() || allianceChannelHandler != null)
        {
            return;
        }

        allianceChannelHandler = new AllianceChannelHandler(player.GetAllianceUid(), AllianceChannelLimit);
        allianceChannelHandler.StateChange += OnChannelHandlerEvent;
        allianceChannelHandler.CreateAllianceChannel();
        allianceChannelHandler.GetRoom(action);
    }

    /// <summary>
    /// A home realm handler that already targets the right realm is left alone and the action is
    /// not called. If the handler targets 12 and the home is now 15, a room and channel are made
    /// for 15. With neither handler nor realm, the work waits for the realm uid.
    /// </summary>
    public void CreateHomeRealmChannel(ChannelAction? action)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (realmChannelModule.GetRealmChannelHandlerByType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm) is { } handler)
        {
            if (player.HasRealm() && GetHomeRealmUID(player) != handler.TargetUid)
            {
                CreateRealmRoomAndChannel(GetHomeRealmUID(player), action);
            }

            return;
        }

        if (!player.HasRealm())
        {
            WaitForRealmToCreateChannel(action);
            return;
        }

        CreateRealmRoomAndChannel(GetHomeRealmUID(player), action);
    }

    public void CreateRealmRoomAndChannel(long homeRealmUid, ChannelAction? action)
    {
        ChannelAction callback = UpdateChannelAction(action, homeRealmUid);
        // Registers the room with channel uid -1 first, so it can be found while the channel is
        // still being fetched; the callback registers it again with the channel uid.
        UpdateRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, homeRealmUid, -1);
        SetupRealmChannel(homeRealmUid, ChatDisplayRoomType.HomeRealm, callback);
    }

    /// <summary>
    /// Wraps the caller's action so that it hears only Polling, not Complete. The room is
    /// registered after the action has run, taking the uid from the channel, or from the room when
    /// the channel is null.
    /// </summary>
    public ChannelAction UpdateChannelAction(ChannelAction? existing, long homeRealmUid) => (state, room, channel) =>
    {
        if (state != ChannelHandlerState.Polling)
        {
            return;
        }

        existing?.Invoke(state, room, channel);
        UpdateRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, homeRealmUid, channel?.UniqueId ?? room.channelUid);
    };

    public ChatRoom UpdateRoom(ChatRoomType roomType, ChatDisplayRoomType displayType, long homeRealmUid, long realmChannelUid) =>
        RegisterRoom(new ChatRoom(roomType, displayType, homeRealmUid, realmChannelUid));

    public void WaitForRealmToCreateChannel(ChannelAction? action)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        UniqueIdOnce(player, () => OnRealmIDSet(ChatDisplayRoomType.HomeRealm, action));
    }

    public void OnRealmIDSet(ChatDisplayRoomType displayRoomType, ChannelAction? action)
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasRealm())
        {
            return;
        }

        long home = GetHomeRealmUID(player);
        if (displayRoomType == ActiveRoom.displayRoomType)
        {
            // The active room may still carry target -1 from set-up; it gets the realm uid now and
            // the channel uid on Polling below.
            Rooms.ActiveRoom = new ChatRoom(ChatRoomType.Realm, displayRoomType, home, -1);
        }

        SetupRealmChannel(home, displayRoomType, (state, room, channel) =>
        {
            if (state == ChannelHandlerState.Complete)
            {
                FireChatDisplayStateChanged(true);
                return;
            }

            if (state != ChannelHandlerState.Polling)
            {
                return;
            }

            Rooms.RegisterRoom(room);
            action?.Invoke(state, room, channel);
            // Checked again because the player may have moved to another room while the channel
            // was being fetched; that choice must not be overwritten.
            if (displayRoomType == ActiveRoom.displayRoomType)
            {
                Rooms.ActiveRoom = new ChatRoom(ChatRoomType.Realm, displayRoomType, home, channel?.UniqueId ?? room.channelUid);
            }
        });
    }

    /// <summary>Drops the alliance handler; its channel stops sending.</summary>
    public void DestroyAllianceHandler()
    {
        allianceChannelHandler?.Destroy();
        allianceChannelHandler = null;
    }

    /// <summary>
    /// Runs the callback for the next realm uid event only. The variable is declared before the
    /// lambda so that the lambda can remove itself, which it does before the callback, so an event
    /// raised from inside the callback does not run it twice.
    /// </summary>
    private static void UniqueIdOnce(Player player, Action onArrived)
    {
        Action? once = null;
        once = () =>
        {
            player.RealmUidObject.UniqueIdEvent -= once;
            onArrived();
        };
        player.RealmUidObject.UniqueIdEvent += once;
    }
}
