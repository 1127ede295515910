using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>
/// The menu at the front bottom, which holds the chat: it shows the chat container with its collapsed line once the
/// chat display is ready and follows the chat's display switch; the layouts lay the container out for its states.
/// </summary>
public class HudFrontBottomMenu : HudMenuBase
{
    public const string NoChatManagerMessage = "ChatManager is not available";

    public RectTransform? chatContainerTransform;
    public Blueprint<ChatCollapsedPanel>? collapsedChatBlueprint;
    public ChatHud? chatContainer;

    private ChatManager? chat;
    private bool destroyed;

    /// <summary>The collapsed chat line the container made; none before the chat shows.</summary>
    public ChatCollapsedPanel? collapsedChatInstance => chatContainer?.CollapsedChat;

    /// <summary>The chat window was asked open or closed; the layouts act on it.</summary>
    public virtual void HandleChatWindowStateEvent(ChatWindowStateEventArgs args)
    {
    }

    /// <summary>The chat container collapsed or expanded; the layouts lay it out.</summary>
    public virtual void HandleChatHudStateEvent(ChatHudStateEventArgs args)
    {
    }

    protected override void Awake()
    {
        SpawnChat();
        if (chat != null)
        {
            chat.eventsModule.ChatHudStateEvent += OnChatHudStateEvent;
            chat.eventsModule.ChatWindowStateEvent += OnChatWindowStateEvent;
        }
    }

    protected override void OnDestroy()
    {
        destroyed = true;
        if (chat != null)
        {
            chat.ChatPollComplete -= ShowChat;
            chat.ChatDisplayStateChanged -= OnChatDisplayStateChanged;
            chat.eventsModule.ChatHudStateEvent -= OnChatHudStateEvent;
            chat.eventsModule.ChatWindowStateEvent -= OnChatWindowStateEvent;
        }
    }

    private void SpawnChat()
    {
        chat = ChatManager.Get();
        if (chat == null)
        {
            LogUtils.LogError(NoChatManagerMessage);
            return;
        }

        if (chat.IsChatDisplayReady)
        {
            ShowChat();
        }
        else
        {
            chat.ChatPollComplete += ShowChat;
        }

        chat.ChatDisplayStateChanged += OnChatDisplayStateChanged;
    }

    private void ShowChat()
    {
        if (chat != null)
        {
            chat.ChatPollComplete -= ShowChat;
        }

        if (destroyed)
        {
            return;
        }

        if (collapsedChatBlueprint != null && chatContainer != null)
        {
            chatContainer.collapsedChatBlueprint ??= collapsedChatBlueprint;
            chatContainer.EnsureCollapsedChatPanel();
        }

        ToggleChatDisplay(true);
    }

    private void OnChatDisplayStateChanged(bool shouldDisplay)
    {
        if (shouldDisplay)
        {
            ShowChat();
        }
        else
        {
            ToggleChatDisplay(false);
        }
    }

    private void ToggleChatDisplay(bool isEnabled)
    {
        if (chatContainer == null)
        {
            return;
        }

        chatContainer.Restore(false);
        chatContainer.SceneObject.SetActive(isEnabled);
    }

    private void OnChatHudStateEvent(object? sender, ChatHudStateEventArgs args)
    {
        if (!destroyed)
        {
            HandleChatHudStateEvent(args);
        }
    }

    private void OnChatWindowStateEvent(object? sender, ChatWindowStateEventArgs args)
    {
        if (!destroyed)
        {
            HandleChatWindowStateEvent(args);
        }
    }
}
