/*
 * Picks the name to show for a conversation's partner: a stored name goes through the display name
 * cache together with the target, an empty one is resolved from the target alone, and no
 * conversation gives null.
 */
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>The partner's name shown for a private conversation.</summary>
public static class ConversationExtensions
{
    public static string? GetTargetName(this Conversation? conversation)
    {
        if (conversation == null)
        {
            return null;
        }

        return string.IsNullOrEmpty(conversation.TargetName)
            ? Player.GetDisplayName(conversation.Target)
            : DisplayNameCache.Instance.GetDisplayName(conversation.TargetName, conversation.Target);
    }
}
