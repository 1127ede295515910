/*
 * Checks that logging a player in puts the very realm and alliance objects it holds into the
 * session's caches. Both tests compare by reference, so an equal copy in a cache would fail them.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Players;

/// <summary>Making a player the session's player seeds the caches that others read it through.</summary>
public sealed class PlayerSessionCachesTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ThePlayersAllianceAndRealmEnterTheSessionCaches()
    {
        var player = world.Login();

        Assert.Same(player.NetworkAlliance, world.Session.GetAllianceSystemCache().GetContainer(player.NetworkAlliance!.GetUniqueId()).GetCachedAllianceWithoutLookup());
        Assert.Same(player.NetworkRealm, world.Session.GetRealmController().GetRealmCache(player.NetworkRealm!.UniqueId, false)?.Realm);
    }

    [Fact]
    public void AHomeRealmOtherThanTheCurrentOneGetsACacheOfItsOwn()
    {
        // A JsonNode can have only one parent, so the realm is cloned before it is placed in
        // another document.
        var home = JsonNode.Parse(PlayerWorld.Snapshot)!["_home_realm"]!.DeepClone();
        home["uid"] = 3022;
        // The uid and the embedded realm change together, so that both name 3022.
        var player = world.Login(PlayerWorld.SnapshotWith(("home_realm", 3022), ("_home_realm", home)));

        Assert.Equal(3022, player.NetworkHomeRealm!.UniqueId);
        Assert.Same(player.NetworkHomeRealm, world.Session.GetRealmController().GetRealmCache(3022, false)?.Realm);
        // The current realm 3021 keeps its own entry beside the home realm's.
        Assert.Same(player.NetworkRealm, world.Session.GetRealmController().GetRealmCache(3021, false)?.Realm);
    }
}
