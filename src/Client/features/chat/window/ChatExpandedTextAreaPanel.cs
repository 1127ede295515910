using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Chat.Presenters;
using Zorvikar.Client.Features.Chat.Views;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Pools;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The chat window's list of one channel room's lines, oldest at the top, each a row from the pool of its kind (the
/// reader's own, another player's, an administrator's, a blocked player's, a System notice). It shows what the chat
/// holds, never asks for older lines, and keeps at most the room's limit: the oldest line goes as a new one comes.
/// A live line goes in at its place by id; a poll, a block or a re-enable builds the rows again. Rows exist only for
/// the lines in view (see the Window part).
/// </summary>
public partial class ChatExpandedTextAreaPanel : ZorvikContentSubComponent
{
    public const float DefaultScrollLocation = 0.00001f;

    public ChatRoom chatRoom;
    public ScrollRect? scrollRect;
    public Transform? scrollView;
    public Blueprint<MessageViewChat>? adminBlueprint;
    public Blueprint<MessageViewChat>? otherPlayerMessageBlueprint;
    public Blueprint<MessageViewChat>? playerMessageBlueprint;
    public Blueprint<MessageViewChat>? systemBlueprint;
    public Blueprint<MessageViewChat>? blockedMessageBlueprint;
    public ChatPresenter chatPresenter = new();
    public ChatPresenterBlocked chatPresenterBlocked = new();
    public ChatPresenterSystem chatPresenterSystem = new();
    public float scrollResetLocation = DefaultScrollLocation;

    private readonly List<ChatModel> receivedChat = new(25);
    private readonly List<MessageViewChat> rows = new(25);
    private readonly Dictionary<MessageViewChat, IPool> rowPools = [];
    private ScrollResetRoutine? scrollRoutine;
    private bool listensToBlocks;

    /// <summary>The lines held, oldest first.</summary>
    public IReadOnlyList<ChatModel> ReceivedChat => receivedChat;

    /// <summary>The rows shown, in the order of the lines, from the line at <see cref="FirstShownIndex"/>.</summary>
    public IReadOnlyList<MessageViewChat> Rows => rows;

    private bool IsShown => SceneObject.ActiveInHierarchy && scrollView != null;

    public void SetChatRoom(ChatRoom room) => chatRoom = room;

    /// <summary>A polled history replaces the list, which goes to its newest line.</summary>
    public void HandleChatPoll(IReadOnlyList<Data.Model.Chats.Chat> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        receivedChat.Clear();
        foreach (Data.Model.Chats.Chat line in lines)
        {
            AddModel(line);
        }

        receivedChat.Sort(ById);
        TrimToLimit();
        scrollResetLocation = DefaultScrollLocation;
        Rebuild();
    }

    /// <summary>A live line goes in at its place; the reader's own line, or any line while the list is at its end, scrolls to it.</summary>
    public void AddChat(Data.Model.Chats.Chat line)
    {
        ArgumentNullException.ThrowIfNull(line);
        bool follow = IsOwn(line) || IsNearEnd();
        ChatModel model = AddModel(line);
        receivedChat.Sort(ById);
        TrimToLimit();
        int index = receivedChat.IndexOf(model);
        if (IsShown && index >= 0)
        {
            if (index < firstShown)
            {
                firstShown++;
            }
            else if (index <= firstShown + rows.Count)
            {
                CreateRowAt(index, index - firstShown);
            }

            UpdateShownRows();
            SettleRows();
        }

        if (follow)
        {
            scrollResetLocation = DefaultScrollLocation;
            StartScrollUpdate();
        }
    }

    /// <summary>A translated line takes the place of the line of its id; another player's, an administrator's or a blocked row shows it again.</summary>
    public void UpdateChat(Data.Model.Chats.Chat line)
    {
        ArgumentNullException.ThrowIfNull(line);
        for (int i = 0; i < receivedChat.Count; i++)
        {
            ChatModel model = receivedChat[i];
            if (model.message.Id != line.Id)
            {
                continue;
            }

            model.message = line;
            model.displayOriginal = !HasContentForReader(line);
            int shown = i - firstShown;
            if (shown >= 0 && shown < rows.Count && model.sourceType is ChatSourceType.Other or ChatSourceType.Admin)
            {
                MessageViewChat row = rows[shown];
                row.Init(model, row.Presenter ?? GetPresenter(model), context);
            }
        }
    }

    /// <summary>Gives every row back and forgets the lines.</summary>
    public void Purge()
    {
        Clear();
        receivedChat.Clear();
        measuredHeights.Clear();
        firstShown = 0;
    }

    /// <summary>Gives every row back to its pool; the lines are kept.</summary>
    public void Clear()
    {
        foreach (MessageViewChat row in rows)
        {
            ReleaseRow(row);
        }

        rows.Clear();
    }

    /// <summary>The scroll view is at its newest line.</summary>
    public bool IsNearEnd()
    {
        if (scrollRect == null)
        {
            return true;
        }

        float position = scrollRect.VerticalNormalizedPosition;
        float tolerance = Math.Max(0.000001f * Math.Max(Math.Abs(position), DefaultScrollLocation), 8f * float.Epsilon);
        return position <= DefaultScrollLocation || Math.Abs(position - DefaultScrollLocation) <= tolerance;
    }

    public IMessagePresenter<ChatModel, Data.Model.Chats.Chat> GetPresenter(ChatModel model) => model.sourceType switch
    {
        ChatSourceType.System => chatPresenterSystem,
        _ when IsHiddenBlocked(model.message) => chatPresenterBlocked,
        _ => chatPresenter,
    };

    protected override void OnEnable()
    {
        ListenToScroll(true);
        Rebuild();
        if (HideBlockedPlayers())
        {
            listensToBlocks = true;
            CorePlayerEvents.HandlePlayerEvents(events => events.BlockEvent += OnBlockEvent);
        }
    }

    // The list reopens where it was left.
    protected override void OnDisable()
    {
        if (scrollRect != null)
        {
            scrollResetLocation = scrollRect.VerticalNormalizedPosition;
        }

        scrollRoutine = ScrollRectExtensions.KillScrollRoutine(scrollRoutine);
        ListenToScroll(false);
        Clear();
        if (listensToBlocks)
        {
            listensToBlocks = false;
            CorePlayerEvents.HandlePlayerEvents(events => events.BlockEvent -= OnBlockEvent);
        }
    }

    private static int ById(ChatModel a, ChatModel b) => a.message.Id.CompareTo(b.message.Id);

    private static bool IsOwn(Data.Model.Chats.Chat line) => Player.GetCurrentPlayer() is { } player && player.UniqueId == line.Sender;

    private static bool HideBlockedPlayers() => SharedPlayerPrefsUtils.GetBool(CollapsedChannelController.HideBlockedPlayersInChannelsKey, true);

    private static bool IsHiddenBlocked(Data.Model.Chats.Chat line) => Player.IsTargetBlocked(line.Sender) && HideBlockedPlayers();

    private static bool HasContentForReader(Data.Model.Chats.Chat line) =>
        SharedChatLanguageUtils.HasContentForLanguage(Player.GetCurrentPlayer()?.GetUserLanguage(), line);

    private ChatModel AddModel(Data.Model.Chats.Chat line)
    {
        var model = new ChatModel(line, ChatSources.GetSource(line), chatRoom) { displayOriginal = !HasContentForReader(line) };
        receivedChat.Add(model);
        return model;
    }

    // The list never holds more than the room's limit: the oldest lines and their rows go first.
    private void TrimToLimit()
    {
        int limit = ChatLimits.GetLimit(chatRoom.roomType);
        while (receivedChat.Count > limit)
        {
            measuredHeights.Remove(receivedChat[0]);
            receivedChat.RemoveAt(0);
            if (firstShown > 0)
            {
                firstShown--;
            }
            else if (rows.Count > 0)
            {
                ReleaseRow(rows[0]);
                rows.RemoveAt(0);
            }
        }
    }

    private void Rebuild()
    {
        Clear();
        if (!IsShown)
        {
            return;
        }

        firstShown = 0;
        UpdateShownRows();
        SettleRows();
        StartScrollUpdate();
    }

    // Makes the row of the line at index, the position-th of the rows shown.
    private void CreateRowAt(int index, int position)
    {
        ChatModel model = receivedChat[index];
        if (PoolFor(model) is not { } pool)
        {
            LogUtils.LogError("Failed to create panel for chat [Id:" + model.message.Id + ", Display:" + model.message.DisplayType + "]");
            return;
        }

        SceneObject node = pool.Alloc(scrollView);
        node.Transform.SiblingIndex = position + (topSpacer != null ? 1 : 0);
        if (node.GetComponent<MessageViewChat>() is not { } row)
        {
            pool.Free(node);
            return;
        }

        rowPools[row] = pool;
        rows.Insert(Math.Min(position, rows.Count), row);
        node.SetActive(true);
        row.Init(model, GetPresenter(model), context);
    }

    private IPool? PoolFor(ChatModel model)
    {
        (Blueprint<MessageViewChat>? blueprint, string name) = model.message.DisplayType switch
        {
            ChatDisplayType.Regular or ChatDisplayType.Alert when IsOwn(model.message) => (playerMessageBlueprint, "PlayerChat"),
            ChatDisplayType.Regular or ChatDisplayType.Alert when IsHiddenBlocked(model.message) => (blockedMessageBlueprint, "BlockedChat"),
            ChatDisplayType.Regular or ChatDisplayType.Alert => (otherPlayerMessageBlueprint, "OtherChat"),
            ChatDisplayType.System => (systemBlueprint, "SystemExpandedChat"),
            ChatDisplayType.Admin => (adminBlueprint, "AdminExpandedChat"),
            _ => (null, string.Empty),
        };
        if (blueprint == null)
        {
            return null;
        }

        return name switch
        {
            "PlayerChat" => ChatPoolHelper.GetPlayerChatPool(blueprint, name),
            "OtherChat" or "BlockedChat" => ChatPoolHelper.GetOtherChatPool(blueprint, name),
            _ => ChatPoolHelper.GetSpecialChatPool(blueprint, name),
        };
    }

    private void ReleaseRow(MessageViewChat row)
    {
        if (rowPools.Remove(row, out IPool? pool) && !pool.IsDestroyed)
        {
            pool.Free(row.SceneObject);
        }
    }

    private void StartScrollUpdate()
    {
        if (!IsShown || scrollRect == null)
        {
            return;
        }

        scrollRoutine = ScrollRectExtensions.KillScrollRoutine(scrollRoutine);
        scrollRoutine = scrollRect.ResetVertical(scrollResetLocation);
    }

    private void OnBlockEvent(object? sender, BlockEventArgs blocked)
    {
        if (!IsDestroyed)
        {
            Rebuild();
        }
    }
}
