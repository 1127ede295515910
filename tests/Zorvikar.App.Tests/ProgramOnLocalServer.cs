using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.PlayThroughs;
using Zorvikar.LocalServer;
using Zorvikar.Platform;

namespace Zorvikar.App.Tests;

/// <summary>
/// The program's scenes, headless, against a local server of their own in a folder of their own: started as the
/// program starts them, stepped until a condition holds, and torn down with the folder.
/// </summary>
public sealed class ProgramOnLocalServer : IDisposable, IPlayedClient
{
    // Only a net for a hang: what a test awaits comes within seconds of game time, and a frame counts a thirtieth of a
    // second of it however long it took. The server's clock is the machine's, so a wait on something it times passes
    // many frames on a quick machine: the net leaves that room.
    private static readonly TimeSpan HangGameTime = TimeSpan.FromHours(1);

    /// <summary>
    /// The game time of each frame the program is stepped: a thirtieth of a second, as the play-throughs step theirs and
    /// as a phone that draws thirty frames a second runs. A settle of a second and a half is 45 frames, not 90: the
    /// walks' thousands of settles over every window and control were most of the App tests' processor time.
    /// </summary>
    public const double FrameSeconds = 1.0 / 30.0;

    private readonly string folder;
    private readonly string? dataDirectory;
    private readonly bool newPlayer;
    private readonly TimeProvider? serverClock;
    private readonly bool clockFollowsFrames;

    // The pace of the running program's frames, as the integration rigs keep theirs.
    private FramePace? pace;

    /// <param name="name">A word for the folder.</param>
    /// <param name="dataDirectory">The server's data set; the served copy by default.</param>
    /// <param name="newPlayer">The device plays a new player of its own, as the program's server gives one, instead of the data set's first player.</param>
    /// <param name="seed">What is changed in the server's world before the program first starts.</param>
    /// <param name="clock">
    /// The game's clock, shared by the program and its server as the program shares its own, for a test that moves
    /// the game's time itself; the wall clock unless given.
    /// </param>
    /// <param name="serverClock">The server's clock alone, where the program keeps the wall clock.</param>
    /// <param name="clockFollowsFrames">
    /// The given clock moves on by each frame's game time, as the program's frames move its game's time, besides what
    /// the test moves it.
    /// </param>
    public ProgramOnLocalServer(string name, string? dataDirectory = null, bool newPlayer = false, Action<LocalGameServer>? seed = null, DrivenClock? clock = null,
        TimeProvider? serverClock = null, bool clockFollowsFrames = false)
    {
        Clock = clock;
        if (clockFollowsFrames && clock is null)
        {
            throw new ArgumentException("Only a given clock can follow the frames.", nameof(clockFollowsFrames));
        }

        this.clockFollowsFrames = clockFollowsFrames;
        folder = Path.Combine(Path.GetTempPath(), "zorvikar-" + name + "-" + Guid.NewGuid().ToString("N"));
        this.dataDirectory = dataDirectory;
        this.newPlayer = newPlayer;
        this.serverClock = serverClock;
        (Server, Engine) = Start(seed);
    }

    public LocalGameServer Server { get; private set; }

    /// <summary>The game's clock both sides run on, when the test was given one to move.</summary>
    public DrivenClock? Clock { get; }

    public TestEngine Engine { get; private set; }

    double IPlayedClient.FrameSeconds => FrameSeconds;

