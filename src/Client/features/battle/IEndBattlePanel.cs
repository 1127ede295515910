using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Features.Battle;

/// <summary>What closes a battle for the player: shown at every end, given the rewards once the server has answered.</summary>
public interface IEndBattlePanel
{
    void Init(BattleChapterMission? mission, MinigameOutcome outcome, int earnedStars);

    void InitRewards(List<Reward> earnedRewards, Reward? firstTimeReward);
}
