/*
 * Feeds pushed realm events to a WorldMapEventListener and checks what reaches the realm cache,
 * its grids, the transaction queue and the log. The constructor logs a player in, adds the
 * controller, shows the world map in the heads-up display and ties the listener to that
 * controller. Tests that go through OnRealmEvent first make the home realm the viewed one, because
 * an event for another realm is not applied, and cache the grids they need. Others call the
 * listener's methods directly with their own objects. Owner and MarchWithId build the other
 * player's side of each change.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using RealmMap = Zorvikar.Client.Data.WorldMap.WorldMap;
using Zorvikar.Client.Tests.Ui.Hud;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>Pushed changes of other players' cities and marches, applied to the viewed realm's cache and map.</summary>
public sealed class WorldMapChangeEventTests : IDisposable
{
    /// <summary>
    /// The width of a grid in cells: grid 0 covers x 0 to 49 and grid 1 starts at x 50.
    /// </summary>
    private const int Size = 50;

    private readonly PlayerWorld world = new(withInstanceManager: true);
    private readonly TestEngine engine = TestEngine.Start();
    private readonly ChangeController controller;
    private readonly WorldMapEventListener listener;

    /// <summary>
    /// The heads-up display is put in the WorldMap state here because pushes are applied only while
    /// the world map or the region view shows. A test of another state sets its own afterwards.
    /// </summary>
    public WorldMapChangeEventTests()
    {
        world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 100}]"""))));
        controller = new SceneObject("world map").AddComponent<ChangeController>();
        FixedHudState.Show(HudState.WorldMap);
        engine.Step();
        listener = new WorldMapEventListener(controller);
    }

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Both directions count, joining from none and leaving to none, as does a move between two
    /// alliances. Equal values, including none twice, do not.
    /// </summary>
    public static TheoryData<long?, long?, bool> Alliances => new()
    {
        { null, null, false },
        { null, 7, true },
        { 7, 7, false },
        { 7, 9, true },
        { 7, null, true },
    };

    [Theory]
    [MemberData(nameof(Alliances))]
    public void AnOwnerStandingForAnotherAllianceCountsAsAChange(long? before, long? after, bool changed)
    {
        Assert.Equal(changed, WorldMapEventListener.AllianceChanged(Owner(before), Owner(after)));
    }

    [Fact]
    public void ACityWhoseOwnerJoinedAnAllianceFromNoneRepaintsItsTerritoryTile()
    {
        // This cache is made by hand and passed straight to the method under test, so the realm
        // the controller is viewing plays no part.
        var cache = new RealmCache(99, 9);
        LoadedMaps.Publish(cache, new RealmMap(200, 200, new TileBlocking[200 * 200]));
        var grid = new RealmGridData(99, 0, 0, PlayerWorld.ServerTime);
        var tiles = new TerritoryTile?[Size * Size];
        // All 2500 entries refer to one and the same tile object. The repaint must therefore
        // replace the entry of the city's cell: changing the shared object would repaint every
        // cell, which the check on (11, 20) would catch.
        Array.Fill(tiles, new TerritoryTile(-1, friendly: false));
        grid.territory = new TerritoryChunk(0, 0, Size, tiles);
        grid.players = [];
        cache.SetGridData(grid);

        // The change is modelled as a push delivers it: a second player and a second city object
        // with the same ids as the first. Only the alliance differs.
        Player before = Owner(null);
        var previous = new City("city", City.HomeSubtype) { X = 10, Y = 20, Owner = before };
        previous.UniqueIdObject.SetUniqueId(30001);
        // The earlier city has to be known in three places: among its owner's cities, through that
        // owner in the grid's players, and on its cell.
        before.GetCities().Add(previous);
        grid.players.Add(before);
        grid.SetRealmCity(10, 20, new RealmCity(previous, before));

        Player joined = Owner(7);
        var city = new City("city", City.HomeSubtype) { X = 10, Y = 20, Owner = joined };
        city.UniqueIdObject.SetUniqueId(30001);
        joined.GetCities().Add(city);

        listener.UpdateCityInPlace(cache, previous, joined, city);

        Assert.Equal(7, cache.GetTerritoryFromTile(10, 20)!.GetAllianceUid());
        Assert.Equal(-1, cache.GetTerritoryFromTile(11, 20)!.GetAllianceUid());
        // The grid must now give the new city object for the id, not the earlier one with its
        // fields updated.
        Assert.Same(city, grid.GetCityById(30001));
    }

    [Fact]
    public void AChangeNamingSeveralMarchesLogsThemAllAndUsesTheEventsMarch()
    {
        Player stranger = Owner(null);
        stranger.GetMarches().Add(MarchWithId(5));
        stranger.GetMarches().Add(MarchWithId(6));
        // The event's march is the second of the two, so a result that merely took the first march
        // would fail.
        March eventMarch = stranger.GetMarches()[1];
        using var log = LogCapture.Start();

        Assert.Same(eventMarch, WorldMapEventListener.ChangedMarch(stranger, eventMarch));
        Assert.Equal(["Multiple marches received when updating: March Id: 5, March Id: 6"], log.Errors);
    }

    [Fact]
    public void AChangeWithoutAMarchIsIgnoredWithAWarning()
    {
        // The player has no marches and the event names none, so there is nothing to fall back on
        // and the result is null.
        Player stranger = Owner(null);
        using var log = LogCapture.Start();

        Assert.Null(WorldMapEventListener.ChangedMarch(stranger, null));
        Assert.Equal(["Update ignored, march not provided!"], log.Warnings);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APushedMarchChangeOfTheViewedRealmIsCachedWithTheEventsMarch(bool otherRealm, bool applied)
    {
        controller.View.SetToHomeRealmId();
        long realm = controller.GetViewingRealm();
        var cache = SharedPlayerUtils.GetRealmController()!.GetRealmCache(realm, false);
        Player stranger = Owner(null);
        stranger.GetMarches().Add(MarchWithId(5));
        stranger.GetMarches().Add(MarchWithId(6));
        var realmEvent = new NetworkRealmEvent
        {
            realmUid = otherRealm ? realm + 1 : realm,
            type = "change",
            playerUid = 5005,
            marchId = 6,
            data = stranger,
            dataResult = RealmLoadResult.March,
        };
        using var log = LogCapture.Start();

        listener.OnRealmEvent(this, new NetworkRealmEventArgs(realmEvent));

        // For an event of another realm the lookup gives null, and the comparison below is then
        // false without reading a march.
        RealmMarch? cached = cache.marchCache.GetMarch(stranger, stranger.GetMarches()[1]);
        Assert.Equal(applied, cached != null);
        Assert.Equal(applied, ReferenceEquals(cached?.march, stranger.GetMarches()[1]));
        // The error about several marches appears only for the viewed realm, so a foreign event is
        // dropped before a march is chosen.
        Assert.Equal(applied ? ["Multiple marches received when updating: March Id: 5, March Id: 6"] : [], log.Errors);
    }

    /// <summary>
    /// Only grid (0, 0) is cached. With grid 3 named, the removal is still queued but the city
    /// stays in the cache, since the search covers the grids named by the event and not the whole
    /// realm.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void ARemovedCityIsQueuedAndTakenOnlyFromACachedGrid(int gridX, bool taken)
    {
        controller.View.SetToHomeRealmId();
        long realm = controller.GetViewingRealm();
        var cache = SharedPlayerUtils.GetRealmController()!.GetRealmCache(realm, false);
        var grid = new RealmGridData(realm, 0, 0, PlayerWorld.ServerTime) { players = [] };
        cache.SetGridData(grid);
        Player stranger = Owner(null);
        var city = new City("city", City.HomeSubtype) { X = 10, Y = 20, Owner = stranger };
        city.UniqueIdObject.SetUniqueId(30001);
        stranger.GetCities().Add(city);
        grid.players.Add(stranger);
        grid.SetRealmCity(10, 20, new RealmCity(city, stranger));
        var realmEvent = new NetworkRealmEvent
        {
            realmUid = realm,
            type = "remove",
            cityUid = 30001,
            intersects = [new GridNodeMold { x = gridX, y = 0 }],
        };

        listener.OnRealmEvent(this, new NetworkRealmEventArgs(realmEvent));

        // The transaction takes its id and its grid from the event, whether or not that grid is
        // cached.
        WorldMapTransaction queued = Assert.Single(controller.GetTransactionHandler().GetTransactions());
        Assert.Equal((WorldMapTransactionType.DeleteCity, 30001L, gridX, 0), (queued.transactionType, queued.uniqueId, queued.gridX, queued.gridY));
        Assert.Equal(taken, grid.GetCityById(30001) == null);
    }

    [Fact]
    public void ANewCityOfAnotherPlayerIsAddedToItsCachedGrid()
    {
        controller.View.SetToHomeRealmId();
        long realm = controller.GetViewingRealm();
        var cache = SharedPlayerUtils.GetRealmController()!.GetRealmCache(realm, false);
        LoadedMaps.Publish(cache, new RealmMap(600, 600, new TileBlocking[600 * 600]));
        var grid = new RealmGridData(realm, 0, 0, PlayerWorld.ServerTime) { players = [] };
        cache.SetGridData(grid);
        Player stranger = Owner(null);
        var city = new City("city", City.HomeSubtype) { X = 10, Y = 20, Owner = stranger };
        city.UniqueIdObject.SetUniqueId(30001);
        stranger.GetCities().Add(city);
        // The event lists no grids, so the target has to come from the city's own position: (10,
        // 20) lies in grid (0, 0).
        var realmEvent = new NetworkRealmEvent { realmUid = realm, type = "new", cityUid = 30001, playerUid = 5005, data = stranger, dataResult = RealmLoadResult.City };

        listener.OnRealmEvent(this, new NetworkRealmEventArgs(realmEvent));

        Assert.Same(city, grid.GetCityById(30001));
    }

    [Theory]
    [InlineData(HudState.WorldMap, true)]
    [InlineData(HudState.RegionView, true)]
    [InlineData(HudState.PlayerBase, false)]
    public void APushIsAppliedOnlyWhileTheWorldMapOrTheRegionViewShows(HudState shown, bool applied)
    {
        // This replaces the WorldMap state set by the constructor before the push arrives.
        CoreHudStateManager.CoreInstance!.SetState(shown, false);
        controller.View.SetToHomeRealmId();
        long realm = controller.GetViewingRealm();
        var cache = SharedPlayerUtils.GetRealmController()!.GetRealmCache(realm, false);
        LoadedMaps.Publish(cache, new RealmMap(600, 600, new TileBlocking[600 * 600]));
        var grid = new RealmGridData(realm, 0, 0, PlayerWorld.ServerTime) { players = [] };
        cache.SetGridData(grid);
        Player stranger = Owner(null);
        var city = new City("city", City.HomeSubtype) { X = 10, Y = 20, Owner = stranger };
        city.UniqueIdObject.SetUniqueId(30001);
        stranger.GetCities().Add(city);
        var realmEvent = new NetworkRealmEvent { realmUid = realm, type = "new", cityUid = 30001, playerUid = 5005, data = stranger, dataResult = RealmLoadResult.City };

        listener.OnRealmEvent(this, new NetworkRealmEventArgs(realmEvent));

        Assert.Equal(applied, grid.GetCityById(30001) != null);
    }

    /// <summary>
    /// The announced kind of data picks the message. When it is None, the city id decides: with an
    /// id the map is reloaded, and with -1 there is nothing to update.
    /// </summary>
    public static TheoryData<RealmLoadResult, long, string> EmptyNewEvents => new()
    {
        { RealmLoadResult.City, -1, "Missing player in realm event: City" },
        { RealmLoadResult.Location, -1, "Missing location in realm event" },
        { RealmLoadResult.None, 30001, "New City with no data, reloading world map" },
        { RealmLoadResult.None, -1, "Nothing to update in realm event" },
    };

    [Theory]
    [MemberData(nameof(EmptyNewEvents))]
    public void ANewEventWithoutItsDataIsLoggedAndChangesNothing(RealmLoadResult result, long cityUid, string logged)
    {
        controller.View.SetToHomeRealmId();
        // The data property is left unset, whatever kind of result the event announces.
        var realmEvent = new NetworkRealmEvent { realmUid = controller.GetViewingRealm(), type = "new", cityUid = cityUid, dataResult = result };
        using var log = LogCapture.Start();

        listener.OnRealmEvent(this, new NetworkRealmEventArgs(realmEvent));

        // Errors and warnings are joined, so exactly one message must appear in total, at either
        // level.
        Assert.Equal([logged], log.Errors.Concat(log.Warnings));
    }

    [Fact]
    public void AChangedLocationOnAnotherCellMovesBetweenItsCachedGrids()
    {
        controller.View.SetToHomeRealmId();
        long realm = controller.GetViewingRealm();
        var cache = SharedPlayerUtils.GetRealmController()!.GetRealmCache(realm, false);
        LoadedMaps.Publish(cache, new RealmMap(600, 600, new TileBlocking[600 * 600]));
        var first = new RealmGridData(realm, 0, 0, PlayerWorld.ServerTime);
        var second = new RealmGridData(realm, 1, 0, PlayerWorld.ServerTime);
        cache.SetGridData(first);
        cache.SetGridData(second);
        first.AddLocation(new Location("location", "stash") { UniqueId = 50, X = 10, Y = 20 });
        // The moved location keeps id 50 but is a new object. Its x of 60 falls in grid 60 / 50 =
        // 1, while the earlier x of 10 lies in grid 0.
        var moved = new Location("location", "stash") { UniqueId = 50, X = 60, Y = 20 };
        var realmEvent = new NetworkRealmEvent
        {
            realmUid = realm,
            type = "change",
            locationUid = 50,
            intersects = [new GridNodeMold { x = 0, y = 0 }, new GridNodeMold { x = 1, y = 0 }],
            data = moved,
            dataResult = RealmLoadResult.Location,
        };

        listener.OnRealmEvent(this, new NetworkRealmEventArgs(realmEvent));

        Assert.Null(first.GetLocationById(50));
        Assert.Same(moved, second.GetLocationById(50));
    }

    /// <summary>
    /// Every call gives a new player with the same uid 5005, so two results stand for one player
    /// before and after a change. For null the alliance key is left out of the document altogether.
    /// </summary>
    private Player Owner(long? alliance) => new(world.Read<PlayerMold>(
        alliance is { } uid
            ? "{\"type\": \"player\", \"subtype\": \"player\", \"uid\": 5005, \"alliance\": " + uid + "}"
            : """{"type": "player", "subtype": "player", "uid": 5005}"""));

    /// <summary>
    /// The marches differ only in their id, so a test that tells two of them apart relies on the id
    /// or on object identity.
    /// </summary>
    private March MarchWithId(int id) => new(world.Read<MarchMold>("{\"subtype\": \"march\", \"id\": " + id + ", \"intent\": 1, \"stage\": 1, \"destination_x\": 5, \"destination_y\": 5}"));

    private sealed class ChangeController : DefaultWorldMapController
    {
        protected override void SetSwirlEnabled(bool enabled)
        {
        }

        protected override CoreWorldMapMarchController CreateMarchController() => new ShownMarches(this);
    }
}
