using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>The mission was completed without a battle, with the reward it earned.</summary>
public class BattleChapterMissionAutoCompleteEventArgs : BattleChapterEventArgs
{
    public BattleChapterMissionAutoCompleteEventArgs(BattleChapter chapter, Reward? earnedReward, int missionIndex)
        : base(chapter, missionIndex, BattleChapterEventType.MissionAutoCompleted)
    {
        this.earnedReward = earnedReward;
    }

    public readonly Reward? earnedReward;
}
