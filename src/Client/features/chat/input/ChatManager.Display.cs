using Zorvikar.Client.Data.Contracts.Chat;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Chat.Channels;

namespace Zorvikar.Client.Features.Chat;

// What the HUD asks of the chat: whether the chat line may show, and the state events of its container and window.
public partial class ChatManager
{
    private bool chatDisplayEnabled = true;

    /// <summary>The chat's events.</summary>
    public ChatEventsModule eventsModule { get; } = new();

    /// <summary>A channel the chat shows first has its history: the alliance's, or the home realm's.</summary>
    public virtual bool IsChatChannelDisplayReady =>
        allianceChannelHandler is { State: ChannelHandlerState.Complete }
        || realmChannelModule.GetRealmChannelHandleByUid(ChatRoomType.Realm, HomeRealmChannelRealmUid) is { State: ChannelHandlerState.Complete };

    public bool IsChatDisplayReady => chatDisplayEnabled && IsChatChannelDisplayReady;

    public bool IsChatDisplayOn => chatDisplayEnabled;

    /// <summary>Switching it raises <see cref="ChatDisplayStateChanged"/> when whether the chat can show changes.</summary>
    public bool ChatDisplayEnabled
    {
        get => chatDisplayEnabled;
        set
        {
            if (value == chatDisplayEnabled)
            {
                return;
            }

            bool wasReady = IsChatDisplayReady;
            chatDisplayEnabled = value;
            if (IsChatDisplayReady != wasReady)
            {
                FireChatDisplayStateChanged(IsChatDisplayReady);
            }
        }
    }

    /// <summary>Raised when a channel handler's history has arrived.</summary>
    public event Action? ChatPollComplete;

    /// <summary>Raised with the new value when the chat becomes showable or not.</summary>
    public event Action<bool>? ChatDisplayStateChanged;

    event EventHandler<ChatHudStateEventArgs>? IChatManager.ChatHudStateEvent
    {
        add => eventsModule.ChatHudStateEvent += value;
        remove => eventsModule.ChatHudStateEvent -= value;
    }

    event EventHandler<ChatWindowStateEventArgs>? IChatManager.ChatWindowStateEvent
    {
        add => eventsModule.ChatWindowStateEvent += value;
        remove => eventsModule.ChatWindowStateEvent -= value;
    }

    public void SetChatDisplay(bool shouldDisplay) => ChatDisplayEnabled = shouldDisplay;

    public void FireChatDisplayStateChanged(bool shouldDisplay) => ChatDisplayStateChanged?.Invoke(shouldDisplay);
}
