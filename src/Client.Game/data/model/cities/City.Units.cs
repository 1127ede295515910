/*
 * Keeps the troops a city has at home, as stacks in the shared list OwnUnits, and answers counts
 * and combat bonuses about them. GetUnit finds a stack by subtype, and adding and removing both go
 * through it, so new troops join an existing stack instead of forming a second one. The public
 * AddUnits overloads end in the private one, which alone extends the list. Counts by queue depend
 * on GetProductionQueue to tell which queue trains a unit. Troops in the shelter are read from
 * that structure's own units, not from OwnUnits.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Cities;

public partial class City
{
    /// <summary>The level of a "structure" requirement that marks a unit earned by renown rather than trained.</summary>
    public const int RenownRequirementLevel = 999;

    public Unit? GetUnit(string? subtype)
    {
        // A loop rather than a predicate: the march rules look units up on every check.
        foreach (Unit unit in OwnUnits)
        {
            if (string.Equals(unit.Subtype, subtype, StringComparison.Ordinal))
            {
                return unit;
            }
        }

        return null;
    }

    public Unit? GetUnit(UnitMold mold) => GetUnit(mold.subtype);

    /// <summary>Adds troops at home: to the stack of that subtype, or as a new stack for the city's owner.</summary>
    public void AddUnits(Unit? newUnits)
    {
        if (newUnits == null || newUnits.Quantity == 0)
        {
            FrameworkLogger.Warning("Attempted to add zero units.");
            return;
        }

        // The city's owner takes precedence; the owner recorded on the incoming troops is used
        // only when the city has none. The passed object is read, not stored, so it does not
        // become part of the city.
        AddUnits(Owner?.GetUniqueId() ?? newUnits.Owner, newUnits.Subtype, newUnits.Quantity);
    }

    public void AddUnits(IEnumerable<Unit>? newUnits)
    {
        // A null sequence counts as empty, and a null or zero entry only logs a warning before the
        // loop goes on.
        foreach (var unit in newUnits ?? [])
        {
            AddUnits(unit);
        }
    }

    public void AddUnits(IPlayer player, string? unitSubtype, long quantity) => AddUnits(player.GetUniqueId(), unitSubtype, quantity);

    public void RemoveUnits(string? unitSubtype, long quantity)
    {
        if (unitSubtype == null || quantity == 0)
        {
            FrameworkLogger.Warning("Attempted to remove zero units.");
            return;
        }

        var held = GetUnit(unitSubtype);
        if (held == null)
        {
            FrameworkLogger.Warning("There were no units to remove. Unit: " + unitSubtype + " Quantity: " + quantity);
            return;
        }

        // Strictly greater, so no stack is left at zero: from 10 held, removing 4 leaves 6, while
        // removing 10 falls through and drops the stack.
        if (held.Quantity > quantity)
        {
            held.Quantity -= quantity;
            return;
        }

        // Asking for more than is held is not refused: the warning is logged and the whole stack
        // still goes.
        if (held.Quantity < quantity)
        {
            FrameworkLogger.Warning("Insufficient units to remove. Unit: " + unitSubtype + " Quantity: " + quantity);
        }

        OwnUnits.Remove(held);
    }

    /// <summary>
    /// The argument serves only as a subtype and a quantity; the stack changed is the one GetUnit
    /// finds.
    /// </summary>
    public void RemoveUnits(Unit? removeUnits)
    {
        if (removeUnits == null || removeUnits.Quantity == 0)
        {
            FrameworkLogger.Warning("Attempted to remove zero units.");
            return;
        }

        var held = GetUnit(removeUnits.Subtype);
        if (held == null)
        {
            FrameworkLogger.Warning("There were no units to remove.");
            return;
        }

        if (held.Quantity > removeUnits.Quantity)
        {
            held.Quantity -= removeUnits.Quantity;
            return;
        }

        if (held.Quantity < removeUnits.Quantity)
        {
            FrameworkLogger.Warning("Insufficient units to remove.");
        }

        OwnUnits.Remove(held);
    }

    public long GetTotalUnitCount() => OwnUnits.Sum(unit => unit.Quantity);

    /// <summary>
    /// Each stack weighs in by its size: 10 units of power 5 and 4 of power 20 give 130.
    /// </summary>
    public long GetTotalUnitPower() => OwnUnits.Sum(unit => unit.Quantity * unit.Power);

    public long GetTotalDeployableUnitCount() => OwnUnits.Where(unit => !unit.IsDefenseUnit()).Sum(unit => unit.Quantity);

    /// <summary>
    /// The list is new but holds the city's own Unit objects, so changing a quantity through it
    /// changes the troops at home.
    /// </summary>
    public List<Unit> GetDeployableUnits() => OwnUnits.FindAll(unit => !unit.IsDefenseUnit());

    public long GetUnitCountByUnit(string? unitSubtype) => GetUnit(unitSubtype)?.Quantity ?? 0;

    /// <summary>The troops at home that the queue of that subtype trains, optionally without those earned by renown.</summary>
    public long GetUnitCountByQueue(string? targetQueueSubtype, bool ignoreRenownUnits)
    {
        long count = 0;
        foreach (var unit in OwnUnits)
        {
            // Tested before the queue lookup, so a skipped renown unit cannot trigger the
            // missing-queue error below.
            if (ignoreRenownUnits && IsRenownUnit(unit))
            {
                continue;
            }

            var queue = GetProductionQueue(unit);
            if (queue == null)
            {
                // A unit without a queue is logged and left out of the count, and the loop carries
                // on with the rest.
                FrameworkLogger.Error("Unit " + unit.GetName() + " has no production queue, owner: " + (Owner?.GetUniqueId().ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-1"));
                continue;
            }

            if (string.Equals(queue.Subtype, targetQueueSubtype, StringComparison.Ordinal))
            {
                count += unit.Quantity;
            }
        }

        return count;
    }

    /// <summary>
    /// Reads the first matching stack in the shelter, and gives 0 when there is no shelter or no
    /// such stack.
    /// </summary>
    public long GetBunkerUnitCountByUnit(string? unitSubtype) =>
        GetShelter()?.Units.FirstOrDefault(unit => string.Equals(unit.Subtype, unitSubtype, StringComparison.Ordinal))?.Quantity ?? 0;

    /// <summary>
    /// Unlike GetUnitCountByQueue, this logs nothing for a unit without a queue and has no option
    /// to leave out renown units.
    /// </summary>
    public long GetBunkerUnitCountByQueue(string? targetQueueSubtype) =>
        GetShelter()?.Units
            .Where(unit => string.Equals(GetProductionQueue(unit)?.Subtype, targetQueueSubtype, StringComparison.Ordinal))
            .Sum(unit => unit.Quantity) ?? 0;

    /// <summary>The owner's bonus to its city troops' attribute while a hero can lead them; 0 without owner or hero.</summary>
    public double GetUnitStatModifier(string? attributeType)
    {
        if (Owner == null || GetDeployableHero() == null)
        {
            return 0;
        }

        // The attribute becomes part of the stat's name: "attack", for instance, reads
        // "hero_city_unit_attack_modifier".
        return Owner.GetStatValue("hero_city_unit_" + attributeType + "_modifier", 0);
    }

    public double GetCombatStatModifier()
    {
        if (Owner == null)
        {
            return 0;
        }

        // The outpost stat replaces the city stat, whereas the capturable stat is added on top:
        // 0.10 and 0.05 give 0.15.
        double modifier = Owner.GetStatValue(IsOutpost() ? "outpost_combat_modifier" : "city_combat_modifier", 0);
        if (Capturable != null)
        {
            modifier += Owner.GetStatValue("capturable_combat_modifier", 0);
        }

        return modifier;
    }

    private void AddUnits(long ownerUid, string? unitSubtype, long quantity)
    {
        var held = GetUnit(unitSubtype);
        if (held != null)
        {
            // Merging leaves the stack's owner as it was; ownerUid matters only when a new stack
            // is created.
            held.Quantity += quantity;
            return;
        }

        // When creation yields null, nothing is added and no message is logged here.
        if (Unit.Create(unitSubtype, ownerUid, quantity) is { } created)
        {
            OwnUnits.Add(created);
        }
    }

    /// <summary>
    /// One and the same requirement must have both the subtype and the level; level 999 on another
    /// kind of requirement does not count.
    /// </summary>
    private static bool IsRenownUnit(Unit unit) =>
        unit.GetRequirements().Exists(requirement => requirement.Subtype == "structure" && requirement.Level == RenownRequirementLevel);

    private Structure? GetShelter() => SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.GetShelterStructure(this);
}
