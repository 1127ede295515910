using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

// The daily gifts claimed inside windows of the player's local day.
public static partial class SharedPlayerUtils
{
    /// <summary>After a change of time zone no gift may be claimed for this long.</summary>
    public const long TimezoneChangeLockSeconds = 86400;

    /// <summary>Whether one of the player's gift windows holds the local second now and its gift is unclaimed today.</summary>
    public static bool CanClaimTimezoneReward(Player? player)
    {
        if (!MayClaimTimezoneRewards(player))
        {
            return false;
        }

        long local = GetLocalSecond(player!);
        foreach (TimezoneRewardMold document in GetTimezoneRewardDocuments())
        {
            if (GetTimezoneReward(player!, document) is { } reward && IsUnclaimedToday(reward) && reward.StartTime <= local && local < reward.EndTime)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The player's gift whose window (as the documents give it) holds the local second now, unclaimed today.</summary>
    public static TimezoneReward? GetClaimableTimezoneReward(Player? player)
    {
        if (!MayClaimTimezoneRewards(player))
        {
            return null;
        }

        long local = GetLocalSecond(player!);
        foreach (TimezoneRewardMold document in GetTimezoneRewardDocuments())
        {
            if (GetTimezoneReward(player!, document) is { } reward && IsUnclaimedToday(reward) && document.start_time <= local && local < document.end_time)
            {
                return reward;
            }
        }

        return null;
    }

    /// <summary>The current player's next gift today not yet claimed, else tomorrow's first.</summary>
    public static TimezoneReward? GetNextClaimableTimezoneReward()
    {
        if (GetCurrentPlayer() is not Player player)
        {
            return null;
        }

        List<TimezoneRewardMold> documents = GetSortedTimezoneRewardDocuments();
        long local = GetLocalSecond(player);
        foreach (TimezoneRewardMold document in documents)
        {
            if (GetTimezoneReward(player, document) is { } reward && IsUnclaimedToday(reward) && document.end_time >= local)
            {
                return reward;
            }
        }

        return documents.Count == 0 ? null : GetTimezoneReward(player, documents[0]);
    }

    /// <summary>Seconds until the current player's next gift window opens; −1 without a player, 0 without windows.</summary>
    public static long GetTimeToNextClaimableTimezoneReward()
    {
        if (GetCurrentPlayer() is not Player player)
        {
            return -1;
        }

        List<TimezoneRewardMold> documents = GetSortedTimezoneRewardDocuments();
        long local = GetLocalSecond(player);
        foreach (TimezoneRewardMold document in documents)
        {
            if (GetTimezoneReward(player, document) is { } reward && IsUnclaimedToday(reward) && document.start_time > local)
            {
                return reward.StartTime - local;
            }
        }

        if (documents.Count == 0 || GetTimezoneReward(player, documents[0]) is not { } first)
        {
            return 0;
        }

        // Tomorrow's first window, measured from the player's local now.
        return CommonTimeUtils.GetMidnight() + first.StartTime - (player.TimezoneOffset + TimerManager.GetServerTimeSeconds());
    }

    public static int CompareTimezoneRewardStartTime(TimezoneRewardMold a, TimezoneRewardMold b) => a.start_time.CompareTo(b.start_time);

    /// <summary>
    /// The second of the player's local day: negative for a western offset while the UTC day is younger than
    /// the offset, as the windows have always been read.
    /// </summary>
    public static long GetLocalSecond(Player player) =>
        (player.TimezoneOffset + TimerManager.GetServerTimeSeconds() - CommonTimeUtils.GetMidnightYesterday()) % CommonTimeUtils.DaySeconds;

    private static bool MayClaimTimezoneRewards(Player? player) =>
        player != null && player.LastTimezoneChange <= TimerManager.GetServerTimeSeconds() - TimezoneChangeLockSeconds;

    private static bool IsUnclaimedToday(TimezoneReward reward) => reward.LastClaimedTime < CommonTimeUtils.GetMidnightYesterday();

    private static TimezoneReward? GetTimezoneReward(Player player, TimezoneRewardMold document) =>
        player.GetTimezoneRewards().Find(reward => string.Equals(reward.Subtype, document.subtype, StringComparison.OrdinalIgnoreCase));

    private static List<TimezoneRewardMold> GetTimezoneRewardDocuments() => MoldManager.Get()?.GetMolds<TimezoneRewardMold>() ?? [];

    // A sorted copy: the document manager's own order stays as the file gives it.
    private static List<TimezoneRewardMold> GetSortedTimezoneRewardDocuments() =>
        [.. GetTimezoneRewardDocuments().OrderBy(document => document.start_time)];
}
