using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Players;

// VIP: points raise the level, VIP time makes it count; purchase experience raises the purchase level.
public partial class Player
{
    public const string VipPointModifierStat = "vip_point_modifier";

    public const string VipTimeModifierStat = "vip_time_modifier";

    public const int DefaultDailyVipPointsStart = 100;

    public const int DefaultDailyVipPointsIncrement = 10;

    public const int DefaultDailyVipPointsCap = 500;

    /// <summary>The VIP points; writing them recomputes both VIP levels and, on the current player, announces the change.</summary>
    public long VipPoints
    {
        get => vipPoints;
        set
        {
            vipPoints = value;
            CacheVipLevel();
            if (controller != null)
            {
                InvokeVipEvent(VipEventType.VipPointsChanged);
            }
        }
    }

    /// <summary>Adds VIP points, raised by the player's VIP point bonus; reaching a new level grants that level's reward.</summary>
    public void AddVipPoints(long points)
    {
        if (points < 1)
        {
            FrameworkLogger.Error("Invalid vip points to add: " + points);
            return;
        }

        var modifier = CalculateStat(VipPointModifierStat, 0)?.CalculateValue() ?? 0;
        points += (long)Math.Floor(modifier * points);
        var before = displayVipLevel;
        VipPoints = vipPoints + points;
        if (displayVipLevel > before)
        {
            // Only the level finally reached pays, also when several are passed at once.
            var reward = GetVipLevelAt(displayVipLevel)?.Reward;
            if (reward != null)
            {
                controller?.GrantReward(reward, RewardSource.VipLevelup, 1, 1.0);
            }

            InvokeVipEvent(VipEventType.VipLevelUp);
        }
    }

    /// <summary>Adds VIP time, raised by the player's VIP time bonus, after the running time or from now when it has run out.</summary>
    public void AddVipTime(long duration)
    {
        if (duration <= 0)
        {
            return;
        }

        // An undefined bonus doubles the time: the modifier then counts as 1, not 0.
        var modifier = CalculateStat(VipTimeModifierStat, 0)?.CalculateValue() ?? 1;
        var seconds = (int)(duration + (long)Math.Floor(modifier * duration));
        SetVipExpireTime(IsVipActive() ? vipExpireTime + seconds : TimerManager.GetServerTimeSeconds() + seconds);
    }

    /// <summary>Stores the end of VIP time; a time still to come recomputes the levels and, on the current player, runs the VIP timer to it.</summary>
    public void SetVipExpireTime(long expireTime)
    {
        vipExpireTime = expireTime;
        var now = TimerManager.GetServerTimeSeconds();
        if (expireTime < 1 || expireTime < now)
        {
            return;
        }

        vipLevel = CalculateVipLevel(true);
        displayVipLevel = CalculateVipLevel(false);
        if (controller == null)
        {
            return;
        }

        InvokeVipEvent(VipEventType.VipTimeChanged);
        if (vipTimer != null && !vipTimer.IsCompleted())
        {
            vipTimer.Adjust(expireTime, expireTime + vipTimer.GetDuration() - now);
        }
        else
        {
            vipTimer = new GenericTimer(expireTime, expireTime - now);
            vipTimer.TimerCompleted += OnVipTimeExpired;
        }
    }

    /// <summary>The level reached by the points; with <paramref name="checkActive"/>, 0 once VIP time has run out.</summary>
    public int CalculateVipLevel(bool checkActive)
    {
        if (vipLevels == null || (checkActive && TimerManager.GetServerTimeSeconds() >= vipExpireTime))
        {
            return 0;
        }

        return CalculateLevel(vipLevels, vipPoints, static level => level.PointsRequired);
    }

    /// <summary>Recomputes both VIP levels, silently.</summary>
    public void CacheVipLevel()
    {
        vipLevel = CalculateVipLevel(true);
        displayVipLevel = CalculateVipLevel(false);
    }

    /// <summary>The VIP level that counts: 0 while VIP time has run out.</summary>
    public int GetVipLevel() => vipLevel;

    /// <summary>The VIP level by points alone.</summary>
    public int GetDisplayVipLevel() => displayVipLevel;

    public VipLevel? GetVipLevelAt(int index) => vipLevels == null || index < 0 || index >= vipLevels.Count ? null : vipLevels[index];

    public VipLevel? GetCurrentVipLevel() => GetVipLevelAt(vipLevel);

    public VipLevel? GetCurrentDisplayVipLevel() => GetVipLevelAt(displayVipLevel);

    public IReadOnlyList<VipLevel>? GetVipLevels() => vipLevels;

