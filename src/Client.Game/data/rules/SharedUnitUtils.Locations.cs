/*
 * Counts the current player's troops by place: home city, hospitals, shelter, or away. Each call
 * looks up the player and the buildings afresh through Home, Hospitals and Shelter, so no result
 * is cached and a missing player, city or building gives 0, null or an empty list. The public
 * deployed counts go through Deployed, which adds up the places outside home and takes care not to
 * count a rally at home twice. Overloads taking a list of units use it only as a list of subtypes;
 * the quantities in it are not read.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Rules;

// Where the current player's troops are: at home, in the hospitals, in the shelter, or away.
public static partial class SharedUnitUtils
{
    /// <summary>
    /// Key of the home city's production queue that holds troops being healed; the hospital
    /// buildings themselves are found by the subtype in SharedStructureDefines.
    /// </summary>
    public const string HospitalQueueSubtype = "hospital";

    /// <summary>The hospitals' troops merged by subtype; none without a hospital.</summary>
    public static List<Unit>? GetHospitalTroops()
    {
        var hospitals = Hospitals();
        if (hospitals.Count == 0)
        {
            return null;
        }

        var merged = new List<Unit>();
        foreach (var hospital in hospitals)
        {
            foreach (var unit in hospital.Units)
            {
                var same = merged.Find(entry => string.Equals(entry.Subtype, unit.Subtype, StringComparison.OrdinalIgnoreCase));
                if (same != null)
                {
                    // The entry is a copy made in the branch below, so the sum never changes a
                    // hospital's own stack. Stacks of 20 and 15 of one subtype become a single
                    // entry of 35, under the owner of the first.
                    same.Quantity += unit.Quantity;
                }
                else if (Unit.Create(unit.Subtype, unit.Owner, unit.Quantity) is { } copy)
                {
                    merged.Add(copy);
                }
            }
        }

        return merged;
    }

    public static long GetHospitalTroopsCount() => Hospitals().Sum(hospital => GetUnitCount(hospital.Units));

    /// <summary>The hospitals' troops of the subtype, with those being healed when the queue is included.</summary>
    public static long GetHospitalTroops(string? unitSubtype, bool includeProductionQueue)
    {
        var hospitals = Hospitals();
        // Without a hospital the answer is 0 and the queue is not consulted, even when it is to be
        // included.
        if (hospitals.Count == 0)
        {
            return 0;
        }

        var count = hospitals.Sum(hospital => hospital.Units.Where(unit => string.Equals(unit.Subtype, unitSubtype, StringComparison.Ordinal)).Sum(unit => unit.Quantity));
        if (includeProductionQueue && Home()?.GetProductionQueue(HospitalQueueSubtype) is { } queue)
        {
            count += queue.CalculateUnitCount(unitSubtype);
        }

        return count;
    }

    /// <summary>
    /// Adds one lookup per entry, so a subtype listed twice is counted twice.
    /// </summary>
    public static long GetHospitalTroops(IReadOnlyList<Unit> units, bool includeProductionQueue) =>
        units.Sum(unit => GetHospitalTroops(unit.Subtype, includeProductionQueue));

    public static long GetFacilityTroops(string? unitSubtype) => Home()?.GetUnitCountByUnit(unitSubtype) ?? 0;

    public static long GetFacilityTroops(IReadOnlyList<Unit> units)
    {
        var home = Home();
        return home == null ? 0 : units.Sum(unit => home.Units.Where(stack => string.Equals(stack.Subtype, unit.Subtype, StringComparison.Ordinal)).Sum(stack => stack.Quantity));
    }

    /// <summary>The shelter's troops; none without a home city or a shelter.</summary>
    public static IReadOnlyList<Unit>? GetBunkeredTroops() => Shelter()?.Units;

    public static long GetBunkeredTroopsCount() => GetUnitCount(GetBunkeredTroops());

    /// <summary>
    /// The first matching stack gives the quantity; no shelter or no match gives 0.
    /// </summary>
    public static long GetBunkeredTroops(string? unitSubtype) =>
        Shelter()?.Units.FirstOrDefault(unit => string.Equals(unit.Subtype, unitSubtype, StringComparison.OrdinalIgnoreCase))?.Quantity ?? 0;

    public static long GetBunkeredTroops(IReadOnlyList<Unit> units)
    {
        var shelter = Shelter();
        return shelter == null ? 0 : units.Sum(unit => shelter.Units.Where(stack => string.Equals(stack.Subtype, unit.Subtype, StringComparison.OrdinalIgnoreCase)).Sum(stack => stack.Quantity));
    }

    public static long GetDeployedTroops() => Deployed(null);

    /// <summary>
    /// Null is turned into an empty string because Deployed reads null as every troop; passed on
    /// unchanged, a missing subtype would return the whole force away.
    /// </summary>
    public static long GetDeployedTroops(string? unitSubtype) => Deployed(unitSubtype ?? string.Empty);

    public static long GetDeployedTroops(IReadOnlyList<Unit> units) => units.Sum(unit => GetDeployedTroops(unit.Subtype));

    // Every troop away: in the other cities, on the marches, stationed, in rallies, and in the home rally
    // structure unless a rally record already stands at the home city's cell. A null subtype counts all.
    private static long Deployed(string? unitSubtype)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            return 0;
        }

        long Count(IEnumerable<Unit> units) => unitSubtype == null
            ? GetUnitCount(units)
            : units.Where(unit => string.Equals(unit.Subtype, unitSubtype, StringComparison.Ordinal)).Sum(unit => unit.Quantity);

        var home = player.GetHome();
        long count = 0;
        foreach (var city in player.GetCities())
        {
            if (!city.IsHome())
            {
                count += Count(city.Units);
            }
        }

        foreach (var march in player.GetMarches())
        {
            // A march without a recorded owner is counted as the player's; one owned by somebody
            // else is skipped though it is in the player's list.
            if (march.Owner == null || march.Owner.UniqueId == player.UniqueId)
            {
                count += Count(march.GetUnits());
            }
        }

        foreach (var station in player.GetStationedUnits())
        {
            count += Count(station.GetUnits());
        }

        var rallyAtHome = false;
        foreach (var rallied in player.NetworkRalliedUnits ?? [])
        {
            // Other members' troops in the same rally are left out; only the player's group is
            // counted.
            if (rallied.GetUnitGroups().Find(group => group.Owner == player.UniqueId) is { } own)
            {
                count += Count(own.GetUnits());
            }

            // Checked for each rally, even one where the player has no group, and once true it
            // stays true.
            rallyAtHome |= home != null && rallied.X == home.X && rallied.Y == home.Y;
        }

        // If the rally record at home already gave 40 troops and the structure lists the same 40,
        // skipping the structure keeps the count at 40 instead of 80.
        if (!rallyAtHome && home?.GetStructureByBuildingSubtype(SharedStructureDefines.RallyStructureSubtype)?.GetUnitGroup(player.UniqueId) is { } hall)
        {
            count += Count(hall.GetUnits());
        }

        return count;
    }

    private static City? Home() => SharedPlayerUtils.GetCurrentPlayer()?.GetHomeCity();

    /// <summary>
    /// An empty list stands for no player, home or hospital, so callers can loop and sum without a
    /// null check.
    /// </summary>
    private static List<Structure> Hospitals() => Home()?.GetStructureListByBuildingSubtype(SharedStructureDefines.HospitalSubtype) ?? [];

    private static Structure? Shelter() => Home()?.GetStructureByBuildingSubtype(SharedStructureDefines.ShelterSubtype);
}
