using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat.Rooms;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The game's chat manager: the session's chat rooms and their channels.</summary>
public partial class ChatManager : IChatManager
{
    private CorePlayerEvents? events;

    private static readonly ContextLocal<Action<object?, ChatWindowState>?> windowStateChanged = new();

    /// <summary>Raised with the source and the state whenever something asks for the chat window open or closed.</summary>
    public static event Action<object?, ChatWindowState>? WindowStateChanged
    {
        add => windowStateChanged.Value += value;
        remove => windowStateChanged.Value -= value;
    }

    private static readonly ContextLocal<EventHandler<ChatRoomSwitchEventArgs>?> roomSwitched = new();

    /// <summary>Raised with the source whenever the chat moves to another room.</summary>
    public static event EventHandler<ChatRoomSwitchEventArgs>? RoomSwitched
    {
        add => roomSwitched.Value += value;
        remove => roomSwitched.Value -= value;
    }

    public bool IsInitialised { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The channel of the player's alliance room; none before its first poll.</summary>
    public Channel? AllianceChannel { get; set; }

    /// <summary>The channel of the player's home realm room; none before its first poll.</summary>
    public Channel? HomeRealmChannel { get; set; }

    /// <summary>The rooms the session knows by kind and target.</summary>
    public ChatRooms Rooms { get; } = new();

    /// <summary>The player the private room is open with; -1 while none is.</summary>
    public long ConversationTarget { get; private set; } = -1;

    /// <summary>The text the player starts the open conversation with; none when there is none.</summary>
    public string? ConversationInitialMessage { get; private set; }

    /// <summary>The session's chat manager; none, with an error, without a session.</summary>
    public static ChatManager? Get()
    {
        IGameSession? session = GameClient.GetManager()?.GetGameSession();
        if (session == null)
        {
            FrameworkLogger.Error("GameSession is null");
            return null;
        }

        return session.GetChatManager() as ChatManager;
    }

    /// <summary>The room the chat shows; the home realm's until another is chosen.</summary>
    public ChatRoom ActiveRoom { get; private set; } = new(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, -1, -1);

    /// <summary>The player is set: the player's own rooms are registered, and polls and alliance changes keep them.</summary>
    public void Init()
    {
        IsInitialised = true;
        if (Player.GetCurrentPlayer() is { } player)
        {
            Rooms.SyncPlayerRooms(player);
        }

        if (events == null && CorePlayerEvents.Get() is { } hub)
        {
            events = hub;
            hub.ChatEvent += OnChatEvent;
            hub.AllianceEvent += OnAllianceEvent;
        }

        ChatPollComplete?.Invoke();
    }

    /// <summary>
    /// Something asks for the chat window open or closed: its listeners hear it, then the session's chat records the
    /// state and raises its window state event, which the HUD opens the window on.
    /// </summary>
    public static void FireWindowState(object? source, ChatWindowState state)
    {
        windowStateChanged.Value?.Invoke(source, state);
        (GameClient.GetManager()?.GetGameSession()?.GetChatManager() as ChatManager)?.eventsModule.SetWindowState(state);
    }

    /// <summary>The session's chat shows the new room, then everyone hears of the switch.</summary>
    public static void FireRoomSwitchEvent(object? source, ChatRoomSwitchEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        Get()?.SetActiveRoom(args.chatRoom);
        roomSwitched.Value?.Invoke(source, args);
    }

    public ChatRoom GetActiveRoom() => ActiveRoom;

    public void SetActiveRoom(ChatRoom room) => ActiveRoom = room;

    /// <summary>The alliance channel for an alliance room, the realm channel of the room's tab for a realm room; none for any other room.</summary>
    public Channel? GetChannel(ChatRoom room) => room.roomType switch
    {
        ChatRoomType.Alliance => AllianceChannel,
        ChatRoomType.Realm when room.displayRoomType == ChatDisplayRoomType.HomeRealm => HomeRealmChannel,
        ChatRoomType.Realm => Rooms.GetRealmChannel(room.displayRoomType),
        _ => null,
    };

    /// <summary>The registered room of that target; without one, an error and a new room with no channel yet.</summary>
    public ChatRoom GetChatRoomByTarget(ChatRoomType roomType, ChatDisplayRoomType displayRoomType, long targetUid) =>
        Rooms.Get(roomType, displayRoomType, targetUid);

    public bool TryGetChatRoomByTarget(ChatRoomType roomType, long targetUid, out ChatRoom room) => Rooms.TryGet(roomType, targetUid, out room);

    /// <summary>The private room is now the one with the target, starting with the message when one is given.</summary>
    public void BeginConversation(long targetUid, string? initialMessage)
    {
        ConversationTarget = targetUid;
        ConversationInitialMessage = initialMessage;
    }

    public void Dispose()
    {
        if (events != null)
        {
            events.ChatEvent -= OnChatEvent;
            events.AllianceEvent -= OnAllianceEvent;
            events = null;
        }

        Rooms.Clear();
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }

    // A poll answers with the room's channel: the room is registered with it.
    private void OnChatEvent(object? sender, ChatEventArgs args)
    {
        if (args is ChatPollEventArgs poll && poll.ChatRoom.roomType != ChatRoomType.Message)
        {
            Rooms.Register(poll.ChatRoom);
        }
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            Rooms.SyncPlayerRooms(player);
        }
    }
}
