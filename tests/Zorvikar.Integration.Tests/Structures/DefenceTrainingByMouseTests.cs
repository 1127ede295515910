/*
 * Drives the training windows of the walls and the barracks by clicks in a headless client joined
 * to a local server, and checks what the windows then show. Each test calls Load, which puts a
 * number of spike walls into the server's world and only then starts the city, so the client loads
 * them with everything else. OpenOverview clicks from a structure's radial to its training window;
 * ClickOverviewTab and OpenDefencePage go on from there. The data set copy, the server and the rig
 * stay in fields so that Dispose can release them when the test ends.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer.Tests.Rules;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, against the local server: the walls build the data set's spike walls, 50 of them at most.
/// Their training window lists the defence group alone before its overview, and their order is bound by the room left;
/// the barracks' overview counts the defences into its totals. The server's copy of the city is given its defences.
/// </summary>
public sealed class DefenceTrainingByMouseTests : IDisposable
{
    private const long WallsUid = 6007;
    private const long BarracksUid = 6004;
    private const string Defence = "spike_wall_t1";

    /// <summary>
    /// Null unless a test makes its own data set, which it must do before Load, because Load passes
    /// the folder on when it creates the server.
    /// </summary>
    private DataSetCopy? data;
    private LoadingServer? server;
    private LoadingRig? loaded;

    /// <summary>
    /// The null-forgiving mark checks nothing at run time, so this can be used only after Load has
    /// set the field.
    /// </summary>
    private LoadingRig Rig => loaded!;

    public void Dispose()
    {
        // Released in the reverse order of their making: the client before the server it talks to,
        // and the data set last. Any of them may still be null when a test stops early.
        loaded?.Dispose();
        server?.Dispose();
        data?.Dispose();
    }

    // The defence producer's overview shows where its defences are (all at home) and no totals.
    [Fact]
    public void TheWallsShowTheDefenceGroupBeforeTheOverviewTheirOneQueueAndTheirDefencesAtHome()
    {
        Load(30);
        UnitTrainingContainer overview = OpenOverview(WallsUid, CityTileActionType.TrainDefences);

        Assert.Equal(["Defences", "Overview"], overview.tabContainer!.tabs!.Select(tab => tab!.tab!.titleText!.Text));
        // OfType drops the nulls given by components that are not unit rows, so Single counts the
        // unit rows alone.
        UnitTypeContainer row = Assert.Single(overview.Components.Select(made => made.GetComponent<UnitTypeContainer>()).OfType<UnitTypeContainer>());
        Assert.Equal(("DEFENCES", "30"), (row.unitTypeName!.Text, row.Components[0].quantityText!.Text));
        Assert.Single(overview.QueueEntries);

        UnitOverviewContainer tab = ClickOverviewTab(overview);

        Assert.True(tab.viewingDefences);
        Assert.Equal(["30", "0", "0", "0"], tab.locationBreakdownContainer!.Lines.Select(line => line.valueLabel!.Text));
        Assert.False(tab.unitTotalsBreakdownContainer!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheBarracksOverviewTotalsAddTheDefencesToTheTroops()
    {
        Load(30);
        UnitOverviewContainer tab = ClickOverviewTab(OpenOverview(BarracksUid, CityTileActionType.TrainUnits));

        // The troops are summed from the location lines instead of being written out, so the test
        // follows the data set. long.Parse takes plain digits only here: a value with separators
        // or a shortened form would throw.
        long troops = tab.locationBreakdownContainer!.Lines.Sum(line => long.Parse(line.valueLabel!.Text, System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(tab.unitTotalsBreakdownContainer!.SceneObject.ActiveSelf);
        // The lines run defences, troops, then both together; with 30 defences the last must be 30
        // above the second.
        Assert.Equal(["30", Text(troops), Text(troops + 30)], tab.unitTotalsBreakdownContainer.Lines.Select(line => line.valueLabel!.Text));
    }

    // Room for one more: the order is one, and neither step can change it.
    [Fact]
    public void WallsWithRoomForOneHoldTheOrderAtOneWithBothStepsOff()
    {
        // 49 of the 50 places are taken, so 50 - 49 = 1 is both the slider's maximum and its
        // starting value.
        Load(49);
        UnitTrainingPanelContainer column = OpenDefencePage();

        UnitTrainingComponent selector = column.UnitTrainingComponent!;
        Assert.Equal((1f, 1f), (selector.selectionSlider!.MaxValue, selector.selectionSlider.Value));
        Assert.Equal((false, false), (selector.decreaseButton!.Button!.Interactable, selector.increaseButton!.Button!.Interactable));
        Assert.Equal(ButtonType.Default, column.CostContainer!.GetCostContainerButton(false)!.buttonType);
    }

    // Full walls: both order buttons look disabled, and a press on either says the walls are full; nothing is sent.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FullWallsTurnBothOrderButtonsOffAndAPressSaysTheCapacityIsReached(bool instant)
    {
        Load(50);
        UnitTrainingPanelContainer column = OpenDefencePage();
        UnitCostContainer costs = column.CostContainer!;
        Assert.Equal((ButtonType.Disabled, ButtonType.Disabled), (costs.GetCostContainerButton(false)!.buttonType, costs.GetCostContainerButton(true)!.buttonType));

        // Disabled is only the button's look here: it must still take the press, since the press
        // is what brings up the tooltip.
        Click(Rig, costs.GetCostContainerButton(instant)!.Button!, "the order button");
        Rig.StepUntil(() => TooltipController.Instance.GetTooltipInstance() is { SceneObject.ActiveInHierarchy: true }, "the refusal's tooltip");

        TooltipPanel tooltip = TooltipController.Instance.GetTooltipInstance()!;
        Assert.Equal(("Unable To Train", "Maximum Capacity"), (tooltip.headerText!.Text, tooltip.contentText!.Text));
        // Checked once the tooltip is up, when the press has been handled. The first prefix does
        // not cover the instant path, so that needs its own test.
        Assert.DoesNotContain(server!.Server.Calls, call => call.Path.StartsWith("/structure/produce", StringComparison.Ordinal) || call.Path.StartsWith("/structure/instant_produce", StringComparison.Ordinal));
    }

    // A unit earned by renown, which the barracks never trains, stands locked in its overview while the city holds none.
    [Fact]
    public void ARenownUnitTheCityDoesNotHoldIsLockedInTheBarracksOverview()
    {
        // Made before Load, which hands the changed folder to the server.
        data = DataSetCopy.Make(documents =>
        {
            JsonObject units = documents["unit"]!["_subtypes"]!.AsObject();
            // A JSON node can have only one parent, so the entry is cloned before it is added
            // again; the clone also keeps the changes below out of infantry_t1.
            var veteran = (JsonObject)units["infantry_t1"]!.DeepClone();
            veteran["name"] = "~unit_infantry_t1";
            veteran["tier"] = 2;
            veteran["requirements"] = JsonNode.Parse("""[{"subtype": "structure", "target_subtype": "barracks", "quantity": 1, "level": 999}]""");
            units["infantry_veteran_t2"] = veteran;
        });
        Load(0);
        UnitOverviewContainer tab = ClickOverviewTab(OpenOverview(BarracksUid, CityTileActionType.TrainUnits));

        UnitComponent[] tiles = [.. tab.Components.Select(made => made.GetComponent<UnitTypeContainer>()).OfType<UnitTypeContainer>().SelectMany(row => row.Components)];
        // The flag is the tile's lock: the ordinary soldier stands open and the added unit locked,
        // in that order.
        Assert.Equal([("infantry_t1", false), ("infantry_veteran_t2", true)], tiles.Select(tile => (tile.model!.UnitSubtype, tile.lockedContainer!.ActiveSelf)));
    }

    /// <summary>
    /// Writes the defences into the first city of the server's world, then starts the client. The
    /// order matters: a change made after the start would not be in the city the client loaded.
    /// </summary>
    private void Load(long defences)
    {
        server = new LoadingServer("defence-training", dataSet: data?.Folder);
        server.Server.World.Update(server.Server.World.FindOrMakePlayer(1001)!, state =>
        {
            // Zero adds no entry at all, rather than an entry with a quantity of zero.
            if (defences > 0)
            {
                state["cities"]![0]!["units"]!.AsArray().Add(new JsonObject { ["subtype"] = Defence, ["quantity"] = defences, ["owner"] = 1001 });
            }
        });
        loaded = StartCity(server);
    }

    private UnitTrainingContainer OpenOverview(long uid, CityTileActionType action)
    {
        CityViewActionsPanel radial = SelectForRadial(Rig, uid);
        Click(Rig, radial.GetButton(action)!.button!, "the radial's " + action);
        // The pattern waits for both the window and its detail container, which the casts in the
        // return below rely on.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is UnitTrainingPanel { unitProductionOverviewState.DetailContainer: UnitTrainingContainer },
            "the training window's overview");
        Settle(Rig);
        return (UnitTrainingContainer)((UnitTrainingPanel)ActivityUtils.GetActivePanel()!).unitProductionOverviewState!.DetailContainer!;
    }

    private UnitOverviewContainer ClickOverviewTab(UnitTrainingContainer overview)
    {
        // The overview is the last tab, after the group's own, so it is taken from the end.
        Click(Rig, overview.tabContainer!.tabs![^1]!.tab!.GetButton()!, "the overview tab");
        Rig.StepUntil(() => overview.Components.Any(made => made.GetComponent<UnitOverviewContainer>() != null), "the overview tab's breakdowns");
        Rig.StepFrames(2);
        return overview.Components.Select(made => made.GetComponent<UnitOverviewContainer>()).OfType<UnitOverviewContainer>().Single();
    }

    private UnitTrainingPanelContainer OpenDefencePage()
    {
        UnitComponent tile = OpenOverview(WallsUid, CityTileActionType.TrainDefences).GetUnitComponent(Defence)!;
        Click(Rig, tile.button!, "the defence's tile");
        // The column may not exist yet while the page opens, hence the null check; the callers go
        // on to read its costs without one.
        Rig.StepUntil(() => TrainingByMouseTests.CurrentColumn()?.CostContainer != null, "the defence's page with its costs");
        Settle(Rig);
        return TrainingByMouseTests.CurrentColumn()!;
    }

    /// <summary>
    /// Uses the client's own formatter, so an expected number takes the same form as the label it
    /// is compared with.
    /// </summary>
    private static string Text(long value) => Zorvikar.Client.Ui.Presentation.Text.FormatUtils.LargeValueFormat(value);
}
