/*
 * Puts a live region map panel on a 1280 by 720 canvas and works it with a simulated mouse, wheel
 * and keyboard, checking beacons, colour key, season summary, taps, drags, zoom and coordinate
 * entry. The constructor builds the rig, the canvas and the panel, and steps one frame before a
 * test begins. Tests that change the alliance, the seasons or the brakka do so first and then call
 * panel.Init again, so that the panel takes up the new state. Map reaches the panel's grid
 * controller, and the helpers at the end turn cell coordinates into window points for clicking.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap.Regions;

/// <summary>The region map over the world view's realm of 500 cells, the home at (100, 120), on a canvas of its own.</summary>
public sealed class RegionMapPanelTests : IDisposable
{
    private readonly WorldViewRig rig = new();
    private readonly RegionMapPanel panel;

    public RegionMapPanelTests()
    {
        SharedWorldMapUtils.GetRealmCache(WorldViewRig.RealmUid)!.Realm!.Age = RealmAge.Veteran;
        RectTransform canvas = UiObjects.Create("Region Window").WithSize(new Vector2(1280f, 720f));
        canvas.SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        // The event system is looked up through a static property, so one that is already current
        // is kept and another is made only when there is none.
        if (EventSystem.Current == null)
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        }

        panel = RegionMapPanel.Blueprint.Instantiate(canvas.SceneObject);
        panel.SceneObject.SetActive(true);
        panel.Init(WorldViewRig.RealmUid, "standard");
        rig.Engine.Step();
    }

    // Zoomed out by the wheel and dragged from home back to the realm's middle, the whole realm stands in the window.
    private void ZoomOut()
    {
        // The pointer is put over the map before the wheel turns. At a tenth of a level a notch,
        // thirty notches ask for three whole levels, more than the top level of 1, so the zoom
        // ends as low as the controller lets it go.
        rig.Engine.MoveMouse(300f, 300f);
        rig.Engine.Scroll(0f, -30f);
        rig.Engine.Step();
        // The wheel is put back to rest, so that the next step doesn't zoom again.
        rig.Engine.Scroll(0f, 0f);
        rig.Engine.Step();
        // The map moves dragSpeed times as far as the pointer, so the scroll offset is divided by
        // it to get the pointer's travel. With the map at (80, -40) and a speed of 2 the offset is
        // (40, -20), and the drag ends at (260, 280). Y is added where X is subtracted because
        // window Y runs against the anchored Y.
        Vector2 offset = Map.scrollObject!.AnchoredPosition / Map.dragSpeed;
        rig.Engine.Drag(new Vector2(300f, 300f), new Vector2(300f - offset.X, 300f + offset.Y));
    }

    [Fact]
    public void TheMapOpensWithTheHomeBeaconInTheMiddleOfItsView()
    {
        // With no alliance and no brakka the home beacon is the only one, so index 0 is enough to
        // find it.
        RegionMapBeacon home = Map.Beacons[0];
        RectTransform view = (RectTransform)Map.Transform;

        // The precision of 0 compares the two positions rounded to whole window units.
        Assert.Equal(rig.Engine.WindowPointOf(view).X, rig.Engine.WindowPointOf(home).X, 0);
        // A null reason means that a click at the beacon would reach it, so nothing lies over it
        // in the window.
        Assert.Null(rig.Engine.WhyNotClickable(home));
    }

    private RegionMapViewController Map => panel.grid!;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheMapOpensAtTheReferenceSizeWithTheHomeBeaconAndTheRealmsLevelPadded()
    {
        // One cell along the realm's x axis shifts a map point sideways by exactly worldScale,
        // which holds only while the map is at its opening size.
        Assert.Equal(Map.worldScale, Map.GetMapPoint(1, 0).X, 3);
        RegionMapBeacon home = Assert.Single(Map.Beacons);
        Assert.Equal((WorldViewRig.HomeX, WorldViewRig.HomeY), (home.GetX(), home.GetY()));
        // A level of one digit is shown with a leading zero.
        Assert.Equal("03", panel.regionLevelText!.Text);
    }

    // The beacons were squares of a colour each that no word explained, and the two fields empty white boxes that said
    // nothing of what went in them. The key listed the alliance headquarters for a player with none on the map.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachBeaconsColourThatCanBeOnTheMapIsKeyedAndALineUnderTheFieldsSaysWhatGoesInThem(bool headquarters)
    {
        if (headquarters)
        {
            // The headquarters reaches the map through the player's own alliance: a territory node
            // of the HQ subtype at (40, 40), far from the home at (100, 120), so its beacon can be
            // told by its cell alone.
            var alliance = new Zorvikar.Client.Data.Model.Alliances.Alliance(rig.World.Read<Zorvikar.Client.Data.Documents.Alliances.AllianceMold>("{\"subtype\": \"alliance\", \"uid\": 502}"));
            alliance.GetTerritoryNodes().Add(new Zorvikar.Client.Data.Model.Realms.TerritoryNode("territory_node", Zorvikar.Client.Data.Model.Alliances.AllianceHQUtils.HQNodeSubtype) { X = 40, Y = 40 });
            rig.Player.NetworkAlliance = alliance;
            // The constructor's Init ran while the player had no alliance, so the beacons and the
            // key have to be built once more.
            panel.Init(WorldViewRig.RealmUid, "standard");
            rig.Engine.Step();
        }

        // Cells count from 0, so a realm of 500 reads "0-499".
        Assert.Equal("Tap the map or type a cell: 0-" + (Map.RealmSize - 1), panel.coordinatesHintText!.Text);

        var images = new List<Zorvikar.Engine.Ui.Graphics.Image>();
        panel.SceneObject.GetComponentsInChildren(images, false);
        // The key's swatches are picked out by their object name, and the check below compares
        // them as a sequence, so their order counts as well as their colours.
        var legend = images.Where(image => image.SceneObject.Name == "Mark").Select(image => image.Color);
        Assert.Equal(headquarters ? [RegionMapBeacon.HomeColour, RegionMapBeacon.AllianceColour, RegionMapBeacon.BrakkaColour, RegionMapBeacon.SearchColour]
            : new[] { RegionMapBeacon.HomeColour, RegionMapBeacon.BrakkaColour, RegionMapBeacon.SearchColour }, legend);
        Assert.Equal(headquarters, Map.Beacons.Any(beacon => (beacon.GetX(), beacon.GetY()) == (40, 40)));
    }

    [Fact]
    public void EachRoamingBrakkaHasABeaconAtItsCellThatFollowsItEveryFiveSeconds()
    {
        Zorvikar.Client.Features.WorldMap.Brakka.BrakkaIdleSystem system = Zorvikar.Client.Features.WorldMap.Brakka.BrakkaIdleSystem.Instance!;
        var brakka = system.SpawnBrakka(Zorvikar.Client.Features.WorldMap.Brakka.BrakkaBlueprints.Vaskor, Zorvikar.Client.Data.Model.Converters.BrakkaType.Vaskor)!;
        // The second brakka stays wherever it spawned; it is there to show that each one gets a
        // beacon of its own type, in the order they were spawned.
        system.SpawnBrakka(Zorvikar.Client.Features.WorldMap.Brakka.BrakkaBlueprints.Ombrul, Zorvikar.Client.Data.Model.Converters.BrakkaType.Ombrul);
        brakka.Transform.Position = rig.Controller.builder!.GetWorldPositionCenter(200, 300);
        // An idle time drawn from 60 to 60 is always 60 seconds, far longer than the 5.2 seconds
        // stepped below, so the brakka doesn't wander off by itself. The range is set before Init
        // so that the idle time is drawn from it.
        brakka.idleDurationRange = new Vector2(60f, 60f);
        brakka.Init(system, Zorvikar.Client.Data.Model.Converters.BrakkaType.Vaskor);
        panel.Init(WorldViewRig.RealmUid, "standard");

        BrakkaMapBeacon[] marks = Map.Beacons.OfType<BrakkaMapBeacon>().ToArray();
        Assert.Equal([Zorvikar.Client.Data.Model.Converters.BrakkaType.Vaskor, Zorvikar.Client.Data.Model.Converters.BrakkaType.Ombrul], marks.Select(mark => mark.GetBrakkaType()));
        Assert.Equal((200, 300), (marks[0].GetX(), marks[0].GetY()));

        // The brakka is moved by hand just after the beacons were built. After 4 seconds the
        // beacon must still show the old cell, and after 5.2 in all the new one, which places the
        // refresh between those two moments.
        brakka.Transform.Position = rig.Controller.builder!.GetWorldPositionCenter(210, 305);
        rig.Engine.StepFor(4);
        Assert.Equal((200, 300), (marks[0].GetX(), marks[0].GetY()));
        rig.Engine.StepFor(1.2);
        Assert.Equal((210, 305), (marks[0].GetX(), marks[0].GetY()));
        // The beacon's cell and its place on the map are separate values, so both are checked to
        // have followed.
        Assert.Equal(Map.GetMapPoint(210, 305), ((RectTransform)marks[0].Transform).AnchoredPosition);
    }

    // Seasons as (start, end) in hours from now.
    [Theory]
    [InlineData(-1d, 1d, TerritoryActiveState.Active)]
    [InlineData(-48d, -24d, TerritoryActiveState.Inactive)]
    [InlineData(10d, 34d, TerritoryActiveState.Upcoming)]
    [InlineData(25d, 49d, TerritoryActiveState.None)]
    public void TheSeasonSummaryTellsTheRealmsSeasonStateAndIsMadeOnceUnderTheSeasonButtonsTint(double start, double end, TerritoryActiveState state)
    {
        // The rows fix where each state begins: a season under way is Active and one a day past
        // its end is Inactive, while a start 10 hours off is Upcoming and one 25 hours off is
        // None.
        SeasonFromNow(start, end);
        panel.Init(WorldViewRig.RealmUid, "standard");

        TerritorySeasonPanel summary = panel.territorySeason!;
        Assert.Equal(state, summary.state);
        Assert.Equal(TerritoryState.Line(state, SharedWorldMapUtils.GetRealmCache(WorldViewRig.RealmUid)!.Realm!.GetTerritorySeasons()[0]), summary.stateText!.Text);
        // The summary's header image is the very object the season button tints, not a lookalike,
        // so the two change colour together.
        Assert.Same(summary.seasonHeaderBgImage, panel.territoryButton!.TargetGraphic);
        Assert.Same(summary.Transform, panel.territoryContainerTransform!.GetChild(0));
        // Init has run twice by now, in the constructor and above, and the container must still
        // hold a single summary.
        Assert.Single(panel.territoryContainerTransform.SceneObject.Children, child => child.GetComponent<TerritorySeasonPanel>() != null);
    }

    // The server's clock moves a second at once; the line follows at the summary's next second.
    [Fact]
    public void ARunningSeasonsCountdownIsReadAgainEachSecondOfGameTime()
    {
        // 90 / 3600 of an hour is 90 seconds, short enough for the countdown to change its text
        // with each second.
        SeasonFromNow(-1d, 90d / 3600d);
        panel.Init(WorldViewRig.RealmUid, "standard");
        string first = panel.territorySeason!.stateText!.Text;

        // Two clocks are at work: this moves the server's time on by a second, while the steps
        // below move the game time that decides when the line is read again. At 0.5 seconds the
        // old text still stands; at 1.1 it has been replaced.
        rig.World.Tick(1);
        rig.Engine.StepFor(0.5);
        Assert.Equal(first, panel.territorySeason.stateText.Text);
        rig.Engine.StepFor(0.6);
        Assert.Equal(TerritoryState.Line(TerritoryActiveState.Active, SharedWorldMapUtils.GetRealmCache(WorldViewRig.RealmUid)!.Realm!.GetTerritorySeasons()[0]), panel.territorySeason.stateText.Text);
        // This makes sure that the text really changed, which the comparison above would not show
        // if both seconds gave the same line.
        Assert.NotEqual(first, panel.territorySeason.stateText.Text);
    }

    // A season ending in 6d 23h 47m: the line broke inside its duration, "6d" over "22h 47m".
    [Fact]
    public void TheSeasonsCountdownStandsWholeOnOneLine()
    {
        // The extra half minute keeps the figures at 47m while a few seconds pass between setting
        // the season and reading the line.
        SeasonFromNow(-1d, (6d * 24d) + 23d + (47.5d / 60d));
        panel.Init(WorldViewRig.RealmUid, "standard");
        // The text has to be laid out before its lines can be read.
        rig.Engine.Step();

        List<string> lines = Zorvikar.Client.Tests.Ui.Widgets.Text.LaidLines.Of(panel.territorySeason!.stateText!);
        // The text must wrap at all for this test to prove anything; on a single line the duration
        // could not break.
        Assert.True(lines.Count > 1, "the line fits the column whole: " + string.Join(" / ", lines));
        // Just one line may hold digits, so a duration split over two lines fails here. The digits
        // of 6d 23h 47m, joined, give "62347".
        string figures = Assert.Single(lines, line => line.Any(char.IsAsciiDigit));
        Assert.Equal("62347", string.Concat(figures.Where(char.IsAsciiDigit)));
    }

    /// <summary>
    /// Replaces the cached realm's seasons with one whose bounds are given in hours from the
    /// server's present time, cut to whole seconds: -1 becomes now - 3600 and 0.025 becomes now +
    /// 90. Call it before panel.Init, which builds the summary from these seasons.
    /// </summary>
    private static void SeasonFromNow(double start, double end)
    {
        long now = Zorvikar.Client.Framework.Time.TimerManager.GetServerTimeSeconds();
        var seasons = SharedWorldMapUtils.GetRealmCache(WorldViewRig.RealmUid)!.Realm!.GetTerritorySeasons();
        // Clearing first makes the new season the one at index 0, where the tests read it.
        seasons.Clear();
        seasons.Add(new ActivePeriod("active_period", "season") { StartTimeStamp = now + (long)(start * 3600), EndTimeStamp = now + (long)(end * 3600) });
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, 345)]
    [InlineData(499, 499)]
    public void ATapInsideACellFillsTheEntryAndPlacesTheSearchBeaconThere(int x, int y)
    {
        // The corners at (0, 0) and (499, 499) can only be clicked once the whole realm stands in
        // the window.
        ZoomOut();
        // Half a cell is added to aim at the middle of the cell, away from the edges it shares
        // with its neighbours.
        Tap(x + 0.5f, y + 0.5f);

        Assert.Equal((x.ToString(), y.ToString()), (panel.xCoordinate!.inputField!.Text, panel.yCoordinate!.inputField!.Text));
        Assert.Equal((x, y), (panel.SearchBeacon!.GetX(), panel.SearchBeacon.GetY()));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void APressMovedByTheThresholdStaysATapAndOneMovedFurtherDragsTheMapAndTapsNothing(float beyond, bool drags)
    {
        ZoomOut();
        // The point is worked out after ZoomOut, since zoom and scroll decide where a cell stands
        // in the window.
        Vector2 from = Window(40.5f, 40.5f);
        Vector2 scrolled = Map.scrollObject!.AnchoredPosition;

        // Four steps: the press point is where the threshold is measured from, and a drag moves the map from the next step on.
        // Along the diamond's y axis the cell's x stays as it was under the press.
        float moved = Map.dragThreshold * (1f + (3f * beyond));
        // With beyond at 0 the pointer goes one threshold along each axis, a quarter of it at each
        // step, and never passes it. With beyond at 1 it goes four thresholds: the first step ends
        // on the threshold, the second passes it, and steps are left over in which the map can
        // move.
        rig.Engine.Drag(from, from + new Vector2(-moved, -moved), steps: 4);
        rig.Engine.Step();

        Assert.Equal(drags, Map.scrollObject.AnchoredPosition != scrolled);
        // A tap writes the pressed cell's x, 40, into the entry, while a drag must leave it empty.
        Assert.Equal(drags ? string.Empty : "40", panel.xCoordinate!.inputField!.Text);
    }

    [Theory]
    [InlineData(0f, -60f)]
    [InlineData(0f, 60f)]
    [InlineData(-60f, 0f)]
    public void ADragCarriesTheMapWithThePointer(float dx, float dy)
    {
        ZoomOut();
        // The home beacon is fixed to the map, so its shift in the window measures how far the map
        // went.
        Vector2 before = rig.Engine.WindowPointOf(Map.Beacons[0]);

        rig.Engine.Drag(new Vector2(300f, 300f), new Vector2(300f + dx, 300f + dy));

        Vector2 after = rig.Engine.WindowPointOf(Map.Beacons[0]);
        Assert.Equal(before.X + (dx * Map.dragSpeed), after.X, 1);
        Assert.Equal(before.Y + (dy * Map.dragSpeed), after.Y, 1);
    }

    [Fact]
    public void TheWheelZoomsInByATenthANotchUpToTheTop()
    {
        // The first notch is stepped by itself to measure its size. The thirty that follow would
        // add 3 levels, so ending at exactly 1 shows the upper limit.
        float before = Map.zoomLevel;

        rig.Engine.Scroll(0f, 1f);
        rig.Engine.Step();
        rig.Engine.Scroll(0f, 0f);
        float once = Map.zoomLevel;
        rig.Engine.Scroll(0f, 30f);
        rig.Engine.Step();

        Assert.Equal(before + 0.1f, once, 4);
        Assert.Equal(1f, Map.zoomLevel);
    }

    [Theory]
    [InlineData("12", "", false)]
    [InlineData("500", "3", true)]
    [InlineData("3", "abc", true)]
    public void ACoordinateOutsideTheRealmShowsTheErrorBoxAndAHalfEntryNothing(string x, string y, bool error)
    {
        // Y is typed first, so the pair is complete only when X goes in. 500 is one past the last
        // cell, 499, and "abc" is no number, so both count as errors, while an empty Y leaves the
        // entry half done and silent.
        rig.Engine.TypeInto(panel.yCoordinate!.inputField!, y);
        rig.Engine.TypeInto(panel.xCoordinate!.inputField!, x);
        rig.Engine.Step();

        // The world view has no window layer, so the box that is asked for is logged as unshown.
        Assert.Null(panel.SearchBeacon);
        Assert.Equal(error, rig.World.Log.Errors.Contains("Scene is not set."));
    }

    [Fact]
    public void GoEmptiesTheEntryAndSendsTheCameraToTheBeaconsCell()
    {
        rig.Engine.TypeInto(panel.xCoordinate!.inputField!, "410");
        rig.Engine.TypeInto(panel.yCoordinate!.inputField!, "420");

        rig.Engine.Click(panel.goButton!);
        // The move to the cell passes through queued events, so several rounds of dispatch and
        // step are run before the camera is read.
        for (int i = 0; i < 5; i++)
        {
            rig.World.Dispatch();
            rig.Engine.Step();
        }

        Assert.Equal(string.Empty, panel.xCoordinate.inputField!.Text);
        var camera = (Zorvikar.Client.Ui.Hud.Camera.ZorvikCameraController)rig.Controller.GetCameraController()!;
        // The camera stands off from the cell it looks at, so its offset is added to the cell's
        // centre. Only X and Z are compared, within one unit, which leaves the height out.
        Vector3 target = rig.Controller.GetWorldBuilder()!.GetWorldPositionCenter(410, 420) + camera.GetCameraOffset();
        Assert.True(Vector2.Distance(new Vector2(camera.targetCameraPosition.X, camera.targetCameraPosition.Z), new Vector2(target.X, target.Z)) < 1f,
            "the camera bound for (410, 420): " + camera.targetCameraPosition + " against " + target);
    }

    /// <summary>
    /// Turns a cell position, fractions allowed, into a window point at the map's present zoom and
    /// scroll; a point kept from before a zoom or a drag is out of date.
    /// </summary>
    private Vector2 Window(float x, float y) => rig.Engine.WindowPointOf(Map.parent!, Map.GetMapPoint(x, y));

    /// <summary>
    /// Clicks at a cell position and steps once, so that the panel has handled the tap before the
    /// caller checks it.
    /// </summary>
    private void Tap(float x, float y)
    {
        Vector2 point = Window(x, y);
        rig.Engine.ClickAt(point.X, point.Y);
        rig.Engine.Step();
    }
}
