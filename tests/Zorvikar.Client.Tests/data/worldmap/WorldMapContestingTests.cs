/*
 * Checks which cells around a city receive a contesting marker and how the marker pool hands nodes
 * out and takes them back. The constructor logs in a player with a home city at (10, 10) and
 * stores a grid whose eight cells around the city become locked, then claims one, which leaves
 * seven. UpdateCity builds or removes the city's layer with nodes from friendlyMarkers, so the
 * tests read the result from both the layers and the pool's counts.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The markers around a city on the unclaimed locked tiles its alliance can contest.</summary>
public sealed class WorldMapContestingTests : IDisposable
{
    private const long RealmUid = 3021;

    private readonly PlayerWorld world = new();
    private readonly TestEngine engine = TestEngine.Start();
    private readonly WorldMapContestingController contesting = new();
    private readonly WorldMapContestingPool friendlyMarkers = new(new PooledBlueprint<TestNodeObject>("Friendly marker"), null);
    private readonly RealmGridData grid = new(RealmUid, 0, 0, PlayerWorld.ServerTime);
    private readonly City city;

    public WorldMapContestingTests()
    {
        Player self = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 10, "y": 10}]"""))));
        city = self.GetCities()[0];
        new SceneObject("world map").AddComponent<PlacementController>();
        RealmCache cache = world.Session.GetRealmController().GetRealmCache(RealmUid, false)!;
        cache.SetRealm(new Realm("realm", "standard"));
        var tiles = new TerritoryTile?[50 * 50];
        Array.Fill(tiles, TerritoryTile.Empty);
        // The territory has to be attached before the grid is stored, because storing is what
        // locks the cells around the city.
        grid.territory = new TerritoryChunk(0, 0, 50, tiles);
        cache.SetGridData(grid);

        // Storing the grid locks the eight tiles around the home city; one of them is claimed.
        Lock(9, 10, 77);
        contesting.SetPool(friendlyMarkers, PlayerAlignmentType.Friendly);
    }

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    [Fact]
    public void MarkersStandOnTheUnclaimedLockedTilesThatNoEnemyCityContests()
    {
        var enemy = new Player(world.Read<PlayerMold>("""{"type": "player", "subtype": "player", "uid": 5005}"""));
        // The enemy at (12, 10) also reaches x 11, so it contests (11, 9), (11, 10) and (11, 11).
        // Of the eight cells around the home city, these three and the claimed (9, 10) drop out,
        // which leaves four.
        grid.SetRealmCity(12, 10, new RealmCity(new City("city", City.HomeSubtype) { X = 12, Y = 10, Owner = enemy }, enemy));

        contesting.UpdateCity(city);

        WorldMapContestingLayer layer = Assert.Single(contesting.GetLayers());
        Assert.Equal([(10, 11), (10, 9), (9, 9), (9, 11)], layer.GetLayerObjects().Select(o => (o.x, o.y)));
        // A marker stands at the centre of its cell, with the cell's y as the world's z.
        Assert.Equal(new Vector3(10.5f, WorldMapContestingLayer.MarkerHeight, 11.5f), layer.GetLayerObject(10, 11)!.sceneNode.Transform.Position);
        Assert.True(layer.IsFriendly());
    }

    [Fact]
    public void AShieldedCityShowsNoMarkersAndAShieldTakesTheLayerAway()
    {
        city.ShieldExpireTime = PlayerWorld.ServerTime + 600;
        contesting.UpdateCity(city);
        Assert.Empty(contesting.GetLayers());

        city.ShieldExpireTime = 0;
        contesting.UpdateCity(city);
        // Without an enemy nearby, only the claimed cell is missing from the eight.
        Assert.Equal(7, friendlyMarkers.NumActiveObjects());

        city.ShieldExpireTime = PlayerWorld.ServerTime + 600;
        contesting.UpdateCity(city);

        Assert.Empty(contesting.GetLayers());
        // The seven markers went back to the pool as inactive nodes, ready to be used again.
        Assert.Equal((0, 7), (friendlyMarkers.NumActiveObjects(), friendlyMarkers.NumInactiveObjects()));
    }

    [Fact]
    public void AContestingPoolReusesItsOldestMarkerAndReleasesAll()
    {
        List<SceneObject> nodes = friendlyMarkers.Get(3);
        // Node 1 is released before node 0 and comes back first, so free nodes are reused in order
        // of release.
        friendlyMarkers.Release(nodes[1]);
        friendlyMarkers.Release(nodes[0]);

        Assert.Same(nodes[1], friendlyMarkers.Get());
        friendlyMarkers.ReleaseAll();

        Assert.Equal((0, 3), (friendlyMarkers.NumActiveObjects(), friendlyMarkers.NumInactiveObjects()));
        Assert.All(nodes, node => Assert.False(node.ActiveSelf));
        // Only the Friendly alignment was given a pool, so another alignment yields null.
        Assert.Null(contesting.GetPoolForAlignment(PlayerAlignmentType.NonAggression));
    }

    /// <summary>
    /// Puts a locked cell held by the given alliance into the grid; the grid's territory must
    /// already be set.
    /// </summary>
    private void Lock(int x, int y, long alliance)
    {
        var tile = new TerritoryTileInstance(alliance, false);
        tile.SetLocked(true);
        grid.territory!.SetTerritory(x, y, tile);
    }
}
