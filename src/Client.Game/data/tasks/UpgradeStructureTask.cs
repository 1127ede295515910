/*
 * Starts a new structure upgrade or finishes the running one, with timeRemaining deciding which.
 * StartUpgradeTask stores the level and the price, counts the upgrade, changes the local model and
 * then raises one event for both cases. CreateNetCommand sends the stored level and price, so it
 * needs StartUpgradeTask to have run before it.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Raises a structure by a level ("/structure/upgrade", "instant_upgrade"): a new upgrade on its timer or at
/// once, or the running one finished for the time cost of what is left of it.
/// </summary>
public class UpgradeStructureTask : UpgradeTask
{
    private readonly City? city;
    private readonly Structure structure;
    private readonly ActionLocation location;
    private readonly bool skipTime;
    private readonly long timeRemaining;
    private long premiumCost;
    private int currentLevel;

    /// <param name="timeRemaining">-1 to start a new upgrade; otherwise the seconds left of the running one, which is finished.</param>
    public UpgradeStructureTask(Structure structure, bool instantUpgrade, ActionLocation location, bool skipTime, long timeRemaining)
        : base(instantUpgrade)
    {
        this.structure = structure;
        // Taken from the structure, and used only to validate the upgrade.
        city = structure.City;
        this.location = location;
        this.skipTime = skipTime;
        this.timeRemaining = timeRemaining;
    }

    public long PremiumCost => premiumCost;

    /// <summary>The level before the upgrade, read when it starts.</summary>
    public int CurrentLevel => currentLevel;

    public override bool Validate() =>
        SharedStructureUtils.ValidateUpgrade(city, structure, instantUpgrade, true, false, skipTime) == StructureValidationResult.Success;

    protected override string GetInterface() => CommandInterface.Structure;

    protected override bool StartUpgradeTask()
    {
        currentLevel = structure.GetLevel();
        // Looked up before the upgrade begins, since afterwards the structure's next level may be
        // a different one. It can be null, and the cost helpers are given it as it is.
        StructureLevel? next = structure.GetNextLevel();
        // There are three prices. A timed upgrade or one with skipTime uses GetPremiumCostUpgrade;
        // an instant one without skipTime uses the full instant price when timeRemaining is -1,
        // and otherwise the price of the time left, so 600 seconds left are priced as 600 seconds.
        if (!instantUpgrade || skipTime)
        {
            premiumCost = SharedUpgradeUtils.GetPremiumCostUpgrade(next);
        }
        else
        {
            premiumCost = timeRemaining == -1 ? SharedUpgradeUtils.GetPremiumCurrencyUpgradeCost(next) : SharedCostUtils.GetTimeCost(timeRemaining, false);
        }

        OutpostUpgradeCounters.Count(Model.Players.Player.GetCurrentPlayer(), structure.Subtype);
        List<Cost> costs;
        long upgradeTime;
        // Here timeRemaining alone decides, so any value other than -1 finishes the running
        // upgrade, whatever instantUpgrade says.
        if (timeRemaining == -1)
        {
            // Worked out before BeginUpgrade changes the structure, so the event carries the time
            // for the upgrade being started.
            upgradeTime = SharedUpgradeUtils.GetUpgradeTimeSeconds(structure, true);
            costs = SharedUpgradeUtils.BeginUpgrade(structure, instantUpgrade, true, location, skipTime);
        }
        else
        {
            // BeginUpgrade returns its costs, but this path doesn't use it, so the list for the
            // event is made by hand with the premium price as its one entry. The currency's
            // subtype is null if there is no cost service.
            costs = [new Cost(Cost.CurrencyKind, SharedPlayerUtils.GetService<ICostService>()?.GetPremiumCurrencySubtype(), premiumCost)];
            SharedUpgradeUtils.FinishOnGoingUpgrade(structure, timeRemaining, premiumCost);
            upgradeTime = timeRemaining;
        }

        // With skipTime set, even an instant upgrade is announced as a construction that has
        // started.
        bool instantComplete = instantUpgrade && !skipTime;
        // GetLevelAt uses the stored level, so the event names the same target whether or not the
        // structure has already been raised: 7 stored gives level 8.
        ModelSession.GetPlayerEvents()?.InvokeStructureEvent(new StructureUpgradeEventArgs(
            structure,
            instantComplete ? StructureEventType.StructureInstantCompleted : StructureEventType.StructureConstructionStarted,
            instantComplete,
            structure.GetLevelAt(currentLevel + 1),
            costs,
            upgradeTime));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        StructureUid.Add(parameters, structure);
        // A price is stored for a timed upgrade too, but AddUpgradeState sends it only when
        // instantUpgrade is true.
        AddUpgradeState(parameters, premiumCost, skipTime, currentLevel);

        return StructureUid.Hold(new NetCommand(GetCommandString(), parameters.ToString()), structure);
    }
}
