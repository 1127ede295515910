using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Battle.Hud;

// The battle's chat: the collapsed chat on the layer, and the chat's window, which holds the battle while it is open.
public partial class MinigameBattleHud
{
    public Blueprint<ChatCollapsedPanel>? collapsedChatBlueprint;
    public Transform? chatContainerTransform;
    public SceneObject? chatRootTransform;

    private ChatManager? chat;
    private bool chatWindowHolds;

    public ChatCollapsedPanel? collapsedChatInstance { get; private set; }

    /// <summary>Holds the battle and opens the chat's window on the page of its active room, over any battle window up.</summary>
    public void WindowChat()
    {
        PauseBattle();
        if (WindowFactory.Instance?.GetMinigameChatExpandedWindow() is not { } window || window.GetContentPanel() is not ChatExpandedPanel panel)
        {
            return;
        }

        chatWindowHolds = true;
        panel.ShowActiveRoomPage();
        ActivityManager.Show(window, false);
        panel.AttachActivityEndedListener();
    }

    public virtual void HandleChatHudStateEvent(ChatHudStateEventArgs hudStateEvent)
    {
    }

    protected override void Awake()
    {
        SpawnChat();
        SetupChatListeners();
        base.Awake();
    }

    // The chat outlives the battle's scene: a destroyed layer must not act on its events.
    protected override void OnDestroy()
    {
        if (chat is not null)
        {
            chat.ChatPollComplete -= ShowChat;
            chat.ChatDisplayStateChanged -= OnChatDisplayStateChanged;
            chat.Events.ChatHudStateEvent -= OnChatHudStateEvent;
            chat.Events.ChatWindowStateEvent -= OnChatWindowStateEvent;
            chat = null;
        }

        base.OnDestroy();
    }

    private void SpawnChat()
    {
        // A battle shown without a session (a replay, a test) has no chat, and says nothing of it.
        chat = GameManager.GetPlayerSessionHelper()?.GetChatManager() as ChatManager;
        if (chat is null)
        {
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

    private void SetupChatListeners()
    {
        if (chat is not null)
        {
            chat.Events.ChatHudStateEvent += OnChatHudStateEvent;
            chat.Events.ChatWindowStateEvent += OnChatWindowStateEvent;
        }
    }

    private void ShowChat()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (collapsedChatInstance is null && collapsedChatBlueprint is not null && chatContainerTransform is not null)
        {
            collapsedChatInstance = collapsedChatBlueprint.Instantiate(chatContainerTransform.SceneObject);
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

    private void ToggleChatDisplay(bool show)
    {
        if (collapsedChatInstance is not null)
        {
            collapsedChatInstance.SceneObject.SetActive(show);
            collapsedChatInstance.Enabled = show;
        }

        chatRootTransform?.SetActive(show);
    }

    private void OnChatHudStateEvent(object? sender, ChatHudStateEventArgs args)
    {
        if (!IsDestroyed)
        {
            HandleChatHudStateEvent(args);
        }
    }

    private void OnChatWindowStateEvent(object? sender, ChatWindowStateEventArgs args)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (args.newState == ChatWindowState.WindowOpen)
        {
            WindowChat();
        }
        else if (chatWindowHolds)
        {
            // The chat's window closing lets the battle go on, once no other battle window holds it.
            chatWindowHolds = false;
            MinigameBaseHud.GetActiveHud()?.ResumeMinigameBattle();
        }
    }
}
