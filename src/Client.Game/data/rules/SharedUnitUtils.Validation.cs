/*
 * Checks and prices orders for troops before they are placed. Both ValidateProduction overloads
 * end in Validate and differ in where the unit and its requirements come from. Validate turns to
 * GetPremiumCosts once an order is to be paid in premium currency, and that adds the price of
 * lacking resources from SharedUpgradeUtils to the price of the time from
 * CalculateProductionTimeSeconds. The healing methods walk the requested units through the home
 * city's hospitals with one CurrencyTransaction, which pricing draws down, so each pass needs a
 * new ledger.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Rules;

// Whether troops may be trained or healed now, in the order of the checks, and what paying at once costs.
public static partial class SharedUnitUtils
{
    /// <summary>
    /// Validate reads the value 0 in this attribute as the mark of a static defence.
    /// </summary>
    private const string SpeedAttribute = "speed";

    /// <summary>The premium price of training or healing: the missing part of the costs, and the time when it is included.</summary>
    public static long GetPremiumCosts(CurrencyTransaction? transaction, List<Cost>? costs, UnitType? unitType, int buildCost, long unitQuantity, bool hospital, bool includeTime)
    {
        // Without this exit an empty order would still be priced for time, since
        // CalculateProductionTimeSeconds never gives less than 1 second.
        if (unitQuantity < 1)
        {
            return 0;
        }

        // Pricing against a ledger uses it up. If it holds 100 and two orders cost 80 each, the
        // first is covered and leaves 20, and the second is priced for the missing 60. Without a
        // ledger each call compares with the player's full holdings.
        var price = transaction == null ? SharedUpgradeUtils.GetPremiumCurrencyCosts(costs, true) : SharedUpgradeUtils.GetPremiumCurrencyCosts(transaction, costs, true);
        if (includeTime)
        {
            // Healing is always timed at the player's speed modifier, training only when the
            // setting says so.
            var reductions = hospital || SharedCostDefines.OptimalInstantProduce;
            price += SharedCostUtils.GetTimeCost(CalculateProductionTimeSeconds(unitType?.Subtype, buildCost, unitQuantity, reductions, hospital), true);
        }

        return price;
    }

    public static long GetPremiumCosts(this Unit unit, CurrencyTransaction? transaction, bool hospital, long? quantity = null, bool includeTime = true)
    {
        // Only null falls back to the unit's own quantity; an explicit 0 stays 0 and gives a price
        // of 0.
        var count = quantity ?? unit.Quantity;
        return GetPremiumCosts(transaction, unit.GetProductionCosts(hospital, count), unit.UnitType, unit.BuildCost, count, hospital, includeTime);
    }

    /// <summary>Whether the structure may train (or its hospital heal) that many troops now; the first failing check answers.</summary>
    public static UnitValidationResult ValidateProduction(Structure structure, Unit unit, long quantity, long totalQuantity, bool instant, bool playSounds, bool timeSkip, CurrencyTransaction? transaction = null) =>
        Validate(structure, unit, quantity, totalQuantity, instant, playSounds, timeSkip, transaction, city => ValidateRequirements(SharedPlayerUtils.GetCurrentPlayer() as Player, city, unit.GetRequirements()));

    public static UnitValidationResult ValidateProduction(Structure structure, string? unitSubtype, long quantity, long totalQuantity, bool instant, bool playSounds, bool timeSkip, CurrencyTransaction? transaction = null)
    {
        if (quantity <= 0 || totalQuantity <= 0 || structure.ProductionQueue == null)
        {
            return UnitValidationResult.UnableToProduce;
        }

        var molds = MoldManager.Get();
        // The pattern also assigns document and unit for the code below, so a missing mold or a
        // null conversion must leave here.
        if (molds == null || !molds.HasMold<UnitMold>(unitSubtype) || molds.GetMold<UnitMold>(unitSubtype) is not { } document || (Unit?)document is not { } unit)
        {
            return UnitValidationResult.UnableToProduce;
        }

        unit.Owner = SharedPlayerUtils.GetCurrentPlayer()?.GetUniqueId() ?? 0;
        // The requirements come from the document here, not from the unit as in the other
        // overload.
        return Validate(structure, unit, quantity, totalQuantity, instant, playSounds, timeSkip, transaction,
            city => RequirementUtils.CheckRequirementsMet(SharedPlayerUtils.GetCurrentPlayer(), city, document.requirements));
    }

    /// <summary>Whether every requested heal may go through, counting the troops of all hospitals together; paid at once without the time.</summary>
    public static UnitValidationResult CanHealUnits(List<Unit>? units)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        var home = player?.GetHomeCity();
        if (units == null || units.Count == 0 || player == null || home == null)
        {
            // With nothing to heal, no player or no home city the answer is Success, so it means
            // only that no check refused.
            return UnitValidationResult.Success;
        }

        var ledger = new CurrencyTransaction(player.CurrencySet);
        long total = 0;
        foreach (var unit in units)
        {
            // One variable goes by ref through the hospitals, so each lookup starts from what the
            // one before left in it, while unit.Quantity stays as requested.
            var remaining = unit.Quantity;
            foreach (var hospital in home.GetStructureListByBuildingSubtype(SharedStructureDefines.HospitalSubtype))
            {
                if (GetUnitsInStructure(unit.Subtype, ref remaining, hospital) is not { } taken)
                {
                    continue;
                }

                total += GetUnitCount(taken);
                // The total runs on over hospitals and kinds: 30 troops found in the first and 20
                // in the second are checked against capacity as 30, then 50. Instant together with
                // time skip keeps the queue checks and leaves time out of the price.
                var result = ValidateProduction(hospital, unit, unit.Quantity, total, true, true, true, ledger);
                if (result != UnitValidationResult.Success)
                {
                    return result;
                }
            }
        }

        return UnitValidationResult.Success;
    }

    /// <summary>The premium price of healing the requested troops out of the hospitals in order; 0 without a player.</summary>
    public static long GetPremiumHealingCost(List<Unit>? units, bool includeTime)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        var home = player?.GetHomeCity();
        if (player == null || home == null || units == null)
        {
            return 0;
        }

        var ledger = new CurrencyTransaction(player.CurrencySet);
        long price = 0;
        foreach (var unit in units)
        {
            var remaining = unit.Quantity;
            foreach (var hospital in home.GetStructureListByBuildingSubtype(SharedStructureDefines.HospitalSubtype))
            {
                price += CalculateHospitalUnitsPremiumCosts(ledger, GetUnitsInStructure(unit.Subtype, ref remaining, hospital), includeTime);
            }
        }

        return price;
    }

    /// <summary>
    /// The units share the ledger, so their order decides which of them the held resources cover. A
    /// null list comes to 0.
    /// </summary>
    public static long CalculateHospitalUnitsPremiumCosts(CurrencyTransaction? transaction, List<Unit>? units, bool includeTime) =>
        (units ?? []).Sum(unit => unit.GetPremiumCosts(transaction, true, unit.Quantity, includeTime));

    private static UnitValidationResult Validate(Structure structure, Unit unit, long quantity, long totalQuantity, bool instant, bool playSounds, bool timeSkip,
        CurrencyTransaction? transaction, Func<City?, bool> requirementsMet)
    {
        if (quantity <= 0 || totalQuantity <= 0 || structure.ProductionQueue == null)
        {
            return UnitValidationResult.UnableToProduce;
        }

        var city = structure.City;
        // Without a city there is no queue, so the collection and capacity checks below are passed
        // over.
        var queue = city?.GetProductionQueue(structure.ProductionQueue);
        if (queue is { Collection: true } && queue.ContainsCollectionUnits())
        {
            return UnitValidationResult.CollectionRequired;
        }

        var queued = queue?.CalculateUnitCount() ?? 0;
        // Only an order paid at once without a time skip goes past the queue's limits.
        if ((timeSkip || !instant) && queue != null && city != null)
        {
            // With a capacity of 100 and 60 queued, a total of 40 passes and 41 is refused.
            if (city.CalculateProductionCapacity(queue) < totalQuantity + queued)
            {
                return UnitValidationResult.ProductionCapacityReached;
            }

            if (queue.IsFull())
            {
                return UnitValidationResult.ProductionQueueIsFull;
            }
        }

        // A static defence needs room within the walls, paid at once or not.
        if (unit.GetAttribute(SpeedAttribute) == 0 && city != null && city.CalculateDefencesCapacity() < totalQuantity + queued)
        {
            return UnitValidationResult.DefenceCapacityReached;
        }

        var hospital = structure.IsHospital();
        if (!hospital)
        {
            // The city's highest structure of this subtype answers for all of them, so a lower one
            // may train what the highest can. The structure itself answers when none is found.
            var producer = city?.GetHighestLevelStructureByBuildingType(structure.Subtype) ?? structure;
            if (!producer.CanProduce(unit))
            {
                return UnitValidationResult.UnableToProduce;
            }

            if (!requirementsMet(city))
            {
                return UnitValidationResult.RequirementsNotMet;
            }
        }
        else if (!structure.Units.Any(wounded => string.Equals(wounded.Subtype, unit.Subtype, StringComparison.OrdinalIgnoreCase)))
        {
            // A hospital heals only kinds lying in it, whatever the case of the subtype, and
            // healing skips the requirements.
            return UnitValidationResult.UnableToProduce;
        }

        var player = SharedPlayerUtils.GetCurrentPlayer();
        if (!instant && !timeSkip)
        {
            // The quantity is already in the production costs, so the multiplier stays 1; passing
            // the quantity again would count it twice.
            return SharedUpgradeUtils.ValidateCosts(player, unit.GetProductionCosts(hospital, quantity), playSounds, 1)
                ? UnitValidationResult.Success
                : UnitValidationResult.NotEnoughCurrency;
        }

        // A time skip prices only lacking resources, so when these are all held the price is 0 and
        // passes without any premium currency.
        var price = unit.GetPremiumCosts(transaction, hospital, quantity, !timeSkip);
        return SharedUpgradeUtils.ValidatePremiumCosts(player, price, playSounds) ? UnitValidationResult.Success : UnitValidationResult.NotEnoughPremiumCurrency;
    }
}
