using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer.Game;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, loaded against the local server into its city: the farm is tapped with the mouse, its
/// radial menu's Upgrade opens the structure window on its upgrade page, and the page's Upgrade button starts the
/// upgrade on both sides.
/// </summary>
public sealed class StructureUpgradeByMouseTests : IDisposable
{
    private const long FarmUid = 6002;

    private readonly LoadingServer local = new("structure-upgrade");
    private readonly LoadingRig rig;

    public StructureUpgradeByMouseTests()
    {
        rig = local.Start();
        rig.StepUntil(() => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned(),
            "the city with its structures, uncovered");
    }

    private Structure Farm => Home.GetStructureByUid(FarmUid)!;

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheFarmsUpgradeButtonsStartTheUpgradeOnBothSides()
    {
        CityViewActionsPanel radial = TapFarm();
        Assert.Equal([CityTileActionType.CollectResources, CityTileActionType.UpgradeStructure, CityTileActionType.StructureInfo],
            radial.Buttons.Select(button => button.action));

        StructureUpgradeWindow page = OpenUpgradePage(radial);
        StructureCostContainer costs = page.StructureCostContainer!;
        Assert.Equal(3, costs.level);
        rig.StepUntil(() => rig.Engine.WhyNotClickable(costs.upgradeButton!.Button!) == null, "the upgrade button clickable");
        rig.Engine.Click(costs.upgradeButton!.Button!);

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/upgrade"), "the upgrade's answer");
        CommandCall call = Assert.Single(local.Server.Calls, candidate => candidate.Path == "/structure/upgrade");
        Assert.Equal(("6002", "2"), (call.Form.Get("structure_uid"), call.Form.Get("current_level")));
        Assert.True(Farm.IsUpgrading());
        Assert.True((long)ServerFarm()["upgrade_ts"]! > 0);
        rig.StepUntil(() => page.GetUpgradeInProgressContainer() != null, "the countdown in place of the costs");
        Assert.Null(page.StructureCostContainer);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void TheFarmsInfoShowsItsInformationPageAndItsTableButtonTheLevelTable()
    {
        CityViewActionsPanel radial = TapFarm();
        CityTileActionButton info = radial.GetButton(CityTileActionType.StructureInfo)!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(info.button!) == null, "the radial's info button clickable");
        rig.Engine.Click(info.button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is StructurePanel { structureInfoState.UpgradeInfoWindow: not null }, "the information page");
        rig.StepFrames(60);
        StructureInfoWindow page = ((StructurePanel)ActivityUtils.GetActivePanel()!).structureInfoState!.UpgradeInfoWindow!;
        Assert.Equal(3, page.Components.Count);

        rig.Engine.Click(page.infoButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is StructureInformationTable, "the level table");
        rig.StepFrames(60);

        var table = (StructureInformationTable)ActivityUtils.GetActivePanel()!;
        Assert.Equal(3, table.statsTable!.GetRows().Count);
        Assert.Equal(2, table.statsTable.GetRows()[1].GetCells()[0].RowStyle);
        var cell = (Zorvikar.Engine.Ui.RectTransform)table.statsTable.GetRows()[0].GetCells()[0].Transform;
        Assert.Equal(StructureInformationTable.LevelColumnWidth, cell.Rect.Width, 1);
    }

    private CityViewActionsPanel TapFarm()
    {
        StructureInstance farm = Instance(FarmUid);
        Vector2 top = Screen(TopOf(farm));
        rig.Engine.MoveMouse(top.X, top.Y);
        rig.StepFrames(1);

        // The farm holds food: the first tap collects it, the second selects the farm.
        rig.Engine.ClickAt(top.X, top.Y);
        rig.StepUntil(() => local.Server.Answers.Count(answer => answer.Call.Path.Contains("collect", StringComparison.Ordinal)) == 1, "the tap's collection");
        Assert.Null(CityTileSelectionController.Instance!.GetSelectedInstance());
        rig.Engine.ClickAt(top.X, top.Y);
        rig.StepUntil(() => CityTileSelectionController.Instance!.GetActionPanel() is { buttonsLoaded: true }, "the farm's radial buttons");
        return CityTileSelectionController.Instance!.GetActionPanel()!;
    }

    private StructureUpgradeWindow OpenUpgradePage(CityViewActionsPanel radial)
    {
        CityTileActionButton upgrade = radial.GetButton(CityTileActionType.UpgradeStructure)!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(upgrade.button!) == null, "the radial's upgrade button clickable");
        rig.Engine.Click(upgrade.button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is StructurePanel { structureState.UpgradeInfoWindow.StructureCostContainer: not null },
            "the upgrade page with its costs");

        // The window slides in; a click lands where the player sees the button once it stands still.
        rig.StepFrames(60);
        return ((StructurePanel)ActivityUtils.GetActivePanel()!).structureState!.UpgradeInfoWindow!;
    }

    private JsonNode ServerFarm() =>
        local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!["structures"]!.AsArray().Single(structure => (long)structure!["uid"]! == FarmUid)!;
}
