using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Events;

/// <summary>The server confirmed that a battle mission's daily limit was bought back, at that price.</summary>
public class BattleChapterMissionResetDailyLimitEventArgs : BattleChapterEventArgs
{
    public BattleChapterMissionResetDailyLimitEventArgs(BattleChapter chapter, int missionIndex, long resetCost)
        : base(chapter, missionIndex, BattleChapterEventType.MissionDailyLimitReset)
    {
        this.resetCost = resetCost;
    }

    public readonly long resetCost;
}
