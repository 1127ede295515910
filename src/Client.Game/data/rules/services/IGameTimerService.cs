using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Timers;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about timer types of troops and upgrades, and what the end of an upgrade does.</summary>
public interface IGameTimerService
{
    TimerType GetTroopTimerType(TroopTimer troopTimer);

    TimerType GetUpgradeTimerType(UpgradeTimer upgradeTimer, IUpgradeable? upgradeable);

    void UpgradeTimerOnComplete(IUpgradeable upgradeable);
}
