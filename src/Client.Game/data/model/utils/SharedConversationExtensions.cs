using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Model.Utils;

/// <summary>Whether a chat message belongs to a conversation.</summary>
public static class SharedConversationExtensions
{
    /// <summary>
    /// A conversation is kept per other player: a message from someone else belongs to the conversation with
    /// its sender, a message of the current player to the one with its target. Never without a current player.
    /// </summary>
    public static bool IsMatchingConversation(this Conversation conversation, long senderUID, long targetUID)
    {
        if (ModelSession.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        return senderUID != player.GetUniqueId() ? conversation.Target == senderUID : conversation.Target == targetUID;
    }
}
