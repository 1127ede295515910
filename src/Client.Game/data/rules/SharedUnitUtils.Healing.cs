using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Data.Rules;

// What training and healing cost, which wounded troops a heal takes from which hospital, and renown.
public static partial class SharedUnitUtils
{
    private const int RenownLevel = 999;

    /// <summary>Takes up to the remaining count of the subtype from the hospital's stacks, in order, as new units of the current player.</summary>
    public static List<Unit>? GetUnitsInStructure(string? unitSubtype, ref long remaining, Structure structure)
    {
        List<Unit>? taken = null;
        var owner = SharedPlayerUtils.GetCurrentPlayer()?.GetUniqueId() ?? 0;
        foreach (var stack in structure.Units)
        {
            if (remaining < 1)
            {
                break;
            }

            if (!string.Equals(stack.Subtype, unitSubtype, StringComparison.Ordinal))
            {
                continue;
            }

            var quantity = Math.Min(stack.Quantity, remaining);
            if (quantity > 0 && Unit.Create(unitSubtype, owner, quantity) is { } unit)
            {
                remaining -= quantity;
                (taken ??= new List<Unit>(1)).Add(unit);
            }
        }

        return taken;
    }

    /// <summary>One heal task per hospital that holds the requested troops, in the order of the city's structures; whether any ran.</summary>
    public static bool HealUnits(List<Unit>? units, bool instant, bool timeSkip)
    {
        var home = SharedPlayerUtils.GetCurrentPlayer()?.GetHomeCity();
        if (units == null || units.Count == 0 || home == null)
        {
            return false;
        }

        var hospitals = home.GetStructureListByBuildingSubtype(SharedStructureDefines.HospitalSubtype);
        var ran = false;
        foreach (var unit in units)
        {
            var remaining = unit.Quantity;
            foreach (var hospital in hospitals)
            {
                if (GetUnitsInStructure(unit.Subtype, ref remaining, hospital) is { } taken)
                {
                    ran |= new HealUnitTask(hospital, taken, instant, ActionLocation.Hospital, timeSkip).Execute();
                }
            }
        }

        return ran;
    }

    /// <summary>Whether the unit has a requirement at level 999.</summary>
    public static bool IsRenownUnit(Unit unit) => unit.GetRequirements().Exists(requirement => requirement.Level == RenownLevel);

    /// <summary>A renown unit of which the city of the structure (or of the required structure at home) holds troops.</summary>
    public static bool IsRenownedAndOwned(Unit unit, Structure? structure = null)
    {
        foreach (var requirement in unit.GetRequirements())
        {
            if (requirement.Level != RenownLevel)
            {
                continue;
            }

            var city = structure?.City
                ?? (SharedPlayerUtils.GetCurrentPlayer()?.GetHomeCity() is { } home && home.GetStructureByBuildingSubtype(requirement.TargetSubtype) != null ? home : null);
            if (city?.GetUnit(unit.Subtype) is { Quantity: > 0 })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every requirement met in the city, stopping at the first that is not; none is met.</summary>
    public static bool ValidateRequirements(Player? player, City? city, List<Requirement>? requirements) =>
        RequirementUtils.CheckRequirementsMet(player, city, requirements);
}
