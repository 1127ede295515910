/*
 * Follows a game session from its creation through loading, scene set-up and player changes to its
 * disposal. Some tests build a RecordingSession, which writes its steps into journal so that their
 * order can be compared; others let GameManager.StartGame create the real session. Work that is
 * posted, such as the completion of loading, takes effect when MessageHandler.ProcessQueue runs.
 * The manager and the client process are shared static state, so they are set up for each test and
 * disposed in reverse order.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Core.Session;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Data.Sessions;

public sealed class GameSessionTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the process is started before the manager is
    /// created.
    /// </summary>
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly List<string> journal = [];

    public GameSessionTests()
    {
        // Makes this manager the one that static lookups find. The session handler must be in
        // place before StartGame can create a session.
        GameClient.SetManager(manager);
        manager.SetGameSessionHandler(new GameSessionHandler());
    }

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void TheSessionIsBuiltInItsFixedOrder()
    {
        RecordingSession session = RecordingSession.Create(manager, journal);

        Assert.Equal(new[] { "player events", "max grid nodes", "notification parser", "chat manager", "services" }, journal);
        Assert.Equal(9, session.GetRealmController().MaxGridsCached);
        // The loading manager is created by Init, so after construction alone it is still missing.
        Assert.Null(session.GetLoadingManager());
    }

    // The grid requests wait their start on the clock the session's other timers run on: on the wall clock, how many
    // frames pass before the first grid goes out would depend on the machine's speed.
    [Fact]
    public void TheSessionsGridRequestsWaitOnTheGamesClock()
    {
        var gameClock = new Zorvikar.Client.Tests.Framework.Network.ManualClock();
        // Set before the session is created, because the realm controller receives its clock while
        // the session is being built.
        ClientSettings.GameClock = gameClock;

        RecordingSession session = RecordingSession.Create(manager, journal);

        Assert.Same(gameClock, session.GetRealmController().Clock);
    }

    [Fact]
    public void InitCreatesTheLoadingManagerTheSessionTimerManagerAndTheResourceProducer()
    {
        RecordingSession session = RecordingSession.Create(manager, journal);

        session.Init();

        Assert.NotNull(session.GetLoadingManager());
        Assert.NotNull(TimerManager.Instance());
        Assert.NotNull(session.GetResourceProducer());
        Assert.NotNull(session.GetGlobalEvents());
    }

    [Fact]
    public void DisposalRunsInItsFixedOrderAndSetsTheFlagLast()
    {
        RecordingSession session = RecordingSession.Create(manager, journal);
        session.Init();
        var player = new DisposablePlayer(journal);
        session.SetPlayer(player);
        session.GetSessionCounters().Set("alliance_notification_counter", 3);
        // The loading manager and the producer are kept in locals, so their state can be checked
        // after the session has let go of them. Clearing the journal then leaves only the disposal
        // steps to compare.
        LoadingManager loading = session.GetLoadingManager()!;
        ResourceProducer producer = session.GetResourceProducer()!;
        journal.Clear();

        session.Dispose();

        Assert.Equal(new[] { "controller disposed", "player disposed", "chat disposed", "on dispose" }, journal);
        Assert.True(producer.IsDisposed);
        Assert.Null(TimerManager.Instance());
        Assert.True(loading.IsDisposed);
        Assert.True(session.GetRealmController().IsDisposed);
        Assert.Equal(0, session.GetPlayerCache().Count);
        Assert.Equal(0, session.GetSessionCounters().Get("alliance_notification_counter"));
        // While OnDispose ran, the session did not yet report itself as disposed; the flag is up
        // only once Dispose has returned.
        Assert.False(session.DisposedFlagSeenInOnDispose);
        Assert.True(session.IsDisposed);
    }

    [Fact]
    public void ASecondDisposalAfterAPreDisposalIsAccepted()
    {
        RecordingSession session = RecordingSession.Create(manager, journal);
        session.Init();
        session.SetPlayer(new FakePlayer());

        // The early phase already disposes the resource producer but leaves IsDisposed false, so
        // the full disposal still has to run.
        session.PreDispose();
        Assert.False(session.IsDisposed);
        Assert.True(session.GetResourceProducer()!.IsDisposed);
        session.Dispose();
        session.Dispose();

        Assert.True(session.IsDisposed);
        // Exactly one entry: the second Dispose returns without repeating the work.
        Assert.Single(journal, "on dispose");
    }

    [Fact]
    public void APreDisposalDropsTheWorldMapsSubscribersSoTheNextSessionsMapReachesNoneOfThem()
    {
        // The map cache belongs to the manager and not to the session, so it lives on after the
        // session. Its subscribers would stay with it if the pre-disposal did not remove them.
        manager.SetInstanceManager(new InstanceManager(null, null));
        Zorvikar.Client.Data.WorldMap.WorldMapCache cache = manager.GetInstanceManager()!.GetWorldMapCacheManager().GetDefaultWorldMapCache();
        int told = 0;
        cache.WorldMapInit += (_, _) => told++;
        RecordingSession session = RecordingSession.Create(manager, journal);
        session.Init();

        session.PreDispose();
        cache.WorldMap = new Map(2, 2, 2);
        // The map's arrival is announced through the queue; without this call the count would be
        // zero even if the subscriber were still there.
        MessageHandler.Instance().ProcessQueue();

        Assert.Equal(0, told);
    }

    [Fact]
    public void StartingAGameTwiceDisposesTheFirstSessionBeforeTheSecondIsCreated()
    {
        var seen = new List<IGameSession>();
        // The event comes after Init, as the loading manager must already exist when listeners are
        // told.
        manager.OnSessionInitEvent += session =>
        {
            Assert.NotNull(session.GetLoadingManager());
            seen.Add(session);
        };

        manager.StartGame();
        IGameSession first = manager.GetGameSession()!;
        manager.StartGame();

        Assert.True(first.IsDisposed);
        Assert.Equal(2, seen.Count);
        Assert.Same(manager.GetGameSession(), seen[1]);
    }

    [Fact]
    public void TheGameSessionRegistersItsServicesAndTheSharedRulesFindThem()
    {
        manager.StartGame();

        Assert.NotNull(SharedPlayerUtils.GetService<ICostService>());
        Assert.NotNull(SharedPlayerUtils.GetService<IPushService>());
        Assert.NotNull(SharedPlayerUtils.GetService<ITutorialService>());
        // Nothing is registered as IDisposable, and this lookup answers null for an unknown
        // service.
        Assert.Null(SharedPlayerUtils.GetServiceNoErrors<IDisposable>());
    }

    [Fact]
    public void ASecondPlayerLogsOverwritingAndLetsTheSceneInitialiseAgain()
    {
        manager.StartGame();
        var session = (CoreGameSession)manager.GetGameSession()!;
        session.SetPlayer(new FakePlayer());
        session.SceneInit();
        // A second initialisation for the same player is an error that is logged, not thrown.
        session.SceneInit();
        Assert.Contains("Scene was already initialised", process.Log.Errors);

        // A new player replaces the old one with a warning and resets the scene flag, so the next
        // SceneInit is accepted again.
        session.SetPlayer(new FakePlayer());

        Assert.Contains("Overwriting player", process.Log.Warnings);
        Assert.False(session.IsSceneInitialised());
        session.SceneInit();
        Assert.True(session.IsSceneInitialised());
    }

    [Theory]
    [InlineData(SceneState.Game, true)]
    [InlineData(SceneState.Minigame, true)]
    [InlineData(SceneState.Tutorial, true)]
    [InlineData(SceneState.World, false)]
    [InlineData(SceneState.Loading, false)]
    public void OnlyTheGameMinigameAndTutorialScenesInitialiseTheSessionsScene(SceneState state, bool initialises)
    {
        manager.StartGame();
        var session = (CoreGameSession)manager.GetGameSession()!;
        // Loading is completed and its posted message processed before the scene starts, so the
        // outcome depends on the scene's state alone.
        session.GetLoadingManager()!.Complete();
        MessageHandler.Instance().ProcessQueue();
        var scene = new FakeScene(state);
        manager.GetSceneManager().SetScene(scene);

        scene.Start();

        Assert.Equal(initialises, session.IsSceneInitialised());
    }

    // The opening tutorial's battle and its road to the city change scenes within one player: each later scene finds
    // the buffered events already released, and says nothing of it.
    [Fact]
    public void ALaterGameOrTutorialSceneOfThePlayerLeavesTheInitialisedSceneAsItIsAndLogsNoError()
    {
        manager.StartGame();
        var session = (CoreGameSession)manager.GetGameSession()!;
        session.GetLoadingManager()!.Complete();
        MessageHandler.Instance().ProcessQueue();
        int initialisations = 0;
        session.SceneInitDelegate += () => initialisations++;

        // Four scenes that may each initialise the session's scene start one after another for the
        // same player. The first does so; the other three must neither repeat it nor log the error
        // that a direct second SceneInit causes.
        foreach (SceneState state in new[] { SceneState.Tutorial, SceneState.Game, SceneState.Tutorial, SceneState.Minigame })
        {
            var scene = new FakeScene(state);
            manager.GetSceneManager().SetScene(scene);
            scene.Start();
        }

        Assert.Equal(1, initialisations);
        Assert.True(session.IsSceneInitialised());
        Assert.Empty(process.Log.Errors);
    }

    [Fact]
    public void ALoadingCompletionAfterTheSessionWasDisposedChangesNothing()
    {
        manager.StartGame();
        var session = (CoreGameSession)manager.GetGameSession()!;
        LoadingManager loading = session.GetLoadingManager()!;
        // The loading state holds a player before the session goes, so a completion that still
        // reached the session would have one to install.
        loading.GetLoadingStateData().SetPlayer(new FakePlayer());
        session.Dispose();

        loading.Complete();

        Assert.Null(session.GetPlayer());
    }

    [Fact]
    public void APlayerCallbackWaitsForThePlayerAndIsCalledOnce()
    {
        manager.StartGame();
        var calls = new List<IPlayer>();
        // Registered on the current session, which has no player yet, so the callback has to wait.
        CoreGameSession.OnPlayerInit(calls.Add);
        Assert.Empty(calls);

        var player = new FakePlayer();
        manager.GetPlayerSession()!.SetPlayer(player);
        // Setting the same player again must not call back a second time: a waiting callback is
        // used up by its first call.
        manager.GetPlayerSession()!.SetPlayer(player);

        Assert.Equal(new IPlayer[] { player }, calls);
    }

    [Fact]
    public void WaitingPlayerCallbacksAreDroppedWithTheirSessionAndRefusedByADisposedOne()
    {
        manager.StartGame();
        var calls = new List<IPlayer>();
        CoreGameSession.OnPlayerInit(calls.Add);
        // The second start disposes the session that held the callback. The player set next
        // belongs to the new session, so calls stays empty.
        manager.StartGame();
        manager.GetPlayerSession()!.SetPlayer(new FakePlayer());
        Assert.Empty(calls);

        manager.GetGameSession()!.Dispose();
        // A disposed session counts as none: the callback is refused with an error in the log
        // instead of being kept for a later player.
        CoreGameSession.OnPlayerInit(calls.Add);

        Assert.Contains("Null session in OnPlayerInit!", process.Log.Errors);
        Assert.Empty(calls);
    }

    [Fact]
    public void LoadingCompletionInstallsTheConfigurationAndThePlayer()
    {
        manager.StartGame();
        var session = (CoreGameSession)manager.GetGameSession()!;
        bool configLoaded = false;
        session.ServerConfigLoaded += (_, _) => configLoaded = true;
        var config = new ServerConfig();
        LoadingStateData state = session.GetLoadingManager()!.GetLoadingStateData();
        state.SetConfig(config);
        state.SetPlayer(new FakePlayer());
        state.SetPlayerRequestTime(1700000000);

        // Completion is posted, and the session posts the configuration's arrival in turn.
        session.GetLoadingManager()!.Complete();
        // Two rounds are needed: the first handles the completion, the second the configuration
        // event that the completion has posted.
        MessageHandler.Instance().ProcessQueue();
        MessageHandler.Instance().ProcessQueue();

        Assert.Same(config, session.GetServerConfig());
        Assert.NotNull(session.GetPlayer());
        // The time at which the player was requested becomes the session's player load time.
        Assert.Equal(1700000000, session.GetPlayerLoadTime());
        Assert.True(session.GetChatManager()!.IsInitialised);
        Assert.True(session.GetResourceProducer()!.IsStarted);
        Assert.True(configLoaded);
    }

    [Fact]
    public void TheLoaderAndTheNetworksReportsSeeTheSessionsPlayerAsItsIdentity()
    {
        RecordingSession session = RecordingSession.Create(manager, journal);
        // The same session seen through the core's interface, whose GetPlayer has to return the
        // very player set on the concrete type, and null before that.
        IGameSession seenByCore = session;
        Assert.Null(seenByCore.GetPlayer());

        var player = new FakePlayer();
        session.SetPlayer(player);

        Assert.Same(player, seenByCore.GetPlayer());
    }

    /// <summary>
    /// A player that can be disposed and notes it in the journal, which is how the disposal test
    /// sees when its turn comes. Most members pass through to a FakePlayer; the rest do nothing or
    /// return fixed values.
    /// </summary>
    private sealed class DisposablePlayer(List<string> journal) : IPlayer, IDisposable
    {
        private readonly FakePlayer inner = new();

        public BuffManager BuffManager => inner.BuffManager;

        public CurrencySet CurrencySet => inner.CurrencySet;

        public Inventory Inventory => inner.Inventory;

        /// <summary>
        /// Does nothing, as no test here looks at challenge points.
        /// </summary>
        public void AddChallengePoints(Zorvikar.Client.Data.Model.Challenges.ChallengePoint source, long points, Zorvikar.Client.Data.Documents.JsonGameMold? targetRace, string? activeTargetSubtype, string? realmWarMultiplierConfig, object? transaction)
        {
        }

        public void AdjustCounter(string subtype, long amount)
        {
        }

        /// <summary>
        /// No stat is known, which agrees with the value 0 that GetStatValue returns.
        /// </summary>
        public Zorvikar.Client.Data.Model.Stats.Stat? CalculateStat(string subtype, long offset) => null;

        public double GetStatValue(string subtype, long offset) => 0;

        public long GetUniqueId() => 12;

        public long GetAllianceUid() => inner.GetAllianceUid();

        public bool CheckInstantFinish(long secondsRemaining) => inner.CheckInstantFinish(secondsRemaining);

        public IReadOnlyList<ItemCostsOverride> GetCostOverrides() => inner.GetCostOverrides();

        public IEnumerable<Item> GetCityEquippedItems() => inner.GetCityEquippedItems();

        public IEnumerable<Zorvikar.Client.Data.Model.Heroes.Hero> GetHeroesHoldingEquipment() => inner.GetHeroesHoldingEquipment();

        /// <summary>
        /// Only records the call, and the inner player is left as it is. Since nothing guards
        /// against a repeat, a second disposal would show up as a second entry.
        /// </summary>
        public void Dispose() => journal.Add("player disposed");
    }
}
