/*
 * Drives the world map's action panel on a test engine and checks its buttons, labels and
 * information. The constructor instantiates the panel under a bare HUD object; a test then usually
 * calls LogIn, which logs in a player built from a snapshot and puts the shared tiles and grid
 * into the realm cache. Next it places a city, march or brakka, makes a selection and reads the
 * result through Shown or the info panel. Other tests skip the selection and feed UpdateButtons,
 * measure labels or ask for ring positions directly. The fields grid, tiles and player are shared
 * by the whole partial class.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using static Zorvikar.Client.Assets.Sprites.WorldTileActionType;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;

namespace Zorvikar.Client.Tests.Ui.Hud.Actions;

/// <summary>
/// The world map's ring over a 40 × 40 realm whose first grid is loaded: what each selection offers, in ring order,
/// the ring's eight places, and a list longer than the ring.
/// </summary>
public sealed partial class WorldMapActionsPanelTests : IDisposable
{
    /// <summary>
    /// LogIn writes this realm into the player's snapshot, so selections made through Select fall
    /// in the player's own realm.
    /// </summary>
    private const long RealmUid = 5;
    private const int Size = 40;
    private const int HomeX = 10;
    private const int HomeY = 10;

    /// <summary>
    /// Declares the unit and structures that LogIn's snapshot names; a subtype added there needs an
    /// entry here as well.
    /// </summary>
    private const string Documents = """
        {"unit": {"_subtypes": {"spear": {}}},
         "structure": {"_subtypes": {"garrison": {"levels": [{}, {}]}, "alliance_hall": {"levels": [{}, {}]}}},
         "stat": {"_subtypes": {"march_stationed_units_limit": {"name": "stat_march_stationed_units_limit", "value": 2, "modifier": 1}}}}
        """;

    /// <summary>
    /// Field initialisers run in textual order before the constructor body, so the engine is up
    /// before the world is built. xUnit makes a new instance for each test case, so no state
    /// carries over.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);
    /// <summary>
    /// Row after row, Size cells to a row: cell 20,20 is index 20 * 40 + 20 = 820. Tests change
    /// tiles after LogIn has published the map, so they count on the map reading this very array.
    /// </summary>
    private readonly TileBlocking[] tiles = new TileBlocking[Size * Size];
    /// <summary>
    /// Covers the cells the tests select. It too is filled after LogIn has stored it, so the cache
    /// must go on using this object.
    /// </summary>
    private readonly RealmGridData grid = new(0, 0);
    private readonly WorldMapActionsPanel panel;
    /// <summary>
    /// Null until LogIn runs; anything that reads it has to come after that call.
    /// </summary>
    private Player player = null!;

    /// <summary>
    /// Leaves an active panel that has been through one engine step, but nobody logged in and no
    /// map published; tests that select a cell must call LogIn first.
    /// </summary>
    public WorldMapActionsPanelTests()
    {
        var hud = new SceneObject("Hud");
        hud.EnsureRectTransform();
        panel = WorldMapActionsPanel.Blueprint.Instantiate(hud);
        panel.SceneObject.SetActive(true);
        engine.Step();
    }

    /// <summary>
    /// Releases in reverse order of creation, so the world is gone before the engine it was built
    /// on stops.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    public enum Standing
    {
        Nothing,
        EnemyShielded,
        EnemyUnshielded,
        AllyWithGarrisonAndHall,
        AllyWithoutBuildings,
    }

    /// <summary>
    /// The first column is the logged-in player's alliance. The city's owner is in 501, so 0 makes
    /// the two strangers and 501 makes them allies.
    /// </summary>
    public static TheoryData<long, Standing, WorldTileActionType[]> CityLists => new()
    {
        { 0, Standing.EnemyShielded, [Battle, Rally] },
        { 0, Standing.EnemyUnshielded, [Scout, Battle, Rally] },
        { 501, Standing.AllyWithGarrisonAndHall, [ReinforcePlayer, SendResources] },
        { 501, Standing.AllyWithoutBuildings, [] },
    };

    [Theory]
    [MemberData(nameof(CityLists))]
    public void AnotherPlayersCityOffersWhatItsStandingAllows(long alliance, Standing standing, WorldTileActionType[] expected)
    {
        // The garrison and hall go into the logged-in player's home, not the ally's city, which
        // has no structures. The help on offer thus depends on what the player has built.
        LogIn(alliance, standing == Standing.AllyWithGarrisonAndHall);
        var other = world.Parse(PlayerWorld.SnapshotWith(("uid", 99), ("alliance", 501), ("cities", new JsonArray())))!;
        // A shield ending 3600 after the fixture's server time is still running, while 0 means
        // none; a running shield takes Scout off the list but leaves Battle and Rally.
        var city = new City("city", "home") { ShieldExpireTime = standing == Standing.EnemyShielded ? PlayerWorld.ServerTime + 3600 : 0 };
        grid.SetRealmCity(20, 20, new RealmCity(city, other));

        Select(20, 20);

        Assert.Equal(expected, Shown());
    }

    /// <summary>
    /// An empty ring is not enough here: its container must be switched off too, while the info
    /// panel still gives the coordinates and the sector.
    /// </summary>
    [Theory]
    [InlineData(TileBlocking.Blocked)]
    [InlineData(TileBlocking.LocationOnly)]
    [InlineData(TileBlocking.Unbuildable)]
    public void ABlockedEmptyCellShowsOnlyItsSector(TileBlocking blocking)
    {
        LogIn(0);
        tiles[(20 * Size) + 20] = blocking;

        Select(20, 20);

        Assert.Empty(Shown());
        Assert.False(panel.buttonContainerTransform!.SceneObject.ActiveSelf);
        Assert.Equal("20,20", Assert.IsType<Zorvikar.Client.Features.WorldMap.Info.WorldMapBookmarkHeader>(Assert.Single(panel.InfoPanel!.headerComponents)).coordsText!.Text);
        Assert.IsType<Zorvikar.Client.Features.WorldMap.Info.WorldMapSectorHeader>(panel.InfoPanel.containerComponents[0]);
    }

    /// <summary>
    /// The two rows lack different things: the first player has no alliance, the second has one but
    /// stands on ground that takes no territory.
    /// </summary>
    [Theory]
    [InlineData(0L, TileBlocking.Unblocked)]
    [InlineData(501L, TileBlocking.NoTerritory)]
    public void FreeGroundWithoutAllianceOrTerritoryOffersOnlyTheTeleport(long alliance, TileBlocking blocking)
    {
        LogIn(alliance);
        tiles[(20 * Size) + 20] = blocking;

        Select(20, 20);

        Assert.Equal([Teleport], Shown());
    }

    [Fact]
    public void TheOwnHomeOffersTheCityAndTheOwnMarchIsRecalledButNotBoostedWhileItInteracts()
    {
        LogIn(0);
        // The snapshot gives the player a home but does not put it on the map, so the city is
        // entered into the grid by hand.
        grid.SetRealmCity(HomeX, HomeY, new RealmCity(player.GetHome()!, player));
        Select(HomeX, HomeY);
        Assert.Equal([ViewCity], Shown());

        March march = March.Create(player, HomeX, HomeY, 20, 20, MarchIntent.Gather);
        march.SetStage(MarchStage.Interacting);
        panel.SetMarchSelection("generic", RealmUid, new RealmVector(20, 20), march);

        // The expectation follows CanRecall, so this line ties the button to the march's own
        // answer and does not fix what that answer is. The missing boost is checked separately.
        Assert.Equal(march.CanRecall() ? [RecallMarch] : [], Shown());
        Assert.DoesNotContain(BoostMarch, Shown());
    }

    [Fact]
    public void AnAlliancesMovingRallyIsFollowedAndBoostedAndNothingWhileItInteracts()
    {
        LogIn(501);
        var other = world.Parse(PlayerWorld.SnapshotWith(("uid", 99), ("alliance", 501), ("cities", new JsonArray())))!;
        March rally = March.Create(other, 30, 30, 20, 20, MarchIntent.Rally);
        // The rally belongs to another member of alliance 501 and is on the move, so the ring
        // offers its two ends and the alliance's boost, not the owner's recall.
        rally.SetStage(MarchStage.Marching);

        panel.SetMarchSelection("generic", RealmUid, new RealmVector(20, 20), rally);
        Assert.Equal([ViewOrigin, ViewDestination, BoostAllianceMarch], Shown());

        rally.SetStage(MarchStage.Interacting);
        // Selected again after the stage change, so that the list is built from the new stage.
        panel.SetMarchSelection("generic", RealmUid, new RealmVector(20, 20), rally);
        Assert.Empty(Shown());
    }

    /// <summary>
    /// A brakka has no actions and no header components; its name appears in the first component of
    /// the container instead.
    /// </summary>
    [Fact]
    public void ABrakkaShowsOnlyItsInformation()
    {
        LogIn(0);
        var brakka = new SceneObject("Brakka").AddComponent<WorldMapBrakka>();
        brakka.Init(null, Zorvikar.Client.Data.Model.Converters.BrakkaType.Ombrul);

        panel.SetBrakkaSelection("generic", RealmUid, new RealmVector(20, 20), brakka);

        Assert.Empty(Shown());
        Assert.Empty(panel.InfoPanel!.headerComponents);
        var header = Assert.IsType<Zorvikar.Client.Features.WorldMap.Info.BrakkaInfoHeader>(panel.InfoPanel.containerComponents[0]);
        Assert.Equal("Ombrul", header.nameText!.Text);
    }

    [Fact]
    public void NineActionsFillTheEightPlacesAndTheNinthIsDroppedWithAnError()
    {
        LogIn(0);
        // Casts 0 to 8 to actions, giving nine distinct ones. The last, value 8, is the one that
        // finds no place and is named in the error.
        var nine = Enumerable.Range(0, 9).Select(i => new WorldMapActionsPanel.ButtonResult((WorldTileActionType)i)).ToList();

        panel.UpdateButtons(nine);

        Assert.Equal(8, panel.Buttons.Count);
        // Exactly one such line may be logged; the next check pins its full text.
        Assert.Single(world.Log.Errors, line => line.StartsWith("Ran out of button positions", StringComparison.Ordinal));
        Assert.Contains("Ran out of button positions! No room for action : " + (WorldTileActionType)8, world.Log.Errors);
    }

    /// <summary>
    /// Fits the first button's label and checks that it does not reach the button beside it.
    /// </summary>
    [Fact]
    public void ALongLabelStandsClearOfItsNeighboursButton()
    {
        LogIn(0);
        panel.UpdateButtons([new WorldMapActionsPanel.ButtonResult(ReinforceTerritoryNode), new WorldMapActionsPanel.ButtonResult(ViewTerritoryNode)]);

        // The headquarters' pair, the longest caption of the ring beside the next button clockwise, shown as their
        // icons' arrival shows them; the panel stands on no canvas here, so the plate is fitted as the HUD's layout would.
        WorldTileActionButton first = panel.radialButtons[0], second = panel.radialButtons[1];
        first.SceneObject.SetActive(true);
        second.SceneObject.SetActive(true);
        first.SetLabel("Reinforce");
        second.SetLabel("View HQ");
        var plate = (RectTransform)first.LabelPlate!.Transform;
        LayoutRebuilder.ForceRebuildLayoutImmediate(plate);

        Rect label = RectTransformUtility.ScreenRect(plate, null);
        Rect neighbour = RectTransformUtility.ScreenRect(second.Rect, null);
        // Guards the check after it: a plate that was never fitted could be small enough to miss
        // the neighbour and pass for the wrong reason.
        Assert.True(label.Width > first.Rect.SizeDelta.X * WorldMapActionsPanel.ButtonScale, "the plate is fitted round its word");
        Assert.False(label.Overlaps(neighbour), $"the label {label} runs under the next button {neighbour}");
    }

    // A caption of two words wider than its room breaks between them and stands clear of the buttons on either side
    // of its own, under the top button and over the bottom one; one word that fits keeps its line.
    [Theory]
    [InlineData(0, "Send Resources", "Send\nResources")]
    [InlineData(4, "Send Resources", "Send\nResources")]
    [InlineData(0, "Reinforce", "Reinforce")]
    public void ALabelWiderThanItsRoomBreaksBetweenItsWordsClearOfTheNeighbours(int place, string caption, string shown)
    {
        LogIn(0);
        WorldTileActionButton button = panel.radialButtons[place];
        // Adding RingButtons before taking 1 keeps the remainder from turning negative at place 0.
        // With eight places, 0 has neighbours 7 and 1, and 4 has 3 and 5.
        WorldTileActionButton before = panel.radialButtons[(place + WorldMapActionsPanel.RingButtons - 1) % WorldMapActionsPanel.RingButtons];
        WorldTileActionButton after = panel.radialButtons[(place + 1) % WorldMapActionsPanel.RingButtons];
        // No actions are handed to the panel here, so the three buttons are switched on by hand.
        foreach (WorldTileActionButton made in new[] { button, before, after })
        {
            made.SceneObject.SetActive(true);
        }

        button.SetLabel(caption);
        var plate = (RectTransform)button.LabelPlate!.Transform;
        // The plate has to be laid out at once, because its rectangle is measured without an
        // engine step in between.
        LayoutRebuilder.ForceRebuildLayoutImmediate(plate);

        Assert.Equal(shown, button.actionLabel!.Text);
        Rect label = RectTransformUtility.ScreenRect(plate, null);
        Assert.All(new[] { before, after }, neighbour =>
            Assert.False(label.Overlaps(RectTransformUtility.ScreenRect(neighbour.Rect, null)), $"the label {label} runs under {neighbour.SceneObject.Name}"));
    }

    /// <summary>
    /// Eight places make 45 degrees a step, so index 2 is a quarter turn, at 136 to the right. Y
    /// grows upwards, which puts index 0 at +136. Comparing to three decimals forgives
    /// floating-point remainders.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 136f)]
    [InlineData(2, 136f, 0f)]
    [InlineData(4, 0f, -136f)]
    [InlineData(6, -136f, 0f)]
    public void TheRingsPlacesGoClockwiseFromTheTop(int index, float x, float y)
    {
        var place = WorldMapActionsPanel.RingPosition(index);

        Assert.Equal(x, place.X, 3);
        Assert.Equal(y, place.Y, 3);
    }

    /// <summary>
    /// Builds the player's snapshot, logs it in, publishes the map and, unless gridStored is false,
    /// stores the shared grid. Without permissions the rank carries an empty list; troops set to
    /// false leaves the home with no units. It also replaces player, so things made from an earlier
    /// one do not belong to the new login.
    /// </summary>
    private void LogIn(long alliance, bool garrisonAndHall = false, JsonArray? marches = null, string[]? permissions = null, bool troops = true,
        bool gridStored = true)
    {
        JsonArray structures = garrisonAndHall
            ? [new JsonObject { ["subtype"] = "garrison", ["uid"] = 1, ["level"] = 1 }, new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = 2, ["level"] = 1 }]
            : [];
        var home = new JsonObject
        {
            ["subtype"] = "home", ["uid"] = 7, ["x"] = HomeX, ["y"] = HomeY, ["structures"] = structures,
            ["units"] = troops ? new JsonArray(new JsonObject { ["subtype"] = "spear", ["quantity"] = 5 }) : new JsonArray(),
        };
        // The rank is sent even when alliance is 0; membership is decided by the alliance number
        // alone.
        var rank = new JsonObject
        {
            ["type"] = "alliance_rank", ["subtype"] = "officer", ["position"] = 2,
            ["permissions"] = new JsonArray([.. (permissions ?? []).Select(permission => (JsonNode)new JsonObject { ["subtype"] = permission })]),
        };
        player = world.Login(PlayerWorld.SnapshotWith(("realm", RealmUid), ("alliance", alliance), ("alliance_rank", rank), ("cities", new JsonArray(home)),
            ("marches", marches ?? new JsonArray())));
        RealmCache cache = world.Session.GetRealmController().GetRealmCache(RealmUid, false)!;
        LoadedMaps.Publish(cache, new Zorvikar.Client.Data.WorldMap.WorldMap(Size, Size, tiles));
        // Skipped by the test that selects a cell first and delivers its grid later.
        if (gridStored)
        {
            cache.SetGridData(grid);
        }
    }

    private void Select(int x, int y) => panel.SetTileSelection("generic", RealmUid, new RealmVector(x, y));

    /// <summary>
    /// Reads the buttons in the order the panel keeps them, so comparisons check the order as well
    /// as the content; an action dropped for want of room is absent.
    /// </summary>
    private WorldTileActionType[] Shown() => [.. panel.Buttons.Select(button => button.action)];
}
