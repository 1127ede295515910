using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Contracts.Chat;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Battle.Hud;

// The battle's chat: the collapsed chat on the layer, and the chat's window, which holds the battle while it is open.
// Both are the chat's own, made by what it registered; a client without them shows no chat line and opens no window.
public partial class MinigameBattleHud
{
    public Transform? chatContainerTransform;
    public SceneObject? chatRootTransform;

    private IChatManager? chat;
    private bool chatWindowHolds;

    public Component? collapsedChatInstance { get; private set; }

    /// <summary>Holds the battle and opens the chat's window on the page of its active room, over any battle window up.</summary>
    public void WindowChat()
    {
        PauseBattle();
        if (WindowFactory.Instance?.GetEntry<IChatWindow>()?.OpenOverBattle() == true)
        {
            chatWindowHolds = true;
        }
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

    // A layer woken before its scene's window factory has no chat line yet: it asks the chat for it once every part
    // of the scene is awake, and shows it if the chat already can.
    protected override void Start()
    {
        base.Start();
        if (collapsedChatInstance is null && chat is { IsChatDisplayReady: true })
        {
            ShowChat();
        }
    }

    // The chat outlives the battle's scene: a destroyed layer must not act on its events.
    protected override void OnDestroy()
    {
        if (chat is not null)
        {
            chat.ChatPollComplete -= ShowChat;
            chat.ChatDisplayStateChanged -= OnChatDisplayStateChanged;
            chat.ChatHudStateEvent -= OnChatHudStateEvent;
            chat.ChatWindowStateEvent -= OnChatWindowStateEvent;
            chat = null;
        }

        base.OnDestroy();
    }

    private void SpawnChat()
    {
        // A battle shown without a session (a replay, a test) has no chat, and says nothing of it.
        chat = GameManager.GetPlayerSessionHelper()?.GetChatManager();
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
            chat.ChatHudStateEvent += OnChatHudStateEvent;
            chat.ChatWindowStateEvent += OnChatWindowStateEvent;
        }
    }

    private void ShowChat()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (collapsedChatInstance is null && chatContainerTransform is not null)
        {
            collapsedChatInstance = WindowFactory.Instance?.GetEntry<IHudChat>()?.MakeBattleLine(chatContainerTransform.SceneObject);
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
