using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Features.Chat.Emoji;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Messages;

/// <summary>
/// The line a private message is written in: Enter or Send sends it to the selected conversation. A conversation
/// begun here joins the player's list with its first send; when the server refuses that first message, the
/// conversation, still empty, leaves the list again, so that no conversation the partner never received stays behind.
/// </summary>
public partial class ConversationInputPanel : Component
{
    public const string SendFailedWarning = "Failed to send message.";

    public InputField? messageInputField;
    public Button? sendButton;

    /// <summary>The emoji button and its picker; a row without one has no picker.</summary>
    public EmojiPickerToggle? emojiPicker;

    private Action<string>? submitDelegate;

    /// <summary>Shows and hides the emoji picker; none without a picker.</summary>
    public Button? emojiButton => emojiPicker?.emojiButton;

    /// <summary>The picker the emoji button shows; none before the row is awake or without a button.</summary>
    public EmojiPanel? emojiPanelInstance => emojiPicker?.emojiPanelInstance;

    /// <summary>Puts the text the conversation starts with into the field (the empty text for none).</summary>
    public void Init(string? initialMessage)
    {
        if (messageInputField != null)
        {
            messageInputField.Text = initialMessage ?? string.Empty;
        }
    }

    /// <summary>Sends the text when a conversation is selected and the text may be sent; otherwise the field keeps it.</summary>
    public void DoSendMessage(string? text)
    {
        if (ChatManager.Get()?.SelectedConversation?.conversation is not { } conversation || !Data.Model.Chats.Chat.IsContentValid(text))
        {
            return;
        }

        var task = new ChatMessageTask(ChatRoomType.Message, ChatDisplayRoomType.Message, text, conversation.Target, false);
        if (task.Execute())
        {
            bool joined = false;
            if (Player.GetCurrentPlayer() is { } player && !player.GetConversations().Contains(conversation))
            {
                player.AddConversation(conversation);
                joined = true;
            }

            task.RequestFailedEvent += (sender, args) => OnMessageFailed(sender, conversation, joined);
        }
        else
        {
            LogUtils.LogWarning(SendFailedWarning);
        }

        CleanupAfterSend();
    }

    /// <summary>The picker shown or hidden, the field taking the caret back where it was.</summary>
    public void OnEmojiButtonClicked() => emojiPicker?.OnEmojiButtonClicked();

    /// <summary>Where the field's caret goes when the picker is toggled: the end of the text, unless a layout remembers better.</summary>
    protected virtual int CaretToRestore => messageInputField?.Text.Length ?? 0;

    protected virtual void CleanupAfterSend()
    {
        if (messageInputField != null)
        {
            messageInputField.Text = string.Empty;
        }
    }

    /// <summary>The field's text changed as typed or picked.</summary>
    protected virtual void HandleValueChanged(string text)
    {
    }

    protected override void Awake()
    {
        if (messageInputField != null)
        {
            messageInputField.CharacterLimit = Data.Model.Chats.Chat.ContentMaxLength;
            messageInputField.OnValueChanged.AddListener(HandleValueChanged);
        }

        sendButton?.OnClick.AddListener(OnSendClick);
        if (emojiPicker != null)
        {
            emojiPicker.caretToRestore = () => CaretToRestore;
        }
    }

    protected override void OnEnable()
    {
        if (messageInputField != null)
        {
            submitDelegate = messageInputField.AddEndEditSubmit(DoSendMessage);
        }
    }

    protected override void OnDisable()
    {
        if (messageInputField != null && submitDelegate != null)
        {
            messageInputField.RemoveEndEditSubmit(submitDelegate);
            submitDelegate = null;
        }
    }

    protected override void OnDestroy()
    {
        sendButton?.OnClick.RemoveListener(OnSendClick);
        messageInputField?.OnValueChanged.RemoveListener(HandleValueChanged);
    }

    private static void OnMessageFailed(object? sender, Conversation conversation, bool joined)
    {
        if (joined && conversation.GetMessages().Count == 0 && Player.GetCurrentPlayer() is { } player)
        {
            player.RemoveConversation(conversation);
        }

        if (sender is NetCommandRequest request && request.Error != Error.RetryRequest && ErrorUtils.IsClientSafeError(request.Error))
        {
            ChatBaseInputPanel.ShowErrorBox(request.Error);
        }
    }

    // The button's press took the selection from the field; it goes back once the message is sent or kept, so the
    // letters typed next go on into the field instead of reaching the window keys.
    private void OnSendClick()
    {
        DoSendMessage(messageInputField?.Text);
        messageInputField?.ActivateInputField();
    }
}
