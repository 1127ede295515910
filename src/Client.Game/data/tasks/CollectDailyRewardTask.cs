using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Collects the daily login reward ("/player/collect_daily"). The first claim of a server day takes the
/// next reward of the cycle and its VIP points; a second claim the same day takes that reward again, doubled.
/// The grant is made at once; the server grants the same.
/// </summary>
public class CollectDailyRewardTask : BaseTask
{
    public override bool Validate() => Player.GetCurrentPlayer() is { } player && player.CanCollectDailyReward();

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        long midnight = CommonTimeUtils.GetMidnightYesterday();
        player.LastDailyDouble = player.LastDailyRewardTime >= midnight;
        Reward? reward;
        if (player.LastDailyRewardTime < midnight)
        {
            reward = player.GetDailyReward();
            long streak = player.LastDailyRewardTime < CommonTimeUtils.GetTwoMidnightsAgo()
                ? 0
                : player.GetCounterQuantity(Counter.ConsecutiveVIPPoints);
            long points = Math.Min(VipUtils.GetDailyVipPointsCap(), (streak * VipUtils.GetDailyVipPointsBonus()) + VipUtils.GetDailyVipPointsBase());
            if (points > 0)
            {
                player.AddVipPoints(points);
            }

            if (player.GetCounter(Counter.ConsecutiveVIPPoints) is { } consecutive)
            {
                consecutive.Add(streak + 1 - consecutive.Quantity);
            }

            player.AdjustCounter(Counter.Dailies, 1);
            player.LastDailyRewardTime = TimerManager.GetServerTimeSeconds();
        }
        else
        {
            reward = player.GetDoubleDailyReward();
        }

        if (reward != null)
        {
            player.Controller?.GrantReward(reward, RewardSource.DailyReward, 1, 1);
        }

        player.AddTrialProgress(TrialSource.CollectDailyReward, 1, null, null, null);
        ModelSession.GetPlayerEvents()?.InvokePlayerRewardEvent(new PlayerRewardLiteralEventArgs(reward, RewardSource.DailyReward));
        return reward != null;
    }

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Player + "collect_daily");
}
