/*
 * Merges a flat list of unit stacks into categories by unit type, counts by type group and a grand
 * total. GetUnitsInCategories makes one pass, and for each stack it can merge asks
 * GetUnitGroupInfo for the counter to raise, which finds the group through GetUnitTypeGroup.
 * Categories, stacks and group entries are appended on first sight, so their order follows the
 * input.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Ui.Presentation.Units;

/// <summary>Unit stacks grouped for the troop panels.</summary>
public static class UnitUtils
{
    /// <summary>One merged copy per unit subtype under its unit type, the groups' counts and the total; the input stacks are not changed.</summary>
    public static TypedUnitResult GetUnitsInCategories(List<Unit>? units)
    {
        if (units == null)
        {
            // A null list gives the default result, while an empty list gives empty collections
            // and a sum of 0.
            return default;
        }

        var categories = new List<TypedUnits>();
        var groupInfo = new List<UnitTypeGroupInfo>();
        List<UnitTypeGroupClient> groups = MoldManager.GetClient()?.GetMolds<UnitTypeGroupClient>() ?? [];
        long sum = 0;
        foreach (Unit unit in units)
        {
            // Stacks without a unit type compare equal on null and so share one category.
            string? unitType = unit.UnitType?.Subtype;
            TypedUnits? category = categories.Find(c => string.Equals(c.unitType, unitType, StringComparison.Ordinal));
            if (category == null)
            {
                category = new TypedUnits(unitType);
                categories.Add(category);
            }

            Unit? merged = category.units.Find(u => string.Equals(u.Subtype, unit.Subtype, StringComparison.Ordinal));
            if (merged == null)
            {
                merged = unit.Clone();
                if (merged == null)
                {
                    // A stack that yields no clone is left out of the category total, the group
                    // count and the sum alike.
                    continue;
                }

                // The first stack is added below like later ones, so the clone must start at 0:
                // stacks of 100 and 50 give 150, not 250.
                merged.Quantity = 0;
                category.units.Add(merged);
            }

            UnitTypeGroupInfo? info = GetUnitGroupInfo(groupInfo, groups, unit);
            merged.Quantity += unit.Quantity;
            category.total += unit.Quantity;
            sum += unit.Quantity;
            if (info != null)
            {
                // Types in no group still count in the sum, so the group counts can add up to less
                // than it.
                info.unitCount += unit.Quantity;
            }
        }

        return new TypedUnitResult(categories, groupInfo, sum);
    }

    /// <summary>The entry of the unit's group, appended when new; none for a unit whose type is in no group.</summary>
    public static UnitTypeGroupInfo? GetUnitGroupInfo(List<UnitTypeGroupInfo> typeGroupInfo, List<UnitTypeGroupClient> unitTypeGroups, Unit unit)
    {
        ArgumentNullException.ThrowIfNull(typeGroupInfo);
        ArgumentNullException.ThrowIfNull(unit);
        string? unitType = unit.UnitType?.Subtype;
        if (unitType == null || GetUnitTypeGroup(unitTypeGroups, unitType) is not { } group)
        {
            return null;
        }

        // Groups match by instance, so calls sharing typeGroupInfo must pass the same group
        // objects or a group gets a second entry.
        UnitTypeGroupInfo? info = typeGroupInfo.Find(i => ReferenceEquals(i.typeGroup, group));
        if (info == null)
        {
            info = new UnitTypeGroupInfo(group);
            typeGroupInfo.Add(info);
        }

        return info;
    }

    /// <summary>
    /// The first group in list order that contains the type wins; a null list, or a group without
    /// types, matches nothing.
    /// </summary>
    public static UnitTypeGroupClient? GetUnitTypeGroup(List<UnitTypeGroupClient>? unitTypeGroups, string? unitTypeSubtype) =>
        unitTypeGroups?.Find(group => group.unit_types?.Contains(unitTypeSubtype) == true);
}
