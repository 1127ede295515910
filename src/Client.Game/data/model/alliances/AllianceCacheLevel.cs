/*
 * Pairs an experience threshold with the stats it unlocks. Alliance walks its levels in list
 * order, stops at the first XpRequired above its CacheXp and sends stat queries to the level
 * before it, so the list must ascend by XpRequired.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>A level of the alliance gift box: the cache experience it needs and the stats it grants every member.</summary>
public class AllianceCacheLevel : GameData, IStatContainer
{
    private readonly List<Stat> stats = [];

    public AllianceCacheLevel(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public AllianceCacheLevel(AllianceCacheLevelMold mold)
        : base(mold)
    {
        XpRequired = mold.xp_required;
        ModelConversions.AddConverted(mold.stats, stats, m => (Stat?)m);
    }

    public int XpRequired { get; set; }

    public static explicit operator AllianceCacheLevel?(AllianceCacheLevelMold? mold) => mold == null ? null : new AllianceCacheLevel(mold);

    public List<Stat> GetStats() => stats;

    /// <summary>
    /// The first match wins, ignoring case; a null subtype gives null even if some stat has none.
    /// </summary>
    public Stat? GetStat(string? subtype) => subtype == null ? null : stats.Find(stat => string.Equals(stat.Subtype, subtype, StringComparison.OrdinalIgnoreCase));

    public void QueryStats(IStatQuery query) => query.HandleStats(stats);
}
