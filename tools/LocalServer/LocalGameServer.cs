using System.Net;
using System.Net.Sockets;
using Zorvikar.LocalServer.Auth;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.Http;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer;

/// <summary>
/// A game server on 127.0.0.1 that speaks the client's protocols: the HTTP "/auth/" verbs and the
/// framed game connection. It is the game's peer: each device plays a player of its world, every command
/// is checked by its rule against the server's own copy of that player, and what a rule changed is kept
/// between runs. For tests it answers from scripts above the rules, records everything the client sent
/// (unless <see cref="LocalGameServerOptions.KeepRecords"/> is off), and lets a test push, delay and drop.
/// </summary>
public sealed partial class LocalGameServer : IDisposable, IAsyncDisposable
{
    /// <summary>The script key of the answer to "login" lines.</summary>
    public const string LoginKey = "login";

    /// <summary>The script key of the greeting sent on each new game connection.</summary>
    public const string GreetingKey = "greeting";

    private readonly ReplyScriptBook scripts = new();
    private readonly CancellationTokenSource stopping = new();
    private readonly Lock historyGate = new();
    private readonly Dictionary<string, CallHistory> histories = new(StringComparer.Ordinal);
    private TcpListener? gameSocket;
    private TcpListener? httpSocket;
    private GameListener? gameListener;
    private LocalHttpServer? httpServer;
    private Task? gameLoop;
    private Task? httpLoop;
    private int lifecycle;
    private int closed;

