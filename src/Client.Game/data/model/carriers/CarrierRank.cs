/*
 * Holds one step of a carrier's rank ladder, built from its document. The constructor fills the
 * lists of requirements, costs and stats, which the upgrade methods of this class hand out too. A
 * rank does not store its own position: Carrier finds it by index in its list of ranks.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "carrier_rank" document.</summary>
public partial class CarrierRank : GameData, IUpgradeLevel, ILevel
{
    public CarrierRank(CarrierRankMold mold)
        : base(mold)
    {
        Power = mold.power;
        Reward = (Rewards.Reward?)mold.reward;
        Utils.ModelConversions.AddConverted(mold.requirements, requirements, m => (Costs.Requirement?)m);
        Utils.ModelConversions.AddConverted(mold.costs, costs, m => (Costs.Cost?)m);
        Utils.ModelConversions.AddConverted(mold.stats, stats, m => (Stats.Stat?)m);
    }

    /// <summary>
    /// Carrier.GetCurrentPower adds this to the level's power, which is a long, so the sum is a
    /// long too.
    /// </summary>
    public int Power { get; set; }

    private readonly List<Costs.Requirement> requirements = [];
    private readonly List<Costs.Cost> costs = [];
    private readonly List<Stats.Stat> stats = [];

    public List<Stats.Stat> GetStats() => stats;

    /// <summary>The first stat of that subtype, ignoring case; none without one.</summary>
    public Stats.Stat? GetStat(string? subtype) => stats.Find(stat => string.Equals(stat.Subtype, subtype, StringComparison.OrdinalIgnoreCase));

    public List<Costs.Requirement> GetRequirements() => requirements;

    public List<Costs.Cost> GetCosts() => costs;

    public static explicit operator CarrierRank?(CarrierRankMold? mold) => mold == null ? null : new CarrierRank(mold);
}
