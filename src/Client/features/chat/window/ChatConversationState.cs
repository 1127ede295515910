using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The chat window's page of private conversations: the message room, writing the window's header.</summary>
public class ChatConversationState : PanelState
{
    public MessageRoomPanel? roomPanel;

    /// <summary>The text the conversation starts with; none when there is none.</summary>
    public string? initialMessage { get; private set; }

    public void Init(Ui.Widgets.Panels.IPanelContext? context, string? message)
    {
        Init(context);
        initialMessage = message;
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        if (roomPanel != null)
        {
            roomPanel.window = (contentPanel as ZorvikContentPanel)?.GetWindow() ?? zorvikWindow;
        }

        SceneObject.SetActive(true);
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate) => SceneObject.SetActive(false);

    protected override void SetHeader(bool animate)
    {
    }
}
