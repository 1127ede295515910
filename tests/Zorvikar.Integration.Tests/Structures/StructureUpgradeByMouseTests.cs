using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Gauges;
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
[Collection(LocalServerCollection.Name)]
public sealed class StructureUpgradeByMouseTests : IDisposable
{
    private const long FarmUid = 6002;
    private const long WarehouseUid = 6003;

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
        Assert.Equal(["Full in", "Food per hour", "Storage capacity", "Power"], Lines(page).Select(line => line.statName));
        Assert.DoesNotContain("+", Lines(page)[0].statValueField!.Text, StringComparison.Ordinal);
        Assert.StartsWith("+<color=#", Lines(page)[1].statValueField!.Text, StringComparison.Ordinal);
        Assert.Contains("Food Production", Lines(page)[1].toolTip, StringComparison.Ordinal);
        Assert.Single(Parts<ResourceStoredComponent>(page));

        rig.Engine.Click(Lines(page)[1].infoIcon!);
        rig.StepFrames(2);
        Zorvikar.Client.Ui.Framework.TooltipPanel tooltip = Zorvikar.Client.Ui.Framework.TooltipController.Instance.GetTooltipInstance()!;
        Assert.Equal(("Food per hour", Lines(page)[1].toolTip), (tooltip.headerText!.Text, tooltip.contentText!.Text));

        // An upgrade of the farm's kind ending while the page is open builds it once more, not twice over.
        StructureInfoStatComponent before = Lines(page)[0];
        Zorvikar.Client.Data.Events.CorePlayerEvents.FireStructureEvent(new Zorvikar.Client.Data.Events.StructureEventArgs(Farm, Zorvikar.Client.Data.Events.StructureEventType.StructureConstructionCompleted));
        rig.StepFrames(2);
        Assert.NotSame(before, Lines(page)[0]);
        Assert.Equal(4, Lines(page).Count);
        Assert.Single(Parts<ResourceStoredComponent>(page));

        rig.Engine.Click(page.infoButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is StructureInformationTable, "the level table");
        rig.StepFrames(60);

        var table = (StructureInformationTable)ActivityUtils.GetActivePanel()!;
        Assert.Equal(3, table.statsTable!.GetRows().Count);
        Assert.Equal(2, table.statsTable.GetRows()[1].GetCells()[0].RowStyle);
        var cell = (Zorvikar.Engine.Ui.RectTransform)table.statsTable.GetRows()[0].GetCells()[0].Transform;
        Assert.Equal(StructureInformationTable.LevelColumnWidth, cell.Rect.Width, 1);
    }

    [Fact]
    public void TheWarehousesInfoShowsItsStoresLargestFirst()
    {
        // The data set holds its currencies in the warehouse's own order; two raised amounts show the order is the amounts'.
        CurrencySet held = Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.CurrencySet;
        held.Get(Subtype(CurrencyType.Tech))!.Set(50_000);
        held.Get(Subtype(CurrencyType.Energy))!.Set(9_000);
        CityViewActionsPanel radial = Tap(WarehouseUid, collectsFirst: false);
        CityTileActionButton info = radial.GetButton(CityTileActionType.StructureInfo)!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(info.button!) == null, "the radial's info button clickable");
        rig.Engine.Click(info.button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is StructurePanel { structureInfoState.UpgradeInfoWindow: not null }, "the information page");
        StructureInfoWindow page = ((StructurePanel)ActivityUtils.GetActivePanel()!).structureInfoState!.UpgradeInfoWindow!;

        Assert.Equal(["Resource storage", "Protected", "Power"], Lines(page).Select(line => line.statName));
        Assert.Equal([CurrencyType.Tech, CurrencyType.Food, CurrencyType.Energy, CurrencyType.Metal, CurrencyType.Wood],
            Parts<ResourceStoredComponent>(page).Select(gauge => TypeNamed(gauge.totalText!.Text)));
    }

    [Theory]
    [InlineData(6010L, new string[0])]
    [InlineData(6006L, new[] { "Wounded capacity", "Power" })]
    [InlineData(6004L, new[] { "Training queue", "Power" })]
    [InlineData(6007L, new[] { "Defence capacity", "Power" })]
    public void EachKindShowsItsLinesAndNoneForUnitsOrStatsItLacks(long uid, string[] lines)
    {
        CityViewActionsPanel radial = TapFarm();
        rig.Engine.Click(radial.GetButton(CityTileActionType.StructureInfo)!.button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is StructurePanel { structureInfoState.UpgradeInfoWindow: not null }, "the information page");
        StructureInfoWindow page = ((StructurePanel)ActivityUtils.GetActivePanel()!).structureInfoState!.UpgradeInfoWindow!;

        page.Init(page.Context, Home.GetStructureByUid(uid)!);

        Assert.Equal("LV 1", page.currentLevelText!.Text);
        Assert.Equal(lines, Lines(page).Select(line => line.statName));
        Assert.Empty(Parts<UnitStoredComponent>(page));
        Assert.Equal(lines.Length == 0 ? 0 : 1, page.Components.Count(part => part.Name.StartsWith("Info Stat Container", StringComparison.Ordinal)));
    }

    private static List<StructureInfoStatComponent> Lines(StructureInfoWindow page) =>
        [.. page.Components.Select(part => part.GetComponent<StructureInfoStatComponent>()).OfType<StructureInfoStatComponent>()];

    private static List<T> Parts<T>(StructureInfoWindow page)
        where T : Zorvikar.Engine.Component =>
        [.. page.Components.Select(part => part.GetComponent<T>()).OfType<T>()];

    private static string Subtype(CurrencyType type) => CurrencyTypeConverter.Get(type);

    // The gauge's title names its currency by the currency's text: "TOTAL FOOD STORED".
    private static CurrencyType TypeNamed(string title) =>
        new[] { CurrencyType.Food, CurrencyType.Metal, CurrencyType.Wood, CurrencyType.Energy, CurrencyType.Tech }.First(type => Currency.Create(Subtype(type), 0) is { } currency
            && title == "TOTAL " + Zorvikar.Client.Core.Language.LanguageContext.GetServerLanguageEntry(currency.GetName())?.ToUpperInvariant() + " STORED");

    private CityViewActionsPanel TapFarm() => Tap(FarmUid, collectsFirst: true);

    private CityViewActionsPanel Tap(long uid, bool collectsFirst)
    {
        StructureInstance tapped = Instance(uid);
        Vector2 top = Screen(TopOf(tapped));
        rig.Engine.MoveMouse(top.X, top.Y);
        rig.StepFrames(1);

        // The farm holds food: the first tap collects it, the second selects the farm.
        if (collectsFirst)
        {
            rig.Engine.ClickAt(top.X, top.Y);
            rig.StepUntil(() => local.Server.Answers.Count(answer => answer.Call.Path.Contains("collect", StringComparison.Ordinal)) == 1, "the tap's collection");
            Assert.Null(CityTileSelectionController.Instance!.GetSelectedInstance());
        }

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
