/*
 * Moves troops and heroes in and out of the city's hospitals, unit stations and prisons. Dead
 * units first fill the free hospital places and then push out patients of lower tiers, with the
 * number still to place passed along by reference. Allied troops are spread over the unit stations
 * in the same filling manner. Troops are split by copying, so the unit passed in keeps its
 * quantity. A captured or fallen hero is announced by an event, given a return time and then put
 * into its structure.
 */
using System.Globalization;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Cities;

public partial class City
{
    /// <summary>
    /// Handles the units in the order given, so an earlier one gets the free places first; null
    /// counts as none.
    /// </summary>
    public void AddDeadUnits(IEnumerable<Unit>? deadUnits)
    {
        foreach (var unit in deadUnits ?? [])
        {
            AddDeadUnits(unit);
        }
    }

    /// <summary>
    /// Troops that died defending the city: defence units come back at once, the others go into the hospitals,
    /// where a higher tier may take the place of lower-tier patients.
    /// </summary>
    public void AddDeadUnits(Unit unit)
    {
        if (unit.Quantity < 1)
        {
            return;
        }

        // The service is told before the unit is placed, so it sees the hospitals as they were.
        SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.OnAddDeadUnits(this, unit);
        if (unit.UnitType != null)
        {
            // The tier is part of the counter's name: subtype "archer" at tier 3 counts under
            // "archer_t3_lost". The invariant culture keeps that name the same on every machine.
            Owner?.AdjustCounter(unit.UnitType.Subtype + "_t" + unit.Tier.ToString(CultureInfo.InvariantCulture) + "_lost", unit.Quantity);
        }

        if (unit.IsDefenseUnit())
        {
            AddUnits(unit);
            return;
        }

        long remaining = unit.Quantity;
        // Patients are displaced only once the hospitals have no free place left. Without a
        // hospital the call returns true as well, and the next step then logs the loss.
        if (AddDeadUnitsToHospitalEmptySpace(unit, ref remaining) && remaining > 0)
        {
            TryReplaceLowerTierUnitsInHospital(unit, ref remaining);
        }
    }

    /// <summary>Fills the free places of the hospitals in order; true when some dead units found no place.</summary>
    public bool AddDeadUnitsToHospitalEmptySpace(Unit unit, ref long remaining)
    {
        foreach (var hospital in GetHospitals())
        {
            // Negative when a hospital holds more than its present capacity; it is then skipped
            // like a full one.
            long free = hospital.GetUnitCapacity(Owner) - hospital.GetTotalUnitCount();
            if (free <= 0)
            {
                continue;
            }

            // With 100 to place and free space of 30 and 200, the first hospital takes 30, the
            // second takes 70 and the result is false.
            if (free >= remaining)
            {
                hospital.AddUnit(NewUnitLike(unit, remaining));
                remaining = 0;
                return false;
            }

            hospital.AddUnit(NewUnitLike(unit, free));
            remaining -= free;
        }

        return true;
    }

