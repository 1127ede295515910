using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Players;

// Recurring rewards: the daily login cycle, the bonus daily offer, periodic rewards by headquarters level,
// the free and high spins, news rewards and caches. Days begin at midnight UTC of the server clock.
public partial class Player
{
    /// <summary>The last free spin; writing it on the current player tells the casino.</summary>
    public long LastFreeSpinTime
    {
        get => lastFreeSpinTimeStamp;
        set
        {
            lastFreeSpinTimeStamp = value;
            if (controller != null)
            {
                ModelSession.GetPlayerEvents()?.InvokeMinigameEvent(new CasinoEventArgs(CasinoEventType.FreeSpinUpdate));
            }
        }
    }

    /// <summary>The daily reward has not been claimed since today began.</summary>
    public bool CanOpenDailyRewardPanel() => LastDailyRewardTime < CommonTimeUtils.GetMidnightYesterday();

    /// <summary>A claim is open unless today's claim was taken doubled.</summary>
    public bool CanCollectDailyReward() => !(LastDailyRewardTime >= CommonTimeUtils.GetMidnightYesterday() && LastDailyDouble);

    /// <summary>Where in the cycle the next claim is: the claims so far, round the cycle.</summary>
    public int GetDailyRewardIndex()
    {
        var claimed = GetCounterQuantity(Counter.Dailies);
        var count = dailyRewards?.Count ?? 0;
        return (int)(count == 0 ? claimed : claimed % count);
    }

    public Reward? GetDailyReward() => dailyRewards is { Count: > 0 } rewards ? rewards[GetDailyRewardIndex()] : null;

    /// <summary>The reward of the claim just made, which a doubled claim takes again; none before any claim.</summary>
    public Reward? GetDoubleDailyReward()
    {
        var claimed = GetCounterQuantity(Counter.Dailies);
        if (dailyRewards is not { Count: > 0 } rewards || claimed < 1)
        {
            return null;
        }

        return rewards[(int)((claimed - 1) % rewards.Count)];
    }

    public IReadOnlyList<Reward>? GetDailyRewardList() => dailyRewards;

    /// <summary>Seconds until the next midnight.</summary>
    public long GetNextDailyRewardTime() => Math.Max(0, CommonTimeUtils.GetMidnight() - TimerManager.GetServerTimeSeconds());

    public bool IsBonusDailyActive() => TimerManager.GetServerTimeSeconds() < BonusDailyExpireTime && BonusDailyReward != null;

    public bool CanCollectBonusReward() => !HasBonusDailyBeenClaimedToday() && IsBonusDailyActive();

    public bool HasBonusDailyBeenClaimedToday() => LastBonusDailyTime >= CommonTimeUtils.GetMidnightYesterday();

    public bool CanOpenDailyBoosterPanel() => !HasBonusDailyBeenClaimedToday();

    public bool CanCollectPeriodReward() => TimerManager.GetServerTimeSeconds() >= NextPeriodTime;

    /// <summary>The periodic rewards of the bracket that fits the headquarters level; none when no bracket fits.</summary>
    public List<Reward>? GetPeriodRewards() => GetRewardBracket(periodRewards)?.GetRewards();

    public List<Reward>? GetEpicPeriodRewards() => GetRewardBracket(epicPeriodRewards)?.GetRewards();

    /// <summary>The free spin is open: none taken since today began.</summary>
    public bool HasFreeSpin() => lastFreeSpinTimeStamp < CommonTimeUtils.GetMidnightYesterday();

    public IReadOnlyList<RandomReward>? GetSpinRewards() => spinRewards;

    public IReadOnlyList<RandomReward>? GetHighSpinRewards() => highSpinRewards;

    public bool HasClaimedNewsReward(long newsRewardUid) =>
        newsRewardUid > 0 && OwnClaimedNewsRewards.Exists(claimed => claimed.NewsReward == newsRewardUid);

    /// <summary>
    /// The news item carries a reward this player may still claim: none was claimed, and the news did not start before
    /// the account was made. The inbox's loot, its read record and the claim all ask this one rule.
    /// </summary>
    public bool CanClaimNewsReward(News news) =>
        news.NewsRewardUid > 0 && news.StartTime >= CreatedTime && !HasClaimedNewsReward(news.NewsRewardUid);

    public void SetClaimedNewsReward(ClaimedNewsReward claimed) => OwnClaimedNewsRewards.Add(claimed);

    public List<ClaimedNewsReward> GetClaimedNewsRewards() => OwnClaimedNewsRewards;

    public List<Cache> GetCaches() => OwnCaches;

    /// <summary>The caches held that have not lapsed.</summary>
    public int GetClaimableCaches() => OwnCaches.Count(cache => !cache.IsExpired());

    // The last bracket that fits wins where brackets overlap.
    private RewardBracket? GetRewardBracket(IReadOnlyList<RewardBracket>? brackets)
    {
        var level = GetHeadquartersLevel();
        RewardBracket? found = null;
        foreach (var bracket in brackets ?? [])
        {
            if (bracket.MinCoreLevel <= level && level <= bracket.MaxCoreLevel)
            {
                found = bracket;
            }
        }

        if (found == null)
        {
            FrameworkLogger.Error("Unable to find the correct bracket for headquarter level: " + level);
        }

        return found;
    }

    /// <summary>Whether the home city holds resource rewards to collect.</summary>
    public bool CanCollectResourceRewards() => GetHome()?.GetResourceRewards() is { Count: > 0 };

    // The level of the home city's headquarters as the city service finds it; 0 without either.
    private int GetHeadquartersLevel()
    {
        var home = GetHome();
        return home == null ? 0 : SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.GetHQStructure(home)?.GetLevel() ?? 0;
    }
}