    /// <summary>The points beyond what the level by points needed.</summary>
    public long GetCurrentVipPoints() => vipPoints - (GetCurrentDisplayVipLevel()?.PointsRequired ?? 0);

    /// <summary>The points the next level needs; past the last level, the points beyond it.</summary>
    public long GetNextVipPoints() => GetVipLevelAt(vipLevel + 1)?.PointsRequired ?? GetCurrentVipPoints();

    public bool IsVipActive() => TimerManager.GetServerTimeSeconds() < vipExpireTime;

    public bool IsVipExpired() => !IsVipActive();

    public bool IsAtMaxVipLevel() => displayVipLevel >= (vipLevels?.Count ?? 0) - 1;

    /// <summary>Whether a timer with that many seconds left may be finished at once for free.</summary>
    public bool CheckInstantFinish(long secondsRemaining)
    {
        var level = IsVipActive() ? vipLevel : 0;
        var allowance = (long)(GetVipLevelAt(level)?.InstantFinishSeconds ?? 0) + VipCompleteBase;
        return allowance >= secondsRemaining;
    }

    /// <summary>The VIP points the next daily reward claim gives: a base, more for every day of the streak, up to a cap.</summary>
    public long GetPlayerVipNextDailyPoints()
    {
        // A claim before the start of yesterday broke the streak.
        var streak = LastDailyRewardTime < CommonTimeUtils.GetTwoMidnightsAgo() ? 0 : GetCounter(Counter.ConsecutiveVIPPoints)?.Quantity ?? 0;
        var config = ModelSession.GetServerConfig();
        long start = config?.GetInteger("daily_vip_points_start", DefaultDailyVipPointsStart) ?? DefaultDailyVipPointsStart;
        long increment = config?.GetInteger("daily_vip_points_incr", DefaultDailyVipPointsIncrement) ?? DefaultDailyVipPointsIncrement;
        long cap = config?.GetInteger("daily_vip_points_cap", DefaultDailyVipPointsCap) ?? DefaultDailyVipPointsCap;
        return Math.Min(cap, start + (streak * increment));
    }

    /// <summary>Adds purchase experience; reaching a new purchase level grants its reward.</summary>
    public void AddPurchaseXp(long purchaseXp)
    {
        if (purchaseXp < 1)
        {
            FrameworkLogger.Error("Invalid purchase xp to add: " + purchaseXp);
            return;
        }

        var before = CalculatePurchaseLevel();
        PurchaseXp += purchaseXp;
        var after = CalculatePurchaseLevel();
        if (after > before)
        {
            var reward = GetPurchaseLevel(after)?.Reward;
            if (reward != null)
            {
                controller?.GrantReward(reward, RewardSource.PurchaseLevelup, 1, 1.0);
            }

            if (controller != null)
            {
                ModelSession.GetPlayerEvents()?.InvokePurchaseXPEvent(new PurchaseXPLevelUpEventArgs(PurchaseXPEventType.LevelUp, before, after));
            }
        }

        if (controller != null)
        {
            ModelSession.GetPlayerEvents()?.InvokePurchaseXPEvent(new PurchaseXPEventArgs(PurchaseXPEventType.AddPoints));
        }
    }

    public int CalculatePurchaseLevel() =>
        purchaseLevels == null ? 0 : CalculateLevel(purchaseLevels, PurchaseXp, static level => level.XpRequired);

    public PurchaseLevel? GetPurchaseLevel(int index) =>
        purchaseLevels == null || index < 0 || index >= purchaseLevels.Count ? null : purchaseLevels[index];

    public IReadOnlyList<PurchaseLevel>? GetPurchaseLevels() => purchaseLevels;

    public bool IsAtMaxPurchaseLevel() => CalculatePurchaseLevel() >= (purchaseLevels?.Count ?? 0) - 1;

    // The highest index whose requirement the amount meets; entry 0 counts as met, and the table is not
    // taken to be sorted: a met entry after an unmet one still counts.
    private static int CalculateLevel<T>(IReadOnlyList<T> table, long amount, Func<T, long> required)
    {
        var level = 0;
        for (var i = 1; i < table.Count; i++)
        {
            if (required(table[i]) <= amount)
            {
                level = i;
            }
        }

        return level;
    }

    private void OnVipTimeExpired(object? sender, EventArgs e)
    {
        if (vipTimer != null && vipTimer.IsCompleted())
        {
            vipTimer = null;
        }

        if (controller != null)
        {
            vipLevel = 0;
            InvokeVipEvent(VipEventType.VipTimeChanged);
        }
    }

    private static void InvokeVipEvent(VipEventType type) => ModelSession.GetPlayerEvents()?.InvokeVipEvent(new VipEventArgs(type));
}
