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

    /// <summary>The command prefix of the upgraded object.</summary>
    protected abstract string GetInterface();

    /// <summary>The optimistic upgrade.</summary>
    protected abstract bool StartUpgradeTask();
}
