/*
 * Fills the troop rows from a saved formation and puts the formation bar on the page.
 * HandleLoadoutUnits clears the rows, sets each slider to what the origin can give, and tells the
 * troop container whether the formation was fully met. SpawnLoadoutPanel makes the bar and starts
 * it with the page's state as its callback.
 */
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Marches;

public sealed partial class MarchTroopPanelContainer
{
    public MarchLoadoutPanel? loadoutPanel { get; private set; }

    /// <summary>Sets the rows to a saved formation's troops, as far as the origin holds them, and marks a formation that was not met.</summary>
    public void HandleLoadoutUnits(LoadoutMarchUnit[] units)
    {
        if (troopContainer is not { } troops)
        {
            return;
        }

        List<MarchTroopComponent> rows = troops.GetMarchTroopComponents();
        // Clearing comes before filling, so troops picked earlier do not stay in rows the
        // formation leaves out.
        troops.ClearTroops();
        bool complete = true;
        foreach (LoadoutMarchUnit unit in units)
        {
            MarchTroopComponent? row = rows.Find(candidate => candidate.Unit?.Subtype == unit.Subtype);
            if (row?.slider is not { } slider || row.Unit is not { } stack)
            {
                complete = false;
                continue;
            }

            // A saved 500 with 300 in stock sets the slider to 300 and marks the formation unmet;
            // &= keeps an earlier shortfall.
            complete &= stack.Quantity >= unit.UnitCount;
            slider.Value = Math.Min(unit.UnitCount, stack.Quantity);
        }

        // With no rows at all, even an empty formation counts as unmet.
        complete = complete && rows.Count > 0 && rows.Count >= units.Length && CheckSubtypes(units, rows);
        troops.EnableMissingTroops(complete);
    }

    private static bool CheckSubtypes(LoadoutMarchUnit[] units, List<MarchTroopComponent> rows)
    {
        List<string?> subtypes = [.. units.Select(unit => unit.Subtype).Distinct()];
        return rows.Count >= subtypes.Count && subtypes.Count(subtype => rows.Exists(row => row.Unit?.Subtype == subtype)) == subtypes.Count;
    }

    // The bar sits above the page's columns, across the frame.
    private static void SpawnLoadoutPanel(MarchTroopPanelContainer container)
    {
        if (container.state?.StateContainer is not { } frame)
        {
            return;
        }

        MarchLoadoutPanel bar = MarchLoadoutPanel.Blueprint.Instantiate(frame.SceneObject);
        bar.Transform.SetAsFirstSibling();
        bar.SceneObject.SetActive(true);
        bar.Init(container.context, container.StagingMarch, container.state);
        container.loadoutPanel = bar;
    }
}
