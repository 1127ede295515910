/*
 * Drives the realm controller's request queue against a local server and inspects the cache it
 * fills. A test asks the controller for grids, steps client frames until the request is disposed,
 * then compares cached players, cities, nodes and territory with what the server holds. The
 * requests only make progress while frames are stepped, so each wait comes before the assertions
 * on its result. The last test bypasses the queue and runs a grid task directly to see an
 * out-of-range request refused.
 */
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>The session's grid queue filling its realm cache around the home city from the local server's realm.</summary>
public sealed class RealmGridQueueTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up again at each use; the null-forgiving mark relies on the rig having started, which
    /// the field initialiser has done before a test body runs.
    /// </summary>
    private RealmController Controller => RealmController.Get()!;

    [Fact]
    public void TheGridsAroundTheHomeCityArriveWithTheirPlayersAndTheAlliancesTerritoryAsTheServerHoldsIt()
    {
        RealmCache cache = Controller.GetRealmCache(rig.Player.GetRealmUid(), false);
        // The realm is 500 tiles wide with ten grids a side, so a grid covers 50 tiles. A window
        // reaching 50 tiles either way from home therefore touches three columns and three rows,
        // which gives the nine grids.
        List<RealmVectorStruct> grids = cache.GetVisibleGrids(new(rig.Home.X - 50, rig.Home.Y - 50), new(rig.Home.X + 50, rig.Home.Y + 50));
        Assert.Equal(9, grids.Count);

        RealmSectorRequest request = Controller.RequestGrid(grids, cache.RealmUid, false);
        // The wait asks for the disposed request and for nine cached grids, as the assertions
        // below need the cache filled and not just the request finished.
        rig.Client.StepUntil(() => request.IsDisposed && cache.GetAll().Count == 9, "the nine grids around the home city");

        // The home grid: the scripted alliance's node and territory, and no copy of the player itself.
        RealmGridData home = cache.GetGridDataFromTile(rig.Home.X, rig.Home.Y)!;
        Assert.Empty(home.players!);
        // The tile gives back the very City object the player owns, so the grid links to the
        // session's city although its player list is empty.
        Assert.Same(rig.Home, home.GetCityAt(rig.Home.X, rig.Home.Y));
        Assert.Equal([8001L], home.territoryNodes!.Select(n => n.UniqueId));
        TerritoryTile node = cache.GetTerritoryFromTile(ScriptedRealm.NodeX, ScriptedRealm.NodeY)!;
        // A tile exactly NodeReach away from the node still belongs to the alliance but has no
        // supply, so ownership reaches further than supply does.
        TerritoryTile edge = cache.GetTerritoryFromTile(ScriptedRealm.NodeX + RealmTerritory.NodeReach, ScriptedRealm.NodeY)!;
        Assert.Equal((ScriptedRealm.AllianceUid, true, false), (node.GetAllianceUid(), node.HasSupply(), node.IsFriendlyTerritory()));
        Assert.Equal((ScriptedRealm.AllianceUid, false), (edge.GetAllianceUid(), edge.HasSupply()));
        // Nobody's territory, locked by the city that stands on it.
        TerritoryTile homeTile = cache.GetTerritoryFromTile(rig.Home.X, rig.Home.Y)!;
        Assert.Equal((0L, false, true), (homeTile.GetAllianceUid(), homeTile.HasSupply(), homeTile.IsLocked()));
        Assert.Equal(1002L, cache.GetCityById(5002)!.Owner!.GetUniqueId());
        // Each grid travels in a call of its own: nine grids, nine calls.
        Assert.Equal(9, rig.Server.Calls.Count(call => call.Path == "/realm/grid"));

        // The data set's alliance holds its headquarters' grid; fetching it drops the grid furthest from it.
        request = Controller.RequestGridSingle(cache.RealmUid, 40, 40, false);
        rig.Client.StepUntil(() => request.IsDisposed, "the headquarters' grid");
        TerritoryTile hq = cache.GetTerritoryFromTile(40, 40)!;
        Assert.Equal((501L, true), (hq.GetAllianceUid(), hq.HasSupply()));
        // Four tiles east of the headquarters the supply has already ended.
        Assert.False(cache.GetTerritoryFromTile(44, 40)!.HasSupply());
        AssertTerritoryAsTheServerHoldsIt(cache.GetGridData(0, 0)!);
        AssertTerritoryAsTheServerHoldsIt(home);
        // Seen from grid (0, 0), grid (3, 3) is the far corner of the block, so it makes room for
        // the new one and the count stays at nine.
        Assert.Null(cache.GetGridData(3, 3));
        Assert.Equal(9, cache.GetAll().Count);
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGridsCityBringsItsShieldSoAShieldedCityLocksOnlyItsOwnTile(bool shielded)
    {
        const int X = 140, Y = 160;
        long shield = shielded ? rig.Server.UnixNow + 3600 : 0;
        // The shield has to be in the server's world before the grid is requested, because the
        // client learns it from that reply. The end time lies 3600 seconds ahead for a shielded
        // city and is 0 for an unshielded one.
        rig.Server.World.Update(rig.Server.World.FindOrMakePlayer(1002)!, state => state["cities"]![0]!["shield_until_ts"] = shield);
        RealmCache cache = Controller.GetRealmCache(rig.Player.GetRealmUid(), false);

        RealmSectorRequest request = Controller.RequestGridSingle(cache.RealmUid, X, Y, false);
        rig.Client.StepUntil(() => request.IsDisposed && cache.GetGridDataFromTile(X, Y) != null, "the neighbour's grid");

        Client.Data.Model.Cities.City city = cache.GetCityById(5002)!;
        Assert.Equal((X, Y, shield, shielded), (city.X, city.Y, city.ShieldExpireTime, city.HasShield()));
        Assert.True(cache.GetTerritoryFromTile(X, Y)!.IsLocked());
        Assert.All(RealmCache.SurroundingVectors, step =>
        {
            // A neighbouring tile is expected to be locked only when the city has no shield and
            // the map does not block the tile. Without a world map the comparison with true gives
            // false, so the tile counts as unblocked.
            bool blocked = cache.GetWorldMap()?.IsBlocked(X + step.x, Y + step.y) == true;
            Assert.Equal(!shielded && !blocked, cache.GetTerritoryFromTile(X + step.x, Y + step.y)!.IsLocked());
        });
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void AFreshGridIsNotAskedForAgainAndAPositionAroundTheHomeCityHoldsThePlayer()
    {
        RealmCache cache = Controller.GetRealmCache(rig.Player.GetRealmUid(), false);
        RealmSectorRequest first = Controller.RequestGridSingle(cache.RealmUid, rig.Home.X, rig.Home.Y, false);
        rig.Client.StepUntil(() => first.IsDisposed, "the home grid");
        RealmSectorRequest again = Controller.RequestGridSingle(cache.RealmUid, rig.Home.X, rig.Home.Y, false);

        var position = new RealmRetrievePositionTask(cache.Realm, cache.RealmUid, rig.Home.X + 1, rig.Home.Y);
        RealmGridData? around = null;
        position.GridResponseEvent += (sender, _) => around = (RealmGridData?)sender;
        Assert.True(rig.Run(position));
        rig.Client.StepUntil(() => around != null, "the position");

        // The second call returns a request of its own, but the queue has nothing to hand out for
        // it and it stays undisposed. The single recorded grid call confirms that the cached grid
        // was enough.
        Assert.NotSame(first, again);
        Assert.False(again.IsDisposed);
        Assert.Null(((RealmRequestQueue)Controller.GetRealmRequestQueue()).GetRequest());
        Assert.Equal(1, rig.Server.Calls.Count(call => call.Path == "/realm/grid"));
        // A position reply does list the player, unlike a grid reply, and it brings the nodes but
        // no territory.
        Assert.Equal([1001L], around!.players!.Select(p => p.GetUniqueId()));
        Assert.Equal([8001L], around.territoryNodes!.Select(n => n.UniqueId));
        Assert.Null(around.territory);
    }

    // Every tile of the client's chunk against the server's own token for it.
    private void AssertTerritoryAsTheServerHoldsIt(RealmGridData grid)
    {
        // The server writes a grid's territory as one comma-separated token per tile, in the same
        // order as the client's tile index, so the two are compared index by index.
        string[] tokens = RealmTerritory.Of(rig.Server.World).Control(grid.x, grid.y).Split(',');
        Assert.Equal(tokens.Length, grid.territory!.territory.Length);
        for (int i = 0; i < tokens.Length; i++)
        {
            // An empty token means nobody's tile, "501" is held by alliance 501 with supply, and
            // "501.1" is held by it without supply. The suffix case must stand before the plain
            // one, since long.Parse throws on "501.1".
            TerritoryTile tile = grid.territory.GetTerritoryByIndex(i)!;
            (long Alliance, bool Supply) expected = tokens[i] switch
            {
                "" => (0, false),
                var held when held.EndsWith(".1", StringComparison.Ordinal) => (long.Parse(held[..^2]), false),
                var held => (long.Parse(held), true),
            };
            Assert.Equal(expected, (tile.GetAllianceUid(), tile.HasSupply()));
        }
    }

    [Fact]
    public void AGridOutsideTheRealmSentByHandIsRefusedAsAnInvalidRequestAndAnsweredEmpty()
    {
        // Without a realm record the client allows eleven grids a side; the server's realm has ten.
        var task = new RealmRetrieveGridTask(null, 1, ScriptedRealm.GridDimension, 0);
        bool answered = false;
        // Starts as a non-null object so that the null check below can only pass if the event
        // really delivered null; the flag is needed because a null sender cannot signal arrival.
        object? sender = new();
        task.GridResponseEvent += (s, _) => (answered, sender) = (true, s);

        Assert.False(rig.Run(task));
        rig.Client.StepUntil(() => answered, "the empty grid");

        Assert.Null(sender);
        Assert.Equal([Error.InvalidRequest], rig.Client.Desyncs);
    }
}
