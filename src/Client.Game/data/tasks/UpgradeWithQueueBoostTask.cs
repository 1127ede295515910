/*
 * Picks the command string for an upgrade or research job that brings its own extra queue worker.
 * Subclasses supply the interface prefix and the work itself, since OnExecute only hands over to
 * StartUpgradeTask and returns its result.
 */
namespace Zorvikar.Client.Data.Tasks;

/// <summary>An upgrade that buys a temporary extra builder or researcher for the premium currency.</summary>
public abstract class UpgradeWithQueueBoostTask : BaseTask
{
    public const string upgradeCommand = "upgrade_with_builder";
    public const string researchCommand = "upgrade_with_researcher";
    public const string upgradeInstantCommand = "instant_upgrade_with_builder";
    public const string researchInstantCommand = "instant_upgrade_with_researcher";

    /// <summary>
    /// With isResearch true and isInstant false this gives the prefix followed by
    /// "upgrade_with_researcher".
    /// </summary>
    public string GetCommandString(bool isResearch, bool isInstant) =>
        GetInterface() + (isInstant
            ? isResearch ? researchInstantCommand : upgradeInstantCommand
            : isResearch ? researchCommand : upgradeCommand);

    protected override bool OnExecute() => StartUpgradeTask();

    protected abstract string GetInterface();

    protected abstract bool StartUpgradeTask();
}
