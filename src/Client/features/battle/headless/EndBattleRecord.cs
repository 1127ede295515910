using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Features.Battle.Headless;

/// <summary>The end of a battle fought without a scene: what the panel would have been shown with, and the rewards once known.</summary>
public class EndBattleRecord : IEndBattlePanel
{
    public BattleChapterMission? Mission { get; private set; }

    public MinigameOutcome Outcome { get; private set; }

    public int Stars { get; private set; }

    public List<Reward>? Rewards { get; private set; }

    public Reward? FirstTimeReward { get; private set; }

    public int InitCount { get; private set; }

    public virtual void Init(BattleChapterMission? mission, MinigameOutcome outcome, int earnedStars)
    {
        Mission = mission;
        Outcome = outcome;
        Stars = earnedStars;
        InitCount++;
    }

    public virtual void InitRewards(List<Reward> earnedRewards, Reward? firstTimeReward)
    {
        Rewards = earnedRewards;
        FirstTimeReward = firstTimeReward;
    }
}
