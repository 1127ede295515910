/*
 * Heals a group of wounded units in one of three ways. A timed heal deducts the production costs
 * and queues the units; an instant one charges the premium currency and finishes them at once; an
 * instant one with TimeSkip charges premium but still sends them through the queue. Validate
 * checks the whole group first, OnExecute then moves units and currency and fills
 * UnitPremiumCosts, and CreateNetCommand reads those prices. The command must therefore be built
 * after OnExecute, or an instant heal would report prices of 0.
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

/// <summary>Heals the wounded troops of one hospital ("/structure/produce_multi", or "instant_produce_multi" when paid at once).</summary>
public class HealUnitTask : BaseTask
{
    public const string Verb = "produce_multi";
    public const string InstantVerb = "instant_produce_multi";

    public HealUnitTask(Structure structure, List<Unit> units, bool instant, ActionLocation location, bool timeSkip)
    {
        Structure = structure;
        Units = units;
        Instant = instant;
        Location = location;
        TimeSkip = timeSkip;
    }

    public Structure Structure { get; }

    public List<Unit> Units { get; }

    public bool Instant { get; }

    public ActionLocation Location { get; }

    public bool TimeSkip { get; }

    /// <summary>The premium price of each unit when the healing is paid at once (without the time when it is skipped), one per unit; made as the task runs.</summary>
    public long[] UnitPremiumCosts { get; private set; } = [];

    /// <summary>
    /// Every unit in order against one budget of the player's currencies, so that troops affordable one by
    /// one but not together are refused. The premium prices count against it in the shared check; a timed heal's
    /// own costs are taken from it here.
    /// </summary>
    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || !Structure.IsHospital() || Units.Count == 0)
        {
            return false;
        }

        var budget = new CurrencyTransaction(player.CurrencySet);
        // The running total includes the unit being checked: groups of 10 and 5 are tested with
        // totals of 10 and then 15, so a limit on the sum can be applied and not just one per
        // group.
        long total = 0;
        foreach (var unit in Units)
        {
            total += unit.Quantity;
            if (SharedUnitUtils.ValidateProduction(Structure, unit, unit.Quantity, total, Instant, true, TimeSkip, budget) != UnitValidationResult.Success)
            {
                return false;
            }

            // Only a timed heal must cover its production costs in full. The instant ways take
            // what is there through TakeCostsUntilEmpty and charge premium as well.
            if (!Instant && !TimeSkip && !TakeFrom(budget, unit.GetProductionCosts(true)))
            {
                return false;
            }
        }

        return true;
    }

    protected override bool OnExecute()
    {
        // All lookups come before the first change, so a false return here leaves units and
        // currencies untouched.
        if (SharedPlayerUtils.GetService<ICostService>() is not { } costService || Player.GetCurrentPlayer() is not { } player
            || Structure.City?.GetProductionQueue(Structure.ProductionQueue) is not { } queue)
        {
            return false;
        }

        string premium = costService.GetPremiumCurrencySubtype();
        // The array matches Units index by index, and its entries stay 0 for a timed heal.
        UnitPremiumCosts = new long[Units.Count];
        for (var i = 0; i < Units.Count; i++)
        {
            var unit = Units[i];
            if (!Instant)
            {
                var costs = unit.GetProductionCosts(true);
                Structure.RemoveUnit(unit);
                SharedUpgradeUtils.DeductCosts(player, costs, ActionType.HealUnits, Location, unit, 1);
                ProduceUnitTask.Produce(queue, unit, true);
                continue;
            }

            // The price is stored once and then used for the charge, the challenge points and the
            // command, so the three agree. It has to be read before the unit is removed or
            // produced below.
            UnitPremiumCosts[i] = TimeSkip ? unit.GetPremiumCosts(null, true, unit.Quantity, false) : unit.GetPremiumCosts(null, true);
            player.CurrencySet.Subtract(premium, UnitPremiumCosts[i]);
            player.AddChallengePoints(ChallengePoint.SpendPremiumCurrency, UnitPremiumCosts[i], null, null, null, null);
            if (TimeSkip)
            {
                Structure.RemoveUnit(unit);
                SharedUpgradeUtils.TakeCostsUntilEmpty(unit.GetProductionCosts(true), player, ActionType.HealUnits, Location, unit, null);
                ProduceUnitTask.Produce(queue, unit, true);
            }
            else
            {
                SharedUpgradeUtils.TakeCostsUntilEmpty(unit.GetProductionCosts(true), player, ActionType.HealUnits, Location, unit, null);
                Structure.RemoveUnit(unit);
                queue.InstantProduce(unit, false);
            }
        }

        var events = ModelSession.GetPlayerEvents();
        // UnitsProduced is announced only when the units are finished now; a skipped or timed heal
        // has just put them into the queue.
        if (Instant && !TimeSkip)
        {
            events?.InvokeUnitProductionEvent(new ProductionQueueEventArgs(queue, Units, ProductionEventType.UnitsProduced, false));
        }

        // Each way takes the units out of the hospital, so this is raised once for the whole group
        // after the loop.
        events?.InvokeHospitalEvent(new HospitalEventArgs(HospitalEventType.UnitsRemoved, Structure.City));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        StructureUid.Add(parameters, Structure);
        for (var i = 0; i < Units.Count; i++)
        {
            // Null marks a timed heal, which has no premium price, whereas 0 is a price. The
            // length check covers a command built before OnExecute has filled the array.
            long? premium = Instant ? (UnitPremiumCosts.Length > i ? UnitPremiumCosts[i] : 0) : null;
            ProduceUnitTask.AddLine(parameters, Units[i].Subtype, Units[i].Quantity, TimeSkip, premium);
        }

        return StructureUid.Hold(new NetCommand(CommandInterface.Structure + (Instant ? InstantVerb : Verb), parameters.ToString()), Structure);
    }

    /// <summary>
    /// Takes one unit's currency costs from the shared budget, and counts a null list as nothing to
    /// pay. After a false result, earlier costs of the same unit may already be taken, so the
    /// budget must be dropped, as Validate does.
    /// </summary>
    private static bool TakeFrom(CurrencyTransaction budget, List<Cost>? costs)
    {
        foreach (var cost in costs ?? [])
        {
            // The budget counts currencies by subtype, so other kinds of cost can't be measured
            // against it and are passed over.
            if (!cost.IsCurrency() || cost.TargetSubtype == null)
            {
                continue;
            }

            // With 100 in the budget and two units at 60 each, the first leaves 40 and the second
            // is refused. An exact match passes.
            if (budget.Quantity(cost.TargetSubtype) < cost.Quantity)
            {
                return false;
            }

            budget.Subtract(cost.TargetSubtype, cost.Quantity);
        }

        return true;
    }
}
