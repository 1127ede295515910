using Zorvikar.Client.Data.Model;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The shared rules of upgrades.</summary>
public static class SharedUpgradeUtils
{
    /// <summary>
    /// Ends an upgrade: the object rises a level, lets its timer go and grants the new level's reward. The
    /// power gain and the trial progress of an upgrade join here once the player keeps power and trials.
    /// </summary>
    public static void EndUpgrade(IUpgradeable upgradeable, bool wasInstant)
    {
        ArgumentNullException.ThrowIfNull(upgradeable);
        upgradeable.LevelUp(wasInstant);
        upgradeable.SetUpgradeTimer(null);
        upgradeable.GrantReward(upgradeable.GetCurrentLevel());
    }
}
