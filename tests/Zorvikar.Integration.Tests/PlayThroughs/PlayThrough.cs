using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Zorvikar.App;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// One run of the program as it ships, headless: composed and started as the program composes and starts itself, its
/// bundled server on the data folder, and nothing given to it but its options and the game's clock, which the client
/// and the server share. The test plays it through the engine's input alone and moves the clock; it reads the screen,
/// the log and the server's copy of the player to check what it sees.
/// </summary>
public sealed class PlayThrough : IDisposable, IPlayedClient
{
    private readonly GameProgram program;
    private readonly ConcurrentQueue<string> serverWarnings = new();

    // The runs at one table: a run against another's server and that run play side by side, each frame stepping both.
    private readonly List<PlayThrough> table;
    private readonly FramePace pace;
    private readonly PlayedFrameLint lint;
    private long? copiedUid;
    private int answersCopied;
    private bool stopped;

    /// <summary>
    /// Starts the program on <paramref name="dataFolder"/>, as <c>Zorvikar --headless --data-dir</c> would; with
    /// <paramref name="server"/> as <c>--server</c> would, against another run's bundled server, on a machine of the
    /// id given (a second player's own machine), which names the device to that server. The two then play side by
    /// side: a frame either steps is a frame of both. Its bundled server keeps the records of what it saw, for the test
    /// to read, unless <paramref name="serverRecords"/> is false, as the program's own keeps none.
    /// </summary>
    public PlayThrough(string dataFolder, DrivenClock clock, PlayThrough? server = null, string? machineId = null, bool serverRecords = true)
    {
        Clock = clock;
        string[] args = server is null ? ["--headless", "--data-dir", dataFolder] : ["--headless", "--data-dir", dataFolder, "--server", server.Server.HttpBaseAddress];
        AppOptions options = AppOptions.Parse(args, out string? error) ?? throw new InvalidOperationException(error);
        EngineSettings settings = GameProgram.SettingsFor(options, args);
        Engine = TestEngine.Start(dataFolder, _ => settings with { QuietConsole = true, MaximumDeltaTime = float.PositiveInfinity });
        pace = new FramePace(Engine, () => Context);
        lint = new PlayedFrameLint(Engine, () => Context, Path.GetFileName(dataFolder));
        program = GameProgram.Compose(options, Engine.Engine, clock, out string? problem, out _, serverWarnings.Enqueue, machineId is null ? null : () => machineId, serverRecords)
            ?? throw new InvalidOperationException(problem);
        LocalGameServer answering = server?.Server ?? program.Server!;
        AnsweringServer = answering;
        pace.ServerAnswersAtOnce = () => answering.AnswersByRulesAlone;
        program.Start();
        table = server?.table ?? [];
        table.Add(this);
    }

    public TestEngine Engine { get; }

    public DrivenClock Clock { get; }

    /// <summary>The frame lint run on each settled frame of this run.</summary>
    internal PlayedFrameLint Lint => lint;

    /// <summary>The game time a stepped frame covers, on the engine's clock and the game's alike.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 30.0;

    /// <summary>The bundled server, read for what it holds; a run against another's has none.</summary>
    public LocalGameServer Server => program.Server ?? throw new InvalidOperationException("this run plays against another run's server");

    public ClientContext Context => ClientContext.For(Engine.Engine);

    /// <summary>The player the client plays, once loaded.</summary>
    public Player? Player => Context.Read(Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer);

    /// <summary>The server this run plays against: its own bundled one, or the other run's.</summary>
    internal LocalGameServer AnsweringServer { get; }

    /// <summary>
    /// The answering server's stored copies of the player from the HUD's last check that passed (or the first tap),
    /// then one after each frame the server answered in since, oldest first.
    /// </summary>
    internal List<JsonObject> CopiesSinceTheCheck { get; } = [];

    /// <summary>The window of a grant's payment the HUD's checks read now, and the copies kept up to its opening.</summary>
    internal ContentWindow? GrantShown { get; set; }