    IEnumerable<string> IPlayedClient.Errors =>
        Engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message);

    void IPlayedClient.StepFrames(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Engine.Step(FrameSeconds);
            pace!.AfterFrame();
        }
    }

    /// <summary>Ends the program and its server, as a player closing it would, and starts both again on the same folder.</summary>
    public void Restart()
    {
        Stop();
        (Server, Engine) = Start(null);
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(folder, recursive: true);
    }

    private (LocalGameServer, TestEngine) Start(Action<LocalGameServer>? seed)
    {
        TimeProvider time = (TimeProvider?)Clock ?? TimeProvider.System;
        var options = new LocalGameServerOptions
        {
            HttpPort = 0, GamePort = 0, StorageDirectory = Path.Combine(folder, "local_server"), NewDevicesGetNewPlayers = newPlayer, TimeProvider = serverClock ?? time,
        };
        var server = new LocalGameServer(dataDirectory == null ? options : new LocalGameServerOptions
        {
            HttpPort = 0, GamePort = 0, StorageDirectory = options.StorageDirectory, NewDevicesGetNewPlayers = newPlayer, DataDirectory = dataDirectory, TimeProvider = serverClock ?? time,
        });
        server.Start();
        seed?.Invoke(server);
        var engine = TestEngine.Start(Path.Combine(folder, "data"));
        ClientContext.Start(engine.Engine, ClientState.Default);
        ClientSettings.LocalServerPort = server.HttpPort;
        ClientSettings.PreAcceptLegalConsent = true;
        ClientSettings.GameClock = time;
        // The day's reward offered over the city would cover what the tests click.
        Zorvikar.Client.Features.Campaign.DailyRewardListener.OfferOnSceneStart = false;
        GamePlatform.SetServices(PlatformServices.CreateStandIns(engine.DataFolder, new PlatformLogAdapter()));
        Scenes.Register(engine.Scenes);
        if (clockFollowsFrames)
        {
            Clock!.FollowFrames(engine.Engine);
        }

        engine.Scenes.LoadScene(Scenes.First);
        pace = new FramePace(engine, () => ClientContext.For(engine.Engine)) { ServerAnswersAtOnce = () => server.AnswersByRulesAlone };
        return (server, engine);
    }

    private void Stop()
    {
        ClientContext current = ClientContext.For(Engine.Engine);
        current.Run(Engine.Dispose);
        current.Dispose();
        Server.Dispose();
    }

    /// <summary>
    /// Moves the game's clock on by <paramref name="by"/> and waits until the server has made, stored and pushed what
    /// fell due on the way.
    /// </summary>
    public async Task PassAsync(TimeSpan by)
    {
        Assert.NotNull(Clock);
        Clock.Advance(by);
        await Server.SettleAsync();
    }

    /// <summary>
    /// Lets the server's clock make what is due, then asks the client for its state over its connection and steps
    /// frames until the answer is in: the client handles what reaches it in the order it came, so by then it has
    /// handled every event the server pushed before the question.
    /// </summary>
    public void CatchUpWithServer()
    {
        Server.SettleAsync().GetAwaiter().GetResult();
        int answered = Server.StateReports.Count;
        if (Server.RequestStateAsync().GetAwaiter().GetResult() > 0)
        {
            StepUntil(() => Server.StateReports.Count > answered, "answer to the server's state request");
        }
    }

    /// <summary>Lets the game's time pass until the stage of the player's first march on the server ends.</summary>
    public Task EndMarchStageAsync(long player) =>
        PassAsync(TimeSpan.FromSeconds(
            long.Parse(Server.World.FindOrMakePlayer(player)!.Copy()["marches"]![0]!["stage_complete_ts"]!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture) - Server.UnixNow));

    /// <summary>The view settled on the state, nothing covering it, and its world button ready for a click.</summary>
    public bool Shown(HudState state) =>
        SceneTransitionController.Instance is { IsTransitionInProgress: false } && !LoadingCover.IsCovering
        && HudStateManager.Instance?.GetState() == state && BaseHud.Instance?.BehindRightHUDMenu?.worldButton is { button: { } button }
        && Engine.WhyNotClickable(button) == null;

    public void StepUntil(Func<bool> condition, string what) => StepUntil(condition, () => what);

    /// <summary>
    /// Steps frames over <paramref name="seconds"/> of game time at the rig's pace, as a settle before a look: no game
    /// time passes while an answer or pool work the client awaits is on its way, so what a window began loading is in
    /// by the end however slowly a loaded machine brings it.
    /// </summary>
    public void StepFor(double seconds)
    {
        int frames = Math.Max(1, (int)Math.Ceiling(seconds / FrameSeconds - 1e-9));
        for (int i = 0; i < frames; i++)
        {
            Engine.Step(FrameSeconds);
            pace!.AfterFrame();
        }
    }

    /// <summary>
    /// Steps frames until the condition holds; fails with what was awaited and the last lines logged once
    /// <see cref="HangGameTime"/> of game time has passed without it. No clock of the machine's ends the wait, so a
    /// loaded machine only makes it slower.
    /// </summary>
    public void StepUntil(Func<bool> condition, Func<string> what)
    {
        double end = Engine.Time.UnscaledTime + HangGameTime.TotalSeconds;
        while (!condition())
        {
            // The failure's words are made only once it fails: the lines logged are the whole log.
            if (Engine.Time.UnscaledTime >= end)
            {
                Assert.Fail($"no {what()} within {HangGameTime.TotalMinutes} minutes of game time; logged: {string.Join(" | ", Engine.Logs.Select(entry => entry.Message).TakeLast(10))}");
            }

            Engine.Step(FrameSeconds);
            pace!.AfterFrame();
        }
    }

}
