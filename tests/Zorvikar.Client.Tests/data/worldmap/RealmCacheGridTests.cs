/*
 * Drives a RealmCache with room for nine grids and checks what it stores, drops, announces and
 * finds by tile. Grids go in through UpdateGridData and come back by position, by tile or as the
 * stored list, whose order several tests compare. Events and a newly published map take effect in
 * world.Dispatch(), while age moves with world.Tick(), so what a test sees depends on where those
 * calls stand. xUnit builds a new instance of the class per test case, so the player world and the
 * cache fields start fresh.
 */
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The grids a realm cache keeps: eviction of the furthest, replacement in place, freshness and expiry, and the wait for the realm's map.</summary>
public sealed class RealmCacheGridTests : IDisposable
{
    private readonly PlayerWorld world = new(withInstanceManager: true);
    /// <summary>
    /// The second argument is the number of grids kept: the nine of Square() fit, and a tenth
    /// pushes one out.
    /// </summary>
    private readonly RealmCache cache = new(3021, 9);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Stored grids in order, the arriving grid, and the one expected to go. Squared distances
    /// explain the first row: (0, 0) to (3, 3) is 9 + 9 = 18, while the next furthest, (0, 1), is 9
    /// + 4 = 13. The last two rows differ in storing order alone, which shows that a tie is settled
    /// by that order and not by coordinates.
    /// </summary>
    public static TheoryData<(int X, int Y)[], (int X, int Y), (int X, int Y)> Evictions => new()
    {
        // Nine grids of a 3 × 3 square stored x by x; (0, 0) alone is furthest from (3, 3).
        { Square(), (3, 3), (0, 0) },
        // (2, 0) and (2, 2) are both 10 from (-1, 1); (2, 0) was stored first.
        { Square(), (-1, 1), (2, 0) },
        // The same square with (2, 2) stored before (2, 0).
        { [(2, 2), (0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2), (2, 0), (2, 1)], (-1, 1), (2, 2) },
    };

    [Theory]
    [MemberData(nameof(Evictions))]
    public void ATenthGridDropsTheStoredGridFurthestFromItTheEarliestOfEquals((int X, int Y)[] stored, (int X, int Y) arriving, (int X, int Y) dropped)
    {
        foreach (var (x, y) in stored)
        {
            cache.UpdateGridData(Grid(x, y));
        }

        cache.UpdateGridData(Grid(arriving.X, arriving.Y));

        Assert.Equal(9, cache.GetAll().Count);
        Assert.Null(cache.GetGridData(dropped.X, dropped.Y));
        Assert.NotNull(cache.GetGridData(arriving.X, arriving.Y));
        // The newcomer is at the end of the list, which is what makes "earliest" in a later tie
        // mean the earliest stored.
        Assert.Equal((arriving.X, arriving.Y), (cache.GetAll()[^1].x, cache.GetAll()[^1].y));
    }

    [Fact]
    public void AGridThatArrivesAgainReplacesTheStoredOneInItsPlace()
    {
        foreach (var (x, y) in Square())
        {
            cache.UpdateGridData(Grid(x, y));
        }

        RealmGridData again = Grid(1, 1);
        cache.UpdateGridData(again);

        // Had the old grid been removed and the new one appended, (1, 1) would come last instead
        // of fifth. The count also stays at nine, so a replacement evicts nothing even in a full
        // cache.
        Assert.Equal(Square(), cache.GetAll().Select(g => (g.x, g.y)).ToArray());
        Assert.Same(again, cache.GetGridData(1, 1));
        // Lookup by tile agrees with grids of 50 tiles a side: 99 / 50 = 1 and 50 / 50 = 1, both
        // rounded down, give grid (1, 1).
        Assert.Same(again, cache.GetGridDataFromTile(99, 50));
    }

    [Fact]
    public void AStoredGridIsAnnouncedOnTheMainThreadWithItsTerritory()
    {
        // Both handlers write to one list, so the final comparison checks the order of the two
        // events as well as their senders.
        var heard = new List<string>();
        cache.RealmDataUpdateEvent += (sender, args) => heard.Add((sender == cache ? "cache " : "?") + "grid " + args.gridData.x);
        cache.TerritoryUpdateEvent += (sender, args) => heard.Add((sender == cache ? "cache " : "?") + "territory " + args.eventType);

        cache.UpdateGridData(Grid(4, 0));
        // Nothing is heard inside UpdateGridData itself; the events wait for the next dispatch.
        Assert.Empty(heard);
        world.Dispatch();

        Assert.Equal(["cache grid 4", "cache territory Chunk"], heard);
    }

