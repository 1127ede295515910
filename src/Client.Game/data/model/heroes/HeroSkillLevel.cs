/*
 * Holds the requirements and stats of one level, filled from the mold at construction. HeroSkill
 * selects the row at its current level and forwards stat lookups and queries to it. A row built
 * from type and subtype alone starts with both lists empty.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>One row of a skill's table: what spending the point requires and the stats it gives.</summary>
public class HeroSkillLevel : GameData, ILevel
{
    private readonly List<Requirement> requirements;
    private readonly List<Stat> stats;

    public HeroSkillLevel(string type, string? subtype)
        : base(type, subtype)
    {
        requirements = [];
        stats = [];
    }

    public HeroSkillLevel(HeroSkillLevelMold mold)
        : base(mold)
    {
        // These sizes only reserve capacity; the lists have no entries until the copies below fill
        // them.
        requirements = new List<Requirement>(mold.requirements.GetSafeArrayDimension(0));
        stats = new List<Stat>(mold.stats.GetSafeArrayDimension(0));
        CopyArrayToList(mold.requirements, requirements);
        CopyArrayToList(mold.stats, stats);
    }

    public static explicit operator HeroSkillLevel?(HeroSkillLevelMold? mold) => mold == null ? null : new HeroSkillLevel(mold);

    /// <summary>
    /// Returns the row's own list, not a copy, so a caller that edits it changes this row.
    /// </summary>
    public List<Requirement> GetUpgradeRequirements() => requirements;

    /// <summary>Skills add no power of their own.</summary>
    public long GetPowerGain() => 0;

    public Reward? GetLevelReward() => null;

    public List<Stat> GetStats() => stats;

    public Stat? GetStat(string? subtype) => stats.Get(subtype);

    public void QueryStats(IStatQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        // The query likewise receives the live list.
        query.HandleStats(stats);
    }
}