    public LocalGameServer(LocalGameServerOptions? options = null)
    {
        Options = options ?? new LocalGameServerOptions();
        ArgumentOutOfRangeException.ThrowIfLessThan(Options.MaxFrameLength, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(Options.MaxTextLength, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(Options.MaxConnections, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(Options.MaxHttpHeaderBytes, 64);
        ArgumentOutOfRangeException.ThrowIfNegative(Options.MaxHttpBodyBytes);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(Options.LoginTimeout, TimeSpan.Zero);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(Options.HttpIdleTimeout, TimeSpan.Zero);
        ArgumentNullException.ThrowIfNull(Options.TimeProvider);
        Records = new ServerRecords(Options.KeepRecords);
        Protocol = new GameProtocol(this);
        LoginCodes = new LoginCodeBook(Options.TimeProvider);
        Data = ServedDataSet.Load(Options.DataDirectory);
        World = new GameWorld(Data, Options.TimeProvider, WorldStore.Open(Options.StorageDirectory, Options.TimeProvider, WriteWarning), Options.NewDevicesGetNewPlayers);
        Rules = new RuleRunner(this);
        // Records made from now on take ids above those the stored world keeps, in a player's inbox or an alliance's log.
        foreach (HeldState held in World.Players.Cast<HeldState>().Concat(World.AllAlliances()))
        {
            held.Read(state =>
            {
                InboxRecordIds.KeepAbove(state);
                return 0;
            });
        }

        MakePatrols();
        MakeSchedule();
        DeviceAuthentication.Register(this);
        LoadingRoutes.Register(this);
        ContentRoutes.Register(Http, Content);
        ImageRoutes.Register(Http, Options.DataDirectory);
        SupportDesk = new Support.SupportDesk(Options.StorageDirectory, WriteLog);
        SupportDesk.Register(Http);
        RuleFamilies.Register(Commands);
    }

    public LocalGameServerOptions Options { get; }

    /// <summary>The support desk's ticket form and the tickets it kept.</summary>
    public Support.SupportDesk SupportDesk { get; }

    /// <summary>The HTTP endpoints; add routes here (they may be added while running).</summary>
    public HttpRouteTable Http { get; } = new();

    /// <summary>The rules of the command paths; a path without a rule or script is refused as an invalid request.</summary>
    public CommandRuleTable Commands { get; } = new();

    /// <summary>The data set the loading routes serve, read from <see cref="LocalGameServerOptions.DataDirectory"/>.</summary>
    public ServedDataSet Data { get; }

    /// <summary>The players, alliances and clock that the rules play against.</summary>
    public GameWorld World { get; }

    /// <summary>Switches that make the loading routes fail in the ways the client must survive.</summary>
    public LoadingFaults Faults { get; } = new();

    public int HttpPort { get; private set; }

    public int GamePort { get; private set; }

    /// <summary>The base address for the client's HTTP requests, ending in "/".</summary>
    public string HttpBaseAddress => $"http://127.0.0.1:{HttpPort}/";

    /// <summary>
    /// The base of the data file addresses. The client takes a file's version from the first all-digit
    /// segment of its address, so the host must not begin with digits: "localhost", not "127.0.0.1".
    /// </summary>
    public string DataBaseAddress => $"http://localhost:{HttpPort}/";

    /// <summary>The absolute address of a data file (or of its ".md5" companion) as the version reply names it.</summary>
    public string DataFileAddress(DataFileRole role, bool companion = false) => LoadingRoutes.AddressOf(this, Data.Get(role), companion);

    /// <summary>The game connection's address as device authentication hands it out.</summary>
    public string GameAddress => $"127.0.0.1:{GamePort}";

    public bool IsRunning => Volatile.Read(ref lifecycle) == 1;

    internal ServerRecords Records { get; }

    internal GameProtocol Protocol { get; }

    internal LoginCodeBook LoginCodes { get; }

    internal RuleRunner Rules { get; }

    internal long UnixNow => Options.TimeProvider.GetUtcNow().ToUnixTimeSeconds();

    internal TimeProvider ScriptClock => Options.ScriptClock ?? Options.TimeProvider;

    /// <summary>Binds both listeners and starts serving; the ports are known when this returns.</summary>
    public void Start()
    {
        if (Interlocked.CompareExchange(ref lifecycle, 1, 0) != 0)
        {
            throw new InvalidOperationException("A local server starts once.");
        }
        try
        {
            gameSocket = Bind(Options.GamePort);
            httpSocket = Bind(Options.HttpPort);
        }
        catch
        {
            gameSocket?.Stop();
            Volatile.Write(ref lifecycle, 2);
            throw;
        }
        GamePort = ((IPEndPoint)gameSocket.LocalEndpoint).Port;
        HttpPort = ((IPEndPoint)httpSocket.LocalEndpoint).Port;
        gameListener = new GameListener(this, gameSocket);
        httpServer = new LocalHttpServer(this, httpSocket);
        gameLoop = gameListener.RunAsync(stopping.Token);
        httpLoop = httpServer.RunAsync(stopping.Token);
        StartSchedule();
        WriteLog($"local server on {HttpBaseAddress} (game connection {GameAddress})");
    }

    /// <summary>Stops listening and closes every connection; the loops end on their own shortly after.</summary>
    public void Stop()
    {
        if (Interlocked.Exchange(ref lifecycle, 2) != 1)
        {
            return;
        }
        stopping.Cancel();
        StopSchedule();
        gameSocket?.Stop();
        httpSocket?.Stop();
        gameListener?.CloseAll("the server stopped");
        httpServer?.CloseAll();
        WriteLog("local server stopped");
    }

    /// <summary>Stops and waits until every loop and connection has ended.</summary>
    public async Task StopAsync()
    {
        Stop();
        var loops = new List<Task>();
        if (gameLoop is not null)
        {
            loops.Add(gameLoop);
        }
        if (httpLoop is not null)
        {
            loops.Add(httpLoop);
        }
        if (gameListener is not null)
        {
            loops.Add(gameListener.Running);
        }
        if (httpServer is not null)
        {
            loops.Add(httpServer.Serving);
        }
        try
        {
            await Task.WhenAll(loops);
        }
        catch (Exception e)
        {
            WriteLog("a loop ended with a fault while stopping: " + e.Message);
        }
        await WaitForScheduleAsync();
        CloseWorld();
    }

    public void Dispose()
    {
        Stop();
        WaitForSchedule();
        CloseWorld();
    }

    public async ValueTask DisposeAsync() => await StopAsync();

    internal void WriteLog(string message) => Options.Log?.Invoke("[local server] " + message);

    /// <summary>Something the person running the server should see: logged, recorded and handed to <see cref="LocalGameServerOptions.Warn"/>.</summary>
    internal void WriteWarning(string message)
    {
        Records.AddWarning(message);
        WriteLog("warning: " + message);
        Options.Warn?.Invoke("[local server] warning: " + message);
    }

    /// <summary>Closes the world's database once; the states stay readable in memory.</summary>
    private void CloseWorld()
    {
        if (Interlocked.Exchange(ref closed, 1) == 0)
        {
            World.Dispose();
        }
    }

    internal void ReportViolation(int connectionId, string reason)
    {
        Records.AddViolation(new ProtocolViolation(connectionId, reason));
        WriteLog(connectionId == 0 ? "protocol violation: " + reason : $"protocol violation on connection {connectionId}: {reason}");
    }

    internal ScriptedReply? TakeScript(string key) => scripts.Take(key);

    /// <summary>The device's call history; a new one when <paramref name="reset"/> is set or there is none yet.</summary>
    internal CallHistory CallHistoryFor(string deviceUid, bool reset)
    {
        lock (historyGate)
        {
            if (reset || !histories.TryGetValue(deviceUid, out var history))
            {
                histories[deviceUid] = history = new CallHistory();
            }
            return history;
        }
    }

    internal CallHistory? ExistingCallHistory(string deviceUid)
    {
        lock (historyGate)
        {
            return histories.GetValueOrDefault(deviceUid);
        }
    }

    private static TcpListener Bind(int port)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(port);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(port, IPEndPoint.MaxPort);
        var listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        return listener;
    }
}
