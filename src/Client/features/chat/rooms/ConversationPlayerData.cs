using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Time;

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

    /// <summary>A player as a search answers it: a name that is the uid itself shows in its display form, a lapsed VIP level negated.</summary>
    public ConversationPlayerData(PlayerMold mold)
    {
        ArgumentNullException.ThrowIfNull(mold);
        targetPlayerUid = mold.uid;
        targetDisplayName = Player.GetDisplayName(mold.name, mold.uid);
        targetPlayerIcon = mold.player_icon;
        int vip = CalculateVipLevel(mold);
        targetVipLevel = IsVipActive(mold.vip_expire_ts) ? vip : -vip;
        isAdmin = mold.admin;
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

    /// <summary>The highest level whose points the player holds; 0 without levels.</summary>
    public static int CalculateVipLevel(PlayerMold mold)
    {
        ArgumentNullException.ThrowIfNull(mold);
        int level = 0;
        for (int i = 0; i < (mold.vip_levels?.Length ?? 0); i++)
        {
            if (mold.vip_levels![i] is { } entry && entry.points_required <= mold.vip_points)
            {
                level = i;
            }
        }

        return level;
    }

    public static bool IsVipActive(long expireTS) => TimerManager.GetServerTimeSeconds() < expireTS;
}
