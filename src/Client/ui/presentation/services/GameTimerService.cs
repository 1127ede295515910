using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for timer types of upgrades, and for the end of an upgrade.</summary>
public class GameTimerService : IGameTimerService
{
    /// <summary>A structure builds at level 0 and upgrades after; anything else researches.</summary>
    public TimerType GetUpgradeTimerType(UpgradeTimer upgradeTimer, IUpgradeable? upgradeable) => upgradeable switch
    {
        Structure { Level: 0 } => TimerType.Build,
        Structure => TimerType.Upgrade,
        _ => TimerType.Research,
    };

    public void UpgradeTimerOnComplete(IUpgradeable upgradeable) => SharedUpgradeUtils.EndUpgrade(upgradeable, false);
}
