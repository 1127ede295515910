using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Chat.Rooms;

/// <summary>Private conversations of the current player.</summary>
public static class ConversationUtils
{
    /// <summary>The current player's conversation with the target; none when they have not spoken yet.</summary>
    public static Conversation? GetConversation(Player? player, long targetUid) =>
        player?.GetConversations().Find(conversation => conversation.Target == targetUid);

    /// <summary>
    /// Opens the private room with the target: the chat manager's conversation becomes the target's, with the
    /// message the player starts with waiting to be sent. Nothing without a chat manager or a target.
    /// </summary>
    public static void BeginConversation(object? source, Player? targetPlayer, string? initialMessage)
    {
        if (targetPlayer == null || ChatManager.Get() is not { } manager)
        {
            return;
        }

        manager.BeginConversation(targetPlayer.GetUniqueId(), initialMessage);
    }
}
