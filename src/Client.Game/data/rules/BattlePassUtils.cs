using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The player's battle passes: the tier reached, the points to the next, completion and unclaimed rewards.</summary>
public static class BattlePassUtils
{
    public static BattlePass? GetBattlePass(long battlePassUid, bool logError) =>
        Find(player => player.GetBattlePass(battlePassUid), "Cannot find Battle Pass(", battlePassUid, logError);

    public static BattlePass? GetPastBattlePass(long battlePassUid, bool logError) =>
        Find(player => player.GetPastBattlePass(battlePassUid), "Cannot find past Battle Pass(", battlePassUid, logError);

    public static BattlePass? GetActiveBattlePass(long battlePassUid, bool logError) =>
        Find(player => player.GetActiveBattlePass(battlePassUid), "Cannot find active Battle Pass(", battlePassUid, logError);

    public static BattlePass? GetFutureBattlePass(long battlePassUid, bool logError) =>
        Find(player => player.GetFutureBattlePass(battlePassUid), "Cannot find future Battle Pass(", battlePassUid, logError);

    /// <summary>
    /// The first of the current player's active passes that runs at this moment, or null. The server keeps an ended
    /// pass in its active list until it moves it, so the list's order alone does not say which one runs.
    /// </summary>
    public static BattlePass? GetRunningBattlePass() => CurrentPlayer()?.GetActiveBattlePasses()?.Find(pass => pass != null && pass.IsActive());

    /// <summary>The current player's progress on the pass, created on first use.</summary>
    public static BattlePassContrib? GetBattlePassContrib(long battlePassUid) => CurrentPlayer()?.GetBattlePassContrib(battlePassUid);

    /// <summary>The index of the tier in its running pass; -1 when no running pass holds it.</summary>
    public static int GetTierLevel(long battlePassUid, BattlePassTier tier)
    {
        foreach (var pass in CurrentPlayer()?.GetActiveBattlePasses() ?? [])
        {
            if (pass.Uid == battlePassUid)
            {
                var index = pass.GetTiers().IndexOf(tier);
                if (index >= 0)
                {
                    return index;
                }
            }
        }

        LogUtils.LogError("Couldn't find tier level");
        return -1;
    }

    /// <summary>The highest tier the points reach; tier 0 counts as reached whatever it asks. -1 when it cannot be told.</summary>
    public static int GetCurrentTierIndex(BattlePassContrib contrib)
    {
        var tiers = GetBattlePass(contrib.BattlePass, true)?.GetTiers();
        if (tiers != null && tiers.Count > 0)
        {
            if (contrib.Points >= tiers[^1].PointsRequired)
            {
                return tiers.Count - 1;
            }

            for (var i = 0; i + 1 < tiers.Count; i++)
            {
                if (contrib.Points < tiers[i + 1].PointsRequired)
                {
                    return i;
                }
            }
        }

        LogUtils.LogError("Couldn't find current tier");
        return -1;
    }

    /// <summary>The points still needed for the next tier; -1 once every tier is reached.</summary>
    public static long GetPointsToNextTier(BattlePassContrib contrib)
    {
        var tiers = GetBattlePass(contrib.BattlePass, true)?.GetTiers();
        var next = tiers?.Find(tier => tier.PointsRequired > contrib.Points);
        if (next == null)
        {
            LogUtils.LogError("Couldn't find points to next tier");
            return -1;
        }

        return next.PointsRequired - contrib.Points;
    }

    /// <summary>Complete only past the last tier's points; reaching them exactly is not yet complete.</summary>
    public static bool CheckBattlePassComplete(BattlePassContrib contrib)
    {
        var pass = GetBattlePass(contrib.BattlePass, true);
        if (pass == null)
        {
            LogUtils.LogError("Couldn't find if pass complete");
            return false;
        }

        var tiers = pass.GetTiers();
        return tiers.Count > 0 && contrib.Points > tiers[^1].PointsRequired;
    }

    /// <summary>The free, and with the premium track the premium, tiers reached and not claimed; -1 without the pass.</summary>
    public static int GetUnclaimedRewardCount(BattlePassContrib? contrib)
    {
        if (contrib == null || GetBattlePass(contrib.BattlePass, false) == null)
        {
            return -1;
        }

        // A tier that cannot be told (-1) would make the count negative: nothing is unclaimed then.
        var tier = GetCurrentTierIndex(contrib);
        var unclaimed = Math.Max(0, tier - contrib.ClaimedTier + 1);
        if (contrib.Premium)
        {
            unclaimed += Math.Max(0, tier - contrib.ClaimedPremiumTier + 1);
        }

        return unclaimed;
    }

    private static Player? CurrentPlayer() => SharedPlayerUtils.GetCurrentPlayer() as Player;

    private static BattlePass? Find(Func<Player, BattlePass?> find, string error, long uid, bool logError)
    {
        var player = CurrentPlayer();
        if (player == null)
        {
            if (logError)
            {
                LogUtils.LogError(error + uid + ")");
            }

            return null;
        }

        return find(player);
    }
}
