/*
 * Checks how RealmGridData merges players and cities, and how CityTeleportState passes a state on
 * to its city. Players are matched by unique id and not by instance, so the tests build several
 * Player objects with uid 77 and check which one the grid ends up holding. AddCity keeps the
 * listed player and merges the city into it, whereas UpdateCity puts the new player in the list
 * and carries over the cities it lacks. The logged-in player is kept out of the list, but lookups
 * on a grid of the same realm still find that player and their cities.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>What a grid holds: other players' cities added and replaced, the current player never listed, and a city's teleport state.</summary>
public sealed class RealmGridDataTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ACityAppearingJoinsItsListedPlayerInPlaceOfTheSameCityOrWithItsPlayerAppended()
    {
        Player self = world.Login();
        City own = City(5009, 20, 21);
        self.GetCities().Add(own);
        // The grid must be in the player's own realm, or the lookup of the city at (20, 21) below
        // would fail as it does for the grid one realm further.
        var grid = new RealmGridData(self.GetRealmUid(), 0, 0, 0);
        Player other = Other(77);
        City first = City(5001, 3, 4);
        other.GetCities().Add(first);
        grid.AddCity(other, first);

        City moved = City(5001, 6, 7);
        // A new Player object with the listed uid: the city moves over to the listed instance,
        // which becomes its Owner, and the object passed in is dropped.
        grid.AddCity(Other(77), moved);
        grid.AddCity(Other(77), City(5002, 8, 9));
        grid.AddCity(self, City(5003, 1, 1));

        Assert.Same(other, Assert.Single(grid.players!));
        // City 5001 keeps its first place with the new x of 6, and 5002, unknown until then,
        // follows it.
        Assert.Equal([(5001L, 6), (5002L, 8)], other.GetCities().Select(c => (c.GetUniqueId(), c.X)));
        Assert.Same(other, moved.Owner);
        Assert.Contains("Can't add current player to the realm grid cache player array!", world.Log.Errors);
        Assert.Same(moved, grid.GetCityAt(6, 7));
        // This city was not given to the grid; it is found through the logged-in player's own
        // list.
        Assert.Same(own, grid.GetCityAt(20, 21));
        Assert.Same(self, grid.GetPlayerById(self.GetUniqueId()));
        Assert.Null(new RealmGridData(self.GetRealmUid() + 1, 0, 0, 0).GetCityAt(20, 21));
    }

    [Fact]
    public void AnUpdatedPlayerTakesTheCitiesItLacksAndRemovingByAnInvalidUidIsLogged()
    {
        var grid = new RealmGridData(3021, 0, 0, 0);
        Player listed = Other(77);
        listed.GetCities().Add(City(5001, 3, 4));
        grid.SetPlayers([listed]);
        Player updated = Other(77);
        updated.GetCities().Add(City(5002, 5, 5));

        // The null city means that just the player is updated.
        grid.UpdateCity(updated, null);

        Assert.Same(updated, Assert.Single(grid.players!));
        // The updated player's own city stays first and the missing 5001 is appended after it.
        Assert.Equal([5002L, 5001L], updated.GetCities().Select(c => c.GetUniqueId()));
        Assert.Equal(5001L, grid.RemoveCityById(5001)!.GetUniqueId());
        Assert.Null(grid.RemoveCityById(0));
        Assert.Null(grid.RemoveLocationById(-3));
        // Ids of zero and below are refused with null and an error. The filter leaves other logged
        // errors out of the comparison.
        Assert.Equal(["Attempted to remove city with invalid unique id: 0", "Attempted to remove location with invalid unique id: -3"], world.Log.Errors.Where(e => e.StartsWith("Attempted", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(TeleportType.Idle, false)]
    [InlineData(TeleportType.TeleportOut, true)]
    [InlineData(TeleportType.TeleportIn, true)]
    public void ACitysTeleportStateReachesTheCityAndOnceSetStaysTeleported(TeleportType state, bool teleported)
    {
        var keeper = new CityTeleportState { city = City(5001, 3, 4) };

        keeper.SetTeleportState(state);
        // Going back to Idle resets the state, on the keeper and on the city, but leaves the
        // teleported flag as it was.
        keeper.SetTeleportState(TeleportType.Idle);

        Assert.Equal(teleported, keeper.teleported);
        Assert.Equal(TeleportType.Idle, keeper.state);
        Assert.Equal(TeleportType.Idle, keeper.city.GetTeleportState());
        // With no city set, the call must return without throwing.
        new CityTeleportState().SetTeleportState(TeleportType.TeleportIn);
    }

    /// <summary>
    /// Parses a fresh snapshot per call, so two calls with one uid give separate instances; the
    /// empty city list lets a test add exactly the cities it needs.
    /// </summary>
    private Player Other(long uid) => world.Parse(PlayerWorld.SnapshotWith(("uid", JsonValue.Create(uid)), ("cities", new JsonArray())))!;

    private static City City(long uid, int x, int y)
    {
        var city = new City("city", "home") { X = x, Y = y };
        city.UniqueIdObject.SetUniqueId(uid);
        return city;
    }
}
