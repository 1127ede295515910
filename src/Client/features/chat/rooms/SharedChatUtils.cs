using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Contracts.Chat;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;

namespace Zorvikar.Client.Features.Chat.Rooms;

/// <summary>The session's chat manager, counts over the player's private messages, and small room and sender tests.</summary>
public static class SharedChatUtils
{
    /// <summary>The current session's chat manager; none without a session.</summary>
    public static IChatManager? GetChatManager() => GameManager.GetPlayerSessionHelper()?.GetChatManager();

    /// <summary>The private messages not yet read that others sent the player; 0 without a player.</summary>
    public static int GetUnreadConversationMessages(Player? player)
    {
        if (player == null)
        {
            return 0;
        }

        long self = player.GetUniqueId();
        int unread = 0;
        foreach (var conversation in player.GetConversations())
        {
            foreach (var message in conversation.GetMessages())
            {
                if (!message.Read && message.Sender != self)
                {
                    unread++;
                }
            }
        }

        return unread;
    }

    public static bool IsEventRealmChatRoom(ChatRoom room) => IsEventRealmChatRoom(room.displayRoomType);

    public static bool IsEventRealmChatRoom(ChatDisplayRoomType displayRoomType) =>
        displayRoomType is ChatDisplayRoomType.RvRRealm or ChatDisplayRoomType.EndGameRealm;

    /// <summary>Home realm, the event realms, the alliance, then the private messages.</summary>
    public static int SortRoomByDisplayTypePredicate(ChatRoom a, ChatRoom b) => a.displayRoomType.CompareTo(b.displayRoomType);

    /// <summary>The player's own flag for the player's own message, else the partner's.</summary>
    public static bool IsSenderAdmin(Message message, Conversation conversation)
    {
        ArgumentNullException.ThrowIfNull(message);
        ArgumentNullException.ThrowIfNull(conversation);
        return Player.GetCurrentPlayer() is { } player && player.GetUniqueId() == message.Sender ? player.Admin : conversation.TargetAdmin;
    }

    public static Conversation? GetConversationByTarget(List<Conversation>? conversations, long targetUid) =>
        conversations?.Find(conversation => conversation != null && conversation.Target == targetUid);
}
