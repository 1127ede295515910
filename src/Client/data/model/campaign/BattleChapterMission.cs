using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Costs;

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
        LastCompletedTime = mold.last_completed_ts;
        MaximumCarriers = mold.maximum_carriers;
        CopyArrayToList(mold.costs, costs);
        foreach (var wave in mold.waves ?? [])
        {
            int enemies = 0;
            foreach (var carrier in wave?.carriers ?? [])
            {
                enemies += carrier == null ? 0 : 1;
            }

            WaveEnemyCounts.Add(enemies);
        }
    }

    /// <summary>When the mission was last completed, in server seconds; below 0 when never.</summary>
    public long LastCompletedTime { get; set; }

    /// <summary>The most carriers the player may bring.</summary>
    public int MaximumCarriers { get; set; }

    private readonly List<Cost> costs = [];

    public List<Cost> GetCosts() => costs;

    /// <summary>How many opponents each wave brings, in wave order.</summary>
    public List<int> WaveEnemyCounts { get; } = [];

    public int GetWaveCount() => WaveEnemyCounts.Count;

    public int GetEnemyTotal() => WaveEnemyCounts.Sum();

    public string? Name { get; set; }

    public int Stars { get; set; }

    public int TotalCompleted { get; set; }

    public int FewestTurns { get; set; }

    public static explicit operator BattleChapterMission?(BattleChapterMissionMold? mold) => mold == null ? null : new BattleChapterMission(mold);
}
