using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Contracts.Chat;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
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
    public IHudChatStrip? chatContainer;

    private IChatManager? chat;
    private bool destroyed;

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
            chat.ChatHudStateEvent += OnChatHudStateEvent;
            chat.ChatWindowStateEvent += OnChatWindowStateEvent;
        }
    }

    // A layout built before its scene's window factory woke has no strip yet: it asks the chat for it once every part
    // of the scene is awake, and shows it if the chat already can.
    protected override void Start()
    {
        if (chatContainer != null || chatContainerTransform == null)
        {
            return;
        }

        chatContainer = WindowFactory.Instance?.GetEntry<IHudChat>()?.MakeStrip(chatContainerTransform, this is PCHudFrontBottomMenu);
        if (chat is { IsChatDisplayReady: true })
        {
            ShowChat();
        }
    }

    protected override void OnDestroy()
    {
        destroyed = true;
        if (chat != null)
        {
            chat.ChatPollComplete -= ShowChat;
            chat.ChatDisplayStateChanged -= OnChatDisplayStateChanged;
            chat.ChatHudStateEvent -= OnChatHudStateEvent;
            chat.ChatWindowStateEvent -= OnChatWindowStateEvent;
        }
    }

    private void SpawnChat()
    {
        chat = GameManager.GetPlayerSessionHelper()?.GetChatManager();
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

        chatContainer?.MakeCollapsedLine();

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
