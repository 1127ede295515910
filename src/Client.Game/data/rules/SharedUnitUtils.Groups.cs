/*
 * Counts troops and power over units and groups, picks the strongest unit, and edits group lists
 * in place. The totals are layered: a list of groups sums its groups, and each group sums its
 * units, with null entries adding nothing. Edits find a player's groups by owner uid; adding
 * creates a group when the owner has none, while removing units drops a group left empty, so
 * callers should expect the list to grow or shrink. Removals walk from the end, which keeps the
 * indexes still to be visited valid after RemoveAt.
 */
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Rules;

// Troops and power of units and unit groups, and the editing of unit-group lists: the per-player bundles of
// troops in a rally, a reinforced node or a march.
public static partial class SharedUnitUtils
{
    public static long GetUnitCount(IEnumerable<UnitGroup?>? unitGroups)
    {
        long count = 0;
        foreach (var group in unitGroups ?? [])
        {
            count += GetUnitCount(group);
        }

        return count;
    }

    public static long GetUnitCount(UnitGroup? unitGroup) => unitGroup == null ? 0 : GetUnitCount(unitGroup.GetUnits());

    public static long GetUnitCount(IEnumerable<Unit?>? units)
    {
        long count = 0;
        foreach (var unit in units ?? [])
        {
            // A null entry adds 0, so lists with gaps can be counted without filtering first.
            count += unit?.Quantity ?? 0;
        }

        return count;
    }

    /// <summary>The troops of that player's groups; 0 for a uid below 1.</summary>
    public static long GetUnitCount(IEnumerable<UnitGroup?>? unitGroups, long playerUid)
    {
        if (playerUid < 1)
        {
            return 0;
        }

        long count = 0;
        foreach (var group in unitGroups ?? [])
        {
            if (group != null && group.Owner == playerUid)
            {
                count += GetUnitCount(group);
            }
        }

        return count;
    }

    public static long GetUnitPower(IEnumerable<UnitGroup?>? unitGroups)
    {
        long power = 0;
        foreach (var group in unitGroups ?? [])
        {
            power += GetUnitPower(group);
        }

        return power;
    }

    public static long GetUnitPower(UnitGroup? unitGroup) => unitGroup == null ? 0 : GetUnitPower(unitGroup.GetUnits());

    public static long GetUnitPower(IEnumerable<Unit?>? units)
    {
        long power = 0;
        foreach (var unit in units ?? [])
        {
            // Power is per troop, so a stack of 10 with power 3 adds 30.
            power += unit == null ? 0 : unit.Quantity * unit.Power;
        }

        return power;
    }

    /// <summary>The unit of greatest power, the first of equals; none when no power is above 0.</summary>
    public static Unit? GetStrongestUnit(List<Unit?>? units)
    {
        Unit? strongest = null;
        long best = 0;
        foreach (var unit in units ?? [])
        {
            // Compares the power of a single troop and ignores quantity: one unit of power 8 beats
            // a stack of 100 with power 5. The strict comparison keeps the earlier unit on a tie.
            if (unit != null && unit.Power > best)
            {
                best = unit.Power;
                strongest = unit;
            }
        }

        return strongest;
    }

    /// <summary>
    /// The same scan over molds, so an empty array, a null one or one without positive power gives
    /// null.
    /// </summary>
    public static UnitMold? GetStrongestUnit(UnitMold?[]? units)
    {
        UnitMold? strongest = null;
        long best = 0;
        foreach (var unit in units ?? [])
        {
            if (unit != null && unit.power > best)
            {
                best = unit.power;
                strongest = unit;
            }
        }

        return strongest;
    }

    /// <summary>The selections whose quantity is not 0, in order; negative ones are kept.</summary>
    public static UnitSelection[] FilterEmptySelections(List<UnitSelection>? selections) =>
        selections?.Where(selection => selection.quantity != 0).ToArray() ?? [];

    /// <summary>Whether the player has a group in the list, whatever it holds; false for a uid below 1.</summary>
    public static bool HasUnits(IEnumerable<UnitGroup?>? unitGroups, long playerUid) =>
        playerUid >= 1 && (unitGroups ?? []).Any(group => group != null && group.Owner == playerUid);

    /// <summary>
    /// A stack counts by its subtype alone, even at quantity 0; the match is case-sensitive.
    /// </summary>
    public static bool HasUnitsOfSubtype(IEnumerable<UnitGroup?>? unitGroups, long playerUid, string? unitSubtype) =>
        playerUid >= 1 && (unitGroups ?? []).Any(group => group != null && group.Owner == playerUid
            && group.GetUnits().Exists(unit => string.Equals(unit.Subtype, unitSubtype, StringComparison.Ordinal)));

    /// <summary>
    /// Each unit goes through AddUnit, so the first may create the owner's group and the following
    /// ones then join it. An owner uid of 0 or less adds nothing.
    /// </summary>
    public static void AddUnits(List<UnitGroup?> unitGroups, UnitGroupOwnerData owner, IEnumerable<Unit?>? units)
    {
        if (units == null || owner.owner <= 0)
        {
            return;
        }

        foreach (var unit in units)
        {
            if (unit != null)
            {
                AddUnit(unitGroups, owner, unit);
            }
        }
    }

