/*
 * Ties the HUD's chat container to the ChatManager's readiness, display switch and state events.
 * Awake fetches the manager once and either shows the container at once or waits for a completed
 * poll; from then on the display switch turns it on and off. OnDestroy takes back the
 * subscriptions made on that same manager. Without a manager an error is logged and nothing is
 * subscribed, though Hide, Display and Reload still reach the container.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The chat container of the HUD's front-bottom menu as the chat drives it: it shows the container with its collapsed
/// line once the chat display is ready and follows the chat's display switch, and passes the chat's collapse,
/// expand and window requests on to the menu.
/// </summary>
public sealed class ChatHudStrip : Component, IHudChatStrip
{
    public const string NoChatManagerMessage = "ChatManager is not available";

    public ChatHud? chatContainer;

    private ChatManager? chat;
    /// <summary>
    /// Removing a handler does not stop an event already being raised from calling it, so the
    /// handlers check this flag as well.
    /// </summary>
    private bool destroyed;

    public event EventHandler<ChatHudStateEventArgs>? HudStateChanged;

    public event EventHandler<ChatWindowStateEventArgs>? WindowStateChanged;

    /// <summary>The collapsed chat line the container made; none before the chat shows.</summary>
    public ChatCollapsedPanel? CollapsedChat => chatContainer?.CollapsedChat;

    public void Hide() => chatContainer?.Hide();

    public void Display() => chatContainer?.Display();

    public void Reload() => chatContainer?.Reload();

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
            // ShowChat may have been removed already or never added; removing an absent handler
            // does nothing.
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
            // Works once: ShowChat unsubscribes itself on its first run, so later polls do not
            // restore the container again.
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

        // The collapsed line is ensured before the container is activated, so it exists by the
        // time the container shows.
        chatContainer?.EnsureCollapsedChatPanel();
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

        // Runs before the active flag changes, when switching off as well as on.
        chatContainer.Restore(false);
        chatContainer.SceneObject.SetActive(isEnabled);
    }

    private void OnChatHudStateEvent(object? sender, ChatHudStateEventArgs args)
    {
        if (!destroyed)
        {
            HudStateChanged?.Invoke(this, args);
        }
    }

    private void OnChatWindowStateEvent(object? sender, ChatWindowStateEventArgs args)
    {
        if (!destroyed)
        {
            WindowStateChanged?.Invoke(this, args);
        }
    }
}
