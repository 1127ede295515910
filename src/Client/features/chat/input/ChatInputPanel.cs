using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The chat window's input row: the field, sent on Enter or by its Send button.</summary>
public partial class ChatInputPanel : ChatBaseInputPanel
{
    public Button? sendButton;

    protected override void Awake()
    {
        base.Awake();
        sendButton?.OnClick.AddListener(OnSendClick);
    }

    private void OnSendClick() => DoChat(inputField?.Text);
}
