using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Chat.Rooms;

/// <summary>The other player of a conversation that may not exist yet: what a new conversation takes from them.</summary>
public sealed class ConversationPlayerData
{
    public ConversationPlayerData(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        targetPlayerUid = player.GetUniqueId();
        targetDisplayName = player.GetDisplayName();
        targetPlayerIcon = player.PlayerIcon;
        isAdmin = player.Admin;
    }

    public ConversationPlayerData(Conversation conversation)
    {
        ArgumentNullException.ThrowIfNull(conversation);
        targetPlayerUid = conversation.Target;
        targetDisplayName = conversation.TargetName;
        targetPlayerIcon = conversation.TargetIcon;
        targetVipLevel = conversation.TargetVipLevel;
    }

    public long targetPlayerUid { get; }

    public string? targetDisplayName { get; }

    public int targetPlayerIcon { get; }

    public int targetVipLevel { get; }

    public bool isAdmin { get; }
}
