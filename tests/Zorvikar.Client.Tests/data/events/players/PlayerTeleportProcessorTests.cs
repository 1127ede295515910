/*
 * Checks how PlayerTeleportEventProcessor applies the server's teleport event to the logged-in
 * player, its home city and the end-game realm cache. A test logs a player in with home realm
 * 3021, passes the processor a Teleport event and reads the player's state back. City events are
 * collected by a handler attached in the constructor and are read only after world.Dispatch(). The
 * rig supplies the network, so a realm request sent by the processor can be read back as a line.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Events.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Events.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Events.Players;

/// <summary>The server's word that the home city moved: within its realm, to another, or as an invader into the end-game realm.</summary>
public sealed class PlayerTeleportProcessorTests : IDisposable
{
    private const long EndGameRealm = SharedRealmDefines.DefaultEndGameRealmUid;

    private readonly CommandRig rig = new();
    private readonly ProcessorWorld world;
    private readonly List<CityEventArgs> cityEvents = [];

    public PlayerTeleportProcessorTests()
    {
        // The static realm defines are set up before the world exists, and the tests then count on
        // the default end-game uid being the one in force.
        SharedRealmDefines.Init(null);
        world = new ProcessorWorld(rig.Network);
        world.World.Events.CityEvent += (_, e) => cityEvents.Add(e);
    }

    public void Dispose()
    {
        world.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Only the current realm varies. Home stays 3021, so Login(EndGameRealm) gives a player who is
    /// away from home.
    /// </summary>
    private Player Login(long realm) => world.Login(("realm", JsonValue.Create(realm)), ("home_realm", JsonValue.Create(3021L)));

    private static NetworkPlayerTeleportEvent Teleport(long realm, bool invading = false) =>
        new() { realmUid = realm, realmSubtype = "realm_highlands", x = 140, y = 160, invading = invading, timestamp = PlayerWorld.ServerTime };

    /// <summary>
    /// Realm 3021 is already the home realm, so the city is teleported; 4000 differs, so it is
    /// relocated and the home realm follows to 4000. In the third row the home was not marked, yet
    /// the move still happens and only an error is logged.
    /// </summary>
    [Theory]
    [InlineData(3021, true, CityEventType.CityTeleported, 3021, "")]
    [InlineData(4000, true, CityEventType.CityRelocated, 4000, "")]
    [InlineData(3021, false, CityEventType.CityTeleported, 3021, "Home is not marked as teleporting, but teleport event happened")]
    public void TheCityMovesWithinItsRealmOrRelocatesAndItsTeleportStateIsClearedEitherWay(
        long realm, bool marked, CityEventType moved, long homeRealm, string error)
    {
        var player = Login(3021);
        // The pending teleport written to the home matches the event's realm and coordinates, so
        // the marked flag is the one difference between the first and third rows.
        var home = player.GetHome()!;
        (home.Teleporting, home.TeleportRealm, home.TeleportX, home.TeleportY, home.TeleportInvading) = (marked, realm, 140, 160, false);

        new PlayerTeleportEventProcessor().HandleEvent(null, Teleport(realm));
        world.Dispatch();

        Assert.Equal((140, 160, realm, homeRealm), (home.X, home.Y, player.GetRealmUid(), player.HomeRealm));
        // The cleared state is -1 for realm and coordinates, null for capturable and false for
        // both flags.
        Assert.Equal((false, -1L, -1, -1, null, false),
            (home.Teleporting, home.TeleportRealm, home.TeleportX, home.TeleportY, home.TeleportCapturable, home.TeleportInvading));
        Assert.Equal(moved, Assert.Single(cityEvents).eventType);
        // Filtering on "teleport" keeps unrelated errors out of the comparison; an empty expected
        // text means no such error at all.
        Assert.Equal(error.Length == 0 ? [] : [error], world.World.Log.Errors.Where(line => line.Contains("teleport", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnInvasionOfTheEndGameRealmAsksForItOnceAndTakesItsEndAsTheReturnTimeOnce()
    {
        var player = Login(3021);
        player.GetHome()!.Teleporting = true;

        new PlayerTeleportEventProcessor().HandleEvent(null, Teleport(EndGameRealm, invading: true));
        world.Dispatch();

        Assert.Contains("/realm/load", rig.NextLine(), StringComparison.Ordinal);
        var cache = SharedPlayerUtils.GetRealmController()!.GetRealmCache(EndGameRealm, false)!;
        Assert.True(cache.IsRequestingRealm());
        // Unlike a relocation to 4000, an invasion changes the current realm but leaves the home
        // realm at 3021.
        Assert.Equal((EndGameRealm, 3021L), (player.GetRealmUid(), player.HomeRealm));

        // Plays the answer to the realm request: the realm's end_ts becomes the invasion return
        // time.
        cache.SetRealm(EndGame(PlayerWorld.ServerTime + 86_400));
        world.Dispatch();
        Assert.Equal(PlayerWorld.ServerTime + 86_400, player.InvasionReturnTime);

        // A later update of the realm, also after the player went home, leaves the return time alone.
        player.InvasionReturnTime = -1;
        cache.SetRealm(EndGame(PlayerWorld.ServerTime + 172_800));
        world.Dispatch();
        // A handler still listening to the cache would have put ServerTime + 172,800 here.
        Assert.Equal(-1, player.InvasionReturnTime);
    }

    [Fact]
    public void AnInvasionOfAnEndGameRealmAlreadyHeldTakesItsEndAtOnce()
    {
        var player = Login(3021);
        // The realm is put in the cache before the event, so the processor has its end at hand and
        // need not wait for an answer.
        SharedPlayerUtils.GetRealmController()!.GetRealmCache(EndGameRealm, false)!.Realm = EndGame(PlayerWorld.ServerTime + 5000);

        new PlayerTeleportEventProcessor().HandleEvent(null, Teleport(EndGameRealm, invading: true));

        // Nothing is dispatched first, so the return time has to be set inside HandleEvent itself.
        Assert.Equal(PlayerWorld.ServerTime + 5000, player.InvasionReturnTime);
    }

    [Fact]
    public void LeavingTheEndGameRealmStartsThePrimaryRealmCooldown()
    {
        var player = Login(EndGameRealm);
        player.GetHome()!.Teleporting = true;

        new PlayerTeleportEventProcessor().HandleEvent(null, Teleport(3021));

        // The event is stamped with PlayerWorld.ServerTime, so the cooldown ends exactly one
        // duration after that.
        Assert.Equal(PlayerWorld.ServerTime + SharedRealmUtils.GetPrimaryRealmCooldownDuration(), player.GetHome()!.PrimaryCooldownTime);
    }

    private static Realm EndGame(long end) => new(new RealmMold { uid = EndGameRealm, end_ts = end });
}
