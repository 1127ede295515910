using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The desktop chat's room tab: it only takes the skin of its room.</summary>
public class PCChatTab : Component
{
    public FlexibleUITab? tab;
    public FlexibleUITabSkin? allianceTabSkin;
    public FlexibleUITabSkin? messageTabSkin;
    public FlexibleUITabSkin? worldTabSkin;
    public FlexibleUITabSkin? rvrTabSkin;
    public FlexibleUITabSkin? endGameTabSkin;

    private ChatRoom chatRoom;

    public ChatRoom ChatRoom
    {
        get => chatRoom;
        set
        {
            chatRoom = value;
            SetRoomSkin();
        }
    }

    public void SetRoomSkin() => tab?.SetSkin(GetCurrentSkin());

    /// <summary>The skin of the room's kind: alliance, private, an event realm's or the home realm's.</summary>
    public FlexibleUITabSkin? GetCurrentSkin() => (chatRoom.roomType, chatRoom.displayRoomType) switch
    {
        (ChatRoomType.Alliance, _) => allianceTabSkin,
        (ChatRoomType.Message, _) => messageTabSkin,
        (ChatRoomType.Realm, ChatDisplayRoomType.EndGameRealm) => endGameTabSkin,
        (ChatRoomType.Realm, ChatDisplayRoomType.RvRRealm) => rvrTabSkin,
        _ => worldTabSkin,
    };
}
