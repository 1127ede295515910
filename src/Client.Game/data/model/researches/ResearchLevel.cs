/*
 * Holds one entry of a research's level table, converted from its document in the constructor.
 * That sizes the four lists, copies the plain values and lets Fill convert the nested documents.
 * The getters hand out those same lists, so a caller's changes stay in the level. Research picks
 * the entry for its current level and asks it for stats, power, buffs and cooldown.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Timers;

namespace Zorvikar.Client.Data.Model.Researches;

/// <summary>One level of a research topic: its price, requirements, stats, the buffs its activation grants and its cooldown.</summary>
public class ResearchLevel : GameData, IUpgradeLevel, ILevel
{
    private readonly List<Requirement> requirements;
    private readonly List<Cost> costs;
    private readonly List<Stat> stats;
    private readonly List<Buff> buffs;

    public ResearchLevel(ResearchLevelMold mold)
        : base(mold)
    {
        requirements = new(mold.requirements?.Length ?? 0);
        costs = new(mold.costs?.Length ?? 0);
        stats = new(mold.stats?.Length ?? 0);
        buffs = new(mold.buffs?.Length ?? 0);
        UpgradeCost = mold.upgrade_cost;
        PowerGain = mold.power;
        Cooldown = mold.cooldown;
        Reward = (Reward?)mold.reward;
        Fill(mold.requirements, requirements, document => (Requirement?)document);
        Fill(mold.costs, costs, document => (Cost?)document);
        Fill(mold.stats, stats, document => (Stat?)document);
        Fill(mold.buffs, buffs, document => (Buff?)document);
    }

    /// <summary>Seconds of the upgrade to this level at upgrade speed 1.</summary>
    public int UpgradeCost { get; set; }

    /// <summary>The whole power the research gives at this level.</summary>
    public long PowerGain { get; set; }

    /// <summary>Seconds of cooldown after an activation at this level.</summary>
    public int Cooldown { get; set; }

    public Reward? Reward { get; set; }

    public static explicit operator ResearchLevel?(ResearchLevelMold? mold) => mold == null ? null : new ResearchLevel(mold);

    public List<Cost> GetUpgradeCosts() => costs;

    public List<Requirement> GetUpgradeRequirements() => requirements;

    public int GetUpgradeTimeCost() => UpgradeCost;

    public UpgradeType GetUpgradeType() => UpgradeType.Research;

    /// <summary>
    /// A total, not an increase: Research.LevelUp subtracts the previous level's value, so going
    /// from 100 to 150 counts as a gain of 50.
    /// </summary>
    public long GetPowerGain() => PowerGain;

    public Reward? GetLevelReward() => Reward;

    public List<Stat> GetStats() => stats;

    public Stat? GetStat(string? subtype) => stats.Get(subtype);

    public void QueryStats(IStatQuery query) => query.HandleStats(stats);

    /// <summary>
    /// Order matters: Research.Activate applies the first buff's duration to the whole list. It
    /// writes the expiry time into these very objects, so a later activation overwrites it.
    /// </summary>
    public List<Buff> GetBuffs() => buffs;

    /// <summary>
    /// Appends in document order, skipping null entries and those that convert to null; a null
    /// array adds nothing. Three documents with one null among them give at most two entries, so
    /// positions need not match the document.
    /// </summary>
    private static void Fill<TMold, TData>(TMold?[]? documents, List<TData> list, Func<TMold, TData?> convert)
        where TMold : class
        where TData : class
    {
        foreach (var document in documents ?? [])
        {
            if (document != null && convert(document) is { } converted)
            {
                list.Add(converted);
            }
        }
    }
}
