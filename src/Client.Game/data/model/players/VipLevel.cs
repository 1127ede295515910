/*
 * Converts a VIP level document into a model object, copying its scalar values and filling two
 * lists that are created once and never replaced. Stat lookups and stat queries both read the same
 * list, so a change made through the list getter shows in them too. A level built from type and
 * subtype alone starts with empty lists and no reward.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>One level of the VIP ladder: the points it needs, the seconds it lets the player finish for free, its reward, stats and mission categories.</summary>
public class VipLevel : GameData, IStatContainer
{
    private readonly List<Stat> stats;
    private readonly List<MissionCategory> missionGenerate;

    public VipLevel(string type, string? subtype)
        : base(type, subtype)
    {
        stats = [];
        missionGenerate = [];
    }

    public VipLevel(VipLevelMold mold)
        : base(mold)
    {
        PointsRequired = mold.points_required;
        InstantFinishSeconds = mold.instant_finish_seconds;
        Reward = (Reward?)mold.reward;
        // The length only reserves room, with 0 for a missing array; the list stays empty until
        // the copy on the next line.
        stats = new List<Stat>(mold.stats?.Length ?? 0);
        CopyArrayToList(mold.stats, stats);
        missionGenerate = new List<MissionCategory>(mold.mission_generate?.Length ?? 0);
        CopyArrayToList(mold.mission_generate, missionGenerate);
    }

    public long PointsRequired { get; set; }

    public int InstantFinishSeconds { get; set; }

    public Reward? Reward { get; set; }

    public static explicit operator VipLevel?(VipLevelMold? mold) => mold == null ? null : new VipLevel(mold);

    public Stat? GetStat(string? subtype) => stats.Get(subtype);

    public void QueryStats(IStatQuery query) => query.HandleStats(stats);

    public List<Stat> GetStats() => stats;

    /// <summary>
    /// Hands out the level's own list, not a copy.
    /// </summary>
    public List<MissionCategory> GetMissionGenerate() => missionGenerate;
}
