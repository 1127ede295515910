/*
 * Checks the map rules of SharedWorldMapUtils against a real player session and a realm cache
 * filled by hand. The constructor logs a player in, takes the realm's cache, publishes a map built
 * over the tiles array and registers grid (0, 0). Each test then places cities, locations,
 * marches, nodes or territory through these shared objects and asks the rules about single cells.
 * The rules are static and get only a player, a realm uid or the cache, so the test data has to
 * sit in the session's own cache to be seen. xUnit creates a new instance for each case, so
 * nothing placed by one test reaches the next.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Teleport and node destinations, and the cell queries, over a 120 × 20 realm whose first grid is loaded.</summary>
public sealed class SharedWorldMapDestinationsTests : IDisposable
{
    private const long RealmUid = 5;
    private const int Width = 120;
    private const int Height = 20;

    private readonly PlayerWorld world = new(withInstanceManager: true);
    private readonly Player player;
    private readonly RealmCache cache;
    private readonly RealmGridData grid = new(0, 0);
    /// <summary>
    /// Row by row cell flags behind the published map. Tests change them after publishing, so they
    /// rely on the map reading this same array.
    /// </summary>
    private readonly TileBlocking[] tiles = new TileBlocking[Width * Height];

    /// <summary>
    /// Login comes first because the cache is taken from the session's realm controller. The
    /// snapshot empties cities and marches, so only what a test adds can block a cell.
    /// </summary>
    public SharedWorldMapDestinationsTests()
    {
        player = world.Login(PlayerWorld.SnapshotWith(("realm", RealmUid), ("cities", new JsonArray()), ("marches", new JsonArray())));
        cache = world.Session.GetRealmController().GetRealmCache(RealmUid, false)!;
        LoadedMaps.Publish(cache, new Zorvikar.Client.Data.WorldMap.WorldMap(Width, Height, tiles));
        cache.SetGridData(grid);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The index is y * Width + x, so (31, 10) is 10 * 120 + 31 = 1231. There is no range check: an
    /// x of 120 would silently mark the first cell of the next row.
    /// </summary>
    private void Block(int x, int y, TileBlocking blocking) => tiles[(y * Width) + x] = blocking;

    /// <summary>
    /// Puts the city into the loaded grid only, not into the player's own city list. Without an
    /// owner it belongs to the logged-in player, so x and y must lie in grid (0, 0).
    /// </summary>
    private City CityAt(int x, int y, string subtype = "home", Player? owner = null)
    {
        var city = new City("city", subtype);
        grid.SetRealmCity(x, y, new RealmCity(city, owner ?? player));
        return city;
    }

    private TeleportValidation Teleport(int x, int y) => SharedWorldMapUtils.IsTeleportDestinationValid(player, x, y, RealmUid, true);

    private BuildNodeValidation Node(int x, int y) => SharedWorldMapUtils.IsBuildNodeDestinationValid(player, x, y, RealmUid, true);

    /// <summary>
    /// The city at (10, 11) lies inside the footprint of (10, 10), yet the player's own home does
    /// not block there. Only aiming at its exact cell gives CurrentLocation.
    /// </summary>
    [Fact]
    public void TheOwnCityNextDoorIsAcceptedAndOnTheTargetCellIsTheCurrentLocation()
    {
        CityAt(10, 11);

        Assert.Equal(TeleportValidation.Success, Teleport(10, 10));
        Assert.Equal(TeleportValidation.CurrentLocation, Teleport(10, 11));
    }

    /// <summary>
    /// The other player is parsed rather than logged in, so the session keeps its player. The
    /// outpost is the player's own, which shows that its subtype blocks and not its owner.
    /// </summary>
    [Fact]
    public void AnotherPlayersCityOrAnOutpostInTheFootprintBlocks()
    {
        var other = world.Parse(PlayerWorld.SnapshotWith(("uid", 99), ("cities", new JsonArray())))!;
        CityAt(11, 11, owner: other);
        CityAt(30, 10, "outpost");

        Assert.Equal((TeleportValidation.BlockedOtherCity, BuildNodeValidation.BlockedCity), (Teleport(10, 10), Node(10, 10)));
        Assert.Equal(TeleportValidation.BlockedOtherCity, Teleport(30, 10));
    }

    /// <summary>
    /// The same cell gives opposite answers: NoTerritory stops a node but not a teleport, and the
    /// teleport's last argument makes no difference to that.
    /// </summary>
    [Fact]
    public void ANoTerritoryCellLetsATeleportPassAndRefusesANode()
    {
        Block(10, 10, TileBlocking.NoTerritory);

        Assert.Equal((TeleportValidation.Success, BuildNodeValidation.Blocked), (Teleport(10, 10), Node(10, 10)));
        Assert.Equal(TeleportValidation.Success, SharedWorldMapUtils.IsTeleportDestinationValid(player, 10, 10, RealmUid, false));
    }

    /// <summary>
    /// A teleport at (0, 0) reaches one cell out, to -1, and a node at (1, 1) reaches two cells
    /// out, also to -1. Such cells are skipped instead of counting as blocked or not loaded.
    /// </summary>
    [Fact]
    public void CellsOffTheMapAreIgnored()
    {
        Assert.Equal((TeleportValidation.Success, BuildNodeValidation.Success), (Teleport(0, 0), Node(1, 1)));
    }

    /// <summary>
    /// Grid (0, 0) ends at x = 49. From 48 a teleport reaches 49 and stays inside it, while a node
    /// reaches 50, in a grid that was never registered, and so fails.
    /// </summary>
    [Fact]
    public void ACellOfAGridNotLoadedIsNotKnownAndANodeReachesFurtherThanATeleport()
    {
        Assert.Equal(TeleportValidation.NoGridData, Teleport(50, 10));
        Assert.Equal((TeleportValidation.Success, BuildNodeValidation.NoGridData), (Teleport(48, 10), Node(48, 10)));
    }

    /// <summary>
    /// (9, 9) is a corner of the footprint around (10, 10). Either Neutralize or a ZuvoravHealth
    /// above zero is enough for BlockedNpc; with neither, the location counts as BlockedLocation.
    /// </summary>
    [Theory]
    [InlineData(true, 0, TeleportValidation.BlockedNpc)]
    [InlineData(false, 30, TeleportValidation.BlockedNpc)]
    [InlineData(false, 0, TeleportValidation.BlockedLocation)]
    public void ALocationInTheFootprintBlocksAsItsKind(bool neutralize, int zuvoravHealth, TeleportValidation result)
    {
        grid.SetLocation(new Location("location", "camp") { X = 9, Y = 9, Neutralize = neutralize, ZuvoravHealth = zuvoravHealth });

        Assert.Equal(result, Teleport(10, 10));
    }

    [Fact]
    public void AMarchInteractingInTheFootprintBlocksAndMakesTheCellNotEmpty()
    {
        // Checked before the march is added, so the later False can only come from the march.
        Assert.True(SharedWorldMapUtils.IsEmptyTile(RealmUid, 11, 10));

        // The march has no known owner, and the enemy check below counts it as hostile.
        cache.marchCache.Add(new RealmMarch(new March("march", "march") { DestinationX = 11, DestinationY = 10, Stage = MarchStage.Interacting }, null));

        Assert.Equal(TeleportValidation.BlockedMarch, Teleport(10, 10));
        Assert.True(SharedWorldMapUtils.HasAnyMarchInteracting(RealmUid, 11, 10));
        Assert.True(SharedWorldMapUtils.HasEnemyMarchInteracting(RealmUid, 11, 10));
        Assert.False(SharedWorldMapUtils.IsEmptyTile(RealmUid, 11, 10));
        // Nothing stands at (60, 10), but its grid is not loaded, and an unknown cell is not
        // reported as empty.
        Assert.False(SharedWorldMapUtils.IsEmptyTile(RealmUid, 60, 10));
    }

    /// <summary>
    /// The cell counts as empty only when the march is neither an enemy's nor the player's own. Of
    /// the four senders that leaves the ally alone: for "own", !enemy &amp;&amp; !own is true
    /// &amp;&amp; false, hence not empty.
    /// </summary>
    [Theory]
    [InlineData("own", false, true)]
    [InlineData("ally", false, false)]
    [InlineData("stranger", true, false)]
    [InlineData("unknown", true, false)]
    public void AMarchInteractingIsAnEnemysUnlessItsPlayerIsFriendlyAndOnlyAnAllysLeavesTheCellEmpty(string sender, bool enemy, bool own)
    {
        var other = world.Parse(PlayerWorld.SnapshotWith(("uid", 99), ("cities", new JsonArray())))!;
        // Guards the "ally" case: both snapshots must carry the same alliance, otherwise that row
        // would test a stranger.
        Assert.True(other.HasAlliance() && other.GetAllianceUid() == player.GetAllianceUid());
        var march = new March("march", "march") { DestinationX = 12, DestinationY = 10, Stage = MarchStage.Interacting };
        Player? owner = sender switch { "own" => player, "ally" => other, "stranger" => Stranger(), _ => null };
        cache.marchCache.Add(new RealmMarch(march, owner));
        // The player's own march goes into the player's list as well as the realm cache, so both
        // records agree. An unknown sender has a null owner and does not match here.
        if (owner == player)
        {
            player.GetMarches().Add(march);
        }

        Assert.True(SharedWorldMapUtils.HasAnyMarchInteracting(RealmUid, 12, 10));
        Assert.Equal(enemy, SharedWorldMapUtils.HasEnemyMarchInteracting(RealmUid, 12, 10));
        Assert.Equal(own, SharedWorldMapUtils.HasPlayerMarchInteracting(RealmUid, 12, 10));
        Assert.False(SharedWorldMapUtils.HasPlayerMarchInteracting(RealmUid + 1, 12, 10));
        Assert.Equal(!enemy && !own, SharedWorldMapUtils.IsEmptyTile(RealmUid, 12, 10));
        Assert.False(SharedWorldMapUtils.HasAnyMarchInteracting(RealmUid, 13, 10));

        // Clears both alliance entries of the snapshot, so this player shares no alliance with the
        // logged-in one.
        Player Stranger() => world.Parse(PlayerWorld.SnapshotWith(("uid", 98), ("alliance", null), ("_alliance", null), ("cities", new JsonArray())))!;
    }

    /// <summary>
    /// The scanned area is centred on the given cell. Around (10, 10) a 3 × 3 area ends at 11 and
    /// misses the location at (12, 12), while 5 × 5 ends at 12 and finds it. The category is
    /// compared with case, and a null cache gives null even for the location's own cell.
    /// </summary>
    [Fact]
    public void ALocationIsFoundByItsExactCategoryWithinTheAreaScanned()
    {
        world.Game.SetClientMoldManager(MoldManagerInit.ClientInit());
        grid.SetLocation(new CategorisedLocation("landmarks") { X = 12, Y = 12 });

        Assert.Null(SharedWorldMapUtils.GetLocationByCategoryAt(cache, "landmarks", 10, 10, 3, 3));
        Assert.NotNull(SharedWorldMapUtils.GetLocationByCategoryAt(cache, "landmarks", 10, 10, 5, 5));
        Assert.Null(SharedWorldMapUtils.GetLocationByCategoryAt(cache, "Landmarks", 10, 10, 5, 5));
        Assert.Null(SharedWorldMapUtils.GetLocationByCategoryAt(null, "landmarks", 12, 12, 1, 1));
    }

    /// <summary>
    /// Adding one to the player's alliance uid gives a territory owner that is certain to differ.
    /// </summary>
    [Fact]
    public void AnotherAlliancesTerritoryComesFirstAndAMissingMapIsAFailure()
    {
        cache.SetTerritory(10, 10, player.GetAllianceUid() + 1);
        cache.SetTerritory(20, 10, player.GetAllianceUid());

        Assert.Equal(TeleportValidation.EnemyTerritory, Teleport(10, 10));
        Assert.Equal(TeleportValidation.Success, Teleport(20, 10));

        // Cell (20, 10) was accepted just above, so FailSystem here comes from the missing map
        // alone.
        LoadedMaps.Publish(cache, null);
        Assert.Equal((TeleportValidation.FailSystem, BuildNodeValidation.FailSystem), (Teleport(20, 10), Node(20, 10)));
    }

    /// <summary>
    /// The node is registered at its centre (11, 11). With a 3 × 3 mold it covers 10 to 12 on both
    /// axes, so (10, 10) finds it and (9, 9) does not. The mold with the size is loaded and set as
    /// the client's manager before the node is looked up.
    /// </summary>
    [Fact]
    public void ANodeIsFoundFromACellWithinItsFootprint()
    {
        var client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, """{"territory_node": {"width": 3, "height": 3}}"""));
        world.Game.SetClientMoldManager(client);
        var node = new TerritoryNode(world.Read<TerritoryNodeMold>("""{"subtype": "node", "uid": 9}"""));
        grid.SetTerritoryNode(11, 11, node);

        Assert.Same(node, SharedWorldMapUtils.GetTerritoryNodeAt(RealmUid, 10, 10));
        Assert.Null(SharedWorldMapUtils.GetTerritoryNodeAt(RealmUid, 9, 9));
        Assert.False(SharedWorldMapUtils.IsEmptyTile(RealmUid, 11, 11));
    }

    /// <summary>
    /// (10, 10) is locked by the city on it and (11, 11) by the home diagonally beside it; (12, 10)
    /// is two cells away and stays free.
    /// </summary>
    [Fact]
    public void ACellIsLockedByACityOnItOrAnUnshieldedHomeOrAStrategicOutpostBesideIt()
    {
        var home = CityAt(10, 10);
        var outpost = CityAt(30, 10, "outpost");

        Assert.Equal((true, true, false), (SharedWorldMapUtils.IsLocked(RealmUid, 10, 10, 0), SharedWorldMapUtils.IsLocked(RealmUid, 11, 11, 0), SharedWorldMapUtils.IsLocked(RealmUid, 12, 10, 0)));

        // A shield that still has 60 seconds to run lifts the home's lock on its neighbours.
        home.ShieldExpireTime = PlayerWorld.ServerTime + 60;
        Assert.False(SharedWorldMapUtils.IsLocked(RealmUid, 11, 11, 0));

        // A plain outpost does not lock the cell beside it; the same outpost does once it holds an
        // outpost_strategic structure.
        Assert.False(SharedWorldMapUtils.IsLocked(RealmUid, 31, 10, 0));
        outpost.AddStructure(new Structure("structure", "outpost_strategic"));
        Assert.True(SharedWorldMapUtils.IsLocked(RealmUid, 31, 10, 0));

        // A blocked cell is never reported as locked, even with the strategic outpost still beside
        // it.
        Block(31, 10, TileBlocking.Blocked);
        Assert.False(SharedWorldMapUtils.IsLocked(RealmUid, 31, 10, 0));
    }

    /// <summary>
    /// Each of the first three cells misses one condition: (9, 10) belongs to another alliance,
    /// (11, 10) does not supply, and (12, 12) is two cells away. Only (10, 9) meets them all and
    /// turns the answer to true.
    /// </summary>
    [Fact]
    public void AMemberIsSuppliedOnlyFromANeighbouringSupplyingCellOfTheAlliance()
    {
        var own = player.GetAllianceUid();
        cache.SetTerritory(9, 10, own + 1);
        cache.SetTerritory(11, 10, own, supply: false);
        cache.SetTerritory(12, 12, own);

        Assert.False(SharedWorldMapUtils.CanSupply(RealmUid, 10, 10));

        cache.SetTerritory(10, 9, own);
        Assert.True(SharedWorldMapUtils.CanSupply(RealmUid, 10, 10));
        Assert.False(SharedWorldMapUtils.CanSupply(RealmUid + 1, 10, 10));
    }

    /// <summary>
    /// The second login replaces the session's player with one without an alliance, while the test
    /// goes on using the cache taken in the constructor. Territory owned by alliance 7 does not
    /// help, but territory with owner 0 does, even when its supply flag is off.
    /// </summary>
    [Fact]
    public void APlayerWithoutAnAllianceIsSuppliedNextToNeutralTerritory()
    {
        world.Login(PlayerWorld.SnapshotWith(("realm", RealmUid), ("alliance", null), ("_alliance", null), ("cities", new JsonArray()), ("marches", new JsonArray())));
        cache.SetTerritory(11, 10, 7);

        Assert.False(SharedWorldMapUtils.CanSupply(RealmUid, 10, 10));

        cache.SetTerritory(10, 11, 0, supply: false);
        Assert.True(SharedWorldMapUtils.CanSupply(RealmUid, 10, 10));
    }

    /// <summary>
    /// Returns a category chosen by the test, so the look-up does not depend on a location
    /// document.
    /// </summary>
    private sealed class CategorisedLocation(string category) : Location("location", "tower")
    {
        public override ICategory? GetCategory() => new Category(category);
    }

    private sealed record Category(string Subtype) : ICategory
    {
        public string GetDocumentType() => "location_category";

        public string? GetDocumentSubtype() => Subtype;
    }
}
