/*
 * Drives a PlayerController through logins in a PlayerWorld and checks what it sets up and what it
 * lets go of: the realm field updater, the scout delay, the sales, the local notifications and the
 * client action handlers. A login makes the controller, which the tests then read from the
 * session, and setting the player's Controller to null is the detach. The tests of updater replies
 * and of scout arithmetic build those parts directly. The stored scout counter, the platform
 * services and the Cadencer are reached statically, so they outlive a single test unless put back.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.ClientActions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Services;
using Zorvikar.Platform;
using Zorvikar.Platform.Push;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features;

public sealed class PlayerControllerTests : IDisposable
{
    /// <summary>
    /// Must equal the home realm in PlayerWorld's snapshot, since the updater made at login is
    /// compared with it and the realm cache is looked up by it.
    /// </summary>
    private const long HomeRealm = 3021;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();

    public PlayerControllerTests()
    {
        world.Game.IsEngine = true;
        // Cleared before as well as after each test, because a counter left in the preferences
        // would be picked up by the next ScoutDelayController that attaches.
        Preferences.DeleteKey("Zorvikar.ScoutCounter");
    }

    public void Dispose()
    {
        // Null in tests that never log in. The controller goes first, while the session and the
        // engine it works with still exist.
        world.Session.GetPlayerController()?.Dispose();
        Preferences.DeleteKey("Zorvikar.ScoutCounter");
        world.Dispose();
        EngineObject.DestroyImmediate(Cadencer.Instance.SceneObject);
        engine.Dispose();
    }

    /// <summary>
    /// Usable only after a login. The session goes on returning the controller after the player's
    /// Controller is set to null, which lets the detach tests look at it afterwards.
    /// </summary>
    private PlayerController Controller => (PlayerController)world.Session.GetPlayerController()!;

    [Fact]
    public void APlayerWithoutAHomeRealmGetsNoUpdaterAndUpdatingChangesNothing()
    {
        world.Login(PlayerWorld.SnapshotWith(("home_realm", 0)));

        Assert.Null(Controller.RealmFieldUpdater);
        // Asking again must not create an updater either: a home realm of 0 counts as having none.
        Controller.UpdateRealmFieldUpdater();
        Assert.Null(Controller.RealmFieldUpdater);
    }

    [Fact]
    public void TheFirstRequestGoesOutOnePeriodAfterTheLastUpdate()
    {
        world.Login();
        var stacker = world.Session.GetRealmController().GetRealmCache(HomeRealm, false)!.FieldRequestStacker;
        var updater = Controller.RealmFieldUpdater!;
        Assert.Equal(HomeRealm, updater.RealmUid);

        engine.Step(899);
        Assert.Empty(stacker.Queued);
        // Restarts the 900 second period. The next 899 seconds bring the total to 1798 with
        // nothing queued, and the last 1.5 pass 900 since this call, so the request goes out.
        Controller.UpdateRealmFieldUpdater();
        engine.Step(899);
        Assert.Empty(stacker.Queued);
        engine.Step(1.5);

        Assert.Same(updater, Assert.Single(stacker.Queued));
        Controller.TryDetatchRealmFieldUpdater();
        Assert.False(updater.IsTicking);
    }

    [Theory]
    [InlineData("""[{"subtype": "season_2", "start_ts": 10, "end_ts": 20}, {"subtype": "season_3", "start_ts": 20, "end_ts": 30}]""", "season_2 season_3")]
    [InlineData("[]", "")]
    public void AReplyReplacesTheRealmsTerritorySeasons(string seasons, string expected)
    {
        var realm = RealmWithASeason();
        var updater = new RealmFieldUpdater(900, HomeRealm);

        // The realm starts with season_1, which is in neither expected text: the reply's list
        // takes the place of the old one, and an empty list clears it. The updater is given only
        // the realm's id, so it has to reach the realm through the session's cache.
        updater.OnRequestReceived(new LoadRequestReceivedResult(null, HomeRealm, JsonNode.Parse($$"""{"territory_seasons": {{seasons}}}""")!.AsObject()));

        Assert.Equal(expected, string.Join(" ", realm.GetTerritorySeasons().Select(s => s.Subtype)));
    }

    [Fact]
    public void AReplyWithoutSeasonsLeavesTheListAndAFailureIsLogged()
    {
        var realm = RealmWithASeason();
        var updater = new RealmFieldUpdater(900, HomeRealm);

        // A missing key differs from an empty list: here season_1 stays, whereas an empty
        // territory_seasons would remove it.
        updater.OnRequestReceived(new LoadRequestReceivedResult(null, HomeRealm, new JsonObject()));
        updater.OnFailed(null!);

        Assert.Single(realm.GetTerritorySeasons());
        Assert.Contains("Failed to request Realm fields", world.Log.Errors);
    }

    /// <summary>
    /// One count wears off for each whole buffer spent away. 150 seconds at 60 take 2 from 5 and
    /// leave 3; 600 would take 10 but the result stops at 0; 59 take none. A buffer of 0 turns the
    /// wearing off and leaves 5.
    /// </summary>
    [Theory]
    [InlineData(5, 150, 60, 3)]
    [InlineData(5, 600, 60, 0)]
    [InlineData(5, 150, 0, 5)]
    [InlineData(5, 59, 60, 5)]
    public void TheStoredScoutCounterWearsOffWhileThePlayerIsAway(int stored, long awaySeconds, int buffer, int expected)
    {
        // The stored counter, the config and the session end must all be in place before Attach,
        // which works out the new count.
        ScoutDelayController.StoreCounter(stored);
        UseClientConfig($$"""{"scout_buffer": {{buffer}}}""");
        var player = world.Parse(PlayerWorld.SnapshotWith(("_last_session_end_ts", PlayerWorld.ServerTime - awaySeconds), ("last_session_end_ts", null)))!;

        new ScoutDelayController().Attach(player);

        Assert.Equal(expected, player.ScoutDelayCounter);
    }

    [Fact]
    public void AStoredCounterOfNothingLeavesThePlayersCounter()
    {
        var player = world.Parse(PlayerWorld.Snapshot)!;
        player.ScoutDelayCounter = 2;

        // The constructor deleted the stored key, so there is nothing to restore and Attach must
        // not overwrite the 2 with 0.
        new ScoutDelayController().Attach(player);

        Assert.Equal(2, player.ScoutDelayCounter);
    }

    [Fact]
    public void ScoutingWaitsTheConfiguredDelayOrTenSeconds()
    {
        world.Timers.SetServerTime(1000);
        var player = world.Parse(PlayerWorld.Snapshot)!;
        var scouts = new ScoutDelayController();
        scouts.Attach(player);

        // No client config is set yet, so the ten second default applies: 1000 + 10 = 1010.
        scouts.TriggerScoutDelay();
        Assert.Equal(1010, player.NextAllowedScoutTime);

        UseClientConfig("""{"scout_delay": 25}""");
        // The delay counts from the server time, not from the earlier limit: 1000 + 25 = 1025, not
        // 1035.
        scouts.TriggerScoutDelay();
        Assert.Equal(1025, player.NextAllowedScoutTime);
        // The config in use names only scout_delay, so both allowances are the values used when
        // their keys are absent.
        Assert.Equal((3, 5), (ScoutDelayController.GetScoutBufferAllowance(), ScoutDelayController.GetScoutBufferMaxAllowance()));
    }

    [Fact]
    public void TheControllerAttachesTheScoutDelayAndLetsGoOnDetach()
    {
        var player = world.Login();

        Assert.Same(player, Controller.ScoutDelayController.AttachedPlayer);
        // Held in a local so that its ticking can still be checked once the detach has run.
        var updater = Controller.RealmFieldUpdater!;
        player.Controller = null;

        Assert.Null(Controller.ScoutDelayController.AttachedPlayer);
        Assert.False(updater.IsTicking);
    }

    [Fact]
    public void ATeleportTellsOtherPlayersMarchesToTheOldCellButNotThePlayersOwn()
    {
        var player = world.Login();
        var city = player.GetCities()[0];
        var other = new Player(world.Read<PlayerMold>("""{"type": "player", "subtype": "player", "uid": 5005}"""));
        var map = new SceneObject("world map").AddComponent<MarchMap>();
        var marches = map.MarchController!;
        // March 7 is another player's and heads for the city's cell, 8 is the player's own to the
        // same cell, and 9 is another player's to the cell beside it. Only 7 meets both
        // conditions, the owner and the exact cell.
        Assert.True(marches.SpawnMarch(other, MarchTo(other, 7, city.X, city.Y)));
        Assert.True(marches.SpawnMarch(player, MarchTo(player, 8, city.X, city.Y)));
        Assert.True(marches.SpawnMarch(other, MarchTo(other, 9, city.X + 1, city.Y)));
        // The world objects are asked for before the teleport so that they are there to react;
        // Played later reads the record kept on them.
        Shown(marches, other, 7).GetWorldObject();
        Shown(marches, player, 8).GetWorldObject();
        Shown(marches, other, 9).GetWorldObject();

        Controller.TeleportCity(city, city.X + 40, city.Y + 40);

        Assert.Equal(["teleport"], Played(marches, other, 7));
        Assert.Empty(Played(marches, player, 8));
        Assert.Empty(Played(marches, other, 9));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAttachCancelsTheLocalNotificationsAndAPushDeviceHasThemScheduledOnceThePlayerIsReady(bool pushEnabled)
    {
        var previous = GamePlatform.Services;
        var platform = PlatformServices.CreateStandIns(engine.DataFolder, new PlatformLogAdapter());
        // Swapped in before the login, because the attach during login already cancels
        // notifications. The services are static, so the finally block puts the previous ones back
        // even when an assertion fails.
        GamePlatform.SetServices(platform);
        try
        {
            world.Login(PlayerWorld.SnapshotWith(("devices", JsonNode.Parse($$"""[{"active": true, "push_enabled": {{(pushEnabled ? "true" : "false")}}}]"""))));
            var notifications = (LocalNotificationsStandIn)platform.LocalNotifications;

            // Logging in only cancels, whatever the push setting; nothing is scheduled until the
            // player is initialised and the dispatch has run.
            Assert.Equal(["CancelAll"], notifications.Calls.Select(call => call.Operation));
            Assert.Empty(notifications.Scheduled);
            world.Session.OnPlayerInitialised();
            world.Dispatch();

            Assert.Equal(pushEnabled, notifications.Scheduled.Count > 0);
        }
        finally
        {
            GamePlatform.SetServices(previous);
        }
    }

    [Fact]
    public void TheSceneSetUpAttachesTheSalesAndTheDetachSpendsThem()
    {
        var player = world.Login();
        var sales = Controller.SalesManager;
        Assert.NotNull(Controller.NewsReadHandler);

        // Called directly in the form of an event handler; the sales are attached by this step and
        // not by the login.
        Controller.SceneInit(null, EventArgs.Empty);
        Assert.True(sales.IsAttached);
        player.Controller = null;

        Assert.False(sales.IsAttached);
        Assert.True(sales.IsDestroyed);
        // Attaching again after the detach has no effect, as the destroyed sales manager cannot be
        // reused.
        sales.Attach();
        Assert.False(sales.IsAttached);
    }

    [Fact]
    public void AnAttachRegistersTheThreeClientActionHandlers()
    {
        world.Login();

        Assert.True(ClientActionHandlers.IsInitialised);
        Assert.IsType<ShowWaveToastClientActionHandler>(ClientActionHandlerFactory.Create(new ShowWaveToastClientAction()));
        Assert.IsType<DisplayDialogueClientActionHandler>(ClientActionHandlerFactory.Create(new DisplayDialogueClientAction()));
        Assert.IsType<PlayAnimationClientActionHandler>(ClientActionHandlerFactory.Create(new PlayAnimationClientAction()));
    }

    [Fact]
    public void TheViewerTakesItsNodeAwayAndOffersTheCurrentPlayersController()
    {
        world.Login();
        var node = new SceneObject("viewer");
        node.AddComponent<PlayerControllerViewer>();
        // The viewer's node is gone after this step, yet the static GetPlayerController still
        // answers, since it does not depend on a living viewer.
        engine.Step(0.1);

        Assert.False(EngineObject.IsAlive(node));
        Assert.Same(Controller, PlayerControllerViewer.GetPlayerController());
    }

    /// <summary>
    /// The cast holds only for marches spawned through MarchMap, whose controller is a
    /// ShownMarches.
    /// </summary>
    private static ShownMarch Shown(CoreWorldMapMarchController marches, Player owner, long id) => (ShownMarch)marches.GetMarch(owner.UniqueId, id)!;

    private static List<string> Played(CoreWorldMapMarchController marches, Player owner, long id) =>
        ((TestMarchObject)Shown(marches, owner, id).GetWorldObject()).Played;

    private March MarchTo(Player owner, long id, int x, int y)
    {
        // Under way at the server's time: the stage began 10 seconds ago and ends in 600. The JSON
        // names no owner, so SetOwner has to follow before the march is spawned.
        var march = new March(world.Read<MarchMold>($$"""
            {"subtype": "march", "id": {{id}}, "intent": 2, "stage": 1, "start_x": 10, "start_y": 20, "destination_x": {{x}}, "destination_y": {{y}},
             "stage_start_ts": {{PlayerWorld.ServerTime - 10}}, "stage_complete_ts": {{PlayerWorld.ServerTime + 600}}, "intersects": []}
            """));
        march.SetOwner(owner);
        return march;
    }

    private sealed class MarchMap : CoreWorldMapController
    {
        protected override CoreWorldMapMarchController CreateMarchController() => new ShownMarches(this);
    }

    /// <summary>
    /// Puts a realm with the single season season_1 into the session's home realm cache, where an
    /// updater for HomeRealm finds it. The assertion makes sure a later count or replacement starts
    /// from one season.
    /// </summary>
    private Realm RealmWithASeason()
    {
        var realm = new Realm(world.Read<RealmMold>($$"""{"subtype": "realm", "uid": {{HomeRealm}}, "territory_seasons": [{"subtype": "season_1"}]}"""));
        world.Session.GetRealmController().GetRealmCache(HomeRealm, false)!.Realm = realm;
        Assert.Single(realm.GetTerritorySeasons());
        return realm;
    }

    /// <summary>
    /// Replaces the session's whole server config with a new one holding just the given client
    /// section, so keys from an earlier call do not carry over.
    /// </summary>
    private void UseClientConfig(string client)
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse($$"""{"client": {{client}}}"""));
        world.Session.SetServerConfig(config);
    }
}
