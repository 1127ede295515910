using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat.Alerts;
using Zorvikar.Client.Features.Chat.Emoji;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The chat window's input row: the field, sent on Enter or by its Send button, and the emoji button whose picker
/// adds to it. With the alliance alert switch shown and on, an alliance line waits for the player to confirm it as an
/// alert instead.
/// </summary>
public partial class ChatInputPanel : ChatBaseInputPanel
{
    public Button? sendButton;
    public ChatChannelPanel? channelPanel;

    /// <summary>The emoji button and its picker; a row without one has no picker.</summary>
    public EmojiPickerToggle? emojiPicker;

    /// <summary>Where the field's caret goes when the picker is toggled: the end of the text, unless a layout remembers better.</summary>
    protected virtual int CaretToRestore => inputField?.Text.Length ?? 0;

    protected override void Awake()
    {
        base.Awake();
        sendButton?.OnClick.AddListener(OnSendClick);
        if (emojiPicker != null)
        {
            emojiPicker.caretToRestore = () => CaretToRestore;
        }
    }

    protected override void HandleAllianceChat(Player player, string text)
    {
        if (channelPanel?.PushAlertPanel is not { SceneObject.ActiveInHierarchy: true } alert || !alert.IsToggledOn())
        {
            base.HandleAllianceChat(player, text);
            return;
        }

        if (WindowFactory.Instance?.GetPushAlertConfirmPanel() is { } confirm && confirm.contentPanel is PushAlertConfirmPanel popup)
        {
            popup.Init(text, OnSendPushClick);
            ActivityManager.Show(confirm.window, PanelType.Popup, true);
        }
    }

    // The alert has been handed over: the field empties and the switch goes off, as after any line sent.
    private void OnSendPushClick()
    {
        CleanupAfterSend();
        channelPanel?.PushAlertPanel?.SetPushActive(false, true);
    }

    // The button's press took the selection from the field; it goes back once the line is sent or kept, so the
    // letters typed next go on into the field instead of reaching the window keys. A line waiting in the alert's
    // popup leaves the field as it is, under the popup.
    private void OnSendClick()
    {
        object? above = ActivityManager.GetCurrentActivity()?.GetCurrentPanel();
        DoChat(inputField?.Text);
        if (ReferenceEquals(ActivityManager.GetCurrentActivity()?.GetCurrentPanel(), above))
        {
            inputField?.ActivateInputField();
        }
    }
}
