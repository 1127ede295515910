/*
 * Tests the loader that starts and ends the client: the objects it builds, its timer, its
 * teardown, and its reaction to pause, resume, focus and consent. StartLoader assembles a loader
 * node and runs one engine step; StartLoaderInGameScene goes on to a started game with a ready
 * connection in the game scene. Pause tests then move a manual clock between pause and resume, and
 * judge the result by the packets the TestLoader records and the desync events collected in
 * desyncs. Much of the state is static, such as GameManager.Instance, so each test runs inside its
 * own ClientProcess.
 */
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Loader;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;
using Zorvikar.Platform.Analytics;
using Zorvikar.Platform.Attribution;
using Zorvikar.Platform.Crash;
using NetworkClock = Zorvikar.Client.Tests.Framework.Network.ManualClock;

namespace Zorvikar.Client.Tests.Core.Loader;

public sealed class EngineLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so each case starts its own
    /// process and Dispose ends it before the next case here begins.
    /// </summary>
    private readonly ClientProcess process = ClientProcess.Start();
    /// <summary>
    /// Tests move this clock by hand, which makes a pause last exactly 120 or 119.9 seconds without
    /// waiting.
    /// </summary>
    private readonly NetworkClock clock = new();
    /// <summary>
    /// The list fills only after WatchDesyncs has been called. A test asserting that it is empty
    /// must call that first, or the assertion would hold whatever happened.
    /// </summary>
    private readonly List<DesyncEventArgs> desyncs = [];

    public void Dispose() => process.Dispose();

    [Fact]
    public void TheFirstLoaderBuildsTheRootObjectsAndHandsThemToTheManager()
    {
        TestLoader loader = StartLoader();

        GameManager manager = GameManager.Instance;
        Assert.Same(loader, CoreEngineLoader.Instance);
        Assert.True(manager.IsEngine);
        Assert.NotNull(manager.GetMoldManager());
        Assert.NotNull(manager.GetClientMoldManager());
        Assert.IsType<Zorvikar.Client.Data.Model.Caches.InstanceManager>(manager.GetInstanceManager());
        Assert.False(manager.GetInstanceManager()!.ObjectiveCache!.CachesChapterRequirements);
        Assert.IsType<EngineLogger>(manager.GetLogger());
        // The framework's logger and the manager's must be one object, so that both write to the
        // same place.
        Assert.Same(manager.GetLogger(), FrameworkLogger.Instance().GetLogger());
        Assert.Equal(LogLevel.Warning, NetLogger.LogLevel);
        Assert.Equal("Zorvikar.", manager.GetGameInformationProvider()!.GetPreferenceKeyPrefix());
        Assert.Equal(2, ((GameInformation)manager.GetGameInformationProvider()!).GetSDKInitProcesses()!.Count);
        Assert.NotNull(LanguageContext.Instance.LanguageLoader);
        Assert.False(PurchasingManager.Instance.IsLegacyHandling);
        Assert.Equal(loader.SceneObject.Engine.Scenes.PersistentScene, loader.SceneObject.Scene);
        var crash = (CrashReporterStandIn)process.Platform.Crash;
        Assert.Equal("Test", crash.UserMetadata["server"]);
        Assert.Equal("android", crash.UserMetadata["game_platform"]);
    }

    [Fact]
    public void ASecondLoaderIsDestroyedWithoutRebuildingTheRootObjects()
    {
        StartLoader();
        GameManager first = GameManager.Instance;

        var second = new SceneObject("Second Loader").AddComponent<TestLoader>();
        // The second loader is checked after an engine step, by which time its disposal and the
        // destruction of its object are complete.
        process.Engine.Step();

        Assert.True(second.IsDisposed);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(first, GameManager.Instance);
        // The same instance alone would not show that no replacement was attempted, so the log is
        // checked for the message as well.
        Assert.DoesNotContain("Game Manager replaced", process.Log.Warnings);
        Assert.False(first.IsDisposed());
    }

    [Fact]
    public void ALoaderAfterTheManagerWasDisposedStaysInert()
    {
        TestLoader first = StartLoader();
        // Destroying the first loader disposes the manager, and the client stays marked as
        // disposed. A later loader therefore does not register as the instance, but unlike a
        // second loader beside a live one, it keeps its scene object.
        EngineObject.Destroy(first.SceneObject);
        process.Engine.Step();

        var later = new SceneObject("Later Loader").AddComponent<TestLoader>();
        process.Engine.Step();

        Assert.True(GameClient.IsDisposed());
        Assert.Null(CoreEngineLoader.Instance);
        Assert.False(later.SceneObject.IsDestroyed);
    }

    [Fact]
    public void TheTimerLoopTicksEveryHalfSecondWhileTheLoaderIsEnabled()
    {
        TestLoader loader = StartLoader();
        // The loop is scheduled by method name, so the test asks for it by name as well. Disabling
        // the loader must cancel the call and enabling it must schedule it again, or a re-enabled
        // loader would have no timer.
        Assert.True(loader.IsInvoking(nameof(CoreEngineLoader.TimerLoop)));

        loader.Enabled = false;
        Assert.False(loader.IsInvoking(nameof(CoreEngineLoader.TimerLoop)));

        loader.Enabled = true;
        Assert.True(loader.IsInvoking(nameof(CoreEngineLoader.TimerLoop)));
    }

    [Fact]
    public void DestroyingTheLoaderWithoutAConnectionSendsNoQuitAndStillDisposesEverything()
    {
        TestLoader loader = StartLoader();
        GameManager manager = GameManager.Instance;
        // Starting the game and setting a player give the teardown a full session to dispose,
        // including the window queue checked below.
        manager.StartGame();
        var session = Assert.IsAssignableFrom<CoreGameSession>(manager.GetGameSession());
        session.SetPlayer(new Player(new PlayerMold()));
        var windowQueue = Assert.IsType<ActivityQueue>(session.GetWindowQueue());
        bool reloaded = false;
        // This handler is left subscribed on purpose, to show at the end that teardown has cut it
        // off.
        LanguageContext.Instance.ReloadLanguage += (_, _) => reloaded = true;

        EngineObject.Destroy(loader.SceneObject);
        process.Engine.Step();

        Assert.True(windowQueue.IsDestroyed);
        // ConnectionUp was never set to true, so the teardown has nobody to tell and sends no
        // packet.
        Assert.Empty(loader.SentPackets);
        Assert.True(manager.GetNetworkHandler().IsDisposed);
        Assert.True(manager.IsDisposed());
        Assert.True(GameClient.IsDisposed());
        Assert.True(manager.GetGameSession()!.IsDisposed);
        Assert.Null(CoreEngineLoader.Instance);
        Assert.True(process.Engine.HasLogged(LogType.Log, "Completed Teardown"));
        LanguageContext.Instance.OnLanguageChanged(null);
        // The queue is processed before the check, so a reload event waiting there would still
        // reach the handler. Without this step the flag could be false merely because nothing had
        // been delivered yet.
        MessageHandler.Instance().ProcessQueue();
        Assert.False(reloaded);
    }

    [Fact]
    public void AResumeAfterExactly120SecondsInTheGameSceneReloads()
    {
        TestLoader loader = StartLoaderInGameScene(withPlayer: true);

        // The limit is inclusive: exactly 120 seconds already reloads, while the test with 119.9
        // seconds resumes normally.
        PauseFor(loader, TimeSpan.FromSeconds(120));

        DesyncEventArgs desync = Assert.Single(desyncs);
        Assert.Equal(Error.ClientSessionTimeout, desync.Error);
        Assert.True(desync.ForceInstantReload);
        // Only the pause was sent. A resume that reloads does not send unpause for the session it
        // is about to drop.
        Assert.Equal(new[] { "pause" }, loader.SentPackets);
    }

    [Fact]
    public void AResumeAfter119Point9SecondsSendsUnpause()
    {
        TestLoader loader = StartLoaderInGameScene(withPlayer: true);

        PauseFor(loader, TimeSpan.FromSeconds(119.9));

        Assert.Empty(desyncs);
        Assert.Equal(new[] { "pause", "unpause" }, loader.SentPackets);
        // Pausing turns command polling off, so a normal resume has to turn it on again as well as
        // send unpause.
        Assert.True(GameManager.Instance.GetNetworkHandler().GetCommandHandler().IsPollEnabled);
    }

    [Theory]
    [InlineData(SceneState.Loading)]
    [InlineData(SceneState.World)]
    [InlineData(SceneState.Tutorial)]
    public void ALongPauseOutsideTheGameSceneDoesNotReload(SceneState state)
    {
        TestLoader loader = StartLoader();
        GameManager.Instance.StartGame();
        // The connection is ready and the pause is fifteen times the 120 seconds that reload in
        // the game scene, so neither a lost connection nor a short pause explains the missing
        // reload.
        loader.ConnectionUp = true;
        loader.ConnectionState = TcpConnectionState.Ready;
        GameManager.Instance.GetSceneManager().SetScene(new SceneOfState(state));
        WatchDesyncs();

        PauseFor(loader, TimeSpan.FromMinutes(30));

        Assert.Empty(desyncs);
    }

    /// <summary>
    /// A purchase or an advert can put the client in the background for a long time, so each of
    /// these flags lifts the time limit. Ten minutes is five times that limit.
    /// </summary>
    [Theory]
    [InlineData("purchase")]
    [InlineData("video")]
    [InlineData("offer wall")]
    public void ALongPauseDuringAPurchaseOrAnAdvertDoesNotReloadAndKeepsThePacketHandlerRunning(string cause)
    {
        TestLoader loader = StartLoaderInGameScene(withPlayer: false);
        switch (cause)
        {
            case "purchase":
                PurchasingManager.Instance.IsPurchaseInProgress = true;
                break;
            case "video":
                AdManager.Instance.IsShowingRewardedVideo = true;
                break;
            default:
                AdManager.Instance.IsShowingOfferWall = true;
                break;
        }

        process.Engine.Pause(true);
        // This must be read while still paused, which is why the steps are written out instead of
        // using PauseFor. Packets have to be handled during the purchase or advert.
        Assert.False(GameManager.Instance.GetNetworkHandler().GetTcpHandler().PacketHandler.IsPaused);
        clock.Advance(TimeSpan.FromMinutes(10));
        process.Engine.Pause(false);
        process.Engine.Step();

        Assert.Empty(desyncs);
        // Resuming clears both advert flags. If one stayed set, the next ordinary pause would be
        // treated as an advert too.
        Assert.False(AdManager.Instance.IsShowingRewardedVideo || AdManager.Instance.IsShowingOfferWall);
    }

    [Fact]
    public void APausePausesThePacketHandlerWhenASessionExists()
    {
        // No player is set, which shows that a session alone is enough for the pause to stop the
        // packet handler and the polling.
        TestLoader loader = StartLoaderInGameScene(withPlayer: false);

        process.Engine.Pause(true);

        Assert.True(GameManager.Instance.GetNetworkHandler().GetTcpHandler().PacketHandler.IsPaused);
        Assert.False(GameManager.Instance.GetNetworkHandler().GetCommandHandler().IsPollEnabled);
    }

    [Fact]
    public void AResumeWithAPlayerAndADroppedConnectionReloads()
    {
        TestLoader loader = StartLoaderInGameScene(withPlayer: true);
        process.Engine.Pause(true);
        // The connection drops after the pause has begun, so the loss is first noticed on resume.
        // Five seconds is far below the time limit, which leaves the lost connection as the reason
        // for the reload.
        loader.ConnectionUp = false;

        clock.Advance(TimeSpan.FromSeconds(5));
        process.Engine.Pause(false);
        process.Engine.Step();

        Assert.Equal(Error.ClientSessionTimeout, Assert.Single(desyncs).Error);
    }

    [Fact]
    public void APauseWhileTheConnectionIsNotReadySendsNothingAndAResumeWithoutASessionDoesNothing()
    {
        TestLoader loader = StartLoader();
        loader.ConnectionUp = true;
        // The connection is up but still logging in, and StartGame was not called, so there is no
        // session. Five minutes is over the limit, yet without a session there is nothing to
        // reload.
        loader.ConnectionState = TcpConnectionState.LoginRequest;
        WatchDesyncs();

        PauseFor(loader, TimeSpan.FromMinutes(5));

        Assert.Empty(loader.SentPackets);
        Assert.Empty(desyncs);
    }

    [Fact]
    public void GainingFocusAsksForATimeSyncAndLosingItDoesNothing()
    {
        StartLoader();
        var replies = GameManager.Instance.GetNetworkHandler().GetJsonResponseHandler();

        // Losing focus comes first, so the false result shows both that no sync was pending from
        // start-up and that this event does not ask for one.
        process.Engine.Focus(false);
        Assert.False(replies.IsTimeSyncPending);

        process.Engine.Focus(true);
        Assert.True(replies.IsTimeSyncPending);
    }

    /// <summary>
    /// Error and Assert share one framework level, so the engine type cannot be recovered from the
    /// level.
    /// </summary>
    [Theory]
    [InlineData(LogType.Error, LogLevel.Error)]
    [InlineData(LogType.Assert, LogLevel.Error)]
    [InlineData(LogType.Warning, LogLevel.Warning)]
    [InlineData(LogType.Log, LogLevel.Message)]
    [InlineData(LogType.Exception, LogLevel.Exception)]
    public void EngineLogTypesMapToFrameworkLevels(LogType type, LogLevel level) =>
        Assert.Equal(level, EngineLoader.GetLogLevel(type));

    [Fact]
    public void WithDataTrackingConsentStoredTheRemoteLogAndAnalyticsStartAtTheLoadersStart()
    {
        // The stored choices must be in place before StartLoader, because the loader's start is
        // the moment under test.
        Preferences.SetInt(ZorvikConsentProvider.ConsentProvidedKey, 1);
        Preferences.SetInt(ZorvikConsentProvider.DataTrackingAllowedKey, 1);

        StartLoader();

        Assert.True(QuvLogger.IsInitialized());
        Assert.True(process.Platform.Attribution.IsInitialized);
        Assert.True(process.Platform.ProductAnalytics.IsInitialized);
    }

    [Fact]
    public void WithoutConsentTheRemoteLogAndAnalyticsStartTheMomentThePlayerConsents()
    {
        TestLoader loader = StartLoader();
        Assert.False(QuvLogger.IsInitialized());
        Assert.False(process.Platform.Attribution.IsInitialized);

        ((ZorvikConsentProvider)loader.ConsentProvider!).Grant(true, dataTracking: true, adTracking: false, age: 30);

        // No engine step lies between the grant and these checks, so the services must start
        // within the Grant call itself.
        Assert.True(QuvLogger.IsInitialized());
        Assert.True(process.Platform.ProductAnalytics.IsInitialized);
        // The two consents are passed on separately: data tracking was granted and advert tracking
        // was not, and the attribution service must see exactly that.
        Assert.Equal((true, false), (((AttributionStandIn)process.Platform.Attribution).DataTrackingConsent, ((AttributionStandIn)process.Platform.Attribution).AdTrackingConsent));
        Assert.False(((ProductAnalyticsStandIn)process.Platform.ProductAnalytics).ChildProtection);
    }

    /// <summary>
    /// Builds the loader as a scene would, with its consent provider and resource loader beside it
    /// on one node. It returns after one engine step, so callers can use GameManager.Instance at
    /// once.
    /// </summary>
    private TestLoader StartLoader()
    {
        // The pause rule reads the game's clock, which start-up sets before the loader starts.
        ClientSettings.GameClock = clock;
        var node = new SceneObject("Loader");
        // The node is inactive while it is assembled, which holds back the loader's start-up until
        // ConsentProvider and AsyncResourceLoader are assigned. Adding the loader to an active
        // node would start it without them.
        node.SetActive(false);
        var consent = node.AddComponent<ZorvikConsentProvider>();
        var resources = node.AddComponent<EngineAsyncResourceLoader>();
        var loader = node.AddComponent<TestLoader>();
        loader.ConsentProvider = consent;
        loader.AsyncResourceLoader = resources;
        node.SetActive(true);
        process.Engine.Step();
        return loader;
    }

    /// <summary>
    /// Brings the loader to the state in which a resume can lead to a reload. The order matters:
    /// StartGame creates the session that the player is put into, and the desync watch comes last,
    /// so set-up events are not recorded.
    /// </summary>
    private TestLoader StartLoaderInGameScene(bool withPlayer)
    {
        TestLoader loader = StartLoader();
        GameManager manager = GameManager.Instance;
        manager.StartGame();
        if (withPlayer)
        {
            manager.GetPlayerSession()!.SetPlayer(new FakePlayer());
        }

        loader.ConnectionUp = true;
        loader.ConnectionState = TcpConnectionState.Ready;
        manager.GetSceneManager().SetScene(new SceneOfState(SceneState.Game));
        WatchDesyncs();
        return loader;
    }

    /// <summary>
    /// Subscribes to the network handler of the current manager, so a loader must have been started
    /// first. Calling it twice in one test would record each event twice.
    /// </summary>
    private void WatchDesyncs() => GameManager.Instance.GetNetworkHandler().DesyncEvent += (_, e) => desyncs.Add(e);

    /// <summary>
    /// The clock has to move between pause and resume, as the loader measures the time between
    /// them. The last step lets the engine finish handling the resume before the caller checks the
    /// result.
    /// </summary>
    private void PauseFor(TestLoader loader, TimeSpan span)
    {
        process.Engine.Pause(true);
        clock.Advance(span);
        process.Engine.Pause(false);
        process.Engine.Step();
    }

    /// <summary>
    /// A scene that only reports the state it was given, which is what the pause rule looks at. Its
    /// events accept handlers but drop them, so none is ever raised.
    /// </summary>
    private sealed class SceneOfState(SceneState state) : IScene
    {
        public event SceneEvent? SceneAwakeEvent
        {
            add { }
            remove { }
        }

        public event SceneEvent? SceneStartEvent
        {
            add { }
            remove { }
        }

        public SceneState GetState() => state;

        public int GetSceneIndex() => 1;
    }
}
