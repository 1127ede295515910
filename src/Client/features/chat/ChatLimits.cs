using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Features.Chat;

/// <summary>How many lines the chat's rooms keep: their channels' limits.</summary>
public static class ChatLimits
{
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
}