    internal IReadOnlyList<JsonObject>? BeforeTheGrant { get; set; }

    /// <summary>Starts the copies kept afresh from the server's copy of the player now.</summary>
    internal void KeepCopiesFromNow(long uid)
    {
        CopiesSinceTheCheck.Clear();
        copiedUid = uid;
        answersCopied = AnsweringServer.AnswerCount;
        if (AnsweringServer.World.FindPlayer(uid)?.Copy() is { } copy)
        {
            CopiesSinceTheCheck.Add(copy);
        }
    }

    /// <summary>The server's copy of the player the client plays.</summary>
    public PlayerState ServerPlayer => Server.World.FindPlayer(Player?.GetUniqueId() ?? throw new InvalidOperationException("no player is loaded"))!;

    /// <summary>The server's copy of a player, as it holds it now.</summary>
    public JsonObject ServerCopy(long uid) => Server.World.FindPlayer(uid)?.Copy() ?? throw new InvalidOperationException("the server holds no player " + uid);

    /// <summary>
    /// Reads the server's copy of a player in place, under its lock, as <see cref="ServerCopy"/> copies it: for a wait
    /// that reads it on every frame of an hour, where a whole copy each frame costs more than the frame.
    /// </summary>
    public T ServerRead<T>(long uid, Func<JsonObject, T> read) =>
        (Server.World.FindPlayer(uid) ?? throw new InvalidOperationException("the server holds no player " + uid)).Read(read);

    /// <summary>The lines the program printed as warnings or worse, its server's among them, in order.</summary>
    public IEnumerable<string> Faults =>
        Engine.Logs.Where(entry => entry.Type != LogType.Log).Select(entry => "[" + entry.Type + "] " + entry.Message).Concat(serverWarnings);

