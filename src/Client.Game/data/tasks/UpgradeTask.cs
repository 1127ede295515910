using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>An upgrade that runs on its timer or completes at once for the premium currency.</summary>
public abstract class UpgradeTask : BaseTask
{
    public const string upgradeCommand = "upgrade";
    public const string instantUpgradeCommand = "instant_upgrade";

    protected readonly bool instantUpgrade;

    protected UpgradeTask(bool instantUpgrade)
    {
        this.instantUpgrade = instantUpgrade;
    }

    public string GetCommandString() => GetInterface() + (instantUpgrade ? instantUpgradeCommand : upgradeCommand);

    protected override bool OnExecute() => StartUpgradeTask();

    /// <summary>
    /// Adds what the server checks the upgrade against: the premium price of an instant upgrade, a skipped
    /// timer and the level being left, each only where the command environment sends it.
    /// </summary>
    protected void AddUpgradeState(HttpPostParamBuilder parameters, long premiumCost, bool skipTime, int currentLevel)
    {
        if (instantUpgrade && CommandEnvironment.SendsPremiumCost())
        {
            parameters.AddParam("premium_cost", premiumCost);
        }

        if (skipTime)
        {
            parameters.AddParam("skip_time", 1);
        }

        if (CommandEnvironment.SendsCurrentLevel(true))
        {
            parameters.AddParam("current_level", currentLevel);
        }
    }

    /// <summary>The command prefix of the upgraded object.</summary>
    protected abstract string GetInterface();

    /// <summary>The optimistic upgrade.</summary>
    protected abstract bool StartUpgradeTask();
}
