/*
 * Covers two cases, told apart in StartUpgradeTask by instantUpgrade and timeRemaining: finishing
 * a running research and starting a new one. Either way the level and the premium price are stored
 * first, then the local model is changed, and CreateNetCommand later sends the stored values. It
 * must therefore run after StartUpgradeTask. Only the path that starts a new upgrade raises a
 * research event here.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Raises a research topic by a level ("/research/upgrade", "instant_upgrade"): a new upgrade on its timer
/// or at once, or the running one finished for the time cost of what is left of it.
/// </summary>
public class UpgradeResearchTask : UpgradeTask
{
    private readonly string? researchSubtype;
    private readonly Research? research;
    private readonly ActionLocation location;
    private readonly bool skipTime;
    /// <summary>
    /// Set by StartUpgradeTask; it stays 0 for an upgrade that is not instant.
    /// </summary>
    private long premiumCost;
    private readonly long timeRemaining;
    private int currentLevel;

    /// <param name="timeRemaining">-1 to start a new upgrade; otherwise the seconds left of the running one, which is finished.</param>
    public UpgradeResearchTask(string? researchSubtype, bool instantUpgrade, ActionLocation location, bool skipTime, long timeRemaining)
        : base(instantUpgrade)
    {
        this.researchSubtype = researchSubtype;
        this.location = location;
        this.skipTime = skipTime;
        this.timeRemaining = timeRemaining;
        // The lookup can give null, which makes StartUpgradeTask return false.
        research = ResearchTopic.FindOrAdd(researchSubtype);
    }

    public Research? Research => research;

    public long PremiumCost => premiumCost;

    /// <summary>The level before the upgrade, read when it starts.</summary>
    public int CurrentLevel => currentLevel;

    public override bool Validate() =>
        Player.GetCurrentPlayer() != null
        && SharedResearchUtils.ValidateUpgrade(research, instantUpgrade, false, false, skipTime) == ResearchValidationResult.Success;

    protected override string GetInterface() => CommandInterface.Research;

    protected override bool StartUpgradeTask()
    {
        if (research == null)
        {
            return false;
        }

        currentLevel = research.GetLevel();
        // Finishing needs both an instant request and a remaining time other than -1. The price
        // then comes from the time left, not from the level, and the method returns before the
        // event below.
        if (instantUpgrade && timeRemaining != -1)
        {
            premiumCost = SharedCostUtils.GetTimeCost(timeRemaining, false);
            SharedUpgradeUtils.FinishOnGoingUpgrade(research, timeRemaining, premiumCost);
            return true;
        }

        if (instantUpgrade)
        {
            // The price is that of the level being reached: a topic at level 4 is priced for level
            // 5.
            premiumCost = SharedUpgradeUtils.GetPremiumCurrencyResearch(researchSubtype, currentLevel + 1);
        }

        // Taken before BeginUpgrade changes the research, so the event carries the time worked out
        // for the level being left behind.
        long upgradeTime = SharedUpgradeUtils.GetUpgradeTimeSeconds(research, true);
        List<Cost> costs = SharedUpgradeUtils.BeginUpgrade(research, instantUpgrade, true, location, skipTime);
        // An instant upgrade with skipTime is announced as started, not as instantly completed, so
        // listeners see ResearchInstantCompleted only when instantUpgrade is true and skipTime is
        // false.
        bool instantComplete = instantUpgrade && !skipTime;
        // The target level is found from the stored level, so it is right whether or not
        // BeginUpgrade has already raised the topic: from level 4 it is level 5 in both cases.
        ModelSession.GetPlayerEvents()?.InvokeResearchEvent(new ResearchUpgradeEventArgs(
            research,
            instantComplete ? ResearchEventType.ResearchInstantCompleted : ResearchEventType.ResearchStarted,
            instantComplete,
            research.GetLevelAt(currentLevel + 1),
            costs,
            upgradeTime));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("research_subtype", researchSubtype);
        // The price goes out only for an instant upgrade, so the 0 of a timed one is not sent.
        AddUpgradeState(parameters, premiumCost, skipTime, currentLevel);

        return new NetCommand(GetCommandString(), parameters.ToString());
    }
}
