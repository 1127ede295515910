using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Model.Carriers;

// The face the upgrade rules see: a carrier level costs and requires, takes no time and gives no reward of its own.
public partial class CarrierLevel
{
    public List<Cost> GetUpgradeCosts() => costs;

    public List<Requirement> GetUpgradeRequirements() => requirements;

    public int GetUpgradeTimeCost() => 0;

    public UpgradeType GetUpgradeType() => UpgradeType.Carrier;

    public long GetPowerGain() => Power;

    public Reward? GetLevelReward() => null;

    public void QueryStats(IStatQuery query) => query.HandleStats(stats);
}
