using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>One owner's units seen whole: stacks of a subtype merged, and which are attackers or defences.</summary>
public partial class MarchTroopCombatData
{
    /// <summary>One ownerless stack per subtype of the units still standing, in the order they first appear.</summary>
    public List<Unit> GetMergedUnits() => Merge(units);

    /// <summary>The standing units, then the dead ones, merged the same way into one list.</summary>
    public List<Unit> GetCompleteUnitList() => Merge(units.Concat(deadUnits));

    public long GetPower() => Power(GetMergedUnits());

    public long GetDeadTroops() => deadUnits.Where(u => !u.IsDefenseUnit()).Sum(u => u.Quantity);

    public long GetAllTroops() => units.Concat(deadUnits).Where(u => !u.IsDefenseUnit()).Sum(u => u.Quantity);

    public long GetSavedUnit(string? unitSubtype) => savedUnits.Where(u => u.Subtype == unitSubtype).Sum(u => u.Quantity);

    public bool HasOffensiveUnits() => units.Exists(u => !u.IsDefenseUnit());

    public bool HasDefensiveUnits() => units.Exists(u => u.IsDefenseUnit());

    internal static List<Unit> Merge(IEnumerable<Unit> stacks)
    {
        var order = new List<string?>();
        var totals = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var unit in stacks)
        {
            string key = unit.Subtype ?? string.Empty;
            if (!totals.TryGetValue(key, out long total))
            {
                order.Add(unit.Subtype);
            }

            totals[key] = total + unit.Quantity;
        }

        var merged = new List<Unit>(order.Count);
        foreach (var subtype in order)
        {
            if (Unit.Create(subtype, -1, totals[subtype ?? string.Empty]) is { } unit)
            {
                merged.Add(unit);
            }
        }

        return merged;
    }
}
