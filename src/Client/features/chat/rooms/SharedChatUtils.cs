using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Chat.Rooms;

/// <summary>Counts over the player's private messages.</summary>
public static class SharedChatUtils
{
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
}
