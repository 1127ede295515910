using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>A fought battle of the mission was won and accepted, with the reward it earned.</summary>
public class BattleChapterMissionCompleteEventArgs : BattleChapterEventArgs
{
    public BattleChapterMissionCompleteEventArgs(BattleChapter chapter, Reward? earnedReward, int missionIndex, int stars, bool firstTimeCompletion)
        : base(chapter, missionIndex, BattleChapterEventType.MissionCompleted)
    {
        this.earnedReward = earnedReward;
        this.stars = stars;
        this.firstTimeCompletion = firstTimeCompletion;
    }

    public readonly Reward? earnedReward;

    public readonly int stars;

    public readonly bool firstTimeCompletion;
}