    /// <summary>The troops join the owner's first group, or a new group of the owner.</summary>
    public static void AddUnit(List<UnitGroup?> unitGroups, UnitGroupOwnerData owner, Unit? unit)
    {
        if (unit == null || owner.owner <= 0)
        {
            return;
        }

        var group = unitGroups.Find(candidate => candidate != null && candidate.Owner == owner.owner);
        if (group == null)
        {
            // Name, icon and origin city are taken from the owner data only when the group is
            // created; a group already in the list keeps its own, whatever the new data says.
            group = new UnitGroup { Owner = owner.owner, CityOriginUid = owner.cityOriginUid };
            group.SetOwnerName(owner.ownerName);
            group.SetOwnerIcon(owner.ownerIcon);
            unitGroups.Add(group);
        }

        group.AddUnit(unit);
    }

    /// <summary>
    /// Drops every group of the player with all it holds, unlike the removals below, which take
    /// chosen troops and drop a group only once it is empty.
    /// </summary>
    public static void RemoveUnitGroups(List<UnitGroup?> unitGroups, Player player)
    {
        for (var i = unitGroups.Count - 1; i >= 0; i--)
        {
            if (unitGroups[i] is { } group && group.Owner == player.UniqueId)
            {
                unitGroups.RemoveAt(i);
            }
        }
    }

    public static void RemoveUnitsOfSubtype(List<UnitGroup?> unitGroups, long playerUid, string? unitSubtype)
    {
        if (playerUid < 1 || string.IsNullOrEmpty(unitSubtype))
        {
            return;
        }

        for (var i = unitGroups.Count - 1; i >= 0; i--)
        {
            if (unitGroups[i] is { } group && group.Owner == playerUid)
            {
                RemoveUnitsOfSubtype(group, unitSubtype);
                // Tested after each of the player's groups, so one that was already empty goes
                // too, even if no stack matched.
                if (group.GetUnits().Count == 0)
                {
                    unitGroups.RemoveAt(i);
                }
            }
        }
    }

    public static void RemoveUnitsOfSubtype(UnitGroup? unitGroup, string? unitSubtype)
    {
        if (unitGroup == null || string.IsNullOrEmpty(unitSubtype))
        {
            return;
        }

        // The removal edits the list GetUnits hands out, so it lasts only as long as that is the
        // group's own list and not a copy.
        var units = unitGroup.GetUnits();
        for (var i = units.Count - 1; i >= 0; i--)
        {
            if (string.Equals(units[i].Subtype, unitSubtype, StringComparison.Ordinal))
            {
                units.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Takes each entry off on its own, in list order. If the player has fewer troops than asked
    /// for, what exists is taken and the shortfall is not reported.
    /// </summary>
    public static void RemoveUnits(List<UnitGroup?> unitGroups, long playerUid, List<Unit?>? units)
    {
        if (playerUid < 1)
        {
            return;
        }

        foreach (var unit in units ?? [])
        {
            if (unit != null)
            {
                RemoveUnit(unitGroups, playerUid, unit);
            }
        }
    }

    /// <summary>Takes the unit's quantity from the player's groups, the newest first; an emptied group goes.</summary>
    public static void RemoveUnit(List<UnitGroup?> unitGroups, long playerUid, Unit? unit)
    {
        if (playerUid < 1 || unit == null)
        {
            return;
        }

        // A local count, so the caller's unit keeps its quantity. It is passed by reference
        // through the groups: to remove 60 from groups holding 30 and then 50, the later one gives
        // 50 and is dropped, and the earlier gives 10 and keeps 20.
        var remaining = unit.Quantity;
        for (var i = unitGroups.Count - 1; i >= 0 && remaining > 0; i--)
        {
            if (unitGroups[i] is not { } group || group.Owner != playerUid)
            {
                continue;
            }

            RemoveUnit(group.GetUnits(), unit, ref remaining);
            if (group.GetUnits().Count == 0)
            {
                unitGroups.RemoveAt(i);
            }
        }
    }

    /// <summary>Takes up to the remaining count of the unit's subtype from the stacks, the newest first; an emptied stack goes.</summary>
    public static void RemoveUnit(List<Unit> units, Unit unit, ref long remaining)
    {
        for (var i = units.Count - 1; i >= 0 && remaining > 0; i--)
        {
            var stack = units[i];
            if (!string.Equals(stack.Subtype, unit.Subtype, StringComparison.Ordinal))
            {
                continue;
            }

            // Never more than the stack holds, so its quantity cannot fall below zero here; the
            // rest of the request moves on to the next older stack.
            var taken = Math.Min(remaining, stack.Quantity);
            stack.Quantity -= taken;
            remaining -= taken;
            if (stack.Quantity < 1)
            {
                units.RemoveAt(i);
            }
        }
    }
}
