using System.Globalization;
using Zorvikar.App;
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Loader;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Devtools;
using Zorvikar.Client.Features.Graphics;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Platform;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>
/// One start of the program, headless: the program's own scenes on a test engine whose frames the test
/// steps, the client's real network stack against the local server on loopback, and a data folder that a
/// test may hand to a second start. It records the loading states, the desynchronisations and the scenes.
/// </summary>
public sealed class LoadingRig : IDisposable, PlayThroughs.IPlayedClient
{
    /// <summary>
    /// Only a net for a hang, for a wait that is given no game time of its own: a wait's outcome is decided by its
    /// condition, or by the game time it is given, never by how fast a loaded machine runs the network's threads and
    /// the frames. Long, since a wait on what a server on the machine's clock times passes many frames on a quick
    /// machine. A wait on something outside the game's clock (an answer on its way, which no frame brings) has a net on
    /// the machine's clock instead, <see cref="FramePace.AnswerNet"/>.
    /// </summary>
    public static readonly TimeSpan HangGameTime = TimeSpan.FromHours(1);

    private readonly TestEngine engine;
    private readonly List<IGameManager> managers = [];

    // False for a client beside others in the process: what the process holds once is reset by their fixture.
    private readonly bool ownsProcess;

    private LoadingRig(string dataFolder, string serverAddress, bool live, bool preAcceptConsent, string? machineId = null, bool ownsProcess = true, Action? settings = null,
        Action<Zorvikar.Platform.Store.LocalStore>? store = null, Zorvikar.Platform.Adverts.IAdMediationService? adverts = null)
    {
        this.ownsProcess = ownsProcess;

        // The program's engine is bound to a client context of its own, as the program binds its engine, so that rigs
        // of tests that run side by side share nothing of the client and a reload starts it over on a new context. It
        // starts with the settings a test set on the process's default beforehand.
        engine = TestEngine.Start(dataFolder);
        ClientContext.Start(engine.Engine, ClientState.Default);
        Pace = new FramePace(engine, () => Context);
        if (ownsProcess)
        {
            ResetProcess();
            MessageHandler.Instance().ProcessQueue();
        }

        Log = LogCapture.Start();

        ClientSettings.PreAcceptLegalConsent = preAcceptConsent;
        if (live)
        {
            ClientSettings.LocalBuild = false;
            ClientSettings.LiveServerAddress = serverAddress;
        }
        else
        {
            ClientSettings.ServerAddress = serverAddress;
        }

        // The session's minute production runs on a clock of the rig's, which stands still unless a test moves it:
        // a minute turning on the wall clock while a slow answer is awaited would refill a farm a test just emptied.
        Zorvikar.Client.Data.Rules.ResourceProducer.Clock = ProductionClock;

        // The day's reward is offered over the city only where a test asks for it.
        Zorvikar.Client.Features.Campaign.DailyRewardListener.OfferOnSceneStart = false;
        settings?.Invoke();

        // The store signs with the test's key pair, whose public half the rigs' servers are given.
        Store = new Zorvikar.Platform.Store.LocalStore(Tasks.StoreReceipts.Catalogue, Tasks.GameRig.StoreSigner, engine.DataFolder, new PlatformLogAdapter());
        store?.Invoke(Store);
        PlatformServices services = PlatformServices.CreateStandIns(engine.DataFolder, new PlatformLogAdapter()) with { Store = Store };
        services = adverts is null ? services : services with { Adverts = adverts };
        GamePlatform.SetServices(machineId is null ? services : services with { Device = DeviceOf(machineId) });
        GameClient.OnEachManagerInit(Watch);
        Scenes.Register(engine.Scenes);
        engine.Scenes.LoadScene(Scenes.First);
    }

    public LogCapture Log { get; }

    IEnumerable<string> PlayThroughs.IPlayedClient.Errors => Log.Errors;

    /// <summary>
    /// The game time each stepped frame covers: a thirtieth of a second, as a phone drawing thirty frames a second
    /// runs, unless a run asks for other frames.
    /// </summary>
    public double FrameSeconds { get; set; } = 1.0 / 30.0;

