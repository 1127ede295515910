using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Features.Battle;

/// <summary>The end-of-battle panel as far as the battle reaches it: what it was shown with, and the rewards once known.</summary>
public class ExpeditionEndBattlePanel
{
    public BattleChapterMission? Mission { get; private set; }

    public MinigameOutcome Outcome { get; private set; }

    public int Stars { get; private set; }

    public List<Reward>? Rewards { get; private set; }

    public Reward? FirstTimeReward { get; private set; }

    public int InitCount { get; private set; }

    public virtual void Init(BattleChapterMission? mission, MinigameOutcome outcome, int stars)
    {
        Mission = mission;
        Outcome = outcome;
        Stars = stars;
        InitCount++;
    }

    public virtual void InitRewards(List<Reward> rewards, Reward? firstTimeReward)
    {
        Rewards = rewards;
        FirstTimeReward = firstTimeReward;
    }
}
