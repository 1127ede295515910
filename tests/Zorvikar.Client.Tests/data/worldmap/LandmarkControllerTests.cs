/*
 * Drives the securable and capturable controllers of one realm's cache without a network. A test
 * asks a controller to load, takes the queued command, hands it a JSON reply or a failure, and
 * pumps the dispatcher until the controller has stored the result and raised its event. The
 * constructor sets up the shared realm defines, logs in and empties the queue, so the commands a
 * test finds are its own. Lookups by cell, expiry and single updates are checked on top of that
 * loaded state.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Silos;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The realm's silos, capital and capturables: one request at a time, answers after an expiry ignored, and a failed request that lets the next one go.</summary>
public sealed class LandmarkControllerTests : IDisposable
{
    /// <summary>
    /// Has to agree with the realm of the logged-in player: the request goes out as realm_uid=3021,
    /// and the cache is fetched under the same number.
    /// </summary>
    private const long RealmUid = 3021;

    private const string Silo = """{"type": "location", "subtype": "missile_silo", "uid": 40, "x": 110, "y": 105}""";
    private const string Capital = """{"type": "location", "subtype": "capital", "uid": 41, "x": 250, "y": 250}""";

    /// <summary>
    /// The capital's and shrine's valid tiles supply positions for capturables: the shrine in the
    /// replies has no x or y, yet it is found around (40, 60). The silo entry supplies the spawn
    /// amount and cooldown read back in the first test.
    /// </summary>
    private readonly PlayerWorld world = new("""
        {"location": {"_subtypes": {
            "capital": {"valid_tiles": [{"type": "tile", "subtype": "tile", "x": 250, "y": 250}]},
            "shrine": {"valid_tiles": [{"type": "tile", "subtype": "tile", "x": 40, "y": 60}]},
            "missile_silo": {"spawn_amount": 4, "activate_cooldown": 3600}}}}
        """);

    public LandmarkControllerTests()
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"mothership_subtype": "capital"}}"""));
        // The defines are shared static state, so Dispose resets them with null to keep "capital"
        // from reaching other tests.
        SharedRealmDefines.Init(config);
        world.Login();
        Handler.SetEnabled(true);
        // Assert.Single on the queue needs an empty start, otherwise a command queued during setup
        // would be counted as a landmark request.
        Handler.GetCommandQueue().Clear();
    }

    public void Dispose()
    {
        SharedRealmDefines.Init(null);
        world.Dispose();
    }

    private NetCommandHandler Handler => world.Game.GetNetworkHandler().GetCommandHandler();

    private RealmCache Cache => world.Session.GetRealmController().GetRealmCache(RealmUid, false)!;

    [Fact]
    public void TwoLoadsSendOneCommandAndTheAnswerKeepsSilosAndTheCapital()
    {
        SecurableController securables = Cache.GetSecurableController();
        var received = new List<SecurableEventType>();
        world.Events.SecurableEvent += (_, e) => received.Add(e.eventType);

        securables.RequestSecurables();
        securables.RequestSecurables();
        // The first request is still unanswered when the second is made, so the second must add
        // nothing to the queue.
        NetCommand command = Assert.Single(Handler.GetCommandQueue().GetCommands());
        Answer(command, $$$"""{"data": {"result": [{{{Silo}}}, {{{Capital}}}]}}""");

        Assert.Equal(("/realm/securable", "realm_uid=3021"), (command.Command, command.Params));
        Assert.Same(securables, SecurableController.Get());
        Assert.Equal((true, false), (securables.IsLoaded(), securables.IsRequesting()));
        // One reply list is split by subtype: the silo goes to the silo list and the capital to
        // its own property, while the lookup by uid finds both.
        Assert.Equal([40L], securables.GetSilos().Select(s => s.GetLocation().UniqueId));
        Assert.Equal(41L, securables.GetCapitalLandmark()!.UniqueId);
        Assert.Equal((41L, 40L), (securables.GetSecurable(41)!.UniqueId, securables.GetSecurable(40)!.UniqueId));
        Assert.Equal([SecurableEventType.SecurablesReceived], received);
        Assert.Equal((4, 3600), (SecurableController.GetSpawnAmount(), SecurableController.GetCooldownDuration()));
    }

    /// <summary>
    /// The silo stands on (110, 105) and covers one tile to each side, x 109 to 111 and y 104 to
    /// 106. The last two rows are two tiles off on one axis.
    /// </summary>
    [Theory]
    [InlineData(109, 104, true)]
    [InlineData(111, 106, true)]
    [InlineData(110, 105, true)]
    [InlineData(112, 105, false)]
    [InlineData(110, 103, false)]
    public void ASiloCoversItsThreeByThreeTiles(int x, int y, bool found)
    {
        SecurableController securables = Cache.GetSecurableController();
        securables.RequestSecurables();
        Answer(Assert.Single(Handler.GetCommandQueue().GetCommands()), $$$"""{"data": {"result": [{{{Silo}}}]}}""");

        Assert.Equal(found, securables.GetSiloAt(x, y) != null);
    }

    /// <summary>
    /// A null reply stands for a request that fails. The other two are answered but unusable:
    /// "result" is an object where a list is expected, or it is missing altogether.
    /// </summary>
    public static TheoryData<string, string?> FailedLoads => new()
    {
        { "securable", null },
        { "securable", """{"data": {"result": {"uid": 40}}}""" },
        { "securable", """{"data": {}}""" },
        { "capturable", null },
    };

    [Theory]
    [MemberData(nameof(FailedLoads))]
    public void ALoadThatDeliversNothingLetsTheNextLoadGoOut(string verb, string? reply)
    {
        Action load = verb == "securable" ? Cache.GetSecurableController().RequestSecurables : Cache.GetCapturableController().RequestCapturables;
        load();
        NetCommand first = Assert.Single(Handler.GetCommandQueue().GetCommands());
        // The first command is taken out by hand, so the single command found after the second
        // load must be the retry.
        Handler.GetCommandQueue().Clear();

        if (reply == null)
        {
            // A failure goes to the command directly and still needs the dispatches, because the
            // controller keeps refusing new loads until it has handled the outcome.
            first.OnFailure(new NetCommandRequest(1, -1, first) { Error = (Error)10005 });
            Settle();
        }
        else
        {
            Answer(first, reply);
        }

        load();

        Assert.Equal("/realm/" + verb, Assert.Single(Handler.GetCommandQueue().GetCommands()).Command);
        Assert.False(Cache.GetSecurableController().IsLoaded());
        Assert.False(Cache.GetCapturableController().IsLoaded());
    }

    [Fact]
    public void CapturablesKeepTheLaterCapitalAndAnAnswerAfterExpiryChangesNothing()
    {
        CapturableController capturables = Cache.GetCapturableController();
        var received = new List<LandmarkEventArgs>();
        world.Events.LandmarkEvent += (_, e) => received.Add(e);

        capturables.RequestCapturables();
        capturables.RequestCapturables();
        Answer(Assert.Single(Handler.GetCommandQueue().GetCommands()), $$$"""
            {"data": {"locations": [{{{Capital}}}, {"type": "location", "subtype": "shrine", "uid": 42}, {"type": "location", "subtype": "capital", "uid": 43}],
                      "players": [{"type": "player", "subtype": "player", "uid": 5}]}}
            """);

        // Three locations and one player make four capturables, with the player behind the
        // locations at index 3. Two capitals came in, 41 and 43, and the later one is kept.
        Assert.Equal((4, 43L), (capturables.GetMaxCapturables(), capturables.GetCapitalCity()!.Location!.UniqueId));
        Assert.Equal(5L, capturables.GetCapturables()![3].Player!.GetUniqueId());
        var answer = Assert.IsType<LandmarkCapturablesEventArgs>(Assert.Single(received));
        Assert.Same(capturables.GetCapturables(), answer.capturables);

        Handler.GetCommandQueue().Clear();
        capturables.RequestCapturables();
        NetCommand late = Assert.Single(Handler.GetCommandQueue().GetCommands());
        // Expiring between the request and its reply is the case under test: the late reply must
        // neither fill the list nor raise a second event, and the controller must not be left
        // requesting.
        capturables.Expire();
        Answer(late, $$$"""{"data": {"locations": [{{{Capital}}}]}}""");

        Assert.Equal((0, false, false), (capturables.GetMaxCapturables(), capturables.IsLoaded(), capturables.IsRequesting()));
        Assert.Null(capturables.GetCapitalCity());
        Assert.Single(received);
    }

    /// <summary>
    /// The capital at (250, 250) reaches two tiles, so (252, 248) hits and x 253 misses. The shrine
    /// at (40, 60) reaches one, so (41, 59) hits and x 42 misses.
    /// </summary>
    [Theory]
    [InlineData(252, 248, "capital")]
    [InlineData(253, 250, null)]
    [InlineData(41, 59, "shrine")]
    [InlineData(42, 60, null)]
    public void TheCapitalReachesTwoTilesAndAnyOtherCapturableOne(int x, int y, string? subtype)
    {
        CapturableController capturables = Cache.GetCapturableController();
        capturables.RequestCapturables();
        Answer(Assert.Single(Handler.GetCommandQueue().GetCommands()), $$$"""
            {"data": {"locations": [{"type": "location", "subtype": "iron_mine", "uid": 44}, {{{Capital}}}, {"type": "location", "subtype": "shrine", "uid": 42}]}}
            """);

        Assert.Equal(subtype, capturables.GetCapturableAt(x, y)?.Subtype);
    }

    [Fact]
    public void AnUpdateBeforeTheFirstAnswerOnlyWarnsThenReplacesEveryEntryOfItsSubtypeOrAppends()
    {
        CapturableController capturables = Cache.GetCapturableController();
        var shrine = new Capturable(new Location("location", "shrine") { UniqueId = 50 });
        // With no list loaded there is nothing to replace, so the update is dropped with a warning
        // and the list stays null; it is not kept for the later load.
        capturables.UpdateCapturable("shrine", shrine);
        Assert.Contains("Attempted to update capturable, but capturables were not yet loaded", world.Log.Warnings);
        Assert.Null(capturables.GetCapturables());

        capturables.RequestCapturables();
        Answer(Assert.Single(Handler.GetCommandQueue().GetCommands()), """
            {"data": {"locations": [{"type": "location", "subtype": "shrine", "uid": 42}, {"type": "location", "subtype": "iron_mine", "uid": 44}, {"type": "location", "subtype": "shrine", "uid": 45}]}}
            """);
        var updates = new List<LandmarkEventArgs>();
        world.Events.LandmarkEvent += (_, e) => updates.Add(e);
        var capital = new Capturable(new Location("location", "capital") { UniqueId = 41 });

        capturables.UpdateCapturable("shrine", shrine);
        capturables.UpdateCapturable("capital", capital);
        // One dispatch is enough here because the updates change the list at once and just their
        // events wait in the hub.
        world.Dispatch();

        // The shrine update overwrites indices 0 and 2 and leaves the mine between them alone. No
        // capital was in the list, so that update is appended and also becomes the capital city.
        Assert.Equal(["shrine", "iron_mine", "shrine", "capital"], capturables.GetCapturables()!.Select(c => c.Subtype));
        Assert.Same(shrine, capturables.GetCapturables()![2]);
        Assert.Same(capital, capturables.GetCapitalCity());
        // Replacing two shrine entries still raises a single event, so two updates give two
        // events.
        Assert.Equal([shrine, capital], updates.Select(e => Assert.IsType<LandmarkUpdateEventArgs>(e).capturable));
    }

    [Fact]
    public void APlayerWithoutARealmSendsNothing()
    {
        // Logging in again replaces the player from the constructor with one whose realm is 0,
        // which the controllers treat as having none.
        world.Login(PlayerWorld.SnapshotWith(("realm", 0)));

        Cache.GetSecurableController().RequestSecurables();

        Assert.Contains("Player does not have a realm", world.Log.Warnings);
        Assert.Empty(Handler.GetCommandQueue().GetCommands());
        Assert.Null(SecurableController.Get());
    }

    /// <summary>
    /// Skips the network: the reply is wrapped in a request for the given command and passed to its
    /// response handler, as if it had arrived.
    /// </summary>
    private void Answer(NetCommand command, string reply)
    {
        command.OnResponse(new NetCommandRequest(1, -1, command) { JsonData = JsonNode.Parse(reply) });
        Settle();
    }

    // The task's answer, the controller's handling of it and the hub's event each take one dispatch.
    private void Settle()
    {
        for (int i = 0; i < 3; i++)
        {
            world.Dispatch();
        }
    }
}
