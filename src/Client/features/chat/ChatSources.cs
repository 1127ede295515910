using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Chat;

/// <summary>Who a chat line or a private message came from, as the chat's rows show it.</summary>
public static class ChatSources
{
    /// <summary>System and admin lines keep their own source even when the player sent them.</summary>
    public static ChatSourceType GetSource(Data.Model.Chats.Chat chat)
    {
        ArgumentNullException.ThrowIfNull(chat);
        return (ChatDisplayType)chat.Display switch
        {
            ChatDisplayType.System => ChatSourceType.System,
            ChatDisplayType.Admin => ChatSourceType.Admin,
            ChatDisplayType.Regular or ChatDisplayType.Alert => SentByCurrentPlayer(chat.Sender) ? ChatSourceType.Player : ChatSourceType.Other,
            _ => ChatSourceType.Other,
        };
    }

    public static ChatSourceType GetSource(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        return SentByCurrentPlayer(message.Sender) ? ChatSourceType.Player : ChatSourceType.Other;
    }

    private static bool SentByCurrentPlayer(long sender) => Player.GetCurrentPlayer() is { } player && player.GetUniqueId() == sender;
}
