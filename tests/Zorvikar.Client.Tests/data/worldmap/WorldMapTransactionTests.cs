/*
 * Checks that pushed removals are applied again to map grids that arrive afterwards. Each test
 * queues WorldMapTransaction objects in the handler, builds a grid with a chosen request time,
 * passes it to HandleGridDataReceived and looks at what the grid and its players have left. The
 * shared PlayerWorld supplies the server time and the captured log, where a removal that took
 * effect leaves a warning. xUnit builds a new instance for each test case, so every case starts
 * with its own handler and world.
 */
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>Pushed removals re-applied to grids that were asked for no later than the removal.</summary>
public sealed class WorldMapTransactionTests : IDisposable
{
    private const long RealmUid = 77;
    private const long Now = PlayerWorld.ServerTime;

    private readonly PlayerWorld world = new();
    private readonly WorldMapTransactionHandler handler = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void OnlyAGridAskedForNoLaterThanTheRemovalLosesTheObject(long requestedAfter, bool removed)
    {
        // The removal is given no time here; the cases hold only if it counts as made at Now. A
        // grid requested at Now - 1 or Now may still contain the object and loses it, while one
        // requested at Now + 1 is left alone.
        handler.AddTransaction(new WorldMapTransaction(WorldMapTransactionType.DeleteLocation, 40, 3, 5));
        RealmGridData grid = GridWithLocation(3, 5, Now + requestedAfter, 40);

        handler.HandleGridDataReceived(grid);

        Assert.Equal(removed, grid.GetLocationById(40) == null);
        Assert.Equal(removed, world.Log.Warnings.Contains("Transaction deleted location: 40"));
    }

    [Theory]
    [InlineData(3, 5, 3, 5, true)]
    [InlineData(3, 5, 3, 6, false)]
    [InlineData(3, 5, 4, 5, false)]
    [InlineData(-1, -1, 4, 5, true)]
    [InlineData(-1, -1, 0, 0, true)]
    public void ARemovalNamingAGridIsAppliedToThatGridAloneAndOneWithoutToEvery(int removalX, int removalY, int gridX, int gridY, bool removed)
    {
        handler.AddTransaction(new WorldMapTransaction(WorldMapTransactionType.DeleteLocation, 40, removalX, removalY));
        RealmGridData grid = GridWithLocation(gridX, gridY, Now, 40);

        handler.HandleGridDataReceived(grid);
        // The second pass, together with the count below, shows that applying a removal does not
        // use it up: it stays queued for later grids.
        handler.HandleGridDataReceived(grid);

        Assert.Equal(removed, grid.GetLocationById(40) == null);
        Assert.Single(handler.GetTransactions());
    }

    [Fact]
    public void CitiesAndMarchesAreTakenFromTheirPlayersAndAbsentObjectsLogNothing()
    {
        RealmGridData grid = GridWithLocation(0, 0, Now, 40);
        // Both players have a march 9, so the march id alone cannot pick the right one; the
        // removal below must match player 5 as well.
        Player owner = Owner(5, cityUid: 700, marchId: 9);
        Player other = Owner(6, cityUid: 701, marchId: 9);
        grid.SetPlayers([owner, other]);
        handler.AddTransaction(new WorldMapTransaction(WorldMapTransactionType.DeleteCity, 701, -1, -1));
        handler.AddTransaction(new WorldMapTransaction(WorldMapTransactionType.DeleteMarch, 5, 9, -1, -1));
        handler.AddTransaction(new WorldMapTransaction(WorldMapTransactionType.DeleteLocation, 41, -1, -1));

        handler.HandleGridDataReceived(grid);

        Assert.Empty(owner.GetMarches());
        Assert.Equal([700L], owner.GetCities().Select(c => c.GetUniqueId()));
        Assert.Empty(other.GetCities());
        Assert.Equal([9L], other.GetMarches().Select(m => m.Id));
        Assert.Equal(40L, Assert.Single(grid.Locations).UniqueId);
        // The march warning carries the player's uid 5, not the march id 9, and the missing
        // location 41 leaves no line.
        Assert.Equal(["Transaction deleted city: 701", "Transaction deleted march: 5"], world.Log.Warnings.Where(w => w.StartsWith("Transaction")));
    }

    [Fact]
    public void TheLatest51RemovalsAreKept()
    {
        for (long uid = 1; uid <= 60; uid++)
        {
            handler.AddTransaction(new WorldMapTransaction(WorldMapTransactionType.DeleteLocation, uid, -1, -1));
        }

        var grid = new RealmGridData(RealmUid, 0, 0, Now);
        for (long uid = 1; uid <= 60; uid++)
        {
            grid.AddLocation(new Location("location", "iron_mine") { UniqueId = uid, X = (int)uid, Y = 1 });
        }

        handler.HandleGridDataReceived(grid);

        Assert.Equal(WorldMapTransactionHandler.Capacity, handler.Count);
        // Sixty removals with 51 kept means the nine oldest are dropped, so uids 1 to 9 survive in
        // the grid and 10 to 60 are deleted.
        Assert.Equal(Enumerable.Range(1, 9).Select(i => (long)i), grid.Locations.Select(l => l.UniqueId));

        handler.ClearTransactions();
        Assert.Empty(handler.GetTransactions());
    }

    private static RealmGridData GridWithLocation(int gridX, int gridY, long requestTime, long locationUid)
    {
        var grid = new RealmGridData(RealmUid, gridX, gridY, requestTime);
        // The position follows the grid: grid 3, 5 puts the location at 151, 251.
        grid.AddLocation(new Location("location", "iron_mine") { UniqueId = locationUid, X = gridX * 50 + 1, Y = gridY * 50 + 1 });
        return grid;
    }

    private Player Owner(long uid, long cityUid, long marchId)
    {
        var owner = new Player(world.Read<PlayerMold>("{\"type\": \"player\", \"subtype\": \"player\", \"uid\": " + uid + "}"));
        var city = new City("city", "home") { Owner = owner };
        city.UniqueIdObject.SetUniqueId(cityUid);
        owner.GetCities().Add(city);
        owner.GetMarches().Add(new March("march", null) { Id = marchId });
        return owner;
    }
}