    /// <summary>
    /// Lower-tier patients make room for a higher-tier dead unit, lowest tier first and latest patients first.
    /// Patients sent away and dead units that still find no room are logged, so that a loss is never silent.
    /// </summary>
    public void TryReplaceLowerTierUnitsInHospital(Unit unit, ref long remaining)
    {
        // Stops below the unit's own tier, so patients of an equal or higher tier keep their
        // places and a tier 1 unit displaces nobody.
        for (var tier = 1; tier < unit.Tier && remaining > 0; tier++)
        {
            foreach (var hospital in GetHospitals())
            {
                var patients = hospital.Units;
                // Going backwards keeps the indexes still to be visited right when an entry is
                // removed.
                for (var i = patients.Count - 1; i >= 0 && remaining > 0; i--)
                {
                    var patient = patients[i];
                    if (patient.Tier != tier)
                    {
                        continue;
                    }

                    // As many enter as leave, so the hospital's total stays the same. With 50
                    // remaining, a group of 80 shrinks to 30 and 50 enter; a group of 20 is
                    // removed, 20 enter and 30 go on. The number is taken before the patient's
                    // quantity changes.
                    long displaced = Math.Min(patient.Quantity, remaining);
                    if (patient.Quantity > remaining)
                    {
                        patient.Quantity -= remaining;
                    }
                    else
                    {
                        hospital.RemoveUnitEntry(patient);
                    }

                    hospital.AddUnit(NewUnitLike(unit, displaced));
                    remaining -= displaced;
                    FrameworkLogger.Warning("Hospital " + hospital.Subtype + " sent away " + displaced + " patients of " + patient.Subtype
                        + " (tier " + tier + ") for dead units of " + unit.Subtype + " (tier " + unit.Tier + ")");
                }

                if (remaining <= 0)
                {
                    return;
                }
            }
        }

        if (remaining > 0)
        {
            FrameworkLogger.Warning("No hospital room for " + remaining + " dead units of " + unit.Subtype + " (tier " + unit.Tier + ")");
        }
    }

    /// <summary>
    /// Stops at the first hospital that holds a unit.
    /// </summary>
    public bool HasInjuredUnits() => GetHospitals().Any(hospital => hospital.GetTotalUnitCount() >= 1);

    /// <summary>
    /// Selects by the defined hospital subtype, while the other methods here ask IsHospital.
    /// Without a defined subtype the sum is 0.
    /// </summary>
    public long HospitalizedUnitCount()
    {
        var hospitalSubtype = SharedStructureDefines.HospitalSubtype;
        return OwnStructures
            .Where(structure => hospitalSubtype != null && string.Equals(structure.Subtype, hospitalSubtype, StringComparison.Ordinal))
            .Sum(structure => structure.GetTotalUnitCount());
    }

    /// <summary>
    /// The first hospital in the city's order, full or not; null without one.
    /// </summary>
    public Structure? GetHospitalStructure() => OwnStructures.Find(structure => structure.IsHospital());

    public void StationAssistUnits(IEnumerable<Unit>? assistUnits, string? ownerName, int ownerIcon)
    {
        foreach (var unit in assistUnits ?? [])
        {
            AddStationedUnits(unit, ownerName, ownerIcon);
        }
    }

    /// <summary>An ally's troops: placed once across the unit stations, each taking what fits in its free space.</summary>
    public void AddStationedUnits(Unit unit, string? ownerName, int ownerIcon)
    {
        // Counts down while the unit's own quantity stays as it was: 100 troops and stations with
        // room for 60 and 80 give 60 and 40.
        long remaining = unit.Quantity;
        foreach (var station in OwnStructures.Where(structure => structure.IsUnitStation()))
        {
            if (remaining <= 0)
            {
                return;
            }

            long free = station.GetUnitCapacity(Owner) - station.GetTotalUnitCount();
            if (free <= 0)
            {
                continue;
            }

            long added = Math.Min(free, remaining);
            var stationed = NewUnitLike(unit, added);
            // The ally's name and icon go on the copy, so the unit passed in is not relabelled.
            stationed.NetworkOwnerName = ownerName;
            stationed.NetworkOwnerIcon = ownerIcon;
            station.AddUnit(stationed);
            if (added < remaining)
            {
                FrameworkLogger.Warning("Could not add all the units: " + unit.Subtype + " Amount: " + unit.Quantity + " Added: " + added);
            }

            remaining -= added;
        }
    }

    /// <summary>
    /// Empties the stations of all their units, whoever sent them; nothing is credited to an owner
    /// here.
    /// </summary>
    public void ReturnAllAssistUnits()
    {
        foreach (var station in OwnStructures.Where(structure => structure.IsUnitStation()))
        {
            station.ClearUnits();
        }
    }

    public long GetAssistTotalUnitCount() => OwnStructures.Where(structure => structure.IsUnitStation()).Sum(station => station.GetTotalUnitCount());

