using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>The runtime form of a "battle_chapter_mission" document.</summary>
public class BattleChapterMission : GameData
{
    public BattleChapterMission(BattleChapterMissionMold mold)
        : base(mold)
    {
        Name = mold.name;
        Stars = mold.stars;
        TotalCompleted = mold.total_completed;
        FewestTurns = mold.fewest_turns;
    }

    public string? Name { get; set; }

    public int Stars { get; set; }

    public int TotalCompleted { get; set; }

    public int FewestTurns { get; set; }

    public static explicit operator BattleChapterMission?(BattleChapterMissionMold? mold) => mold == null ? null : new BattleChapterMission(mold);
}
