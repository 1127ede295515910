using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Hud;

public partial class BaseHud
{
    /// <summary>
    /// Opens the full chat window on the page of the chat's active room and has it report its closing; nothing
    /// without the scene's window factory or the window's panel.
    /// </summary>
    public void WindowChat()
    {
        if (WindowFactory.Instance?.GetChatExpandedWindow() is not { } made || made.contentPanel is not ChatExpandedPanel panel)
        {
            return;
        }

        ShowActiveRoomPage(panel);
        ActivityManager.Show(made.window, true);
        panel.AttachActivityEndedListener();
    }

    /// <summary>Turns the chat window to the page of the chat's active room (a private room: the conversations).</summary>
    public static void ShowActiveRoomPage(ChatExpandedPanel panel)
    {
        ChatRoom room = ChatManager.Get()?.GetActiveRoom() ?? new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, -1, -1);
        switch (room.roomType)
        {
            case ChatRoomType.Message:
                panel.ShowConversationPanel(null);
                break;
            case ChatRoomType.Alliance:
                panel.ShowAlliancePanel();
                break;
            case ChatRoomType.Realm when room.displayRoomType == ChatDisplayRoomType.RvRRealm:
                panel.ShowRvRRealmPanel();
                break;
            case ChatRoomType.Realm when room.displayRoomType == ChatDisplayRoomType.EndGameRealm:
                panel.ShowEndGameRealmPanel();
                break;
            default:
                panel.ShowHomeRealmPanel();
                break;
        }
    }
}
