/*
 * Checks what the sidebar's expanded timer and march rows do when they stand idle, are filled with
 * a march or are clicked. A test prepares a city or a march, shows a row from its blueprint
 * through `rig.Show`, and in most cases puts it in a state with `SetIdle` or `Init`. It then
 * clicks the row's button, steps the engine and looks at what opened, or asks the row directly.
 * Tests that need structures assign `made` a rig with the city documents before they read `rig`;
 * the others get the default rig on first use. `SelectedStructures` takes the place of the city
 * view and records what a row hands it.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;

/// <summary>Where the idle rows take the player, and the march rows' progress and clicks, clicked in a game scene.</summary>
public sealed class IdleRowTests : IDisposable
{
    /// <summary>
    /// Null until a test makes its rig. A test that wants other documents must assign it before
    /// reading `rig`: a later assignment would drop the first rig without disposing it.
    /// </summary>
    private SidebarRig? made;

    /// <summary>
    /// Builds the default rig on the first read and returns the same one afterwards. xUnit creates
    /// a new instance of the class for each test, so no rig is shared between tests.
    /// </summary>
    private SidebarRig rig => made ??= new SidebarRig();

    /// <summary>
    /// Reads the field, not the property, so that cleaning up doesn't build a rig just to dispose
    /// it.
    /// </summary>
    public void Dispose() => made?.Dispose();

    [Fact]
    public void AnIdleConstructionSlotShowsTheHighestUpgradableStructureTheFirstOfEquals()
    {
        made = new SidebarRig(SidebarRig.WithCityDocuments);
        City home = rig.LoadHome();
        // At level 3 this structure would win on height alone, so the level-1 barracks expected
        // below shows that a structure with no level left is passed over.
        home.GetStructureByUid(1001)!.SetLevel(3);
        HudExpandedTimerComponent row = rig.Show(HudExpandedTimerComponent.Blueprint);

        // Called directly instead of through a click, because the structure chosen is its return
        // value.
        Structure? shown = row.HandleConstructionGoto();

        // The headquarters is at its last level and the second barracks too; of the level-1 rest the first barracks comes first.
        Assert.Same(home.GetStructureByUid(1002), shown);
    }

    [Fact]
    public void AnIdleConstructionSlotWithSomethingToBuildOpensTheBuildMenuOnNothing()
    {
        made = new SidebarRig(SidebarRig.WithCityDocuments);
        City home = rig.LoadHome();
        home.AddStructureAllowance(new StructureAllowance("structure_allowance", "f", "farm", 3));
        MoldManager client = MoldManagerInit.ClientInit();
        // The farm's category comes from this second set of documents, separate from the rig's,
        // and must be in the game manager before the row counts what can be built. Asserting the
        // load makes a broken document fail here and not later as a wrong count.
        Assert.True(DocumentFiles.Load(client, """{"structure": {"_subtypes": {"farm": {"categories": [{"subtype": "economic"}]}}}}"""));
        ((GameManager)GameClient.GetManager()!).SetClientMoldManager(client);
        // Holds nullable entries so that a menu opened on nothing, `[null]`, differs from a menu
        // that never opened, an empty list.
        var opened = new List<StructureMold?>();
        rig.Windows.Hud.BuildMenuOpened += structure => opened.Add(structure);
        HudExpandedTimerComponent row = rig.Show(HudExpandedTimerComponent.Blueprint);
        // The group decides what the click below does: the same kind of row selects a unit
        // producer when idle for training and opens the objectives when idle for missions.
        row.SetIdle(TimerGroup.Construction);

        rig.Engine.Click(row.buttonUI!.Button!);
        rig.Engine.Step();

        Assert.Equal(1, row.GetBuildableStructureCount());
        Assert.Equal([null], opened);
    }

    [Fact]
    public void AnIdleConstructionSlotWithNothingToUpgradeShowsTheHeadquarters()
    {
        made = new SidebarRig(SidebarRig.WithCityDocuments);
        City home = rig.LoadHome();
        foreach (Structure structure in home.GetStructures())
        {
            // Levels count from 0, so the last one is one less than the number of entries: with
            // four entries a structure is set to level 3. No structure is then left to upgrade.
            structure.SetLevel(structure.Levels.Count - 1);
        }

        HudExpandedTimerComponent row = rig.Show(HudExpandedTimerComponent.Blueprint);

        // Without a candidate the method falls back to structure 1001 and doesn't return null.
        Assert.Same(home.GetStructureByUid(1001), row.HandleConstructionGoto());
    }

    // The row hands the city the first unit producer with nothing queued; where the city is not shown, as on the world
    // map, the city selects nothing and the row's go has done all it does.
    [Fact]
    public void AnIdleTrainingSlotsGoHandsTheCityItsFirstIdleUnitProducer()
    {
        made = new SidebarRig(SidebarRig.WithCityDocuments);
        City home = rig.LoadHome();
        var city = new SelectedStructures();
        // Registered before the row is shown and clicked, so that the click reaches this recorder.
        rig.Windows.Factory.SetEntry<Zorvikar.Client.Ui.Contracts.City.ICityStructures>(city);
        HudExpandedTimerComponent row = rig.Show(HudExpandedTimerComponent.Blueprint);
        row.SetIdle(TimerGroup.Training);

        rig.Engine.Click(row.buttonUI!.Button!);
        rig.Engine.Step();

        Assert.Equal([home.GetInactiveTrainingStructure()!], city.Selected);
        // The comparison above takes its expected value from the city's own method; the fixed ids
        // check that the answer is one of two known structures.
        Assert.Contains(city.Selected[0].GetUniqueId(), new long[] { 1002, 1003 });
    }

    /// <summary>
    /// Keeps selected structures in order and answers the other queries with null or false, so a
    /// row finds no camera, piece or status to act on.
    /// </summary>
    private sealed class SelectedStructures : Zorvikar.Client.Ui.Contracts.City.ICityStructures
    {
        public List<Structure> Selected { get; } = [];

        public Zorvikar.Client.Ui.Hud.Camera.ZorvikCameraController? Camera => null;

        public bool HasSelection => Selected.Count > 0;

        public void Deselect() => Selected.Clear();

        /// <summary>
        /// Adds without clearing the earlier selection, so a row that selected twice would leave
        /// two entries and fail the one-element comparison. True reports the selection as made.
        /// </summary>
        public bool Select(Structure structure)
        {
            Selected.Add(structure);
            return true;
        }

        public bool SelectNextBlocked() => false;

        public void SelectHighestLevelOf(Zorvikar.Client.Data.Model.Converters.StructureType structureType)
        {
        }

        public void SnapCameraTo(Structure? structure)
        {
        }

        public bool Shows(Zorvikar.Client.Data.Model.Converters.StructureType structureType) => false;

        public void AcceptStatusTaps(bool accept)
        {
        }

        public Zorvikar.Engine.Component? PieceAt(int x, int y) => null;

        public Structure? StructureOf(Zorvikar.Engine.Component piece) => null;
    }

    [Fact]
    public void AnIdleMissionsSlotOpensTheObjectivesOnTheAssignmentsTab()
    {
        HudExpandedTimerComponent row = rig.Show(HudExpandedTimerComponent.Blueprint);
        row.SetIdle(TimerGroup.Missions);

        rig.Engine.Click(row.buttonUI!.Button!);
        rig.Engine.Step();

        // Fetched from the factory without being shown by the test, so an active window can be put
        // down to the click.
        ZorvikWindow window = rig.Windows.Factory.GetObjectivesWindow()!;
        Assert.True(window.SceneObject.ActiveInHierarchy);
        Assert.Equal(ObjectivesTabType.Assignments, ((ObjectivesPanel)window.GetContentPanel()!).shownTab);
    }

    [Fact]
    public void AnIdleMarchSlotOutsideTheWorldMapSwitchesToItAndOnItOpensTheSearch()
    {
        HudExpandedMarchComponent row = rig.Show(HudExpandedMarchComponent.Blueprint);
        // Starts the HUD away from the world map, so the first click has a state to change.
        FixedHudState states = FixedHudState.Show(HudState.PlayerBase);
        // A null march makes the row idle.
        row.Init(null);
        // Taken before the first click, so that the same window can be checked as closed after it
        // and open after the second.
        WindowResult<ZorvikContentPanel> search = rig.Windows.Factory.GetSearchWindow()!.Value;

        rig.Engine.Click(row.buttonUI!.Button!);
        rig.Engine.Step();
        Assert.Equal(HudState.WorldMap, states.GetState());
        Assert.False(search.window.SceneObject.ActiveInHierarchy);
        rig.Engine.Click(row.buttonUI.Button!);
        rig.Engine.Step();

        Assert.True(search.window.SceneObject.ActiveInHierarchy);
        // One initialisation in all: the first click switched the state without preparing the
        // search.
        Assert.Equal(1, ((SearchPanel)search.contentPanel).initCount);
    }

    /// <summary>
    /// The cases are a stage without length, a stage of 200 s that ends now, and one halfway
    /// through: 100 of 200 s gone gives 0.5. A finished stage shows an empty bar, not a full one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(200, 0, 0f)]
    [InlineData(200, 100, 0.5f)]
    public void AMarchRowsBarAndTimeFollowItsStageAndAStageWithNothingLeftIsEndless(long length, long remaining, float progress)
    {
        var march = new March("march", "march") { Intent = MarchIntent.Gather, Stage = MarchStage.Marching };
        // Both times are worked back from the server's now: with length 200 and remaining 100 the
        // stage ends at now + 100 and began at now - 100.
        march.StageCompleteTime = rig.Now + remaining;
        march.StageStartTime = march.StageCompleteTime - length;
        HudExpandedMarchComponent row = rig.Show(HudExpandedMarchComponent.Blueprint);

        row.Init(march);

        string text = remaining < 1 ? HudExpandedMarchComponent.Infinity : Zorvikar.Client.Data.Rules.TimeUtils.GetTimeDurationText(remaining);
        Assert.Equal((progress, text), (row.timerProgress!.Value, row.timeRemainingText!.Text));
    }

    [Fact]
    public void AMarchAtItsPlaceShowsWhereItIsAsALinkNotAsItsTags()
    {
        var march = new March("march", "march") { Intent = MarchIntent.Gather, Stage = MarchStage.Interacting, StageStartTime = rig.Now, StageCompleteTime = rig.Now + 60, DestinationX = 12, DestinationY = 34 };
        HudExpandedMarchComponent row = rig.Show(HudExpandedMarchComponent.Blueprint);

        row.Init(march);

        // Compares the text as displayed, so link markup showing through would fail the test.
        Assert.Equal("[12,34]", row.marchLocationText!.DisplayedText);
    }

    [Fact]
    public void ClickingAMarchRowStartsTheViewOfItsMarchAndTheIconFollowsTheIntent()
    {
        var march = new March("march", "march") { Intent = MarchIntent.Rally, Stage = MarchStage.Marching, StageStartTime = rig.Now, StageCompleteTime = rig.Now + 60 };
        HudExpandedMarchComponent row = rig.Show(HudExpandedMarchComponent.Blueprint);
        row.Init(march);

        rig.Engine.Click(row.buttonUI!.Button!);
        rig.Engine.Step();

        // The click opens no window here; it leaves a lite action on the player controller, which
        // exists because the rig logs a player in.
        var action = Assert.IsType<ViewMarchLiteAction>(rig.World.Session.GetPlayerController()!.GetCurrentLiteAction());
        Assert.Same(march, action.march);
        // The action gets the march itself and is asked neither to select a location, nor to pick
        // the march from the grid, nor to snap.
        Assert.Equal((false, false, false), (action.selectLocation, action.selectMarchFromGrid, action.snap));
        Assert.Equal(Zorvikar.Client.Assets.Sprites.CommonIconType.IconAlliance, row.GetTimerIcon());
    }
}
