/*
 * Groups one tier's units in the order they were added and answers questions about them by
 * scanning the list.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The units of one tier on one side of a combat report.</summary>
public class CombatDisplayUnitTier
{
    public readonly int tier;
    public readonly List<CombatDisplayUnit> units = [];

    public CombatDisplayUnitTier(int tier)
    {
        this.tier = tier;
    }

    public void AddUnit(CombatDisplayUnit unit) => units.Add(unit);

    public int GetTier() => tier;

    /// <summary>
    /// Takes the first entry with exactly this subtype; 0 when there is none.
    /// </summary>
    public long GetDeathCount(string? unitSubtype) =>
        units.Find(entry => string.Equals(entry.unit.Subtype, unitSubtype, StringComparison.Ordinal))?.deathCount ?? 0;

    /// <summary>
    /// An empty tier answers false here and in ContainsDefenses.
    /// </summary>
    public bool ContainsOffenses() => units.Exists(entry => !entry.unit.IsDefenseUnit());

    public bool ContainsDefenses() => units.Exists(entry => entry.unit.IsDefenseUnit());
}
