using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Chat.Views;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Messages;

/// <summary>
/// One private conversation: its messages oldest first with the newest at the bottom next to the line the player
/// writes in, read as soon as it shows, a notice under the last message while the partner is blocked, and the
/// options (profile, block, report, delete). The conversation shown is always the chat manager's selected one.
/// </summary>
public partial class MessageConversationPanel : Component
{
    public const string NoConversationError = "Conversation should not be null!";
    public const string MarkReadWarning = "MarkConversationReadTask didn't execute";
    public const float DefaultScrollLocation = 1e-5f;

    public static readonly ChatRoom MessageRoom = new(ChatRoomType.Message, ChatDisplayRoomType.Message, -1, -1);

    public ScrollRect? scrollRect;
    public RectTransform? scrollViewContentTransform;
    public ConversationInputPanel? inputPanel;
    public Blueprint? blockedNoticeBlueprint;
    public Blueprint<MessageViewMessage>? otherBlueprint;
    public Blueprint<MessageViewMessage>? playerBlueprint;
    public ConversationOptionsPanel? optionsPanel;
    public Button? optionsButton;

    private readonly MessagePresenter messagePresenter = new();
    private readonly List<MessageViewMessage> rows = [];
    private SceneObject? blockedNotice;
    private ZorvikWindow? window;
    private ScrollResetRoutine? scrollRoutine;
    private bool listening;

    /// <summary>The rows, oldest first: one for each message of the shown conversation.</summary>
    public IReadOnlyList<MessageViewMessage> Rows => rows;

    /// <summary>The notice under the last message while the partner is blocked; none while it is hidden.</summary>
    public SceneObject? BlockedNotice => blockedNotice is { IsDestroyed: false, ActiveSelf: true } ? blockedNotice : null;

    public static ConversationWrapper? CurrentConversationWrapper => ChatManager.Get()?.SelectedConversation;

    public static Conversation? CurrentConversation => CurrentConversationWrapper?.conversation;

    /// <summary>Binds the page to the window whose header names the partner, and fills it.</summary>
    public virtual void Init(string? initialMessage, ZorvikWindow? hostWindow)
    {
        if (CurrentConversation == null)
        {
            LogUtils.LogError(NoConversationError);
            return;
        }

        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        window = hostWindow;
        inputPanel?.Init(initialMessage);
        Populate();
    }

