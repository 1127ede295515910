using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Features.Chat;

public static class IMessageExtensions
{
    /// <summary>The player's own lines as written; another's in the reader's language when it has that translation.</summary>
    public static string? GetCorrectLanguageContent(this IMessage message, long playerId, string? playerLanguage)
    {
        ArgumentNullException.ThrowIfNull(message);
        return playerId == message.Sender ? message.Content : SharedChatLanguageUtils.GetContentForLanguage(playerLanguage, message);
    }
}
