using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Message limits of the chat channels and who a chat line came from.</summary>
public static class ChatUtils
{
    public const int RealmChatHistoryPollLimit = 25;
    public const int DefaultRoomLimit = 50;

    /// <summary>The channel's message limit for the alliance and realm rooms; 50 for the others or without a channel.</summary>
    public static int GetLimit(ChatRoomType roomType)
    {
        ChatManager? manager = ChatManager.Get();
        Channel? channel = roomType switch
        {
            ChatRoomType.Alliance => manager?.AllianceChannel,
            ChatRoomType.Realm => manager?.HomeRealmChannel,
            _ => null,
        };
        return channel?.Limit ?? DefaultRoomLimit;
    }

    /// <summary>The alliance channel's limit, else the home realm's, never below 50.</summary>
    public static int GetLargestLimit()
    {
        ChatManager? manager = ChatManager.Get();
        Channel? channel = manager?.AllianceChannel ?? manager?.HomeRealmChannel;
        return Math.Max(DefaultRoomLimit, channel?.Limit ?? DefaultRoomLimit);
    }

    /// <summary>System and admin lines keep their own source even when the player sent them.</summary>
    public static ChatSourceType GetSource(Chat chat)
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
