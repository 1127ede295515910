/*
 * Keeps an owner's standing, dead and saved units as three separate lists, which MarchArmy fills
 * and sums across owners. Counts and power are worked out from the lists on each call, so nothing
 * needs refreshing after a unit is added.
 */
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>One owner's troops on one side of a fight.</summary>
public partial class MarchTroopCombatData
{
    public readonly long playerUid;
    public string? playerName;
    public int playerIcon;
    public readonly List<Unit> units = [];
    public readonly List<Unit> deadUnits = [];
    public readonly List<Unit> savedUnits = [];

    public MarchTroopCombatData(long playerUid)
    {
        this.playerUid = playerUid;
    }

    public long GetTotalUnits()
    {
        long total = Sum(units);
        // Saved units are taken out of the standing count: 100 units with 30 saved give 70. With
        // no units the total is returned as it is, so 30 saved alone give 0, not -30.
        return total < 1 ? total : total - GetSavedTroops();
    }

    public long GetTotalDeaths() => Sum(deadUnits);

    public long GetTotalMergedUnits() => GetTotalDeaths() + GetTotalUnits();

    public long GetSavedTroops() => Sum(savedUnits);

    public long GetDeaths(string? unitSubtype) => deadUnits.Where(u => string.Equals(u.Subtype, unitSubtype, StringComparison.Ordinal)).Sum(u => u.Quantity);

    public long GetDeaths(Unit unit) => GetDeaths(unit.Subtype);

    /// <summary>The power of the dead units.</summary>
    public long GetPowerLoss() => Power(deadUnits);

    public long GetTotalPower() => Power(deadUnits) + Power(units);

    private static long Sum(List<Unit> list) => list.Sum(u => u.Quantity);

    /// <summary>
    /// A negative unit power counts as 0, so it cannot lower the sum.
    /// </summary>
    private static long Power(List<Unit> list) => list.Sum(u => Math.Max(0, u.Power) * u.Quantity);
}
