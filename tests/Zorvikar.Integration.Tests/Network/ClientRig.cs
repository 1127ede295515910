using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Network;

/// <summary>
/// The client's real network stack against a local server on loopback. The client's timers run on a manual
/// clock, so the 500 ms reconnect, the 1000 ms retry pause and the time-outs are steps of the test.
/// </summary>
public sealed class ClientRig : IDisposable
{
    private readonly EngineHttpHandler http = new();

    // The rig's client has a context of its own, so rigs of tests that run side by side share no queue or setting.
    private readonly ClientContext context = ClientContext.Create();
    private readonly ClientState.Scope scope;

    /// <param name="scriptClock">The clock of the server's scripted delays, for replies held back until the test moves it.</param>
    public ClientRig(TimeProvider? scriptClock = null)
    {
        scope = context.Enter();

        // A capture the test started before the rig reads this context's logger as well.
        FrameworkLogger.Instance().SetLogger(LogCapture.Router);
        QueuePump.Once();
        Server = new LocalGameServer(new LocalGameServerOptions
        {
            HttpPort = 0,
            GamePort = 0,
            UnhandledCommandsSucceed = true,
            ScriptClock = scriptClock,
        });
        Server.Start();
        Network = new NetworkHandler(Clock);
        Manager = new GameManager(Network);
        Network.SetHttpHandler(http);
        var environment = new ServerEnvironment(ServerType.Test, Server.HttpBaseAddress, "dev", "1.0.0");
        var information = new GameInformation(environment)
        {
            DeviceUID = "integration-device",
            LoginKey = "integration-login-key",
            UserAgent = "zorvikar-integration",
        };
        information.SetPlatform("desktop");
        Network.SetGameInformationProvider(information);
        Connection.StateChangeEvent += (source, e) => States.Add((e.State, e.Reason));
        Network.DesyncEvent += (source, e) => Desyncs.Add(e);
    }

    public LocalGameServer Server { get; }

    public ManualClock Clock { get; } = new();

    public NetworkHandler Network { get; }

    /// <summary>The game manager around the network, with its statistics and state reporter attached.</summary>
    public GameManager Manager { get; }

    public TcpConnectionStateHandler Connection => Network.GetConnectionStateHandler();

    public NetCommandHandler Commands => Network.GetCommandHandler();

    public List<(TcpConnectionState State, TcpDisconnectReason Reason)> States { get; } = [];

    public List<DesyncEventArgs> Desyncs { get; } = [];

    public TcpConnectionState State => Connection.GetConnectionState();

    /// <summary>Starts the connection and waits until the client is logged in.</summary>
    public void Connect()
    {
        Connection.StartConnect();
        WaitForState(TcpConnectionState.Ready);
    }

    public void WaitForState(TcpConnectionState state) =>
        QueuePump.Until(() => State == state && States.Count > 0 && States[^1].State == state, "the state " + state);

    public void WaitFor(Func<bool> condition, string what) => QueuePump.Until(condition, what);

    /// <summary>Pumps the client's queue until the server-side task is done, and gives its result.</summary>
    public T Await<T>(Task<T> task)
    {
        QueuePump.Until(() => task.IsCompleted, "the server");
        return task.GetAwaiter().GetResult();
    }

    public void Await(Task task)
    {
        QueuePump.Until(() => task.IsCompleted, "the server");
        task.GetAwaiter().GetResult();
    }

    /// <summary>Runs what the network's threads and timers have posted to the main thread so far, once.</summary>
    public void Pump() => QueuePump.Once();

    /// <summary>The threads of the connection's reader and writer, to wait for their end.</summary>
    public Thread[] Workers()
    {
        TcpHandler tcp = Network.GetTcpHandler();
        return [.. new[] { tcp.PacketReader.WorkerThread, tcp.PacketWriter.WorkerThread }.OfType<Thread>()];
    }

    /// <summary>
    /// Waits until the threads have ended, then runs what they posted: whatever they do on their way out has then
    /// been seen, however long a loaded machine takes to schedule them. The time-out only catches a hang.
    /// </summary>
    public void WaitForEnd(Thread[] workers)
    {
        foreach (Thread worker in workers)
        {
            OtherThread.Join(worker, "the network worker " + worker.Name + " to end");
        }

        QueuePump.Once();
    }

    public CommandOutcome Queue(NetCommand command)
    {
        var outcome = new CommandOutcome();
        Assert.True(Commands.QueueCommand(command));
        command.ResponseReceived += (source, e) => outcome.Received.Add((NetCommandRequest)source!);
        command.ResponseFailed += (source, e) => outcome.Failed.Add(((NetCommandRequest)source!).Error);
        return outcome;
    }

    public void Dispose()
    {
        context.Run(() =>
        {
            Manager.Dispose();
            CallRecording.Append(Server);
            Server.Dispose();
            QueuePump.Once();
        });
        context.Dispose();
        scope.Dispose();
    }
}