    /// <summary>The clock of the client's minute production, which moves only when the test moves it.</summary>
    internal DrivenClock ProductionClock { get; } = new();

    /// <summary>The program's store, whose next outcomes a test scripts.</summary>
    public Zorvikar.Platform.Store.LocalStore Store { get; }

    /// <summary>How the rig's frames follow one another: at once while there is work, else after a wait for a message.</summary>
    public FramePace Pace { get; }

    /// <summary>The headless engine the client runs on, for clicking and typing through its input.</summary>
    public TestEngine Engine => engine;

    public string DataFolder => engine.DataFolder;

    /// <summary>Every loading state entered, in order.</summary>
    public List<LoadingState> States { get; } = [];

    public List<Error> Desyncs { get; } = [];

    public List<SceneState> ScenesStarted { get; } = [];

    public bool GameSceneReached => ScenesStarted.Contains(SceneState.Game);

    /// <summary>
    /// The chat's set-up at login has come to rest: every channel it opened has its history, so the calls a test
    /// makes next are its own.
    /// </summary>
    public bool ChatSettled => Context.Read(() => Zorvikar.Client.Core.GameManager.GetPlayerSessionHelper()?.GetChatManager() is Zorvikar.Client.Features.Chat.ChatManager chat
        && Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer() is { } player
        && chat.RealmChannels.Handlers.All(handler => handler.State == Zorvikar.Client.Features.Chat.Channels.ChannelHandlerState.Complete)
        && (player.HasAlliance()
            ? chat.AllianceChannelHandler is { State: Zorvikar.Client.Features.Chat.Channels.ChannelHandlerState.Complete }
            : chat.AllianceChannelHandler == null));

    public IGameManager Manager => Context.Read(GameClient.GetManager)!;

    public EngineNetworkStateHandler? Handler => Context.Read(() => CoreEngineLoader.Instance as EngineLoader)?.NetworkStateHandler;

    /// <summary>The window the network-state handler shows, or null.</summary>
    public Component? Window => Handler?.CurrentWindow is { } window && EngineObject.IsAlive(window) ? window : null;

    public LoadingManager Loading => Manager.GetGameSession()!.GetLoadingManager()!;

    /// <summary>The program started against a server of the Test environment (a development one), as a local build plays.</summary>
    /// <param name="store">Sets the program's store up before anything starts it (a start that fails).</param>
    /// <param name="settings">Changes the client's settings in its own context before the program starts.</param>
    /// <param name="adverts">The device's advert service in place of the stand-in of a device without one.</param>
    public static LoadingRig Start(string dataFolder, string serverAddress, bool preAcceptConsent = true, Action<Zorvikar.Platform.Store.LocalStore>? store = null,
        Action? settings = null, Zorvikar.Platform.Adverts.IAdMediationService? adverts = null) =>
        new(dataFolder, serverAddress, false, preAcceptConsent, store: store, settings: settings, adverts: adverts);

    /// <summary>The same program built for the live environment, with the live address pointed at the given server.</summary>
    /// <param name="settings">Changes the client's settings in its own context before the program starts (a short time-out).</param>
    public static LoadingRig StartLive(string dataFolder, string serverAddress, Action? settings = null) => new(dataFolder, serverAddress, true, true, settings: settings);

    /// <summary>
    /// The program started beside other clients of this process, as a device of its own (of that machine id) with its
    /// own data folder; the process-wide reset before and after is its fixture's.
    /// </summary>
    public static LoadingRig StartBeside(string dataFolder, string serverAddress, string machineId) =>
        new(dataFolder, serverAddress, false, true, machineId, ownsProcess: false);

    /// <summary>The device of a machine of that id, whose unique identifier the server may bind to a player beforehand.</summary>
    public static Zorvikar.Platform.Device.DeviceInfoStandIn DeviceOf(string machineId) => new(new PlatformLogAdapter(), () => machineId);

    /// <summary>
    /// Steps frames until the condition holds, letting the network's threads run while a frame has nothing to do; fails
    /// once <see cref="HangGameTime"/> of game time has passed without it.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what) => StepUntil(condition, what, HangGameTime);

