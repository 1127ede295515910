using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Timers;

namespace Zorvikar.Client.Data.Model;

/// <summary>A level that is reached by an upgrade: what the upgrade costs, needs and takes.</summary>
public interface IUpgradeLevel
{
    List<Cost> GetUpgradeCosts();

    List<Requirement> GetUpgradeRequirements();

    /// <summary>Seconds of the upgrade at upgrade speed 1.</summary>
    int GetUpgradeTimeCost();

    UpgradeType GetUpgradeType();
}