    public long GetAssistTotalUnitPower() => OwnStructures.Where(structure => structure.IsUnitStation()).Sum(station => station.GetTotalUnitPower());

    /// <summary>
    /// Widened to long before adding, so that several large stations cannot overflow an int.
    /// </summary>
    public long GetAssistUnitCapacity(IPlayer? owner) => OwnStructures.Where(structure => structure.IsUnitStation()).Sum(station => (long)station.GetUnitCapacity(owner));

    /// <summary>An enemy hero taken: into the first prison, until it may return.</summary>
    public void AddCapturedHero(Hero hero)
    {
        var prison = OwnStructures.Find(structure => structure.IsPrison());
        if (prison == null)
        {
            // Without a prison the hero is not held: no event is raised and its return time stays
            // as it was.
            return;
        }

        // Raised before the return time is set and the hero is added, so a listener finds neither
        // done yet.
        ModelSession.GetPlayerEvents()?.InvokeHeroEvent(new HeroStructureEventArgs(hero, prison, HeroEventType.ImprisonedEnemyHero));
        hero.ReturnTime = TimerManager.GetServerTimeSeconds() + Hero.HeroCaptureTime;
        prison.AddHero(hero);
    }

    public void RemoveCapturedHero(Hero hero) => RemoveCapturedHero(hero.UniqueIdObject.UniqueId);

    /// <summary>Releases the first prisoner with that uid; its structure uid is left as it was.</summary>
    public void RemoveCapturedHero(long heroUid)
    {
        // Ends at the first removal; an unknown uid leaves all prisons as they are.
        foreach (var prison in OwnStructures.Where(structure => structure.IsPrison()))
        {
            if (prison.RemoveHeroEntry(heroUid))
            {
                return;
            }
        }
    }

    /// <summary>
    /// Asks about the prison the service names; without a service or a prison the answer is false.
    /// </summary>
    public bool HasCapturedHeroes() =>
        SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.GetPrisonStructure(this)?.HasHero() == true;

    /// <summary>The player's hero fell: into the first hospital without a hero, until it is revived.</summary>
    public void AddDeadHero(Hero hero)
    {
        // A hospital takes one fallen hero at a time here, so one that already has a hero is
        // passed over.
        var hospital = GetHospitals().FirstOrDefault(structure => !structure.HasHero());
        if (hospital == null)
        {
            FrameworkLogger.Warning("Player does not have a medical bay?");
            return;
        }

        ModelSession.GetPlayerEvents()?.InvokeHeroEvent(new HeroStructureEventArgs(hero, hospital, HeroEventType.Died));
        // An absolute server time in seconds: now plus the hero's own revive time.
        hero.ReturnTime = TimerManager.GetServerTimeSeconds() + hero.CalculateReviveSeconds();
        hospital.AddHero(hero);
    }

    public Structure? GetHospitalContainingHero() => GetHospitals().FirstOrDefault(hospital => hospital.HasHero());

    public Hero? GetHospitalisedHero() => GetHospitalContainingHero()?.GetHero();

    public Structure? GetPrimaryHeroStructure() => OwnStructures.Find(structure => structure.IsPrimaryHeroStructure());

    public Hero? GetDeployableHero() => GetPrimaryHeroStructure()?.GetHero();

    /// <summary>
    /// Evaluated anew by each caller, in the order of the city's structures. That list must not
    /// change during a loop over the result, or the loop throws.
    /// </summary>
    private IEnumerable<Structure> GetHospitals() => OwnStructures.Where(structure => structure.IsHospital());

    private static Unit NewUnitLike(Unit unit, long quantity)
    {
        // When the clone yields nothing, a new unit is built that carries type, subtype, owner and
        // tier.
        var created = unit.Clone() ?? new Unit(unit.Type, unit.Subtype) { Owner = unit.Owner, Tier = unit.Tier };
        created.Quantity = quantity;
        return created;
    }
}
