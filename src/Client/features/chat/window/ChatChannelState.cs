using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The chat window's page of a realm or alliance channel: the channel panel, with its list and input row, and in an
/// event realm the line naming the realm above them.
/// </summary>
public class ChatChannelState : PanelState
{
    public ChatChannelPanel? channelPanel;

    /// <summary>Where the realm line goes: it is made first among this node's children.</summary>
    public Transform? realmPanelTransform;

    public Blueprint<ChatRealmPanel>? realmPanelBlueprint;

    private ChatRealmPanel? realmPanel;

    /// <summary>The channel room the page shows; none before one is opened.</summary>
    public ChatRoom? chatRoom { get; private set; }

    /// <summary>The realm line; none outside an event realm's room.</summary>
    public ChatRealmPanel? RealmPanel => realmPanel;

    /// <summary>Shows the room; a private-message room is not a channel and is ignored.</summary>
    public void SetChatRoom(ChatRoom room)
    {
        if (room.roomType == ChatRoomType.Message)
        {
            return;
        }

        chatRoom = room;
        channelPanel?.SetChatRoom(room);
        if (IsEventRealm(room))
        {
            ShowRealmPanel();
        }
        else
        {
            realmPanel = EngineUtils.SafeDestroy(realmPanel);
        }
    }

    protected override void OnInit() => channelPanel?.SetContext(context);

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        SceneObject.SetActive(true);
        realmPanel?.SceneObject.SetActive(true);
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        realmPanel?.SceneObject.SetActive(false);
        SceneObject.SetActive(false);
    }

    protected override void SetHeader(bool animate)
    {
    }

    private static bool IsEventRealm(ChatRoom room) =>
        room.roomType == ChatRoomType.Realm && room.displayRoomType is ChatDisplayRoomType.RvRRealm or ChatDisplayRoomType.EndGameRealm;

    // The line always names the realm the player is in now, which is the event realm whose room is shown.
    private void ShowRealmPanel()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (realmPanel == null && realmPanelBlueprint != null && realmPanelTransform != null)
        {
            realmPanel = realmPanelBlueprint.Instantiate(realmPanelTransform.SceneObject);
            realmPanel.Transform.SetAsFirstSibling();
            realmPanel.SetContext(context);
            realmPanel.SceneObject.SetActive(true);
        }

        realmPanel?.Init(player.GetRealmUid());
    }
}
