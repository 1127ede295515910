using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The chat window's page of a realm or alliance channel: the channel panel, with its list and input row.</summary>
public class ChatChannelState : PanelState
{
    public ChatChannelPanel? channelPanel;

    /// <summary>The channel room the page shows; none before one is opened.</summary>
    public ChatRoom? chatRoom { get; private set; }

    /// <summary>Shows the room; a private-message room is not a channel and is ignored.</summary>
    public void SetChatRoom(ChatRoom room)
    {
        if (room.roomType != ChatRoomType.Message)
        {
            chatRoom = room;
            channelPanel?.SetChatRoom(room);
        }
    }

    protected override void OnInit() => channelPanel?.SetContext(context);

    protected override void OnTransition(PanelState? previousState, bool animate) => SceneObject.SetActive(true);

    protected override void OnTransitionOut(PanelState? nextState, bool animate) => SceneObject.SetActive(false);

    protected override void SetHeader(bool animate)
    {
    }
}
