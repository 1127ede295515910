/*
 * Buys researcher time and starts the upgrade in the local model, then builds the command that
 * reports both. StartUpgradeTask prices the research time not covered by the running buff, takes
 * the price from the player, begins the upgrade and adds a buff as long as the bought items last.
 * CreateNetCommand sends the level that StartUpgradeTask stored, so it depends on that method
 * having run.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Raises a research topic with a researcher bought for the premium currency
/// ("/research/upgrade_with_researcher", "instant_upgrade_with_researcher"): the researcher covers the
/// seconds the player's running researcher time does not.
/// </summary>
public class UpgradeResearchBoostTask : UpgradeWithQueueBoostTask
{
    public const string ResearcherItem = "study_boost_2d";
    public const string ResearcherBuff = "researchers";

    private readonly string? researchSubtype;
    private readonly Research? research;
    private readonly ActionLocation location;
    private readonly bool isInstant;
    /// <summary>
    /// The price of the instant upgrade as the caller gives it; the researcher's price is worked
    /// out separately in StartUpgradeTask.
    /// </summary>
    private readonly long premiumCost;
    private readonly bool skipTime;
    private int currentLevel;

    public UpgradeResearchBoostTask(string? researchSubtype, ActionLocation location, bool isInstant, long cost, bool skipTime)
    {
        this.researchSubtype = researchSubtype;
        this.location = location;
        this.isInstant = isInstant;
        premiumCost = cost;
        this.skipTime = skipTime;
        // The result can be null, in which case StartUpgradeTask returns false before it touches
        // the player.
        research = ResearchTopic.FindOrAdd(researchSubtype);
    }

    public Research? Research => research;

    public int CurrentLevel => currentLevel;

    public override bool Validate() =>
        Player.GetCurrentPlayer() != null
        && SharedResearchUtils.ValidateUpgrade(research, isInstant, true, true, skipTime) == ResearchValidationResult.Success;

    protected override string GetInterface() => CommandInterface.Research;

    protected override bool StartUpgradeTask()
    {
        if (Player.GetCurrentPlayer() is not { } player || research == null)
        {
            return false;
        }

        // Stored before the upgrade begins, because the command reports the level being left.
        currentLevel = research.GetLevel();
        long researchTime = SharedUpgradeUtils.GetUpgradeTimeSeconds(research, true);
        long researcherLeft = player.BuffManager.GetBuff(ResearcherBuff) is { } running ? running.ExpireTime - TimerManager.GetServerTimeSeconds() : 0;
        // Stays 1 when there is no cost service, in which case nothing is charged either. With a
        // cost service but no item service it becomes 0, and the buff below is made with 0
        // seconds.
        long items = 1;
        if (SharedPlayerUtils.GetService<ICostService>() is { } costs)
        {
            // Only the uncovered time is priced: research of 100000 seconds with 40000 seconds of
            // researcher left is priced for 60000.
            long price = SharedCostUtils.GetBuilderCost(researchTime - researcherLeft, ResearcherItem);
            player.AddChallengePoints(ChallengePoint.SpendPremiumCurrency, price, null, null, null, null);
            player.CurrencySet.Subtract(costs.GetPremiumCurrencySubtype(), price);
            items = SharedPlayerUtils.GetServiceNoErrors<IItemService>()?.GetItemQuantityFromCost(price, ResearcherItem, costs.GetPremiumCurrencySubtype()) ?? 0;
        }

        // Both conditions are needed. An instant request with a cost of 0 takes the boosted path
        // here, although its command still uses the instant form.
        if (isInstant && premiumCost > 0)
        {
            SharedUpgradeUtils.BeginUpgrade(research, true, true, location, skipTime);
        }
        else
        {
            SharedUpgradeUtils.BeginBoostedUpgrade(research, true, location);
        }

        // The buff lasts for the whole items bought, not for the uncovered time: if an item were
        // worth 1000 seconds, 3 items would give 3000.
        long seconds = items * SharedItemUtils.GetSecondsFromSubtype(ResearcherItem);
        player.BuffManager.AddBuff(Buff.CreateBuff(ResearcherBuff, BuffSourceType.Item, 1, 0, unchecked((int)seconds), false), 1);
        ModelSession.GetPlayerEvents()?.InvokeResearchEvent(new ResearchEventArgs(research, ResearchEventType.ResearchStarted));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("research_subtype", researchSubtype);
        // Sent for an instant upgrade even when the cost is 0. The researcher's own price is not
        // among the parameters.
        if (isInstant)
        {
            parameters.AddParam("premium_cost", premiumCost);
        }

        if (CommandEnvironment.SendsCurrentLevel(false))
        {
            parameters.AddParam("current_level", currentLevel);
        }

        return new NetCommand(GetCommandString(true, isInstant), parameters.ToString());
    }
}
