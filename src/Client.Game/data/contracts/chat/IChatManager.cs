using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Contracts.Chat;

/// <summary>The session's chat, as the model's lines and messages reach it.</summary>
public interface IChatManager : IDisposable
{
    /// <summary>The player has been set.</summary>
    void Init();

    bool IsInitialised { get; }

    /// <summary>The text of the message to show a reader of that language.</summary>
    string? GetContentForLanguage(IMessage message, string? language);

    /// <summary>Makes the message's shown text once: emotes, then links.</summary>
    ParseTagResult ParseTags(IMessage message, EmoteParser? parser);

    /// <summary>The lines a channel poll asks for.</summary>
    int GetRealmChatHistoryPollLimit();

    bool IsLoggingVerbose();

    // What the HUD's chat strip follows; a stand-in chat never shows.
    /// <summary>The chat is on and its channels are polled, so its strip can show.</summary>
    bool IsChatDisplayReady => false;

    /// <summary>The first poll of the chat's channels ended.</summary>
    event Action? ChatPollComplete
    {
        add { }
        remove { }
    }

    /// <summary>Whether the chat can show changed.</summary>
    event Action<bool>? ChatDisplayStateChanged
    {
        add { }
        remove { }
    }

    /// <summary>The chat's strip collapsed or expanded.</summary>
    event EventHandler<ChatHudStateEventArgs>? ChatHudStateEvent
    {
        add { }
        remove { }
    }

    /// <summary>The chat's window was asked open or closed.</summary>
    event EventHandler<ChatWindowStateEventArgs>? ChatWindowStateEvent
    {
        add { }
        remove { }
    }

    // The rooms and channels are the chat's own; a stand-in chat holds none.
    /// <summary>The room registered for the target, if any.</summary>
    bool TryGetChatRoomByTarget(ChatRoomType roomType, long targetUid, out ChatRoom room)
    {
        room = default;
        return false;
    }

    /// <summary>The channel the chat holds for the room; none before it is polled.</summary>
    Channel? GetChannel(ChatRoom room) => null;

    /// <summary>Opens a private conversation with the player, with the message to start with, in the chat window.</summary>
    void BeginConversation(object? source, Player? targetPlayer, string? initialMessage)
    {
    }
}