    [Fact]
    public void AGridIsFreshForSixMinutesAndExpiringKeepsItReadable()
    {
        RealmGridData old = Grid(0, 0);
        cache.UpdateGridData(old);
        // The limit is inclusive: at an age of 360 seconds the old grid is still fresh, and at 361
        // it has expired. The young grid, made at 360, is then one second old.
        world.Tick(360);
        RealmGridData young = Grid(1, 0);
        cache.UpdateGridData(young);

        Assert.False(old.IsExpired());
        world.Tick(1);
        Assert.True(old.IsExpired());
        Assert.False(young.IsExpired());

        // Passing false ages the grids without removing them, so a caller can still read stale
        // data until a newer grid replaces it.
        cache.Expire(false);

        Assert.True(young.IsExpired());
        Assert.Same(young, cache.GetGridData(1, 0));
        Assert.Equal(2, cache.GetAll().Count);
    }

    [Fact]
    public void ExpiringWithClearingDropsEveryGridAndMarch()
    {
        cache.UpdateGridData(Grid(0, 0));
        // A march is put in beside the grid because clearing has to reach the march cache too,
        // which is a separate collection.
        cache.marchCache.Add(new RealmMarch(new Zorvikar.Client.Data.Model.Marches.March("march", "march"), null));

        cache.Expire(true);

        Assert.Empty(cache.GetAll());
        Assert.Null(cache.GetGridData(0, 0));
        Assert.Empty(cache.marchCache.Marches);
    }

    [Fact]
    public void AGridArrivingWhileTheMapLoadsWaitsForTheMapTheLatestPerPosition()
    {
        // A loader the test never ticks: the map stays loading.
        world.Game.SetAsyncResourceLoader(new Zorvikar.Client.Tests.Core.Language.LanguageRig.PumpedResourceLoader());
        // Loading must begin before the first grid arrives, because a cache whose map nobody is
        // loading stores grids at once, as AMapNobodyLoadsIsNotWaitedFor shows.
        world.Game.GetInstanceManager()!.GetWorldMapCacheManager().GetWorldMapCache(RealmMold.DefaultRealmMold).LoadWorldMap();
        int announced = 0;
        cache.RealmDataUpdateEvent += (_, _) => announced++;
        RealmGridData second = Grid(1, 0);

        cache.UpdateGridData(Grid(1, 0));
        cache.UpdateGridData(Grid(0, 0));
        // This second (1, 0) supersedes the one sent first, so three calls leave two grids
        // waiting.
        cache.UpdateGridData(second);
        world.Dispatch();

        Assert.True(cache.IsWorldMapLoading());
        Assert.Empty(cache.GetAll());
        // The dispatch above would have delivered an event for a stored grid, so zero here means
        // that a held grid is not announced either.
        Assert.Equal(0, announced);

        LoadedMaps.Publish(cache, new Zorvikar.Client.Data.WorldMap.WorldMap(2, 2, new TileBlocking[4]));
        // The map is announced in one frame, the grids it let in are in the next.
        world.Dispatch();
        world.Dispatch();

        Assert.Equal([(0, 0), (1, 0)], cache.GetAll().Select(g => (g.x, g.y)));
        Assert.Same(second, cache.GetGridData(1, 0));
        // One event per grid let in: the superseded (1, 0) raises none.
        Assert.Equal(2, announced);
    }

    [Fact]
    public void GridsHeldWhileTheMapLoadsAreStoredWhenTheWorldMapCachePublishesIt()
    {
        world.Game.SetAsyncResourceLoader(new Zorvikar.Client.Tests.Core.Language.LanguageRig.PumpedResourceLoader());
        WorldMapCache maps = world.Game.GetInstanceManager()!.GetWorldMapCacheManager().GetWorldMapCache(RealmMold.DefaultRealmMold);
        maps.LoadWorldMap();
        cache.UpdateGridData(Grid(0, 0));
        world.Dispatch();
        Assert.Empty(cache.GetAll());

        var map = new Zorvikar.Client.Data.WorldMap.WorldMap(2, 2, new TileBlocking[4]);
        // Setting the map on the shared WorldMapCache is the route under test here, in place of
        // LoadedMaps.Publish. A single dispatch is enough for the grids to be stored, since this
        // test does not wait for their own events.
        maps.WorldMap = map;
        world.Dispatch();

        Assert.Same(map, cache.GetWorldMap());
        Assert.False(cache.IsWorldMapLoading());
        Assert.Equal([(0, 0)], cache.GetAll().Select(g => (g.x, g.y)));
    }

