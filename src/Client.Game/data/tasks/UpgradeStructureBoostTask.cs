/*
 * Buys builder time and starts the structure's upgrade in the local model, then builds the command
 * for it. The builder's price depends on the running buff, so StartUpgradeTask reads that buff
 * before it charges the player, begins the upgrade and adds the new builder buff. The level it
 * stores at the start is what CreateNetCommand sends, which makes the order of the two methods
 * matter.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Raises a structure by a level with a builder bought for the premium currency
/// ("/structure/upgrade_with_builder", "instant_upgrade_with_builder"): the builder covers the seconds the
/// player's running builder time does not.
/// </summary>
public class UpgradeStructureBoostTask : UpgradeWithQueueBoostTask
{
    public const string BuilderItem = "builders_boost_2d";
    public const string BuilderBuff = "builders";

    /// <summary>
    /// The current player's home city, not the structure's own; null when there was no player at
    /// construction.
    /// </summary>
    private readonly City? city;
    private readonly Structure structure;
    private readonly ActionLocation location;
    private readonly bool isInstant;
    private readonly long premiumCost;
    private readonly bool skiptime;
    private int currentLevel;

    public UpgradeStructureBoostTask(Structure structure, ActionLocation location, bool isInstant, long cost, bool skipTime)
    {
        this.structure = structure;
        this.location = location;
        this.isInstant = isInstant;
        premiumCost = cost;
        skiptime = skipTime;
        // A missing player leaves the task built but without a city. StartUpgradeTask looks the
        // player up again and returns false if there is still none.
        if (Player.GetCurrentPlayer() == null)
        {
            FrameworkLogger.Warning("Player is null when trying to boost upgrade");
            return;
        }

        city = Player.GetCurrentHome();
    }

    public int CurrentLevel => currentLevel;

    public override bool Validate() =>
        SharedStructureUtils.ValidateUpgrade(city, structure, isInstant, true, true, skiptime) == StructureValidationResult.Success;

    protected override string GetInterface() => CommandInterface.Structure;

    protected override bool StartUpgradeTask()
    {
        // Stored before the upgrade begins, so the command names the level being left.
        currentLevel = structure.GetLevel();
        Player? player = Player.GetCurrentPlayer();
        if (player == null)
        {
            return false;
        }

        long buildTime = SharedUpgradeUtils.GetUpgradeTimeSeconds(structure, true);
        // An expired buff counts as no time left: an expiry of 500 at server time 800 gives -300,
        // which Math.Max turns into 0. Without that, the expired seconds would be added to the
        // time to pay for.
        long builderLeft = player.BuffManager.GetBuff(BuilderBuff) is { } running ? Math.Max(0, running.ExpireTime - TimerManager.GetServerTimeSeconds()) : 0;
        // With a build time of 90000 seconds and 30000 seconds of builder left, the price is for
        // 60000. It is worked out before the cost service is checked because the item count below
        // needs it too.
        long builderPrice = SharedCostUtils.GetBuilderCost(buildTime - builderLeft, BuilderItem);
        // Without a cost service neither the currency nor the challenge points change, but the
        // upgrade still goes ahead.
        if (SharedPlayerUtils.GetService<ICostService>() is { } costs)
        {
            player.CurrencySet.Subtract(costs.GetPremiumCurrencySubtype(), builderPrice);
            player.AddChallengePoints(ChallengePoint.SpendPremiumCurrency, builderPrice, null, null, null, null);
        }

        // The premium cost has to be above 0 as well; an instant request priced at 0 begins as a
        // boosted upgrade.
        if (isInstant && premiumCost > 0)
        {
            SharedUpgradeUtils.BeginUpgrade(structure, true, true, location, true);
        }
        else
        {
            SharedUpgradeUtils.BeginBoostedUpgrade(structure, true, location);
        }

        string? premium = SharedPlayerUtils.GetService<ICostService>()?.GetPremiumCurrencySubtype();
        // The price is turned back into a number of items, which sets the length of the buff.
        // Without an item service the number is 0, and so is the buff's length.
        long items = SharedPlayerUtils.GetServiceNoErrors<IItemService>()?.GetItemQuantityFromCost(builderPrice, BuilderItem, premium) ?? 0;
        long seconds = items * SharedItemUtils.GetSecondsFromSubtype(BuilderItem);
        // The cast is unchecked, so it doesn't throw when the product is outside the range of int.
        // The buff is added after its predecessor's remaining time has been used for the price.
        player.BuffManager.AddBuff(Buff.CreateBuff(BuilderBuff, BuffSourceType.Item, 1, 0, unchecked((int)seconds), false), 1);
        ModelSession.GetPlayerEvents()?.InvokeStructureEvent(new StructureEventArgs(structure, StructureEventType.StructureConstructionStarted));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        StructureUid.Add(parameters, structure);
        // This is the cost given to the constructor, sent even when it is 0; the builder's price
        // is not sent.
        if (isInstant)
        {
            parameters.AddParam("premium_cost", premiumCost);
        }

        if (CommandEnvironment.SendsCurrentLevel(false))
        {
            parameters.AddParam("current_level", currentLevel);
        }

        return StructureUid.Hold(new NetCommand(GetCommandString(false, isInstant), parameters.ToString()), structure);
    }
}
