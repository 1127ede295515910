using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"first_week_reward_claimed": Done once the daily reward index reaches the day, or once more than six dailies were claimed.</summary>
public sealed class FirstWeekRewardClaimedRule : ClientTutorialValidationRule
{
    private readonly int day;

    public FirstWeekRewardClaimedRule(int day)
    {
        this.day = day;
    }

    /// <summary>The rule of the document; none when it lacks a parameter the rule needs.</summary>
    public static FirstWeekRewardClaimedRule? Create(TutorialStepValidationClient mold)
    {
        if (!TutorialParams.TryGet(mold, "day", out var dayText))
        {
            return null;
        }

        return new FirstWeekRewardClaimedRule(TutorialParams.Int(dayText));
    }

    public override bool IsComplete() =>
        Player.GetCurrentPlayer() is { } player
            && (player.GetDailyRewardIndex() >= day || player.GetCounterQuantity(Counter.Dailies) > 6);

    public override bool IsInvalid() => false;
}
