/*
 * Grants the player's bonus daily reward locally and builds the command that reports the claim.
 * The mold named by BonusDailyReward is resolved before anything changes, so a failed lookup
 * leaves the player as it was.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Collects today's reward of the bonus daily series ("/player/collect_daily_bonus"), granted at once.</summary>
public class CollectDailyBonusRewardTask : BaseTask
{
    /// <summary>
    /// A controller is required because OnExecute grants through it: without one the grant would be
    /// skipped while the claim time was still stamped.
    /// </summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer() is { Controller: not null } player && player.CanCollectBonusReward();

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        // A missing mold manager takes the same path as an unknown mold and is logged as one.
        if ((Reward?)MoldManager.Get()?.GetMold<RewardMold>(player.BonusDailyReward) is not { } reward)
        {
            FrameworkLogger.Error("Reward mold: " + player.BonusDailyReward + " could not be found!");
            return false;
        }

        player.Controller?.GrantReward(reward, RewardSource.BonusDailyReward, 1, 1);
        player.LastBonusDailyTime = TimerManager.GetServerTimeSeconds();
        ModelSession.GetPlayerEvents()?.InvokePledgeEvent(new PledgeRewardEventArgs(PledgeEventType.Claimed, reward));
        return true;
    }

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Player + "collect_daily_bonus");
}
