/*
 * Trains a quantity of one troop in a structure and charges the current player for it. OnExecute
 * takes the costs, then either completes the unit at once or leaves the choice between instant
 * delivery and the queue to Produce. CreateNetCommand sends the premium price that OnExecute
 * worked out, so it has to run after it. OnRequestReceived changes no quantities and only
 * announces the confirmed production.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Trains troops in a production structure ("/structure/produce_multi", or "instant_produce_multi" paid in
/// the premium currency, the time too unless it is skipped).
/// </summary>
public class ProduceUnitTask : BaseTask
{
    public static readonly string InstantProduceCommand = "instant_produce_multi";
    public static readonly string ProduceCommand = "produce_multi";

    private readonly Structure structure;
    private readonly string? unitSubtype;
    private readonly long quantity;
    private readonly bool instant;
    private readonly ActionLocation location;
    private readonly bool timeSkip;
    private readonly Unit? unit;
    /// <summary>
    /// Stays 0 until an instant order is executed; the queued path does not set it.
    /// </summary>
    private long premiumCosts;
    private List<Cost>? costs;

    public ProduceUnitTask(Structure structure, string? unitSubtype, long quantity, bool instant, ActionLocation location, bool timeSkip)
    {
        this.structure = structure;
        this.unitSubtype = unitSubtype;
        this.quantity = quantity;
        this.instant = instant;
        this.location = location;
        this.timeSkip = timeSkip;
        // The owner uid falls back to 0 without a current player. A null unit is accepted here and
        // refused later by both Validate and OnExecute.
        unit = Unit.Create(unitSubtype, Player.GetCurrentPlayer()?.GetUniqueId() ?? 0, quantity);
    }

    public Unit? Unit => unit;

    public long PremiumCosts => premiumCosts;

    /// <summary>What the training took, once it has started.</summary>
    public IReadOnlyList<Cost>? Costs => costs;

    public override bool Validate() =>
        unit != null && SharedUnitUtils.ValidateProduction(structure, unit, quantity, quantity, instant, true, timeSkip) == UnitValidationResult.Success;

    protected override bool OnExecute()
    {
        // The cost service, player, unit and queue are all checked before anything is charged, so
        // returning false leaves the player's currencies untouched.
        if (SharedPlayerUtils.GetService<ICostService>() is not { } costService || Player.GetCurrentPlayer() is not { } player
            || unit == null || structure.City?.GetProductionQueue(structure.ProductionQueue) is not { } queue)
        {
            return false;
        }

        costs = [];
        if (instant)
        {
            // The premium price is fixed once here and reused for the subtraction, the cost list,
            // the challenge points and the command, so all four agree.
            premiumCosts = timeSkip ? unit.GetPremiumCosts(null, false, quantity, false) : unit.GetPremiumCosts(null, false);
            string premium = costService.GetPremiumCurrencySubtype();
            player.CurrencySet.Subtract(premium, premiumCosts);
            costs.Add(new Cost(Cost.CurrencyKind, premium, premiumCosts));
            player.AddChallengePoints(ChallengePoint.SpendPremiumCurrency, premiumCosts, null, null, null, null);
            // The list already holding the premium entry is passed in, and costs is replaced by
            // the list that comes back.
            costs = SharedUpgradeUtils.TakeCostsUntilEmpty(unit.GetProductionCosts(false, unit.Quantity), player, ActionType.ProduceUnits, location, unit, costs);
            // An instant order that skips the timer does not return here but goes on to Produce,
            // so it can still join the queue.
            if (!timeSkip)
            {
                queue.InstantProduce(unit, true);
                return true;
            }
        }
        else
        {
            costs = SharedUpgradeUtils.DeductCosts(player, unit.GetProductionCosts(false, unit.Quantity), ActionType.ProduceUnits, location, unit, 1);
        }

        Produce(queue, unit, false);
        return true;
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // The queue is looked up again, so the event carries its total time as of the reply;
        // without a queue nothing is announced.
        if (unit != null && structure.City?.GetProductionQueue(structure.ProductionQueue) is { } queue)
        {
            ModelSession.GetPlayerEvents()?.InvokeUnitEvent(new UnitProductionConfirmedEventArgs(unit, quantity, queue.GetTotalProductionTime(), instant, costs));
        }
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        StructureUid.Add(parameters, structure);
        // Null for an order that is not instant makes AddLine leave the price out, whereas an
        // instant price of 0 is still sent.
        AddLine(parameters, unitSubtype, quantity, timeSkip, instant ? premiumCosts : null);
        return StructureUid.Hold(new NetCommand(CommandInterface.Structure + (instant ? InstantProduceCommand : ProduceCommand), parameters.ToString()), structure);
    }

    /// <summary>
    /// One line of a production command: the troop and how many, the skipped timer, and the premium price when
    /// the line is paid at once.
    /// </summary>
    internal static void AddLine(HttpPostParamBuilder parameters, string? subtype, long quantity, bool skipTime, long? premiumCost)
    {
        // The bracketed names are array parameters, so calling this repeatedly on one builder adds
        // further lines, with subtypes and quantities in the same order.
        parameters.AddParam("unit_subtypes[]", subtype);
        parameters.AddParam("unit_quantities[]", quantity);
        if (skipTime)
        {
            parameters.AddParam("skip_time", 1);
        }

        if (premiumCost is { } premium)
        {
            parameters.AddParam("premium_cost[]", premium);
        }
    }

    /// <summary>Troops whose single training takes under a second arrive at once; the others join the queue.</summary>
    internal static void Produce(ProductionQueue queue, Unit unit, bool hospital)
    {
        // The time is worked out for one troop, so the size of the order does not matter: a result
        // of 0 delivers even 500 troops at once, while a result of 1 queues even a single one.
        if (SharedUnitUtils.CalculateProductionTimeSeconds(unit.UnitType?.Subtype, unit.BuildCost, 1, false, hospital) < 1)
        {
            queue.InstantProduce(unit, true);
        }
        else
        {
            queue.Add(unit);
        }
    }
}
