/*
 * Changes the chat's active room when a swipe ends, stepping through realm, alliance and messages
 * in either direction. The next step is worked out from the active room's type alone, and each
 * step builds a fresh ChatRoom and hands it to the ChatManager. No position is stored here, so a
 * room change made elsewhere is followed by the next swipe.
 */
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Chat;

/// <summary>A swipe on the collapsed chat line switches to the next room one way or the other.</summary>
public class CollapsedChatSwipeInteraction : Interaction
{
    public bool isLeftSwipe;

    public override void OnInteractEnded(InteractionTrigger trigger, bool isDisable)
    {
        // An interaction that ended because it was disabled is not a finished swipe and must not
        // switch rooms.
        if (isDisable)
        {
            return;
        }

        if (isLeftSwipe)
        {
            CycleRoomRight();
        }
        else
        {
            CycleRoomLeft();
        }
    }

    /// <summary>Realm, alliance, messages, and round to the realm.</summary>
    public void CycleRoomRight()
    {
        if (ChatManager.Get() is not { } chat || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // Only the room type counts, so an event realm steps on to the alliance like the home
        // realm, but the way round ends at the home realm.
        switch (chat.ActiveRoom.roomType)
        {
            case ChatRoomType.Realm:
                CycleToAlliance(player);
                break;
            case ChatRoomType.Alliance:
                CycleToMessage();
                break;
            default:
                CycleToRealm();
                break;
        }
    }

    /// <summary>Realm, messages, alliance, and round to the realm.</summary>
    public void CycleRoomLeft()
    {
        if (ChatManager.Get() is not { } chat || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        switch (chat.ActiveRoom.roomType)
        {
            case ChatRoomType.Realm:
                CycleToMessage();
                break;
            case ChatRoomType.Message:
                CycleToAlliance(player);
                break;
            default:
                CycleToRealm();
                break;
        }
    }

    public void CycleToRealm() => UpdateActiveRoom(new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, -1, -1));

    public void CycleToMessage() => UpdateActiveRoom(new ChatRoom(ChatRoomType.Message, ChatDisplayRoomType.Message, -1, -1));

    public void CycleToAlliance(Player player)
    {
        // Here -1 stands for no value: a player without an alliance gives -1 and -1, while one in
        // alliance 42 whose NetworkAlliance is null gives 42 and -1.
        long alliance = player.HasAlliance() ? player.GetAllianceUid() : -1;
        long channel = player.HasAlliance() && player.NetworkAlliance is { } loaded ? loaded.Channel : -1;
        UpdateActiveRoom(new ChatRoom(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, alliance, channel));
    }

    public void UpdateActiveRoom(ChatRoom room) => ChatManager.Get()?.SetActiveRoom(room);
}
