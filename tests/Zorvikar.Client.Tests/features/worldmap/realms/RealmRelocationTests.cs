/*
 * Asks RealmRelocation two questions without any user interface: whether a cell offers the move,
 * and whether a player is held back. The constructor prepares the ground, logs the player in and
 * gives the caches of both realms the same map and grid, so a test has only to vary the cell, the
 * marches or the alliance rank.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Realms;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;

namespace Zorvikar.Client.Tests.Features.WorldMap.Realms;

/// <summary>
/// Which cells of another realm's region view offer the move of the home city, and what holds a relocation back, for
/// a player of realm 5 looking at a 120 × 120 realm 6 whose first grid is loaded, with a city at (12, 12) and
/// blocked, location-only and unbuildable cells at (14, 14), (16, 16) and (18, 18).
/// </summary>
public sealed class RealmRelocationTests : IDisposable
{
    private const long OwnRealm = 5;
    private const long OtherRealm = 6;
    private const int Size = 120;

    private readonly PlayerWorld world = new("""{"alliance_rank": {"_subtypes": {"leader": {"position": 5}, "member": {"position": 1}}}}""", withInstanceManager: true);
    private readonly RealmGridData grid = new(0, 0);
    private readonly TileBlocking[] blocking = new TileBlocking[Size * Size];
    private readonly Player player;

    public RealmRelocationTests()
    {
        // Tiles lie row after row, `Size` to a row, so (14, 14) is at 14 * 120 + 14 = 1694. The
        // three cells have equal coordinates, so swapping x and y would not show here.
        blocking[(14 * Size) + 14] = TileBlocking.Blocked;
        blocking[(16 * Size) + 16] = TileBlocking.LocationOnly;
        blocking[(18 * Size) + 18] = TileBlocking.Unbuildable;
        grid.SetRealmCity(12, 12, new RealmCity(new City("city", "home") { X = 12, Y = 12 }, null));
        player = world.Login(PlayerWorld.SnapshotWith(("realm", OwnRealm), ("home_realm", OwnRealm), ("marches", new JsonArray())));
        foreach (long realm in new[] { OwnRealm, OtherRealm })
        {
            RealmCache cache = world.Session.GetRealmController().GetRealmCache(realm, false)!;
            LoadedMaps.Publish(cache, new Zorvikar.Client.Data.WorldMap.WorldMap(Size, Size, blocking));
            // Both realms share grid and blocking, so (10, 10) is as free in realm 5 as in realm
            // 6, and its refusal there can come only from the realm.
            cache.SetGridData(grid);
            cache.Realm = new Realm("realm", "generic") { UniqueId = realm };
        }
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("free", OtherRealm, 10, 10, true)]
    [InlineData("the player's own realm", OwnRealm, 10, 10, false)]
    [InlineData("a grid not loaded", OtherRealm, 10, 60, false)]
    [InlineData("a city on the cell", OtherRealm, 12, 12, false)]
    [InlineData("blocked ground", OtherRealm, 14, 14, false)]
    [InlineData("ground only for locations", OtherRealm, 16, 16, false)]
    [InlineData("unbuildable ground", OtherRealm, 18, 18, false)]
    public void OnlyAFreeCellOfAnotherRealmWithItsGridLoadedOffersTheMove(string what, long realm, int x, int y, bool offered)
    {
        // Compared inside Assert.True because that takes a message, which names the failing case.
        Assert.True(offered == RealmRelocation.CanOfferAt(realm, new RealmVector(x, y)), what);
    }

    /// <summary>
    /// Either reason is enough alone, and a plain member without a rally is free to go.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void ARallyOrTheAlliancesLeadershipHoldsARelocationBack(bool rally, bool leader, bool heldBack)
    {
        if (rally)
        {
            player.AddMarch(new March("march", "march") { Intent = MarchIntent.Rally });
        }

        // The player joins an alliance in all three cases, so it is the leader's rank that holds
        // back and not the membership.
        var alliance = new Zorvikar.Client.Data.Model.Alliances.Alliance("alliance", "a");
        alliance.UID.SetUniqueId(5);
        player.JoinAlliance(alliance, leader ? AllianceRank.GetLeaderRankSubtype() : "member");

        Assert.Equal(heldBack, RealmRelocation.IsHeldBack(player));
    }
}
