using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The most recently won mission of an expedition chapter, from its document or its runtime form.</summary>
public static class SharedBattleChapterUtils
{
    /// <summary>The won mission with the latest completion; the earlier in the list on equal times; none when none was won.</summary>
    public static BattleChapterMissionMold? GetLastCompletedMission(BattleChapterMold? battleChapter)
    {
        BattleChapterMissionMold? last = null;
        foreach (var mission in battleChapter?.missions ?? [])
        {
            if (mission != null && mission.total_completed > 0 && (last == null || mission.last_completed_ts > last.last_completed_ts))
            {
                last = mission;
            }
        }

        return last;
    }

    public static BattleChapterMission? GetLastCompletedMission(BattleChapter? battleChapter)
    {
        BattleChapterMission? last = null;
        foreach (var mission in battleChapter?.GetMissions() ?? [])
        {
            if (mission != null && mission.TotalCompleted > 0 && (last == null || mission.LastCompletedTime > last.LastCompletedTime))
            {
                last = mission;
            }
        }

        return last;
    }
}
