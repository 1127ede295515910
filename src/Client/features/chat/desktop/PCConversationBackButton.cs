using Zorvikar.Client.Data.Events;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The desktop layout's way back from a conversation to the list; while the list shows it does nothing.</summary>
public class PCConversationBackButton : Component
{
    public Button? button;

    protected override void Awake() => button?.OnClick.AddListener(OnClick);

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClick);

    private void OnClick()
    {
        if (ChatManager.Get() is { ConversationPanelState: ConversationPanelState.Conversation } chat)
        {
            ChatManager.FireConversationPanelStateEvent(this, new ConversationPanelStateEventArgs(ConversationPanelState.ConversationList, chat.ConversationPanelState));
        }
    }
}
