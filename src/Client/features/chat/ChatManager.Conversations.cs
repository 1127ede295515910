using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat.Rooms;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Chat;

// A private conversation begun from outside the chat: a profile's or an alliance member's message button.
public partial class ChatManager
{
    /// <summary>
    /// Switches the chat to a private room and opens the conversation with the player, with the message to
    /// start with, in the chat window on its conversation page; nothing without the scene's window factory.
    /// </summary>
    public void BeginConversation(object? source, Player? targetPlayer, string? initialMessage)
    {
        if (WindowFactory.Instance is not { } windows)
        {
            return;
        }

        var privateRoom = new ChatRoom(ChatRoomType.Message, ChatDisplayRoomType.Message, -1, -1);
        FireRoomSwitchEvent(source, new ChatRoomSwitchEventArgs(privateRoom, GetActiveRoom()));
        ConversationUtils.BeginConversation(source, targetPlayer, initialMessage);

        // The conversation is only a state of the chat until a window shows it; an open chat window is the one
        // the factory hands back, so it turns to the conversation page in place.
        if (targetPlayer != null && windows.GetChatExpandedWindow() is { contentPanel: ChatExpandedPanel panel } made)
        {
            panel.ShowConversationPanel(initialMessage);
            ActivityManager.Show(made.window, true);
            panel.AttachActivityEndedListener();
        }
    }
}