    /// <summary>Rebuilds the page for the selected conversation.</summary>
    public void Populate()
    {
        Clear();
        if (CurrentConversation is not { } conversation || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        PopulateDetails(conversation);
        foreach (Message message in conversation.GetMessages())
        {
            CreateRow(message, rows.Count, player, conversation);
        }

        MarkRead();
        HandleBlockedTarget(Player.IsTargetBlocked(conversation.Target));
        StartScrollUpdate();
    }

    /// <summary>The window's header names the partner.</summary>
    public void PopulateDetails(Conversation conversation) => window?.SetHeaderText(conversation.GetTargetName(), false);

    /// <summary>
    /// A message of the shown conversation, confirmed or arrived, goes in at its place; past the conversation's
    /// limit the oldest row goes with the message the conversation dropped. The player's own message brings the list
    /// to the bottom; another's only when the list already was there.
    /// </summary>
    public void AddMessage(Message message, Player? sender)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (CurrentConversation is not { } conversation || !SceneObject.ActiveInHierarchy || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        bool follow = (sender != null && message.Sender == sender.GetUniqueId()) || IsNearEnd();
        if (conversation.Limit > 0 && rows.Count >= conversation.Limit)
        {
            EngineObject.Destroy(rows[0].SceneObject);
            rows.RemoveAt(0);
        }

        int index = conversation.GetMessages().IndexOf(message);
        CreateRow(message, index < 0 ? rows.Count : Math.Min(index, rows.Count), player, conversation);
        blockedNotice?.Transform.SetAsLastSibling();
        if (follow)
        {
            StartScrollUpdate();
        }
    }

    /// <summary>A message that arrived: shown and read when it belongs to the shown conversation.</summary>
    public void AddIncomingMessage(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (Player.GetCurrentPlayer() is { } player && IsMatchingConversation(player, message.Sender, message.Target))
        {
            AddMessage(message, player);
            if (SceneObject.ActiveInHierarchy)
            {
                MarkRead();
            }
        }
    }

    /// <summary>While the partner is blocked a notice stands under the last message.</summary>
    public virtual void HandleBlockedTarget(bool isTargetBlocked)
    {
        if (!isTargetBlocked)
        {
            blockedNotice?.SetActive(false);
            return;
        }

        if ((blockedNotice == null || blockedNotice.IsDestroyed) && blockedNoticeBlueprint != null && scrollViewContentTransform != null)
        {
            blockedNotice = blockedNoticeBlueprint.Instantiate(scrollViewContentTransform.SceneObject);
        }

        blockedNotice?.SetActive(true);
        blockedNotice?.Transform.SetAsLastSibling();
    }

    /// <summary>The list is at its newest message.</summary>
    public bool IsNearEnd()
    {
        if (scrollRect == null)
        {
            return true;
        }

        float position = scrollRect.VerticalNormalizedPosition;
        return position <= DefaultScrollLocation || Math.Abs(position - DefaultScrollLocation) <= 1e-6f;
    }

    protected override void Awake() => optionsButton?.OnClick.AddListener(OnOptionsClicked);

    protected override void OnEnable()
    {
        if (!listening)
        {
            listening = true;
            CorePlayerEvents.HandlePlayerEvents(events =>
            {
                events.PlayerUpdateEvent += OnPlayerUpdateEvent;
                events.BlockEvent += OnBlockEvent;
            });
        }
    }

    protected override void OnDisable()
    {
        scrollRoutine = ScrollRectExtensions.KillScrollRoutine(scrollRoutine);
        Clear();
        optionsPanel?.SceneObject.SetActive(false);
        if (listening)
        {
            listening = false;
            CorePlayerEvents.HandlePlayerEvents(events =>
            {
                events.PlayerUpdateEvent -= OnPlayerUpdateEvent;
                events.BlockEvent -= OnBlockEvent;
            });
        }
    }

    protected override void OnDestroy() => optionsButton?.OnClick.RemoveListener(OnOptionsClicked);

    private static bool IsMatchingConversation(Player player, long sender, long target) =>
        CurrentConversation is { } conversation && (sender == player.GetUniqueId() ? target == conversation.Target : sender == conversation.Target);

    private void CreateRow(Message message, int index, Player player, Conversation conversation)
    {
        bool own = message.Sender == player.GetUniqueId();
        if ((own ? playerBlueprint : otherBlueprint) is not { } blueprint || scrollViewContentTransform == null)
        {
            return;
        }

        MessageViewMessage row = blueprint.Instantiate(scrollViewContentTransform.SceneObject);
        row.Transform.SiblingIndex = index;
        rows.Insert(index, row);
        var model = new MessageModel(message, own ? ChatSourceType.Player : ChatSourceType.Other, MessageRoom, conversation)
        {
            info = own ? new MessageInfo(player.GetDisplayName(), player.PlayerIcon) : new MessageInfo(conversation.GetTargetName(), conversation.TargetIcon),
        };
        row.SceneObject.SetActive(true);
        row.Init(model, messagePresenter, null);
    }

    private void Clear()
    {
        foreach (MessageViewMessage row in rows)
        {
            EngineObject.Destroy(row.SceneObject);
        }

        rows.Clear();
        blockedNotice?.SetActive(false);
    }

    private void MarkRead()
    {
        if (CurrentConversation is { } conversation && conversation.HasUnreadMessages() && !new MarkConversationReadTask(conversation).Execute())
        {
            LogUtils.LogWarning(MarkReadWarning);
        }
    }

    private void StartScrollUpdate()
    {
        if (scrollRect == null || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        scrollRoutine = ScrollRectExtensions.KillScrollRoutine(scrollRoutine);
        scrollRoutine = scrollRect.ResetVertical(DefaultScrollLocation);
    }

    // The partner renamed: the header and the partner's rows follow; an alliance mate is named as the alliance knows them.
    private void OnPlayerUpdateEvent(object? sender, PlayerUpdateEventArgs args)
    {
        if (CurrentConversation is not { } conversation || args.EventType == PlayerUpdateEventType.AllianceMember
            || args.Player.GetUniqueId() != conversation.Target || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        bool mates = player.GetAllianceUid() > 0 && player.GetAllianceUid() == args.Player.GetAllianceUid();
        string? name = mates ? args.Player.GetDisplayName() : conversation.GetTargetName();
        window?.SetHeaderText(name, false);
        foreach (MessageViewMessage row in rows)
        {
            if (row.Model?.message.Sender == conversation.Target && row.titleText != null)
            {
                row.titleText.Text = Zorvikar.Client.Ui.Presentation.Text.PlayerText.ForRichText(name ?? string.Empty);
            }
        }
    }

    private void OnBlockEvent(object? sender, BlockEventArgs args)
    {
        if (!IsDestroyed)
        {
            HandleBlockedTarget(args.EventType == BlockEventType.Block);
            StartScrollUpdate();
        }
    }

    private void OnOptionsClicked()
    {
        if (optionsPanel == null)
        {
            return;
        }

        if (optionsPanel.SceneObject.ActiveSelf)
        {
            optionsPanel.SceneObject.SetActive(false);
            return;
        }

        optionsPanel.Init(CurrentConversation);
        optionsPanel.SceneObject.SetActive(true);
        optionsPanel.Transform.SetAsLastSibling();
    }
}
