/*
 * Checks how the placement controller turns model cities, locations and territory nodes into
 * pooled objects on the map. Tests mark cells as visible with Show, call a controller method, then
 * look into the pool for that kind of object and compare its model, position and played effects.
 * Pools come into being as the controller needs them, so tests that expect nothing to be placed
 * ask PoolOf directly. Moves and removals can finish later, after a teleport animation or a
 * march's arrival, and those tests drive the remaining steps by hand.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>Cities, locations and nodes placed on the map through the pools, moved, teleported and taken away.</summary>
public sealed class WorldMapPlacementTests : IDisposable
{
    /// <summary>
    /// Defines the two location subtypes that the tests place: stash for private locations and
    /// iron_mine for ordinary ones.
    /// </summary>
    private readonly PlayerWorld world = new("""{"location": {"_subtypes": {"stash": {}, "iron_mine": {}}}}""");
    private readonly TestEngine engine = TestEngine.Start();
    private readonly PlacementController controller;
    private readonly Player self;

    public WorldMapPlacementTests()
    {
        self = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 100}]"""))));
        controller = new SceneObject("world map").AddComponent<PlacementController>();
        // The flag is static and outlives a test instance, so it is reset both here and in Dispose
        // to keep one test's choice from reaching the next.
        TestCityObject.PlaysTeleportOut = false;
    }

    public void Dispose()
    {
        TestCityObject.PlaysTeleportOut = false;
        engine.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Valid just after something has created the pool, since PoolOf gives null before then.
    /// </summary>
    private WorldMapObjectPool CityPool => controller.PoolOf(controller.Cities)!;

    private WorldMapObjectPool LocationPool => controller.PoolOf(controller.Locations)!;

    /// <summary>
    /// Each refused row changes one condition of the first row: the cell is not visible, the city
    /// is teleporting out, or it stands on a capturable.
    /// </summary>
    public static TheoryData<bool, TeleportType, string?, bool> AddedCities => new()
    {
        { true, TeleportType.Idle, null, true },
        { true, TeleportType.TeleportIn, null, true },
        { false, TeleportType.Idle, null, false },
        { true, TeleportType.TeleportOut, null, false },
        { true, TeleportType.Idle, "capital", false },
    };

    [Theory]
    [MemberData(nameof(AddedCities))]
    public void AnAddedCityAppearsWithItsTeleportInWhenVisibleAndNotTeleportingOutOrOnACapturable(bool visible, TeleportType teleport, string? capturable, bool shown)
    {
        City city = OtherCity(10, 20);
        city.SetTeleportState(teleport);
        city.Capturable = capturable;
        if (visible)
        {
            Show(10, 20);
        }

        controller.AddCity(city);

        var placed = controller.PoolOf(controller.Cities)?.GetObjectAt(10, 20, true) as TestCityObject;
        Assert.Equal(shown, placed != null);
        if (placed != null)
        {
            Assert.Same(city, placed.GetCity());
            Assert.Equal(["in"], placed.Effects);
            // Cities stand in the middle of their cell, so cell (10, 20) gives 10.5 and 20.5.
            Assert.Equal(new Vector3(10.5f, PlacementController.GroundHeight, 20.5f), placed.Transform.Position);
        }
    }

    [Fact]
    public void NothingIsPlacedWhileTheWorldIsNotActive()
    {
        Show(10, 20);
        controller.Active = false;

        controller.AddCity(OtherCity(10, 20));
        // Removing null would log a warning in an active world. Its absence shows that the active
        // check comes before the null check.
        controller.RemoveCity(null, false);

        Assert.Null(controller.PoolOf(controller.Cities));
        Assert.DoesNotContain("City was null in RemoveCity()", world.Log.Warnings);
    }

    [Fact]
    public void AMovedCityWithoutAnObjectAtItsOldCellIsPlacedOnlyWhenItIsThePlayersOwn()
    {
        City other = OtherCity(12, 12);
        City own = self.GetCities()[0];
        own.X = 12;
        own.Y = 13;
        Show(12, 12);
        // Both target cells are visible, so visibility cannot explain why one city is placed and
        // the other is not.
        Show(12, 13);

        // Neither city has an object at its old cell. The other player's city is skipped, while
        // the player's own is placed afresh with a teleport-in.
        controller.MoveCity(other, 5, 5, 12, 12);
        controller.MoveCity(own, 100, 100, 12, 13);

        Assert.Null(CityPool.GetObjectAt(12, 12, true));
        var placed = (TestCityObject)CityPool.GetObjectAt(12, 13, true)!;
        Assert.Same(own, placed.GetCity());
        Assert.Equal(["in"], placed.Effects);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShownCityMovesAfterItsTeleportOutOrAtOnceWhenNonePlays(bool playsTeleportOut)
    {
        City city = OtherCity(3, 3);
        Show(3, 3);
        Show(8, 8);
        controller.AddCity(city);
        var old = (TestCityObject)CityPool.GetObjectAt(3, 3, true)!;
        // Set after the city was added, so it affects just the move below.
        TestCityObject.PlaysTeleportOut = playsTeleportOut;
        city.X = 8;
        city.Y = 8;

        // The model already holds the new cell when this is called, so the old one must be passed
        // in for the controller to find the object to move.
        controller.MoveCity(city, 3, 3, 8, 8);

        // If a teleport-out plays, the object stays at (3, 3) until its completion is raised and
        // dispatched. Otherwise the move is done when the call returns.
        Assert.Equal(playsTeleportOut, CityPool.GetObjectAt(3, 3, true) != null);
        if (playsTeleportOut)
        {
            old.FireTeleportCompleted();
            world.Dispatch();
        }

        var moved = (TestCityObject)CityPool.GetObjectAt(8, 8, true)!;
        Assert.Null(CityPool.GetObjectAt(3, 3, true));
        Assert.Same(city, moved.GetCity());
        // The delayed move ends with a second teleport-in; the immediate one plays none at the new
        // cell, so its list stops at the attempted teleport-out.
        Assert.Equal(playsTeleportOut ? ["in", "out", "in"] : ["in", "out"], moved.Effects);
        Assert.Equal(new Vector3(8.5f, PlacementController.GroundHeight, 8.5f), moved.Transform.Position);
    }

    /// <summary>
    /// The limit is inclusive: 2 or 3 seconds left keep the location, 4 do not. An interacting
    /// march keeps it even with 60 seconds to go, and a returning one never does. In the last row
    /// the march is spawned as Returning and then set to Marching, so the shown stage decides, not
    /// the model's.
    /// </summary>
    public static TheoryData<MarchStage, long, MarchStage?, bool> Arrivals => new()
    {
        { MarchStage.Marching, 2, null, true },
        { MarchStage.Marching, 3, null, true },
        { MarchStage.Marching, 4, null, false },
        { MarchStage.Interacting, 60, null, true },
        { MarchStage.Returning, 1, null, false },
        { MarchStage.Marching, 2, MarchStage.Returning, false },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void ARemovedLocationWaitsForAMarchArrivingWithinThreeSecondsUnlessItIsReturning(MarchStage stage, long secondsLeft, MarchStage? arrivesAs, bool kept)
    {
        Location mine = PlacedLocation(30, 40);
        var march = new March("march", null) { Id = 9, DestinationX = 30, DestinationY = 40, Stage = arrivesAs ?? stage, StageCompleteTime = PlayerWorld.ServerTime + secondsLeft };
        march.Owner = self;
        controller.MarchController!.SpawnMarch(self, march);
        // Changed after spawning, so the client state keeps the stage the march arrived with when
        // arrivesAs is given.
        march.Stage = stage;

        controller.RemoveLocation(mine);

        IWorldMapPoolable? left = LocationPool.GetObjectAt(30, 40, true);
        Assert.Equal(kept, left != null);
        ClientWorldMarchState state = controller.MarchController.GetMarch(self, march)!.GetClientState()!;
        if (kept)
        {
            Assert.True(LocationPool.IsLocked(left!));
            // The march takes over the locked object as its target and remembers that it has to be
            // removed. Deactivating the target then clears the cell.
            Assert.Equal((left, true), (state.GetTarget(), state.RemoveTarget()));
            state.DeactivateTarget(true);
            Assert.Null(LocationPool.GetObjectAt(30, 40, true));
        }
        else
        {
            Assert.Null(state.GetTarget());
        }
    }

    [Fact]
    public void ARemovedLocationThatHeldTerritoryInCheckUnlocksItsTile()
    {
        RealmCache cache = world.Session.GetRealmController().GetRealmCache(3021, false)!;
        var grid = new RealmGridData(3021, 0, 0, PlayerWorld.ServerTime);
        var tiles = new TerritoryTile?[50 * 50];
        // Fills the chunk with empty tiles so that the locked one at (30, 40) is its sole
        // territory.
        Array.Fill(tiles, TerritoryTile.Empty);
        grid.territory = new TerritoryChunk(0, 0, 50, tiles);
        var locked = new TerritoryTileInstance(0, false);
        locked.SetLocked(true);
        grid.territory.SetTerritory(30, 40, locked);
        cache.SetGridData(grid);
        // Runs before the subscription below, so updates queued by storing the grid do not end up
        // in the list.
        world.Dispatch();
        var changed = new List<RealmVectorStruct>();
        cache.TerritoryUpdateEvent += (_, e) => changed.Add(e.position);
        Location mine = PlacedLocation(30, 40);
        // Set on the model after placement. Removing a location with this flag unlocks the tile
        // beneath it and raises one territory update for that cell.
        mine.Neutralize = true;

        controller.RemoveLocation(mine);
        world.Dispatch();

        Assert.False(cache.GetTerritoryFromTile(30, 40)!.IsLocked());
        Assert.Equal([new RealmVectorStruct(30, 40)], changed);
        Assert.Null(LocationPool.GetObjectAt(30, 40, true));
    }

    [Fact]
    public void ALocationShownTwiceMovesOnceAndANodeStandsAtTheCornerOfItsCell()
    {
        Location mine = PlacedLocation(30, 40);
        // PlacedLocation has already made this same call. The repeat finds the location in place,
        // so the placement count stays at 1.
        controller.UpdateLocation(mine, controller.Camera, true, false);
        Show(31, 41);
        var node = new TerritoryNode("territory_node", "node") { X = 31, Y = 41 };

        controller.AddTerritoryNode(node);

        var placed = (TestLocationObject)LocationPool.GetObjectAt(30, 40, true)!;
        Assert.Equal(1, placed.Placements);
        Assert.Equal(new Vector3(30.5f, PlacementController.GroundHeight, 40.5f), placed.Transform.Position);
        var nodeObject = (TestNodeObject)controller.PoolOf(controller.Nodes)!.GetObjectAt(31, 41, true)!;
        Assert.Same(node, nodeObject.GetTerritoryNode());
        // Nodes use the bare cell coordinates, (31, 41), without the half-cell offset that
        // locations get.
        Assert.Equal(new Vector3(31f, PlacementController.GroundHeight, 41f), nodeObject.Transform.Position);
    }

    /// <summary>
    /// Show is not called here, so private locations do not depend on visible cells. They need the
    /// viewed realm to be of subtype generic and both coordinates to be non-zero.
    /// </summary>
    [Theory]
    [InlineData("generic", 5, 6, true)]
    [InlineData("standard", 5, 6, false)]
    [InlineData("generic", 0, 6, false)]
    [InlineData("generic", 5, 0, false)]
    public void PrivateLocationsArePlacedAnywhereButOnlyInTheDefaultRealmAndOffTheEdges(string subtype, int x, int y, bool placed)
    {
        controller.ViewedSubtype = subtype;
        self.SetPrivateLocations([new PrivateLocation("private_location", "stash_spot") { TargetSubtype = "stash", X = x, Y = y }]);

        controller.LoadPrivateLocations(self);

        Assert.Equal(placed, controller.PoolOf(controller.Locations)?.GetObjectAt(x, y, true) is WorldMapLocationPoolable shown && shown.GetLocation()!.IsPrivateLocation());
    }

    [Fact]
    public void AGridPlacesItsOtherPlayersCitiesLocationsAndNodesThatAreVisible()
    {
        var grid = new RealmGridData(3021, 0, 0, PlayerWorld.ServerTime);
        City other = OtherCity(4, 4);
        grid.SetPlayers([self, (Player)other.Owner!]);
        grid.AddLocation(new Location("location", "iron_mine") { UniqueId = 50, X = 6, Y = 6 });
        grid.AddLocation(new Location("location", "iron_mine") { UniqueId = 51, X = 7, Y = 7 });
        grid.SetTerritoryNodes([new TerritoryNode("territory_node", "node") { X = 9, Y = 9 }]);
        // The player's own city is moved onto a visible cell, so its absence below comes from its
        // owner and not from visibility.
        self.GetCities()[0].X = 5;
        self.GetCities()[0].Y = 5;
        foreach (var (x, y) in new[] { (4, 4), (5, 5), (6, 6), (9, 9) })
        {
            Show(x, y);
        }

        controller.LoadGrid(grid);

        // The location at (7, 7) is in the grid but not visible, so (6, 6) alone is placed.
        Assert.Equal([(4, 4)], CityPool.GetActiveObjects().Select(o => (o.GetX(), o.GetY())));
        Assert.Equal([(6, 6)], LocationPool.GetActiveObjects().Select(o => (o.GetX(), o.GetY())));
        Assert.Single(controller.PoolOf(controller.Nodes)!.GetActiveObjects());
    }

    private void Show(int x, int y) => controller.Visible.Add(new RealmVectorStruct(x, y));

    /// <summary>
    /// Marks the cell visible, places a location there and asserts that it arrived, so a later null
    /// in a test means the object was removed.
    /// </summary>
    private Location PlacedLocation(int x, int y)
    {
        Show(x, y);
        var location = new Location("location", "iron_mine") { UniqueId = 60, X = x, Y = y };
        controller.UpdateLocation(location, controller.Camera, true, false);
        Assert.NotNull(LocationPool.GetObjectAt(x, y, false));
        return location;
    }

    /// <summary>
    /// Links city and owner in both directions, since a grid reaches cities through its players.
    /// The uid comes from x alone, 70010 for x 10, so two cities in one column would share it.
    /// </summary>
    private City OtherCity(int x, int y)
    {
        var owner = new Player(world.Read<PlayerMold>("""{"type": "player", "subtype": "player", "uid": 5005}"""));
        var city = new City("city", "home") { X = x, Y = y, Owner = owner };
        city.UniqueIdObject.SetUniqueId(70000 + x);
        owner.GetCities().Add(city);
        return city;
    }
}