    [Fact]
    public void AMapNobodyLoadsIsNotWaitedFor()
    {
        cache.UpdateGridData(Grid(0, 0));

        Assert.False(cache.IsWorldMapLoading());
        Assert.NotNull(cache.GetGridData(0, 0));
    }

    /// <summary>
    /// The tiles are the lower and upper corners, and the expected grids are flattened into x, y
    /// pairs. Tiles (0, 0) to (120, 60) reach grid x 0 to 2 and y 0 to 1. Corners in reverse order
    /// give nothing, a start of -60 is cut to grid 0, and 540 to 600 yields grid 10 alone because
    /// the realm ends there.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 120, 60, new[] { 0, 0, 0, 1, 1, 0, 1, 1, 2, 0, 2, 1 })]
    [InlineData(10, 10, 20, 20, new[] { 0, 0 })]
    [InlineData(120, 10, 10, 10, new int[0])]
    [InlineData(-60, 0, 10, 0, new[] { 0, 0 })]
    [InlineData(540, 0, 600, 0, new[] { 10, 0 })]
    public void TheVisibleGridsAreTheRealmsGridsBetweenTwoTilesXByX(int ax, int ay, int bx, int by, int[] grids)
    {
        List<RealmVectorStruct> visible = cache.GetVisibleGrids(new(ax, ay), new(bx, by));

        Assert.Equal(grids.Chunk(2).Select(g => new RealmVectorStruct(g[0], g[1])), visible);
    }

    [Fact]
    public void AnAdjacentLocationIsTheFirstOfItsSubtypeInTheRectangleXByXThenUpward()
    {
        RealmGridData grid = Grid(0, 0);
        // Listed out of search order on purpose: the farm at x 8 comes last here but is met first
        // when the rectangle is wide enough.
        grid.SetLocations([Location(1, "lair", 9, 11), Location(2, "lair", 10, 9), Location(3, "farm", 8, 10)]);
        cache.UpdateGridData(grid);

        // The rectangle is centred on the tile, so 3 by 3 around (10, 10) covers 9 to 11 both
        // ways. Lair 1 at x 9 is met before lair 2 at x 10, although lair 2 has the lower y.
        Assert.Equal(1, cache.GetAdjacentLocation("lair", 10, 10, 3, 3)!.UniqueId);
        // A width of 5 widens x to 8 to 12 and brings in the farm at (8, 10), which the 3 by 3
        // search for "farm" misses.
        Assert.Equal(3, cache.GetAdjacentLocation(["farm", "lair"], 10, 10, 5, 3)!.UniqueId);
        Assert.Null(cache.GetAdjacentLocation("farm", 10, 10, 3, 3));
        // The cast selects the overload taking several subtypes; a bare null would fit the string
        // one as well.
        Assert.Null(cache.GetAdjacentLocation((IReadOnlyCollection<string>?)null, 10, 10, 3, 3));
        // Tile (11, 10) touches lair 2 at (10, 9) diagonally, so corners count as adjacent.
        Assert.True(cache.IsAdjacentToRealmLocation(11, 10));
        Assert.False(cache.IsAdjacentToRealmLocation(12, 13));
        // Location() leaves the realm unset, so the uid found here was filled in on the way into
        // the grid and cache.
        Assert.Equal(cache.RealmUid, grid.GetLocationById(2)!.Realm);
    }

    private static Zorvikar.Client.Data.Model.Locations.Location Location(long uid, string subtype, int x, int y) =>
        new("location", subtype) { UniqueId = uid, X = x, Y = y };

    /// <summary>
    /// The order is x by x with y running fastest: (0, 0), (0, 1), (0, 2), (1, 0) and so on. The
    /// eviction ties and the in-place check depend on it.
    /// </summary>
    private static (int X, int Y)[] Square() => [.. Enumerable.Range(0, 3).SelectMany(x => Enumerable.Range(0, 3).Select(y => (x, y)))];

    private RealmGridData Grid(int x, int y) => new(cache.RealmUid, x, y, 0);
}