    public IEnumerable<string> Errors => Engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message);

    /// <summary>Runs frames, each moving both clocks on by <see cref="FrameSeconds"/>, letting the network's threads run while a frame has nothing to do.</summary>
    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            StepEngines();
        }
    }

    // A frame of every run at the table; the next follows at once if any had work, else after a wait for a message.
    private void StepEngines()
    {
        PlayThrough[] runs = [.. table];
        foreach (PlayThrough run in runs)
        {
            var drawn = run.lint.BeforeFrame();
            run.Engine.Step(FrameSeconds);
            run.lint.AfterFrame(drawn);
            run.KeepTheAnsweredCopy();
        }

        FramePace.AfterFrame([.. runs.Select(run => run.pace)]);
    }

    /// <summary>Steps frames until the condition holds; fails once <paramref name="gameTime"/> has passed without it.</summary>
    public void StepUntil(Func<bool> condition, string what, TimeSpan gameTime) => StepUntil(condition, () => what, gameTime);

    // The failure's words are made only once it fails: the last faults read the whole log.
    private void StepUntil(Func<bool> condition, Func<string> what, TimeSpan gameTime)
    {
        int most = (int)Math.Ceiling(gameTime.TotalSeconds / FrameSeconds);
        for (int frame = 0; !Context.Read(condition); frame++)
        {
            if (frame >= most)
            {
                Assert.Fail($"{what()} did not happen within {gameTime}; last faults: {string.Join(" | ", Faults.TakeLast(5))}");
            }

            StepFrames(1);
        }
    }

    /// <summary>
    /// Lets <paramref name="gameTime"/> pass with the player idle: the game's clock jumps by <paramref name="perFrame"/> a
    /// frame, so an hour passes in a few hundred frames, and what falls due on the way happens in due order.
    /// </summary>
    public void Pass(TimeSpan gameTime, TimeSpan perFrame)
    {
        for (TimeSpan passed = TimeSpan.Zero; passed < gameTime; passed += perFrame)
        {
            Clock.Advance(perFrame);
            StepEngines();
        }
    }

    /// <summary>
    /// Lets game time pass with the player idle, the clock jumping <paramref name="perFrame"/> a frame, until the condition
    /// holds; fails once <paramref name="gameTime"/> has passed without it. Every run at the table plays each frame.
    /// </summary>
    public void PassUntil(Func<bool> condition, string what, TimeSpan gameTime, TimeSpan perFrame)
    {
        for (TimeSpan passed = TimeSpan.Zero; !Context.Read(condition); passed += perFrame)
        {
            if (passed >= gameTime)
            {
                Assert.Fail($"{what} did not happen within {gameTime}; last faults: {string.Join(" | ", Faults.TakeLast(5))}");
            }

            Clock.Advance(perFrame);
            StepEngines();
        }
    }

    /// <summary>The consent window, as a player answers it: an age typed, the terms ticked, Start. The splash fades before the window can be used.</summary>
    public void AcceptTheTerms()
    {
        StepUntil(() => Find<ZorvikConsentAgePanel>() is { tosToggle: { } toggle } && Engine.WhyNotClickable(toggle) == null,
            "the consent window", TimeSpan.FromMinutes(1));
        ZorvikConsentAgePanel window = Find<ZorvikConsentAgePanel>()!;
        Context.Run(() =>
        {
            Engine.TypeInto(window.ageInput!.inputField!, "34");
            Engine.Click(window.tosToggle!);
            Engine.ClickText("Start");
        });
    }

    /// <summary>
    /// Taps a shown text as a player taps a button's label, once it is on screen and nothing covers what carries it
    /// (a fading splash, a transition), waiting at most <paramref name="within"/> of game time; then lets a second pass.
    /// </summary>
    public void Tap(string text, TimeSpan? within = null)
    {
        StepUntil(() => WhyNotTappable(text) is null, () => "a tappable \"" + text + "\" (" + Context.Read(() => WhyNotTappable(text)) + ")", within ?? TimeSpan.FromSeconds(30));
        KeepTheCopyBefore();
        Context.Run(() => Engine.ClickText(text));
        StepFrames((int)Math.Ceiling(1 / FrameSeconds));
        HudAgreement.Check(this, "the tap on \"" + text + "\"");
    }

    /// <summary>
    /// Opens the inbox by the HUD's mail button and waits for its lists, which its opening asks the server for: a tab
    /// chosen before they came is not marked read until it is chosen again.
    /// </summary>
    public void OpenMail()
    {
        Tap("Mail");
        StepUntil(() => ActivityUtils.GetActivePanel() is NotificationsPanelController { IsInitialized: true }, "the inbox's lists", TimeSpan.FromMinutes(10));
    }

    /// <summary>Taps a shown text on the row of another, as a player taps a list's button on the line that names what it is for.</summary>
    public void TapBeside(string text, string beside, TimeSpan? within = null)
    {
        StepUntil(() => WhyNotTappable(text, beside) is null, "a tappable \"" + text + "\" beside \"" + beside + "\"", within ?? TimeSpan.FromSeconds(30));
        KeepTheCopyBefore();
        Context.Run(() =>
        {
            ShownText shown = Shown(text, beside)!;
            Engine.ClickAt(shown.Centre.X, shown.Centre.Y);
        });
        StepFrames((int)Math.Ceiling(1 / FrameSeconds));
        HudAgreement.Check(this, "the tap on \"" + text + "\" beside \"" + beside + "\"");
    }

    // What a tap's command pays is told from the copies kept since the last check; before the first, from the copy
    // just before the tap.
    private void KeepTheCopyBefore()
    {
        if (copiedUid is null && Player?.GetUniqueId() is { } uid)
        {
            KeepCopiesFromNow(uid);
        }
    }

    // A copy after each frame the server answered in: a command that cost and the one that paid after it stand apart.
    private void KeepTheAnsweredCopy()
    {
        int answers = AnsweringServer.AnswerCount;
        if (copiedUid is not { } uid || answers == answersCopied)
        {
            return;
        }

        answersCopied = answers;
        if (AnsweringServer.World.FindPlayer(uid)?.Copy() is { } copy)
        {
            CopiesSinceTheCheck.Add(copy);
        }
    }

    private string? WhyNotTappable(string text, string? beside = null) =>
        Shown(text, beside) is { } shown ? Engine.WhyNotClickable(Carrier(shown).Transform) : "not shown";

    // The last shown text of that content; beside another, the one nearest that other's line.
    private ShownText? Shown(string text, string? beside)
    {
        IReadOnlyList<ShownText> texts = Engine.ShownTexts();
        if (beside is null)
        {
            return texts.LastOrDefault(candidate => candidate.Text == text);
        }

        return texts.FirstOrDefault(candidate => candidate.Text == beside) is { } row
            ? texts.Where(candidate => candidate.Text == text).MinBy(candidate => Math.Abs(candidate.Centre.Y - row.Centre.Y))
            : null;
    }

    private static SceneObject Carrier(ShownText shown) =>
        ExecuteEvents.GetEventHandler<IPointerClickHandler>(shown.Label.SceneObject) ?? shown.Label.SceneObject;

    /// <summary>The first live widget of that kind on screen, in any loaded scene.</summary>
    public T? Find<T>()
        where T : class => Context.Read(() => Engine.Scenes.LoadedScenes.Append(Engine.Scenes.PersistentScene)
            .SelectMany(scene => scene.RootObjects).Select(root => root.GetComponentInChildren<T>(includeInactive: false)).FirstOrDefault(found => found is not null));

    /// <summary>
    /// Ends the run as near a kill as one process allows: the server goes first, then the client's connections and
    /// timers, with no frame after and nothing of the engine's quit (no quit hooks, no preferences saved on the way out).
    /// </summary>
    public void Kill()
    {
        if (stopped)
        {
            return;
        }

        stopped = true;
        table.Remove(this);
        program.Server?.Dispose();
        Context.Dispose();
    }

    /// <summary>A new data folder for a play-through, under the machine's temporary folder; nothing is made yet.</summary>
    public static string NewDataFolder(string name) => Path.Combine(Path.GetTempPath(), "zorvikar-play-" + name + "-" + Guid.NewGuid().ToString("N"));

    /// <summary>Deletes play-throughs' data folders, those never made included.</summary>
    public static void DeleteDataFolders(params string[] folders)
    {
        foreach (string folder in folders)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (DirectoryNotFoundException)
            {
            }
        }
    }

    /// <summary>
    /// Binds the device of this machine, or of the machine of that id, to a player of the world a program's bundled
    /// server would keep in the folder, as a device that played before.
    /// </summary>
    public static void BindDevice(string dataFolder, long playerUid, string? machineId = null) => BindDevice(dataFolder, playerUid, null, machineId);

    /// <summary>Binds the device as above, the player's state changed first as the world keeps it: a city as a player built it before.</summary>
    public static void BindDevice(string dataFolder, long playerUid, Action<JsonObject>? before, string? machineId = null)
    {
        using var server = new LocalGameServer(new LocalGameServerOptions
        {
            HttpPort = 0, GamePort = 0, StorageDirectory = Path.Combine(dataFolder, GameProgram.LocalServerFolder),
        });
        if (before is not null)
        {
            server.World.Update(server.World.FindOrMakePlayer(playerUid)!, before);
        }

        var device = new Zorvikar.Platform.Device.DeviceInfoStandIn(new PlatformLogAdapter(), machineId is null ? null : () => machineId);
        server.World.BindDevice(device.DeviceUniqueIdentifier, playerUid);
    }

    /// <summary>Ends the program as a player's quit does: the engine shuts down, then the server.</summary>
    public void Dispose()
    {
        if (stopped)
        {
            return;
        }

        stopped = true;
        table.Remove(this);
        ClientContext context = Context;
        context.Run(program.Dispose);
        context.Dispose();
    }
}
