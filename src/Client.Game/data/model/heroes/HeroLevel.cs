/*
 * Holds one row of a hero's level table, copied from its document. Hero keeps the rows in a list
 * whose index is the level, picks one by comparing XpRequired with its experience, and reads skill
 * points, power, revive time, attributes and stats from that row alone. The figures therefore
 * stand for the whole level and are not summed over earlier rows.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Stats;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;

namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>One row of the hero's level table: the experience it takes, the skill points it gives in all, its power and gains.</summary>
public class HeroLevel : GameData, ILevel
{
    private readonly List<Attribute> attributes;
    private readonly List<Stat> stats;

    public HeroLevel(string type, string? subtype)
        : base(type, subtype)
    {
        attributes = [];
        stats = [];
    }

    public HeroLevel(HeroLevelMold mold)
        : base(mold)
    {
        XpRequired = mold.xp_required;
        SkillPoints = mold.skill_points;
        ZuvoravSkillPoints = mold.zuvorav_skill_points;
        Tier = mold.tier;
        Power = mold.power;
        Reward = (Reward?)mold.reward;
        ReviveTimeSeconds = mold.revive_seconds;
        // The array length sets only the capacity; the list stays empty until the copy below.
        attributes = new List<Attribute>(mold.attributes.GetSafeArrayDimension(0));
        stats = new List<Stat>(mold.stats.GetSafeArrayDimension(0));
        CopyArrayToList(mold.attributes, attributes);
        CopyArrayToList(mold.stats, stats);
    }

    /// <summary>
    /// Total experience, not the step from the row before: with rows at 0, 100 and 250, a hero with
    /// 120 is at level 1 and needs 130 more.
    /// </summary>
    public long XpRequired { get; set; }

    /// <summary>The general skill points a hero of this level has in all.</summary>
    public int SkillPoints { get; set; }

    /// <summary>The points of the second skill category a hero of this level has in all.</summary>
    public int ZuvoravSkillPoints { get; set; }

    public int Tier { get; set; }

    public long Power { get; set; }

    public Reward? Reward { get; set; }

    public int ReviveTimeSeconds { get; set; }

    public static explicit operator HeroLevel?(HeroLevelMold? mold) => mold == null ? null : new HeroLevel(mold);

    public List<Attribute> GetAttributes() => attributes;

    /// <summary>
    /// An attribute the row lacks counts as 0, so Hero can add the result to its gear's values
    /// without a check.
    /// </summary>
    public int GetAttributeValue(string? subtype) => attributes.Get(subtype)?.Value ?? 0;

    public int GetAttack() => GetAttributeValue("attack");

    public int GetDefense() => GetAttributeValue("defense");

    public int GetHealth() => GetAttributeValue("health");

    public int GetSpeed() => GetAttributeValue("speed");

    public int GetLoad() => GetAttributeValue("load");

    public int GetZuvoravAttack() => GetAttributeValue("zuvorav_attack");

    /// <summary>
    /// Hero returns this as its full power, not as a difference from the previous level.
    /// </summary>
    public long GetPowerGain() => Power;

    public Reward? GetLevelReward() => Reward;

    public List<Stat> GetStats() => stats;

    public Stat? GetStat(string? subtype) => stats.Get(subtype);

    /// <summary>
    /// Hero forwards its own stat queries here, so a query sees the stats of the current row only.
    /// </summary>
    public void QueryStats(IStatQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        query.HandleStats(stats);
    }
}
