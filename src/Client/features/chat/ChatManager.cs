using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Contracts.Chat;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Chat.Channels;
using Zorvikar.Client.Features.Chat.Rooms;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The session's chat: the room registry, the alliance and realm channel handlers, the unread counters and the
/// chat events. It sets up the player's rooms when the player is installed, brings their channels to life and
/// follows the player's city between realms. Main thread only.
/// </summary>
public partial class ChatManager : IChatManager
{
    /// <summary>The lines a channel poll asks for, and the limit of realm handlers.</summary>
    public const int RealmChatHistoryPollLimit = 25;

    /// <summary>The lines the alliance handler's channel keeps.</summary>
    public const int AllianceChannelLimit = 50;

    public const int RecentlyUsedLimit = 32;

    private static readonly ContextLocal<Action<object?, ChatWindowState>?> windowStateChanged = new();
    private static readonly ContextLocal<EventHandler<ChatRoomSwitchEventArgs>?> roomSwitched = new();

    private readonly RealmChannelModule realmChannelModule = new();
    private AllianceChannelHandler? allianceChannelHandler;
    private ChatManagerEventHandlers? eventHandlers;

    /// <summary>Raised with the source and the state whenever something asks for the chat window open or closed.</summary>
    public static event Action<object?, ChatWindowState>? WindowStateChanged
    {
        add => windowStateChanged.Value += value;
        remove => windowStateChanged.Value -= value;
    }

    /// <summary>Raised with the source whenever something asks the chat to move to another room.</summary>
    public static event EventHandler<ChatRoomSwitchEventArgs>? RoomSwitched
    {
        add => roomSwitched.Value += value;
        remove => roomSwitched.Value -= value;
    }

    public bool IsInitialised { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The room registry with the active room.</summary>
    public ChatRooms Rooms { get; } = new();

    /// <summary>The unread counters; views read and follow them here.</summary>
    public UnreadMessageModule unreadMessages { get; } = new();

    public ChatEventsModule Events => eventsModule;

    public RealmChannelModule RealmChannels => realmChannelModule;

    public AllianceChannelHandler? AllianceChannelHandler => allianceChannelHandler;

    public Channel? AllianceChannel => allianceChannelHandler?.Channel;

    public Channel? HomeRealmChannel => realmChannelModule.HomeRealmChannel;

    public long HomeRealmChannelRealmUid => realmChannelModule.HomeRealmChannelRealmUid;

    public ChatRoom ActiveRoom => Rooms.ActiveRoom;

    /// <summary>The player the private room is open with; -1 while none is.</summary>
    public long ConversationTarget { get; private set; } = -1;

    /// <summary>The text the player starts the open conversation with; none when there is none.</summary>
    public string? ConversationInitialMessage { get; private set; }

    /// <summary>The session's chat manager; none, with an error, without a session.</summary>
    public static ChatManager? Get()
    {
        IPlayerSession? session = GameManager.GetPlayerSessionHelper();
        if (session == null)
        {
            FrameworkLogger.Error("GameSession is null");
            return null;
        }

        return session.GetChatManager() as ChatManager;
    }

    public static ChatManager? TryGetChatManager()
    {
        IPlayerSession? session = GameManager.GetPlayerSessionHelper();
        if (session == null)
        {
            FrameworkLogger.Error("No GameSession available");
            return null;
        }

        if (session.GetChatManager() is not ChatManager manager)
        {
            FrameworkLogger.Error("No ChatManager available");
            return null;
        }

        return manager;
    }

    /// <summary>The realm the chat calls home: the home realm, or the realm the player is in while it has none.</summary>
    public static long GetHomeRealmUID(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        long home = player.GetHomeRealmUid();
        return home > 0 ? home : player.GetRealmUid();
    }

    /// <summary>The player is installed: the listeners are attached, then the player's rooms are set up.</summary>
    public virtual void Init()
    {
        IsInitialised = true;
        InstallEmojiSheets();
        InitListeners();
        Setup();
    }

    public void InitListeners()
    {
        if (eventHandlers != null)
        {
            return;
        }

        eventHandlers = new ChatManagerEventHandlers(this, Rooms, eventsModule);
        eventHandlers.Init();
        eventsModule.InternalChatHudStateEvent += OnInternalHudStateEvent;
        eventsModule.InternalChatWindowStateEvent += OnInternalChatWindowStateEvent;
    }

    /// <summary>The private room is now the one with the target, starting with the message when one is given.</summary>
    public void BeginConversation(long targetUid, string? initialMessage)
    {
        ConversationTarget = targetUid;
        ConversationInitialMessage = initialMessage;
    }

    public virtual void Dispose()
    {
        realmChannelModule.Dispose();
        Rooms.Dispose();
        if (allianceChannelHandler != null)
        {
            allianceChannelHandler.Destroy();
            allianceChannelHandler = null;
        }

        selectedConversation = null;
        eventHandlers?.Dispose();
        eventHandlers = null;
        eventsModule.Dispose();
        DisposeChatPools();
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }
}
