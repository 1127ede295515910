using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat.Alerts;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The chat window's input row: the field, sent on Enter or by its Send button. With the alliance alert switch shown
/// and on, an alliance line waits for the player to confirm it as an alert instead.
/// </summary>
public partial class ChatInputPanel : ChatBaseInputPanel
{
    public Button? sendButton;
    public ChatChannelPanel? channelPanel;

    protected override void Awake()
    {
        base.Awake();
        sendButton?.OnClick.AddListener(OnSendClick);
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

    private void OnSendClick() => DoChat(inputField?.Text);
}
