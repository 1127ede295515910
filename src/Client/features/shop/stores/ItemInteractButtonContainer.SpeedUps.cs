using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Ui.Presentation.Items;

namespace Zorvikar.Client.Features.Shop.Stores;

// How many speed-ups to propose or allow on a running timer: the fewest that finish it, the most that do not
// overshoot it, and what the player can pay for. Every count is 0 or more; without a current player it is 0.
public partial class ItemInteractButtonContainer
{
    /// <summary>The fewest items of <paramref name="itemBoostTime"/> seconds that cover the time left, at most the limit.</summary>
    public static int TallyMaxSpeedupQuantity(GameTimer timer, long maxSpeedupLimit, long itemBoostTime)
    {
        if (Player.GetCurrentPlayer() == null || maxSpeedupLimit < 1)
        {
            return 0;
        }

        return (int)Covering(timer.GetTimeRemaining(), maxSpeedupLimit, itemBoostTime);
    }

    /// <summary>The most items that do not go past the time left (less the VIP instant finish when asked), at most the limit.</summary>
    public static int TallyBestSpeedupQuantity(GameTimer? timer, long maxSpeedupLimit, long itemBoostTime, bool deductVIPComplete)
    {
        if (timer == null || Player.GetCurrentPlayer() is not { } player)
        {
            return 0;
        }

        long remaining = Remaining(timer, player, deductVIPComplete);
        if (maxSpeedupLimit < 0 || remaining < 0)
        {
            return 0;
        }

        // An item that takes nothing off never overshoots, so every count up to the limit fits.
        return (int)(itemBoostTime <= 0 ? maxSpeedupLimit : Math.Min(maxSpeedupLimit, remaining / itemBoostTime));
    }

    /// <summary>The fewest items that cover the time left after the VIP instant finish when asked, at most the limit.</summary>
    public static int TallyCompleteSpeedupQuantity(GameTimer timer, long maxSpeedupLimit, long itemBoostTime, bool deductVIPComplete)
    {
        if (Player.GetCurrentPlayer() is not { } player || maxSpeedupLimit < 0)
        {
            return 0;
        }

        return (int)Covering(Remaining(timer, player, deductVIPComplete), maxSpeedupLimit, itemBoostTime);
    }

    public static int MaxSpeedUpsUsable(IBoost? upgradeable, int itemCount, long itemBoostTime) =>
        upgradeable?.GetTimer() is { } timer ? TallyMaxSpeedupQuantity(timer, itemCount, itemBoostTime) : 0;

    /// <summary>The fewest items that finish the timer, at most what the currency pays for (1 to 100).</summary>
    public static int MaxSpeedUpsPurchaseable(IBoost? upgradeable, CurrencyType currencyType, Item item, long itemBoostTime) =>
        upgradeable?.GetTimer() is { } timer
            ? TallyMaxSpeedupQuantity(timer, ItemUtils.GetMaxAffordableQuantity(currencyType, item, true), itemBoostTime)
            : 0;

    public static int BestSpeedUpsUsuable(IBoost? upgradeable, int itemCount, long itemBoostTime, bool deductVIPComplete) =>
        upgradeable?.GetTimer() is { } timer ? TallyBestSpeedupQuantity(timer, itemCount, itemBoostTime, deductVIPComplete) : 0;

    /// <summary>1 while the carrier can still gain a level, else 0; the limit and the amount do not count.</summary>
    public static int GetXPNeededQuantity(Carrier carrier, int maxItemLimit, long xpAmount) => carrier.Level < carrier.GetMaxLevel() ? 1 : 0;

    // The first n from 0 up to the limit whose n × t reaches the time left, else the limit.
    private static long Covering(long remaining, long limit, long itemBoostTime)
    {
        if (remaining <= 0)
        {
            return 0;
        }

        return itemBoostTime <= 0 ? limit : Math.Min(limit, (remaining + itemBoostTime - 1) / itemBoostTime);
    }

    // Research and upgrades finish their last stretch for free: the VIP base plus, while VIP runs, the level's part.
    private static long Remaining(GameTimer timer, Player player, bool deductVIPComplete)
    {
        long remaining = timer.GetTimeRemaining();
        if (deductVIPComplete && timer.GetTimerType() is TimerType.Research or TimerType.Upgrade)
        {
            remaining -= player.VipCompleteBase + (player.IsVipActive() ? player.GetCurrentVipLevel()?.InstantFinishSeconds ?? 0 : 0);
        }

        return remaining;
    }
}
