/*
 * Checks two rules of RealmCache: which tiles become locked when a grid is stored, and where
 * CanSupply allows territory. Grid builds a grid with its cities and an unlocked chunk,
 * SetGridData writes the locks into that chunk, and LockedCells reads them back as realm positions
 * to compare with the text form parsed by Cells. The constructor publishes the map first, because
 * blocked tiles must be known when the locks are written.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using RealmMap = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The tiles the realm's cities lock, and the tiles territory can be supplied to.</summary>
public sealed class TerritoryLockTests : IDisposable
{
    // A realm the current player is not in, so that only the grids' own cities lock; the map blocks (11, 11).
    private const long RealmUid = 99;
    private const int Size = 50;

    private readonly PlayerWorld world = new(withInstanceManager: true);
    private readonly RealmCache cache = new(RealmUid, 9);

    public TerritoryLockTests()
    {
        world.Login();
        var cells = new TileBlocking[200 * 200];
        // Row and column are both 11, so the index holds whichever comes first.
        cells[(11 * 200) + 11] = TileBlocking.Blocked;
        LoadedMaps.Publish(cache, new RealmMap(200, 200, cells));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// An open city at (10, 10) locks itself and its eight neighbours, less the blocked (11, 11). A
    /// shielded home and a harvest outpost lock only the tile they stand on.
    /// </summary>
    [Theory]
    [InlineData(CityKind.Home, "10,10 9,9 10,9 11,9 9,10 11,10 9,11 10,11")]
    [InlineData(CityKind.ShieldedHome, "10,10")]
    [InlineData(CityKind.HarvestOutpost, "10,10")]
    [InlineData(CityKind.StrategicOutpost, "10,10 9,9 10,9 11,9 9,10 11,10 9,11 10,11")]
    public void ACityLocksItsTileAndUnlessShieldedTheOpenTilesAroundIt(CityKind kind, string locked)
    {
        RealmGridData grid = Grid(0, 0, (10, 10, kind));

        cache.SetGridData(grid);

        Assert.Equal(Cells(locked), LockedCells(grid));
    }

    /// <summary>
    /// A city at (50, 10) reaches x = 49, the last column of grid (0, 0), and locks three tiles
    /// there. At (51, 10) it is one tile too far, and a shielded home does not reach past its own
    /// tile.
    /// </summary>
    [Theory]
    [InlineData(50, 10, CityKind.Home, "49,9 49,10 49,11")]
    [InlineData(50, 10, CityKind.ShieldedHome, "")]
    [InlineData(51, 10, CityKind.Home, "")]
    [InlineData(20, 50, CityKind.Home, "19,49 20,49 21,49")]
    public void ACityInAStoredNeighbourGridLocksAcrossTheEdgeOfANewGrid(int x, int y, CityKind kind, string locked)
    {
        RealmGridData neighbour = Grid(x / Size, y / Size, (x, y, kind));
        // The neighbour is stored first, so the second store has to look at cities already in the
        // cache, not just at its own.
        cache.SetGridData(neighbour);
        RealmGridData grid = Grid(0, 0);

        cache.SetGridData(grid);

        Assert.Equal(Cells(locked), LockedCells(grid));
    }

    [Fact]
    public void TheCurrentPlayersCitiesLockInTheirOwnRealmAlthoughTheGridDoesNotListThem()
    {
        Player player = Player.GetCurrentPlayer()!;
        City home = player.GetCities()[0];
        // Removes any shield from the snapshot's home; otherwise the tiles around it would stay
        // open.
        home.ShieldExpireTime = 0;
        var own = new RealmCache(player.GetRealmUid(), 9);
        // Built without cities, so the locks can come only from the player's own list.
        RealmGridData grid = Grid(home.X / Size, home.Y / Size);

        own.SetGridData(grid);

        // The home stands on the grid's corner (100, 100): the tiles below and left of it lie in grids not stored.
        Assert.Equal(Cells("100,100 101,100 100,101 101,101"), LockedCells(grid));
    }

    /// <summary>
    /// A city on the tile locks it even when shielded. From the next tile only an unshielded home
    /// or a strategic outpost does, and at (8, 10), two tiles away, nothing does.
    /// </summary>
    [Theory]
    [InlineData(10, 10, CityKind.ShieldedHome, true)]
    [InlineData(9, 10, CityKind.Home, true)]
    [InlineData(9, 10, CityKind.ShieldedHome, false)]
    [InlineData(9, 10, CityKind.HarvestOutpost, false)]
    [InlineData(9, 10, CityKind.StrategicOutpost, true)]
    [InlineData(8, 10, CityKind.Home, false)]
    [InlineData(11, 12, CityKind.Home, false)]
    public void ATileIsLockedByAnyCityOnItOrAnUnshieldedHomeOrStrategicOutpostNextToIt(int cityX, int cityY, CityKind kind, bool expected)
    {
        cache.SetGridData(Grid(0, 0, (cityX, cityY, kind)));

        // (11, 11) is next to (11, 12) but blocked: a blocked tile is never locked.
        int tileX = cityX == 11 ? 11 : 10;
        int tileY = cityX == 11 ? 11 : 10;
        Assert.Equal(expected, cache.IsLocked(tileX, tileY, 0));
    }

    [Fact]
    public void WithoutAMapNoTileIsBlockedSoTheCitiesStillLockAroundThem()
    {
        // Replaces the constructor's map before the grid is stored, so (11, 11) is open when the
        // locks are written.
        LoadedMaps.Publish(cache, null);
        RealmGridData grid = Grid(0, 0, (10, 10, CityKind.Home));

        cache.SetGridData(grid);

        // Asks both the cache's own answer and the lock kept on the stored tile, which must agree.
        Assert.Equal((true, true), (cache.IsLocked(11, 11, 0), grid.territory!.GetTerritory(11, 11)!.IsLocked()));
    }

    /// <summary>
    /// The neighbour must be supplied and its alliance must match the player's, where 0 matches a
    /// player without one. So 5 beside a player of alliance 5 works, but 6 does not, and neither
    /// does an unsupplied 5.
    /// </summary>
    [Theory]
    [InlineData(false, 0L, true, true)]
    [InlineData(false, 5L, true, false)]
    [InlineData(true, 5L, true, true)]
    [InlineData(true, 5L, false, false)]
    [InlineData(true, 6L, true, false)]
    [InlineData(true, 0L, false, false)]
    public void SupplyComesFromANeighbourOfThePlayersAllianceOrForAPlayerWithoutOneFromANeutralNeighbour(bool inAlliance, long neighbourAlliance, bool supplied, bool expected)
    {
        // Logs in again to replace the constructor's player by one with or without an alliance.
        world.Login(PlayerWorld.SnapshotWith(("alliance", inAlliance ? JsonValue.Create(5L) : null)));
        cache.SetTerritory(9, 10, neighbourAlliance, supplied);
        // Supplied, but two tiles from (10, 10), so it must not affect the answer.
        cache.SetTerritory(10, 12, 7, true);

        Assert.Equal(expected, cache.CanSupply(10, 10));
    }

    [Fact]
    public void WithoutACurrentPlayerNothingCanBeSupplied()
    {
        world.Session.SetPlayer(null);
        // The same neutral, supplied neighbour that suffices for a player without an alliance;
        // here the missing player alone makes the answer false.
        cache.SetTerritory(9, 10, 0, true);

        Assert.False(cache.CanSupply(10, 10));
    }

    public enum CityKind
    {
        Home,
        ShieldedHome,
        HarvestOutpost,
        StrategicOutpost,
    }

    /// <summary>
    /// City positions are realm tiles, not positions inside the grid. Owner uids start at 8000 on
    /// each call, so two grids that both have cities would share owners' uids; the tests here put
    /// cities in one grid only.
    /// </summary>
    private RealmGridData Grid(int gridX, int gridY, params (int X, int Y, CityKind Kind)[] cities)
    {
        var grid = new RealmGridData(gridX, gridY);
        var tiles = new TerritoryTile?[Size * Size];
        // All cells share one immutable tile, so a lock shows on a single cell only because the
        // chunk copies the tile before changing it.
        Array.Fill(tiles, TerritoryTile.Empty);
        grid.territory = new TerritoryChunk(gridX, gridY, Size, tiles);
        grid.players = [];
        long uid = 8000;
        foreach (var (x, y, kind) in cities)
        {
            var owner = new Player(world.Read<PlayerMold>("{\"type\": \"player\", \"subtype\": \"player\", \"uid\": " + uid++ + "}"));
            var city = new City("city", kind is CityKind.Home or CityKind.ShieldedHome ? City.HomeSubtype : City.OutpostSubtype) { X = x, Y = y, Owner = owner };
            if (kind == CityKind.ShieldedHome)
            {
                // Expires after the world's server time, so the shield is active throughout the
                // test.
                city.ShieldExpireTime = PlayerWorld.ServerTime + 600;
            }
            else if (kind != CityKind.Home)
            {
                city.AddStructure(new Structure("structure", kind == CityKind.HarvestOutpost ? Structure.HarvestOutpostSubtype : Structure.StrategicOutpostSubtype));
            }

            // The city is registered with its owner, the owner with the grid, and the city again
            // by position, so that a lookup by player and one by tile find the same city.
            owner.GetCities().Add(city);
            grid.players.Add(owner);
            grid.SetRealmCity(x, y, new RealmCity(city, owner));
        }

        return grid;
    }

    /// <summary>
    /// Turns each array index back into a realm position: in grid (0, 0) index 510 is column 10 of
    /// row 10, so (10, 10). A missing tile counts as not locked.
    /// </summary>
    private static SortedSet<(int, int)> LockedCells(RealmGridData grid)
    {
        var locked = new SortedSet<(int, int)>();
        TerritoryChunk chunk = grid.territory!;
        for (int i = 0; i < chunk.territory.Length; i++)
        {
            if (chunk.territory[i]?.IsLocked() == true)
            {
                locked.Add((chunk.relativeTileX + (i % Size), chunk.relativeTileY + (i / Size)));
            }
        }

        return locked;
    }

    /// <summary>
    /// Dropping empty entries makes an empty text an empty set; otherwise int.Parse would throw on
    /// it.
    /// </summary>
    private static SortedSet<(int, int)> Cells(string cells) =>
        new(cells.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(cell => cell.Split(',')).Select(xy => (int.Parse(xy[0]), int.Parse(xy[1]))));
}
