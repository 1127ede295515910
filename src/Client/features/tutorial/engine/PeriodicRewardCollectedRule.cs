using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"periodic_reward_collected": Done while the periodic reward cannot be collected: its next time is still ahead.</summary>
public sealed class PeriodicRewardCollectedRule : ClientTutorialValidationRule
{
    public PeriodicRewardCollectedRule()
    {
    }

    public override bool IsComplete() =>
        Player.GetCurrentPlayer() is { } player
            && TimerManager.GetServerTimeSeconds() < player.NextPeriodTime;

    public override bool IsInvalid() => false;
}
