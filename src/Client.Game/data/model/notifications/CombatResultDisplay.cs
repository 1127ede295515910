using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A combat result as the report shows it: each side's units grouped by tier, with their deaths.</summary>
public class CombatResultDisplay
{
    public readonly CombatDisplayArmy attacker = new();
    public readonly CombatDisplayArmy defender = new();

    public CombatResultDisplay(CombatResult result)
    {
        SetDisplay(result);
    }

    public void SetDisplay(CombatResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        Fill(attacker, result.attacker);
        Fill(defender, result.defender);
    }

    public CombatDisplayArmy GetArmy(bool isAttacker) => isAttacker ? attacker : defender;

    // The standing units of all owners merged by subtype, one tier after another; the dead are counted against
    // them, and a subtype that only died is not shown.
    private static void Fill(CombatDisplayArmy display, MarchArmy army)
    {
        display.Clear();
        var merged = army.GetMergedUnits();
        int maxTier = SharedPlayerUtils.GetInstanceManager()?.UnitCache?.GetMaxUnitTier() ?? merged.Select(unit => unit.Tier).DefaultIfEmpty(0).Max();
        for (int tier = 0; tier <= maxTier; tier++)
        {
            CombatDisplayUnitTier? row = null;
            foreach (var unit in merged)
            {
                if (unit.Tier != tier)
                {
                    continue;
                }

                if (row == null)
                {
                    row = new CombatDisplayUnitTier(tier);
                    display.AddTier(row);
                }

                row.AddUnit(new CombatDisplayUnit(unit, army.GetDeaths(unit.Subtype)));
            }
        }
    }
}
