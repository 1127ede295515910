using System.Globalization;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The chat's input line: a field the player types a line into, sent to the active room when the edit ends on the
/// submit key. A text the room cannot take stays in the field; a sent one leaves it empty, and the line itself comes
/// back through the chat's events. A refusal the server explains shows in a box.
/// </summary>
public partial class ChatBaseInputPanel : Component, IHudChatInput
{
    public const string SendFailedWarning = "Failed to send chat.";
    public const string NotImplementedError = "Not Implemented";

    /// <summary>Seconds after a room or conversation change before the typed text is checked again against the room.</summary>
    public const float RecheckDelay = 0.5f;

    public InputField? inputField;

    private Action<string>? submitDelegate;
    private ChatManager? listened;

    /// <summary>The context the panel was prepared with; none before <see cref="Init"/>.</summary>
    public IPanelContext? Context { get; private set; }

    /// <summary>Prepares the panel with the context its loads go through.</summary>
    public void Init(IPanelContext context) => Context = context;

    public void Activate()
    {
        Init(new EngineComponentContext(this, GlobalAssetTrackerSet.Get(true)?.AssetTrackers));
        SceneObject.SetActive(true);
    }

    /// <summary>The player may say this text in the active room.</summary>
    public virtual bool IsValid(Player? player, string? text) => ValidateAct(player) && Data.Model.Chats.Chat.IsContentValid(text);

    /// <summary>Sends the text to the active room when it may go there; otherwise nothing happens and the field keeps it.</summary>
    public void DoChat(string? text)
    {
        Player? player = Player.GetCurrentPlayer();
        if (!IsValid(player, text) || ChatManager.Get() is not { } chat)
        {
            return;
        }

        ChatRoom room = chat.ActiveRoom;
        switch (room.roomType)
        {
            case ChatRoomType.Realm:
                HandleRealmChat(room, text!);
                break;
            case ChatRoomType.Alliance:
                HandleAllianceChat(player!, text!);
                break;
            case ChatRoomType.Message:
                HandleConversationMessage(text!);
                break;
        }
    }

    protected virtual void HandleRealmChat(ChatRoom room, string text)
    {
        if (HandleTask(new ChatMessageTask(room.roomType, room.displayRoomType, text, room.targetUid, false)))
        {
            CleanupAfterSend();
        }
    }

    protected virtual void HandleAllianceChat(Player player, string text)
    {
        if (HandleTask(new ChatMessageTask(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, text, player.GetAllianceUid(), false)))
        {
            CleanupAfterSend();
        }
    }

    protected virtual void HandleConversationMessage(string text) => LogUtils.LogError(NotImplementedError);

    /// <summary>The typed text changed, or the room did, and the room may take a line from the player now.</summary>
    protected virtual void HandleValueChanged(Player player, string? text)
    {
    }

    protected virtual void HandleOnRoomChanged()
    {
    }

    protected virtual void CleanupAfterSend()
    {
        if (inputField != null)
        {
            inputField.Text = string.Empty;
        }
    }

    /// <summary>
    /// Runs a send; true when it went out. A refused line comes back into the field, unless the player has typed
    /// another meanwhile, and a refusal the server explains is shown.
    /// </summary>
    protected bool HandleTask(ChatMessageTask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (!task.Execute())
        {
            LogUtils.LogWarning(SendFailedWarning);
            return false;
        }

        task.RequestFailedEvent += (sender, args) => OnRequestFailed(sender, task.Content);
        return true;
    }

    protected virtual void ShowRefusal(Error error) => ShowErrorBox(error);

    internal static void ShowErrorBox(Error error)
    {
        if (SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>() is { } boxes)
        {
            boxes.Show(boxes.GetDefaultErrorTitle(), boxes.GetErrorMessage(error) ?? ((int)error).ToString(CultureInfo.InvariantCulture), NotificationBoxStyle.Attention, NotificationBoxResult.Ok);
        }
    }

    protected override void Awake()
    {
        if (inputField != null)
        {
            inputField.CharacterLimit = Data.Model.Chats.Chat.ContentMaxLength;
        }

        if (ChatManager.Get() is { } chat)
        {
            listened = chat;
            chat.Rooms.ChatRoomEvent += OnRoomEvent;
            chat.Events.ConversationPanelStateEvent += OnConversationPanelState;
        }
    }

    protected override void OnEnable()
    {
        if (inputField != null)
        {
            submitDelegate = inputField.AddEndEditSubmit(DoChat);
            inputField.OnValueChanged.AddListener(OnValueChanged);
        }
    }

    protected override void OnDisable()
    {
        if (inputField != null && submitDelegate != null)
        {
            inputField.RemoveEndEditSubmit(submitDelegate);
            submitDelegate = null;
        }

        inputField?.OnValueChanged.RemoveListener(OnValueChanged);
    }

    protected override void OnDestroy()
    {
        if (listened is { } chat)
        {
            chat.Rooms.ChatRoomEvent -= OnRoomEvent;
            chat.Events.ConversationPanelStateEvent -= OnConversationPanelState;
            listened = null;
        }
    }

    // A line break alone is what Enter leaves in a field that takes new lines: it is no start of a line.
    private void OnValueChanged(string? text)
    {
        if ((text is "\n" || text == Environment.NewLine) && inputField != null)
        {
            inputField.Text = string.Empty;
            return;
        }

        Player? player = Player.GetCurrentPlayer();
        if (ValidateAct(player))
        {
            HandleValueChanged(player!, text);
        }
    }

    // The room a line goes to changes a dispatch after the event, so the text is checked again a moment later; each
    // change schedules its own check.
    private void OnRoomEvent(object? sender, ChatRoomEventArgs args)
    {
        if (!IsDestroyed && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(DelayedOnValueChanged(roomChanged: true));
        }
    }

    private void OnConversationPanelState(ConversationPanelStateEventArgs args)
    {
        if (!IsDestroyed && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(DelayedOnValueChanged(roomChanged: false));
        }
    }

    private System.Collections.IEnumerator DelayedOnValueChanged(bool roomChanged)
    {
        yield return new WaitForSeconds(RecheckDelay);
        OnValueChanged(inputField?.Text);
        if (roomChanged)
        {
            HandleOnRoomChanged();
        }
    }

    // What the active room needs before anything may be sent to it.
    private bool ValidateAct(Player? player)
    {
        if (player == null || ChatManager.Get() is not { } chat)
        {
            return false;
        }

        ChatRoom room = chat.ActiveRoom;
        return room.roomType switch
        {
            ChatRoomType.Realm => Data.Model.Chats.Chat.IsContentValid(inputField?.Text) && room.targetUid != -1 && room.channelUid != -1,
            ChatRoomType.Alliance => player.GetAllianceUid() > 0,
            ChatRoomType.Message => chat.SelectedConversation != null,
            _ => true,
        };
    }

    private void OnRequestFailed(object? sender, string? refused)
    {
        if (!IsDestroyed && inputField != null && string.IsNullOrEmpty(inputField.Text))
        {
            inputField.Text = refused ?? string.Empty;
        }

        if (sender is NetCommandRequest request && ErrorUtils.IsClientSafeError(request.Error))
        {
            ShowRefusal(request.Error);
        }
    }
}
