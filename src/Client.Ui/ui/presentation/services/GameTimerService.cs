using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for timer types of troops and upgrades, and for the end of an upgrade.</summary>
public class GameTimerService : IGameTimerService
{
    /// <summary>The hospital heals; elsewhere defences train apart from troops.</summary>
    public TimerType GetTroopTimerType(TroopTimer troopTimer)
    {
        if (troopTimer.GetQueue().IsHospital())
        {
            return TimerType.Healing;
        }

        return troopTimer.GetUnit().IsDefenseUnit() ? TimerType.TrainingDefences : TimerType.TrainingTroops;
    }

    /// <summary>A structure builds at level 0 and upgrades after; anything else researches.</summary>
    public TimerType GetUpgradeTimerType(UpgradeTimer upgradeTimer, IUpgradeable? upgradeable) => upgradeable switch
    {
        Structure structure when structure.GetLevel() == 0 => TimerType.Build,
        Structure => TimerType.Upgrade,
        _ => TimerType.Research,
    };

    public void UpgradeTimerOnComplete(IUpgradeable upgradeable) => SharedUpgradeUtils.EndUpgrade(upgradeable, false);
}
