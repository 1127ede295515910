using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The daily friend gifts (how many, and which friends gave today) and friends by the platform they are linked through.</summary>
public static class SharedFriendUtils
{
    public const int DefaultFriendCollectLimit = 10;
    public const string FriendDailyCollectsStat = "friend_daily_collects";

    /// <summary>How many friend gifts the current player may collect a day.</summary>
    public static int GetFriendCollectLimit()
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not { } player || player.CalculateStat(FriendDailyCollectsStat, 0) is not { } stat)
        {
            return DefaultFriendCollectLimit;
        }

        return unchecked((int)(long)stat.CalculateValue());
    }

    /// <summary>Claimed when collected since the server day began; else inactive when not seen since then.</summary>
    public static FriendStyle GetFriendStyle(Friend friend)
    {
        var midnight = CommonTimeUtils.GetMidnightYesterday();
        if (friend.LastCollectedTime >= midnight)
        {
            return FriendStyle.Claimed;
        }

        return friend.LastActiveTs < midnight ? FriendStyle.Inactive : FriendStyle.Active;
    }

    public static int GetNumClaimedFriends(Player? player) =>
        player?.GetFriends()?.Count(friend => GetFriendStyle(friend) == FriendStyle.Claimed) ?? 0;

    public static bool IsConnectedToPlatform(Player? player, FriendSocialType type) => IsConnected(player?.FacebookId, player?.SteamId, type);

    public static bool IsConnectedToPlatform(Friend? friend, FriendSocialType type) => IsConnected(friend?.FacebookId, friend?.SteamId, type);

    /// <summary>
    /// The players linked through the platform, in order: the current player when it is linked itself, any other
    /// when it is, or when the current player's friend record of it is.
    /// </summary>
    public static List<Player> FilterValidFriendsByPlatform(List<Player> players, FriendSocialType type)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player current)
        {
            return players;
        }

        var valid = new List<Player>(players.Count);
        foreach (var player in players)
        {
            bool keep = player.UniqueId == current.UniqueId
                ? IsConnectedToPlatform(current, type)
                : IsConnectedToPlatform(player, type)
                    || current.GetFriends().Exists(friend => friend.Target == player.UniqueId && IsConnectedToPlatform(friend, type));
            if (keep)
            {
                valid.Add(player);
            }
        }

        return valid;
    }

    private static bool IsConnected(string? facebookId, string? steamId, FriendSocialType type) => type switch
    {
        FriendSocialType.Facebook => !string.IsNullOrEmpty(facebookId),
        FriendSocialType.Steam => !string.IsNullOrEmpty(steamId),
        _ => false,
    };
}
