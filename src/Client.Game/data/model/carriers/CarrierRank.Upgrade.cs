using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Model.Carriers;

// The face the upgrade rules see: a rank costs and requires like a level, takes no time and carries its reward.
public partial class CarrierRank
{
    public Reward? Reward { get; set; }

    public List<Cost> GetUpgradeCosts() => costs;

    public List<Requirement> GetUpgradeRequirements() => requirements;

    public int GetUpgradeTimeCost() => 0;

    public UpgradeType GetUpgradeType() => UpgradeType.Carrier;

    public long GetPowerGain() => Power;

    public Reward? GetLevelReward() => Reward;

    public Reward? GetRankReward() => Reward;

    public void QueryStats(IStatQuery query) => query.HandleStats(stats);
}
