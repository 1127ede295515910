using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>The program loaded into the game against the local server, for running tasks and comparing both sides' copies.</summary>
public sealed class GameRig : IDisposable
{
    private readonly List<SecondClient> seconds = [];
    private bool disposed;
    private readonly bool producesOnGameClock;
    private readonly bool clockFollowsFrames;
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "zorvikar-tasks-" + Guid.NewGuid().ToString("N"));

    private GameRig(bool live, Action<LocalGameServer>? prepare, bool newPlayer = false, string? dataSet = null, Action<Zorvikar.Platform.Store.LocalStore>? store = null,
        TimeProvider? serverClock = null, DrivenClock? gameClock = null, bool producesOnGameClock = false, bool clockFollowsFrames = false,
        Zorvikar.Platform.Adverts.IAdMediationService? adverts = null)
    {
        GameClock = gameClock;
        this.producesOnGameClock = producesOnGameClock;
        this.clockFollowsFrames = clockFollowsFrames;
        serverClock ??= gameClock;
        Server = new LocalGameServer(new LocalGameServerOptions
        {
            HttpPort = 0, GamePort = 0, ScriptClock = ScriptClock, StorePublicKey = () => StoreSigner.PublicKey, NewDevicesGetNewPlayers = newPlayer,
            DataDirectory = dataSet ?? new LocalGameServerOptions().DataDirectory, TimeProvider = serverClock ?? TimeProvider.System,
        });
        Server.Start();
        prepare?.Invoke(Server);
        Client = live ? LoadingRig.StartLive(dataFolder, Server.HttpBaseAddress)
            : LoadingRig.Start(dataFolder, Server.HttpBaseAddress, store: store, settings: ShareGameClock, adverts: adverts);
        FollowFrames();
        if (newPlayer)
        {
            StepUntilPlaying();
            playerUid = Server.World.Players.Max(player => player.Uid);
        }
        else
        {
            Client.StepUntil(() => Client.GameSceneReached && Client.ChatSettled, "the game scene");
        }
    }

    /// <summary>Ends the program and starts it again on the same data folder and device, into the game or the tutorial scene.</summary>
    public void RestartClient()
    {
        Client.Dispose();
        Client = LoadingRig.Start(dataFolder, Server.HttpBaseAddress, settings: ShareGameClock);
        FollowFrames();
        StepUntilPlaying();
    }

    // The hook goes with the client's engine: a restarted client is given its own, and its pace is told how this
    // rig's server answers.
    private void FollowFrames()
    {
        Client.Pace.ServerAnswersAtOnce = () => Server.AnswersByRulesAlone;
        if (clockFollowsFrames)
        {
            GameClock!.FollowFrames(Client.Engine.Engine);
        }
    }

    private void ShareGameClock()
    {
        if (GameClock is not null)
        {
            Zorvikar.Client.Core.ClientSettings.GameClock = GameClock;
            if (producesOnGameClock)
            {
                Zorvikar.Client.Data.Rules.ResourceProducer.Clock = GameClock;
            }
        }
    }

    /// <summary>The game's clock, when the client and the server share one that the test moves.</summary>
    public DrivenClock? GameClock { get; }

    /// <summary>
    /// Moves the shared game clock on by <paramref name="by"/> and returns once the server has made, stored and pushed
    /// what fell due on the way; the client's frames run meanwhile.
    /// </summary>
    public void Pass(TimeSpan by)
    {
        Assert.NotNull(GameClock);
        GameClock.Advance(by);
        Task run = Server.SettleAsync();
        Client.StepUntil(() => run.IsCompleted, "the server's changes due by the clock");
    }

    private void StepUntilPlaying() =>
        Client.StepUntil(() => Client.GameSceneReached || Client.ScenesStarted.Contains(Zorvikar.Client.Core.Scenes.SceneState.Tutorial), "the game or the tutorial scene");

    /// <summary>The test's own store key pair; the server is given its public half, as the program gives it the store's.</summary>
    public static Zorvikar.Platform.Store.StoreReceiptSigner StoreSigner { get; } = Zorvikar.Platform.Store.StoreReceiptSigner.CreateEphemeral();

    private readonly long playerUid = 1001;

    public LocalGameServer Server { get; }

    /// <summary>The clock of the server's scripted delays: a reply held back with <see cref="HeldReply"/> goes when <see cref="LetGo"/> says.</summary>
    public ManualClock ScriptClock { get; } = new();

    /// <summary>A delay for a scripted reply that only <see cref="LetGo"/> ends.</summary>
    public static TimeSpan HeldReply => TimeSpan.FromHours(1);

    public LoadingRig Client { get; private set; }

    public Player Player => (Player)Client.Manager.GetPlayerSession()!.GetPlayer()!;

    public City Home => Player.GetHome()!;

    public PlayerState ServerPlayer => Server.World.FindPlayer(playerUid)!;

    /// <summary>How many seconds the stage of the first march of the player (the rig's own by default) still runs on the server's clock.</summary>
    public long SecondsToStageEnd(long? player = null) =>
        long.Parse(Server.World.FindPlayer(player ?? playerUid)!.Copy()["marches"]![0]!["stage_complete_ts"]!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture)
        - Server.UnixNow;

    /// <summary>Both sides' clocks now, in whole seconds: the client's reading of the server's time, and the server's own.</summary>
    public (long Client, long Server) Clocks() => (TimerManager.GetServerTimeSeconds(), Server.UnixNow);

    /// <summary>
    /// Starts the server, on <paramref name="serverClock"/> when the test moves the server's time itself, lets the
    /// test set its world up, then loads the client into the game.
    /// </summary>
    public static GameRig Start(bool live = false, Action<LocalGameServer>? prepare = null, TimeProvider? serverClock = null) =>
        new(live, prepare, serverClock: serverClock);

    /// <summary>As <see cref="Start(bool, Action{LocalGameServer}?, TimeProvider?)"/>, with the program's store set up before it starts.</summary>
    public static GameRig StartWithStore(Action<Zorvikar.Platform.Store.LocalStore> store) => new(false, null, store: store);

    /// <summary>As <see cref="Start(bool, Action{LocalGameServer}?, TimeProvider?)"/>, on a device whose advert service is the one given.</summary>
    public static GameRig StartWithAdverts(Zorvikar.Platform.Adverts.IAdMediationService adverts) => new(false, null, adverts: adverts);

    /// <summary>As <see cref="StartWithStore(Action{Zorvikar.Platform.Store.LocalStore})"/>, on a data set of the test's own, which both sides load.</summary>
    public static GameRig StartWithStore(string dataSet, Action<Zorvikar.Platform.Store.LocalStore> store) => new(false, null, dataSet: dataSet, store: store);

    /// <summary>
    /// Loads the client as a new device, which the server gives a new player, into the game or the tutorial scene; the
    /// client and the server run on one game clock that only the test moves (<see cref="Pass"/>), or, with
    /// <paramref name="clockFollowsFrames"/>, that each frame moves on by its own game time as the program's frames
    /// do and the test moves further.
    /// </summary>
    public static GameRig StartNewPlayer(bool clockFollowsFrames = false) =>
        new(false, null, newPlayer: true, gameClock: new DrivenClock(), clockFollowsFrames: clockFollowsFrames);

    /// <summary>
    /// The data set's first player on one game clock for the client, its minute production included, and the
    /// server; the clock starts on a whole minute and moves only by <see cref="Pass"/>.
    /// </summary>
    public static GameRig StartOnGameClock(Action<JsonObject>? prepare = null)
    {
        DateTimeOffset now = DateTimeOffset.UtcNow;
        return new(false, prepare is null ? null : server => server.World.Update(server.World.FindOrMakePlayer(1001)!, prepare), gameClock: new DrivenClock(now.AddTicks(-(now.UtcTicks % TimeSpan.TicksPerMinute))), producesOnGameClock: true);
    }

    /// <summary>A second player on its own connection beside the client; disposed with the rig.</summary>
    public SecondClient LogInSecond(long playerUid)
    {
        var second = SecondClient.LogIn(Server, playerUid);
        seconds.Add(second);
        return second;
    }

    /// <summary>Starts with the server's copy of the player changed before the client logs in.</summary>
    public static GameRig Start(Action<JsonObject> prepare) =>
        new(false, server => server.World.Update(server.World.FindOrMakePlayer(1001)!, prepare));

    /// <summary>The same on a data set of the test's own, which both sides load.</summary>
    public static GameRig Start(string dataSet, Action<JsonObject> prepare) =>
        new(false, server => server.World.Update(server.World.FindOrMakePlayer(1001)!, prepare), dataSet: dataSet);

    /// <summary>Executes the task and steps until it has answered; true for a success.</summary>
    public bool Run(BaseTask task) => Await(Execute(task));

    /// <summary>Executes the task and listens for its answer, as a caller does right after a successful execute.</summary>
    public Func<bool?> Execute(BaseTask task)
    {
        Assert.True(task.Execute(), task + " refused to run");
        bool? received = null;
        task.RequestReceivedEvent += (_, _) => received = true;
        task.RequestFailedEvent += (_, _) => received = false;
        return () => received;
    }

    /// <summary>Steps until the watched task has answered; true for a success.</summary>
    public bool Await(Func<bool?> outcome)
    {
        Client.StepUntil(() => outcome() != null, "the answer of a task");
        return outcome()!.Value;
    }

    /// <summary>
    /// Lets the held reply to the path go and steps until the server has answered it. The clock is moved on at every
    /// step, since the delay only starts once the server has read the call.
    /// </summary>
    public void LetGo(string path) =>
        Client.StepUntil(
            () =>
            {
                ScriptClock.Advance(HeldReply);
                return Server.Answers.Any(answer => answer.Call.Path == path);
            },
            "the held answer to " + path);

    /// <summary>The server's structure of that uid in the home city.</summary>
    public JsonObject ServerStructure(long uid) =>
        ServerPlayer.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == uid);

    /// <summary>The last call of the path the server received, as the client wrote it.</summary>
    public string LastCall(string path) => Server.Calls.Last(call => call.Path == path).Line;

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var second in seconds)
        {
            second.Dispose();
        }

        Client.Dispose();
        CallRecording.Append(Server);
        Server.Dispose();
        try
        {
            Directory.Delete(dataFolder, true);
        }
        catch (IOException)
        {
        }
    }
}
