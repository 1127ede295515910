using Zorvikar.Client.Features.City.Build;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --structure-windows KIND FILE DATA-DIR</c> under xvfb-run: the game as the program
/// starts it, against its local server; once the city is shown the farm is selected (KIND "radial"), or its structure
/// window opened on the upgrade page ("upgrade"), on the upgrade page of a started upgrade ("countdown"), on its
/// information page ("info"; "info-warehouse" for the warehouse's), or its level table ("table"), the player's first research topic's level table ("research-table"), the recovery
/// capacity popup ("recovery"), or the build window on its first or its tactical tab
/// ("build", "build-tactical"), or on its first tab once the farm's upgrade has started ("build-busy"), or, through the city's radial, the pellans' carrier list ("carriers"), the supply shop
/// ("store"), the device window ("device") or the garrison ("garrison"), or the general skill tree with a skill's
/// add-points pop-up ("skill-points") or, that pop-up closed, the skill's bar under the tree ("skill-bar"); the screen is
/// written to FILE a moment later.
/// </summary>
public static class StructureWindowsProgram
{
    public const string Option = "--structure-windows";

    private const float ShotAfterSeconds = 1.5f;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 4000);

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown() || CityTileSelectionController.Instance is not { } selection || StructureController.Instance?.GetStructure(StructureType.Farm) is not { Structure: { } farm } instance)
        {
            return false;
        }

        switch (kind)
        {
            case "radial":
                selection.SelectStructure(instance);
                break;
            case "upgrade":
                StructurePanel.Open(farm, StructurePanelDisplayState.Upgrade);
                break;
            case "countdown":
                StructurePanel.Open(farm, StructurePanelDisplayState.Upgrade);
                ((StructurePanel)WindowFactory.Instance!.GetStructureUpgradeWindow()!.GetContentPanel()!).structureState!.UpgradeInfoWindow!.StructureCostContainer!.OnUpgradeClick();
                break;
            case "info":
                StructurePanel.Open(farm, StructurePanelDisplayState.Info);
                break;
            case "info-warehouse" when StructureController.Instance.GetStructure(StructureType.Warehouse) is { Structure: { } warehouse }:
                StructurePanel.Open(warehouse, StructurePanelDisplayState.Info);
                break;
            case "build":
                BuildStructurePanel.Open(instance.GetX(), instance.GetY(), null);
                break;
            case "build-busy":
                StructurePanel.Open(farm, StructurePanelDisplayState.Upgrade);
                ((StructurePanel)WindowFactory.Instance!.GetStructureUpgradeWindow()!.GetContentPanel()!).structureState!.UpgradeInfoWindow!.StructureCostContainer!.OnUpgradeClick();
                BuildStructurePanel.Open(instance.GetX(), instance.GetY(), null);
                break;
            case "build-tactical":
                BuildStructurePanel.Open(instance.GetX(), instance.GetY(), null);
                ((BuildStructurePanel)WindowFactory.Instance!.GetBuildStructureWindow()!.GetContentPanel()!).SetTacticalFilter();
                break;
            case "table":
                StructureInformationTable.Open(farm.GetMold()!, farm.GetLevel());
                break;
            case "research-table" when Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()?.GetResearch() is [{ } research, ..]:
                ResearchInformationTable.Open(research);
                break;
            case "recovery" when WindowFactory.Instance!.GetRecoveryCapacityInfoPopup() is { } window && window.GetContentPanel<RecoveryCapacityInfoPopup>() is { } popup:
                popup.Init();
                ActivityManager.Show(window, PanelType.Popup, true);
                break;
            // The farm is selected first, for the radial that runs the action; the next frame finds it.
            case "carriers" or "store" or "device" or "garrison" when selection.GetActionPanel() is not { } radial:
                selection.SelectStructure(instance);
                return false;
            case "carriers" or "store" or "device" or "garrison":
                selection.GetActionPanel()!.HandleAction(kind switch
                {
                    "carriers" => CityTileActionType.ViewPellans,
                    "store" => CityTileActionType.ViewTitaniumStore,
                    "device" => CityTileActionType.SELKA,
                    _ => CityTileActionType.ViewGarrison,
                });
                break;
            case "skill-points" or "skill-bar":
                return ShowSkill(kind == "skill-bar");
            default:
                return false;
        }

        return true;
    }

    // The tree opens first; its node is pressed once built, which opens the pop-up; the bar stays once the pop-up is closed.
    private static bool ShowSkill(bool bar)
    {
        const string Skill = "infantry_production_1";
        switch (ActivityUtils.GetActivePanel())
        {
            case HeroSkillsAddPointsPopup when bar:
                ActivityManager.Back(false);
                return false;
            case HeroSkillsAddPointsPopup:
                return true;
            case HeroSkillsTreePanel tree when tree.GetNode(Skill)?.nodeButton is { } node:
                if (tree.selectedComponent?.heroSkillMold?.GetDocumentSubtype() == Skill)
                {
                    return bar;
                }

                node.Press();
                return false;
            case HeroSkillsTreePanel:
                return false;
            default:
                HeroSkillsTreePanel.Open(Zorvikar.Client.Data.Model.Heroes.HeroSkillCategoryType.General);
                return false;
        }
    }
}
