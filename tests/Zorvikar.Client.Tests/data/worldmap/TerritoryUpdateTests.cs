/*
 * Checks how a RealmCache changes single tiles of stored territory and which tile events follow.
 * The constructor logs in a player of alliance 7, publishes a map for the cache and collects its
 * Tile events in tileEvents. A test typically builds a grid with Grid, stores it through
 * SetGridData, calls an update and reads the tile back from the cache. Tiles can be read straight
 * after the update, but events are checked only after world.Dispatch(). The pushed-tile test uses
 * the session's own controller and realm cache instead of the shared one.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using RealmMap = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>Single tiles of stored territory changed between two answers of the server, and the tile events they raise.</summary>
public sealed class TerritoryUpdateTests : IDisposable
{
    // A realm the current player (in alliance 7) is not in; every tile starts as alliance 3's, supplying.
    private const long RealmUid = 99;
    /// <summary>
    /// Edge length of the territory chunk at (0, 0), so a position such as x = 60 lies past it.
    /// </summary>
    private const int Size = 50;
    /// <summary>
    /// Differs from each alliance passed to an update here, so reading 3 back shows that the tile
    /// was not stamped.
    /// </summary>
    private const long Before = 3;

    private readonly PlayerWorld world = new(withInstanceManager: true);
    private readonly RealmCache cache = new(RealmUid, 9);
    private readonly List<TerritoryEventArgs> tileEvents = [];

    public TerritoryUpdateTests()
    {
        world.Login(PlayerWorld.SnapshotWith(("alliance", JsonValue.Create(7L))));
        // The blocking entries all keep their default, so the lock differences between cases come
        // from homes and shields.
        LoadedMaps.Publish(cache, new RealmMap(200, 200, new TileBlocking[200 * 200]));
        cache.TerritoryUpdateEvent += (_, args) =>
        {
            // Other event types are dropped, so the counts asserted below are of tile changes
            // alone.
            if (args.eventType == TerritoryEventType.Tile)
            {
                tileEvents.Add(args);
            }
        };
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Says whether a home stands at (10, 10) and what happens to it between SetGridData and the
    /// update, which decides if the tile was locked before, after or both.
    /// </summary>
    public enum Change
    {
        None,
        HomeStored,
        HomeShieldedAfterwards,
        HomeArrivedAfterwards,
    }

    /// <summary>
    /// At (9, 10) beside a stored home, stamping 7 on a tile that stays locked leaves alliance 0
    /// and no supply. Once the home is shielded, the same call unlocks the tile and it becomes a
    /// friendly 7. A home that arrives later locks (10, 10) in the same update, yet the tile still
    /// takes 7 because it was not locked before. Passing -1 keeps alliance 3 and only works out the
    /// lock again.
    /// </summary>
    [Theory]
    [InlineData(Change.HomeStored, 10, 10, 7L, 0L, false, true, false)]
    [InlineData(Change.HomeStored, 9, 10, 7L, 0L, false, true, false)]
    [InlineData(Change.None, 30, 30, 7L, 7L, true, false, true)]
    [InlineData(Change.None, 30, 30, 8L, 8L, true, false, false)]
    [InlineData(Change.None, 30, 30, 0L, 0L, true, false, false)]
    [InlineData(Change.HomeShieldedAfterwards, 9, 10, -1L, Before, true, false, false)]
    [InlineData(Change.HomeShieldedAfterwards, 10, 10, -1L, Before, true, true, false)]
    [InlineData(Change.HomeShieldedAfterwards, 9, 10, 7L, 7L, true, false, true)]
    [InlineData(Change.HomeArrivedAfterwards, 10, 10, 7L, 7L, true, true, true)]
    [InlineData(Change.HomeArrivedAfterwards, 11, 11, -1L, Before, true, true, false)]
    public void ATileIsLockedAgainFromTheCitiesAroundItAndTakesTheAllianceUnlessItStaysLocked(
        Change change, int x, int y, long alliance, long expectedAlliance, bool expectedSupply, bool expectedLocked, bool expectedFriendly)
    {
        // These two changes start with no home, so the grid is stored with nothing to lock its
        // tiles.
        RealmGridData grid = Grid(change == Change.None || change == Change.HomeArrivedAfterwards ? null : (10, 10));
        cache.SetGridData(grid);
        if (change == Change.HomeShieldedAfterwards)
        {
            // The expiry lies ahead of server time, so the shield is running when the update works
            // out the lock.
            grid.GetRealmCityAt(10, 10)!.city!.ShieldExpireTime = PlayerWorld.ServerTime + 600;
        }
        else if (change == Change.HomeArrivedAfterwards)
        {
            AddHome(grid, 10, 10);
        }

        // Delivers whatever storing the grid queued and then drops it, so the single event
        // asserted below can only come from the update.
        world.Dispatch();
        tileEvents.Clear();

        cache.UpdateTerritory(x, y, alliance);
        world.Dispatch();

        TerritoryTile tile = cache.GetTerritoryFromTile(x, y)!;
        Assert.Equal(
            (expectedAlliance, expectedSupply, expectedLocked, expectedFriendly),
            (tile.GetAllianceUid(), tile.HasSupply(), tile.IsLocked(), tile.IsFriendlyTerritory()));
        // One event is expected in every case, even where -1 leaves the alliance as it was, and it
        // carries the very tile the cache now holds.
        TerritoryEventArgs raised = Assert.Single(tileEvents);
        Assert.Equal((new RealmVectorStruct(x, y), (object)grid), (raised.position, raised.data));
        Assert.Same(tile, raised.tile);
    }

    [Fact]
    public void ASharedTileIsSwappedForACopyBeforeItChanges()
    {
        RealmGridData grid = Grid(null);
        // TerritoryTile.Empty is one static object, so writing 7 into it in place would show
        // wherever it is used. The update has to put a separate instance into the cell first.
        grid.UpdateTerritoryTile(30, 30, TerritoryTile.Empty);
        cache.SetGridData(grid);

        cache.UpdateTerritory(30, 30, 7);

        Assert.Equal((0L, false), (TerritoryTile.Empty.GetAllianceUid(), TerritoryTile.Empty.HasSupply()));
        Assert.IsType<TerritoryTileInstance>(cache.GetTerritoryFromTile(30, 30));
        Assert.Equal(7, cache.GetTerritoryFromTile(30, 30)!.GetAllianceUid());
    }

    /// <summary>
    /// The rows cover no stored grid, a stored grid whose territory is null, and a stored grid
    /// whose 50 tiles a side do not reach x = 60.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ATileOfAGridNotStoredOrWithoutTerritoryChangesNothingAndRaisesNothing(bool stored, bool withTerritory)
    {
        if (stored)
        {
            RealmGridData grid = Grid(null);
            grid.territory = withTerritory ? grid.territory : null;
            cache.SetGridData(grid);
        }

        cache.UpdateTerritory(60, 10, 7);
        world.Dispatch();

        Assert.Null(cache.GetTerritoryFromTile(60, 10));
        Assert.Empty(tileEvents);
    }

    [Theory]
    [InlineData(true, 7L, "10,10")]
    [InlineData(false, 7L, "9,9 9,10 9,11 10,9 10,10 10,11 11,9 11,10 11,11")]
    public void TheNineTilesAroundATileAreWorkedOutXByXAndUpwardStampingTheCentreOrAllOfThem(bool onlyStampCenter, long alliance, string stamped)
    {
        cache.SetGridData(Grid(null));
        world.Dispatch();

        cache.UpdateSurroundingTerritory(10, 10, alliance, onlyStampCenter);
        world.Dispatch();

        string order = "9,9 9,10 9,11 10,9 10,10 10,11 11,9 11,10 11,11";
        // All nine tiles raise an event even when only the centre is stamped, since the neighbours
        // are still worked out again. The order is x ascending, then y ascending.
        Assert.Equal(order, string.Join(' ', tileEvents.Select(args => args.position.x + "," + args.position.y)));
        var expected = stamped.Split(' ').ToHashSet();
        Assert.All(order.Split(' '), cell =>
        {
            int[] xy = cell.Split(',').Select(int.Parse).ToArray();
            Assert.Equal(expected.Contains(cell) ? alliance : Before, cache.GetTerritoryFromTile(xy[0], xy[1])!.GetAllianceUid());
        });
    }

    [Fact]
    public void AShieldStartingUnlocksTheTilesAroundTheCityButNotItsOwn()
    {
        RealmGridData grid = Grid((10, 10));
        cache.SetGridData(grid);
        grid.GetRealmCityAt(10, 10)!.city!.ShieldExpireTime = PlayerWorld.ServerTime + 600;

        // With -1 no alliance is stamped; the call serves to work out the locks of the nine tiles
        // now that the shield is up.
        cache.UpdateSurroundingTerritory(10, 10, -1, true);

        Assert.True(cache.GetTerritoryFromTile(10, 10)!.IsLocked());
        Assert.All(RealmCache.SurroundingVectors, step => Assert.False(cache.GetTerritoryFromTile(10 + step.x, 10 + step.y)!.IsLocked()));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void APushedTileGoesIntoItsStoredGridAndIsAnnounced(bool stored, bool withTerritory, bool kept)
    {
        // Goes through the controller, which passes on the realm's events with the realm cache as
        // sender, so the handler records both.
        var controller = world.Session.GetRealmController();
        RealmCache realm = controller.GetRealmCache(RealmUid, false);
        LoadedMaps.Publish(realm, new RealmMap(200, 200, new TileBlocking[200 * 200]));
        var heard = new List<(object?, TerritoryEventArgs)>();
        controller.TerritoryUpdateEvent += (sender, args) => heard.Add((sender, args));
        RealmGridData? grid = null;
        if (stored)
        {
            grid = Grid(null);
            grid.territory = withTerritory ? grid.territory : null;
            realm.SetGridData(grid);
            world.Dispatch();
            heard.Clear();
        }

        var tile = new TerritoryTile(12, friendly: false);
        controller.UpdateTerritoryTile(RealmUid, 20, 20, tile);
        world.Dispatch();

        Assert.Equal(kept ? tile : null, realm.GetTerritoryFromTile(20, 20));
        if (!stored)
        {
            Assert.Empty(heard);
            return;
        }

        // A grid without territory keeps nothing, yet the event is still raised with the pushed
        // tile; only a missing grid silences it.
        var (sender, args) = Assert.Single(heard);
        Assert.Same(realm, sender);
        Assert.Equal((TerritoryEventType.Tile, new RealmVectorStruct(20, 20), (object?)grid, (object?)tile), (args.eventType, args.position, (object?)args.data, (object?)args.tile));
    }

    private RealmGridData Grid((int X, int Y)? home)
    {
        var grid = new RealmGridData(0, 0);
        var tiles = new TerritoryTile?[Size * Size];
        // One tile object fills all 2,500 cells, so an update that wrote in place would change the
        // whole chunk.
        Array.Fill(tiles, new TerritoryTile(Before, friendly: false));
        grid.territory = new TerritoryChunk(0, 0, Size, tiles);
        grid.players = [];
        // The positional pattern does not match null, so a grid without a home skips this step.
        if (home is var (x, y))
        {
            AddHome(grid, x, y);
        }

        return grid;
    }

    /// <summary>
    /// Links the home from the owner's city list, the grid's players and the grid's city at that
    /// position. The grid's players must already be set, as Grid does before calling this.
    /// </summary>
    private void AddHome(RealmGridData grid, int x, int y)
    {
        var owner = new Player(world.Read<PlayerMold>("{\"type\": \"player\", \"subtype\": \"player\", \"uid\": 8000}"));
        var city = new City("city", City.HomeSubtype) { X = x, Y = y, Owner = owner };
        owner.GetCities().Add(city);
        grid.players!.Add(owner);
        grid.SetRealmCity(x, y, new RealmCity(city, owner));
    }
}
