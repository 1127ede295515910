using System.Globalization;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Model.Cities;

public partial class ProductionQueue
{
    public const string ShelterHealedShareStat = "shelter_hospital_produced_units_modifier";

    /// <summary>
    /// The run is over: a training queue delivers every stack into the home city, a collection queue moves them
    /// to its collection list, and the hospital without collection simply empties.
    /// </summary>
    public void ProduceAll()
    {
        var player = ModelSession.GetCurrentPlayer();
        if (units.Count == 0 || player?.GetHomeCity() == null)
        {
            return;
        }

        if (!IsHospital() && !Collection)
        {
            long power = 0;
            foreach (var unit in units)
            {
                HandleProducedUnit(unit);
                RecordUnitProduction(player, unit, false);
                Raise(unit, ProductionEventType.UnitCompleted, false);
                power += unit.Power * unit.Quantity;
            }

            player.AddPower(power, true, PowerChangeSource.UnitProduction);
            Raise(units.ToList(), ProductionEventType.UnitsProduced, false);
        }

        if (Collection)
        {
            collectionUnits.AddRange(units);
        }

        units.Clear();
        End();
    }

    /// <summary>The player collects what the queue holds for collection.</summary>
    public void Collect()
    {
        var player = ModelSession.GetCurrentPlayer();
        if (player == null)
        {
            return;
        }

        bool hospital = IsHospital();
        long power = 0;
        foreach (var unit in collectionUnits)
        {
            HandleProducedUnit(unit);
            RecordUnitProduction(player, unit, hospital);
            Raise(unit, ProductionEventType.UnitCompleted, true);
            power += unit.Power * unit.Quantity;
        }

        AddProducedPower(player, power);
        Raise(collectionUnits.ToList(), ProductionEventType.Collected, true);
        collectionUnits.Clear();
    }

    /// <summary>
    /// Puts back a run whose early finish was refused: its stacks, out of the collection list when they went there,
    /// its times, and its timer running again.
    /// </summary>
    public void Reopen(IReadOnlyList<Unit> stacks, long startTime, long finishTime)
    {
        foreach (var stack in stacks)
        {
            collectionUnits.Remove(stack);
        }

        units.Clear();
        units.AddRange(stacks);
        StartTime = startTime;
        FinishTime = finishTime;
        Resume();
    }

    /// <summary>Troops given back to the collection list, as they were before a collection the server refused.</summary>
    public void RestoreCollectionUnits(IEnumerable<Unit> restored) => collectionUnits.AddRange(restored);

    /// <summary>Troops bought or healed at once: delivered without passing through the queue.</summary>
    public void InstantProduce(Unit unit, bool fireEvent)
    {
        var player = ModelSession.GetCurrentPlayer();
        HandleProducedUnit(unit);
        if (player != null)
        {
            RecordUnitProduction(player, unit, IsHospital());
            AddProducedPower(player, unit.Power * unit.Quantity);
        }

        if (fireEvent)
        {
            Raise(unit, ProductionEventType.UnitCompleted, false);
            Raise([unit], ProductionEventType.UnitsProduced, false);
        }
    }

    /// <summary>
    /// Puts a produced stack into the home city; with a shelter, the player's share of healed troops goes into the
    /// shelter first.
    /// </summary>
    public void HandleProducedUnit(Unit unit)
    {
        var home = ModelSession.GetCurrentPlayer()?.GetHomeCity();
        if (home == null)
        {
            return;
        }

        var shelterSubtype = SharedPlayerUtils.GetServiceNoErrors<IStructureService>()?.GetShelterSubtype();
        var shelter = shelterSubtype == null ? null : home.GetStructureByBuildingSubtype(shelterSubtype);
        var delivered = unit;
        if (shelter != null && IsHospital())
        {
            double share = ModelSession.GetCurrentPlayer()!.GetStatValue(ShelterHealedShareStat, 0);
            if (share > 0)
            {
                long sheltered = (long)Math.Ceiling(share * unit.Quantity);
                if (sheltered > 0)
                {
                    shelter.AddUnit(CloneWithQuantity(unit, sheltered));
                    if (unit.Quantity - sheltered < 1)
                    {
                        return;
                    }

                    delivered = CloneWithQuantity(unit, unit.Quantity - sheltered);
                }
            }
        }

        home.AddUnits(delivered);
    }

    /// <summary>What producing (or healing) a stack counts for the player's trials, challenges and counters.</summary>
    public static void RecordUnitProduction(IPlayer player, Unit unit, bool hospital)
    {
        long quantity = unit.Quantity;
        if (hospital)
        {
            player.AddTrialProgress(TrialSource.HealUnit, unchecked((int)quantity), null, null, null);
            return;
        }

        long power = quantity * unit.Power;
        var unitType = unit.UnitType?.Subtype;
        player.AddTrialProgress(TrialSource.TrainUnitPower, unchecked((int)power), null, null, null);
        player.AddTrialProgress(TrialSource.TrainUnits, unchecked((int)quantity), null, null, unitType);
        player.AddChallengePoints(ChallengePoint.GainPowerUnits, power, null, null, null, null);
        player.AdjustCounter(unitType + "_t" + unit.Tier.ToString(CultureInfo.InvariantCulture) + "_produced", quantity);
        player.AdjustCounter("units_produced", quantity);
        if (unit.GetSpeed() == 0)
        {
            player.AdjustCounter("static_units_produced", quantity);
        }
    }

    // Healed troops were the player's already: their power returns, but it is no gain for the challenges.
    private void AddProducedPower(IPlayer player, long power)
    {
        bool hospital = IsHospital();
        player.AddPower(power, !hospital, hospital ? PowerChangeSource.Hospital : PowerChangeSource.UnitProduction);
    }

    private static Unit CloneWithQuantity(Unit unit, long quantity)
    {
        var clone = unit.Clone() ?? new Unit(unit.Type, unit.Subtype) { Owner = unit.Owner };
        clone.Quantity = quantity;
        return clone;
    }
}