    /// <summary>
    /// Steps frames until the condition holds, and fails once <paramref name="gameTime"/> has passed on the engine's
    /// clock without it: for what the game does in its own time (walkers, animations, timed spawns).
    /// </summary>
    public void StepUntil(Func<bool> condition, string what, TimeSpan gameTime) =>
        StepUntil(condition, what, (int)Math.Ceiling(gameTime.TotalSeconds / FrameSeconds));

    /// <summary>
    /// Steps until the client holds no command of that path, queued or awaiting its answer, so that the answer its
    /// reader thread took in has been handled on the main thread, and until the pool work that handling began (a
    /// player's parse) has ended; then one frame more, whose pump runs what that handling and that work posted (the
    /// task's own events and their listeners).
    /// </summary>
    public void StepUntilHandled(string path)
    {
        StepUntil(() => !Manager.GetNetworkHandler().GetCommandHandler().ContainsCommand(path) && !Pace.PoolWorkInFlight(),
            "the client's handling of the answer to " + path);
        engine.Step();
    }

    /// <summary>Steps a few frames, for "nothing more happens" checks.</summary>
    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            engine.Step(FrameSeconds);
            Pace.AfterFrame();
        }
    }

    public T? Find<T>()
        where T : class
    {
        foreach (var scene in engine.Scenes.LoadedScenes.Append(engine.Scenes.PersistentScene))
        {
            foreach (SceneObject root in scene.RootObjects)
            {
                if (root.GetComponentInChildren<T>(includeInactive: false) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The client's context now: a reload replaces it.</summary>
    public ClientContext Context => ClientContext.For(engine.Engine);

    public void Dispose()
    {
        ClientContext context = Context;
        context.Run(() =>
        {
            engine.Dispose();
            // A connection this rig still holds would go on in the next rig's process state: a reconnection it began
            // (after a second client took its player, say) answers later and desyncs whichever game is current then.
            foreach (IDisposable manager in managers.OfType<IDisposable>())
            {
                manager.Dispose();
            }

            if (ownsProcess)
            {
                ResetProcess();
                MessageHandler.Instance().ProcessQueue();
            }
        });
        Log.Dispose();
        context.Dispose();
    }

    private void StepUntil(Func<bool> condition, string what, int maxFrames)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame >= maxFrames)
            {
                string within = " within " + (frame * FrameSeconds).ToString("0.#", CultureInfo.InvariantCulture) + " s of game time";
                throw new TimeoutException("Timed out waiting for " + what + within + "; states " + string.Join(", ", States)
                    + "; errors: " + string.Join(" | ", Log.Errors) + string.Join(" | ", Log.Exceptions.Select(e => e.Message)));
            }

            engine.Step(FrameSeconds);
            Pace.AfterFrame();
        }
    }

    /// <summary>
    /// Forgets every process-wide object of the client, as a new start of the program has none. What the process holds
    /// for all its clients (the HTTP client's certificate check, which every loader installs) stays: a client beside
    /// this one may be using it.
    /// </summary>
    internal static void ResetProcess()
    {
        AddressableUtils.CurrentSceneTrackerSet = null;
        TimerManager.SetTimerManager(null);
        FrameworkLogger.Instance().SetForwardingLogger(null);
        ClientSettings.ServerAddress = null;
        ClientSettings.PreAcceptLegalConsent = false;
        ClientSettings.LocalBuild = true;
        ClientSettings.LiveServerAddress = "https://api.zorvikar.example/";
    }

    private void Watch(IGameManager manager)
    {
        managers.Add(manager);
        // The loader has just installed the engine's console as the loggers; the test reads them instead.
        manager.SetLogger(LogCapture.Router);
        FrameworkLogger.Instance().SetLogger(LogCapture.Router);
        // After a reload the client writes from a new context, whose lines are this rig's still.
        Log.Follow();
        manager.GetNetworkHandler().DesyncEvent += (_, e) => Desyncs.Add(e.Error);
        manager.GetSceneManager().SceneStartEvent += scene => ScenesStarted.Add(scene.GetState());
        manager.OnSessionInitEvent += session =>
        {
            if (session.GetLoadingManager() is { } loading)
            {
                loading.LoadingStateChanged += (_, e) => States.Add(e.loadingState);
            }
        };
    }
}
