using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The game's chat manager: the session's chat rooms and their channels.</summary>
public partial class ChatManager : IChatManager
{
    /// <summary>Raised with the source and the state whenever something asks for the chat window open or closed.</summary>
    public static event Action<object?, ChatWindowState>? WindowStateChanged;

    public bool IsInitialised { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The channel of the player's alliance room; none before its first poll.</summary>
    public Channel? AllianceChannel { get; set; }

    /// <summary>The channel of the player's home realm room; none before its first poll.</summary>
    public Channel? HomeRealmChannel { get; set; }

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

    public void Init()
    {
        IsInitialised = true;
        ChatPollComplete?.Invoke();
    }

    public static void FireWindowState(object? source, ChatWindowState state) => WindowStateChanged?.Invoke(source, state);

    public void SetActiveRoom(ChatRoom room) => ActiveRoom = room;

    /// <summary>The alliance channel for an alliance room, the home realm's for a home realm room; none for any other room.</summary>
    public Channel? GetChannel(ChatRoom room) => room.roomType switch
    {
        ChatRoomType.Alliance => AllianceChannel,
        ChatRoomType.Realm when room.displayRoomType == ChatDisplayRoomType.HomeRealm => HomeRealmChannel,
        _ => null,
    };

    public void Dispose()
    {
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }
}
