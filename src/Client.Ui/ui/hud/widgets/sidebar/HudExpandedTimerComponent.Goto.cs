/*
 * Sends the player from an idle row to the place where its free slot can be used. SetIdle(group)
 * wires the row's button to OnGotoClick, which closes the sidebar and then selects a structure in
 * the city or opens the objectives window. Construction takes an extra step:
 * HandleConstructionGoto opens the build menu while GetBuildableStructureCount finds something to
 * build, and otherwise names a structure to select.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Ui.Presentation.Extensions;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

// Where an idle row's button takes the player: the place where a free slot of its group can be used.
public partial class HudExpandedTimerComponent
{
    public void OnGotoClick(TimerGroup group)
    {
        // Runs before the group is looked at, so the sidebar closes even for a group without a
        // target here, such as Marches.
        BaseHud.Instance?.CloseSideBar();
        City? home = Player.GetCurrentHome();
        switch (group)
        {
            case TimerGroup.Construction:
                // Null means that the build menu has been opened or that no structure was found,
                // so there is nothing left to select.
                if (HandleConstructionGoto() is not { } shown)
                {
                    return;
                }

                CityStructures()?.Select(shown);
                return;
            case TimerGroup.Research:
                CityStructures()?.SelectHighestLevelOf(StructureDefines.ResearchStructure);
                return;
            case TimerGroup.Healing:
                CityStructures()?.SelectHighestLevelOf(StructureDefines.HospitalStructures[0]);
                return;
            case TimerGroup.Training:
            case TimerGroup.DefenceTraining:
                Structure? producer = group == TimerGroup.Training ? home?.GetInactiveTrainingStructure() : home?.GetDefenceTrainingStructure();
                // Training needs just a structure, while defence training also needs that
                // structure to have a production queue. Without these the click ends with the
                // sidebar closed and nothing selected.
                if (producer == null || (group == TimerGroup.DefenceTraining && producer.ProductionQueue == null))
                {
                    return;
                }

                CityStructures()?.Select(producer);
                return;
            case TimerGroup.Missions:
                // The assignments tab is chosen before the window is shown. A content panel of
                // another type skips that step and the window is still passed on to be shown.
                ZorvikWindow? window = WindowFactory.Instance?.GetObjectivesWindow();
                (window?.GetContentPanel() as IObjectivesContent)?.Init(ObjectivesTabType.Assignments);
                ActivityManager.Show(window, true);
                return;
            default:
                return;
        }
    }

    private static ICityStructures? CityStructures() => WindowFactory.Instance?.GetEntry<ICityStructures>();

    /// <summary>
    /// With something left to build, the build menu opens and there is nothing to show; otherwise the structure to show:
    /// the highest-level one that can be upgraded (the first of equals in the city's order), else the headquarters.
    /// </summary>
    public Structure? HandleConstructionGoto()
    {
        if (GetBuildableStructureCount() > 0)
        {
            BaseHud.Instance?.OpenBuildMenu(null);
            return null;
        }

        City? home = Player.GetCurrentHome();
        if (home == null)
        {
            return null;
        }

        Structure? best = null;
        foreach (Structure structure in home.GetStructures())
        {
            // The strict comparison keeps the first of equals: with upgradable levels 5, 7 and 7
            // the first 7 stays, and a level 9 that cannot be upgraded is passed over.
            if (structure.CanUpgrade() && (best == null || structure.GetLevel() > best.GetLevel()))
            {
                best = structure;
            }
        }

        return best ?? home.GetStructureByBuildingSubtype(StructureTypeConverter.Get(StructureType.Headquarters));
    }

    /// <summary>The economic and tactical structures, not prebuilt, that the home city has unlocked.</summary>
    public int GetBuildableStructureCount()
    {
        City? home = Player.GetCurrentHome();
        // Without a home city or structure molds the count is zero, so HandleConstructionGoto does
        // not open the build menu.
        if (home == null || MoldManager.Get()?.GetMolds<StructureMold>() is not { } structures)
        {
            return 0;
        }

        int count = 0;
        foreach (StructureMold structure in structures)
        {
            if ((structure.IsStructureCategory(StructureCategoryType.Economic) || structure.IsStructureCategory(StructureCategoryType.Tactical))
                && !SharedStructureUtils.IsPrebuiltStructure(structure)
                && home.IsStructureUnlocked(structure.subtype) == StructureValidationResult.Success)
            {
                count++;
            }
        }

        return count;
    }
}
