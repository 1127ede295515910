using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Model.Timers;

/// <summary>The building, upgrading or researching of an upgradeable object; its end raises the object's level.</summary>
public class UpgradeTimer : GameTimer
{
    private readonly IUpgradeable upgradeable;

    public UpgradeTimer(IUpgradeable upgradeable, long completionTime, long duration, bool allowAllianceHelp)
        : this(upgradeable, completionTime, duration, true, allowAllianceHelp)
    {
    }

    public UpgradeTimer(IUpgradeable upgradeable, long completionTime, long duration, bool allowBoosting, bool allowAllianceHelp)
        : base(completionTime, duration, allowBoosting, allowAllianceHelp)
    {
        this.upgradeable = upgradeable ?? throw new ArgumentNullException(nameof(upgradeable));
    }

    public IUpgradeable GetUpgradeable() => upgradeable;

    /// <summary>Build, upgrade or research as the game's timer service tells; research without the service.</summary>
    public override TimerType GetTimerType() =>
        SharedPlayerUtils.GetService<IGameTimerService>()?.GetUpgradeTimerType(this, upgradeable) ?? TimerType.Research;

    /// <summary>The game's timer service ends the upgrade; without the service nothing happens here.</summary>
    protected override void OnComplete() => SharedPlayerUtils.GetService<IGameTimerService>()?.UpgradeTimerOnComplete(upgradeable);
}
