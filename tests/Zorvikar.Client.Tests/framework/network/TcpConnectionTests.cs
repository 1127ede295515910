using System.Net;
using System.Net.Sockets;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Network;

public sealed class TcpConnectionTests : IDisposable
{
    private readonly LogCapture log;
    private readonly TcpConnection connection = new();
    private readonly List<TcpDisconnectReason> disconnects = [];
    private readonly List<Stream> connected = [];
    private int deauthentications;

    public TcpConnectionTests()
    {
        QueuePump.Once();
        log = LogCapture.Start();
        connection.DisconnectedEvent += (s, e) => disconnects.Add(e.Reason);
        connection.ConnectedEvent += (s, e) => connected.Add(e.NetworkStream);
        connection.DeauthenticateEvent += (s, e) => deauthentications++;
    }

    public void Dispose()
    {
        connection.Dispose();
        QueuePump.Once();
        log.Dispose();
    }

    [Fact]
    public void AConnectToAListeningServerPostsTheStreamAndASecondConnectIsRefused()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;

        Assert.True(connection.Connect("127.0.0.1", port));
        QueuePump.Until(() => connected.Count == 1, "the connected event");

        Assert.True(connection.IsConnected());
        // The second connect is refused where it is asked: it starts nothing that could post later.
        Assert.False(connection.Connect("127.0.0.1", port));
        QueuePump.Once();
        Assert.Single(connected);
        Assert.Empty(disconnects);
        listener.Stop();
    }

    // A socket left in non-blocking mode makes every blocking read of the reader thread wait on the
    // runtime's event thread: a second thread wake-up for each reply.
    [Fact]
    public void TheConnectedSocketStaysInBlockingMode()
    {
        if (!OperatingSystem.IsLinux())
        {
            // The descriptor's flags are read from /proc.
            return;
        }

        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();

        Assert.True(connection.Connect("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port));
        QueuePump.Until(() => connected.Count == 1, "the connected event");

        Socket socket = ((NetworkStream)connected[0]).Socket;
        string flags = File.ReadLines($"/proc/self/fdinfo/{socket.Handle}").Single(line => line.StartsWith("flags:", StringComparison.Ordinal));
        const int nonBlocking = 0x800;
        Assert.Equal(0, Convert.ToInt32(flags["flags:".Length..].Trim(), 8) & nonBlocking);
        listener.Stop();
    }

    // A listener with a backlog of none, its one place taken and never accepted, drops every further
    // handshake: a connect to it hangs. Each attempt's wait runs on the connection's clock, advanced once the
    // attempt's handshake is out (the kernel's list of sockets shows it waiting).
    [Fact]
    public void AConnectThatHangsIsTriedOnceMoreSilentlyThenEndsInATimeOut()
    {
        if (!OperatingSystem.IsLinux())
        {
            // The waiting handshakes are read from /proc.
            return;
        }

        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(0);
        int port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        using var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        filler.Connect(IPAddress.Loopback, port);

        var clock = new ManualClock();
        var settings = new NetworkSettings { ConnectTimeoutMs = 5000, ConnectRetryTimeoutMs = 15000 };
        using var hanging = new TcpConnection(clock, settings);
        var reasons = new List<TcpDisconnectReason>();
        hanging.DisconnectedEvent += (s, e) => reasons.Add(e.Reason);
        hanging.ConnectedEvent += (s, e) => connected.Add(e.NetworkStream);

        Assert.True(hanging.Connect("127.0.0.1", port));
        QueuePump.Until(() => clock.ActiveTimers == 1 && HandshakesWaiting(port) == 1, "the first attempt's wait and handshake");
        clock.AdvanceMilliseconds(4999);
        QueuePump.Drain();
        Assert.Empty(log.Warnings);

        clock.AdvanceMilliseconds(1);
        QueuePump.Until(() => !log.Warnings.IsEmpty && clock.ActiveTimers == 1, "the second attempt's wait");
        Assert.Equal(["Connection Timed Out, retrying silently"], log.Warnings);
        Assert.Empty(reasons);

        clock.AdvanceMilliseconds(15000);
        QueuePump.Until(() => reasons.Count == 1, "the time-out");
        Assert.Equal([TcpDisconnectReason.TimeOut], reasons);
        Assert.Empty(connected);
        Assert.True(hanging.IsFullyDisconnected());
    }

    [Fact]
    public void ARefusedConnectEndsInUnableToConnectAndDeauthenticates()
    {
        // A port held bound and never listened on refuses every connect, and no other process of the machine can take
        // it meanwhile: a port freed after a listener stopped was at times handed to another test's server, which took
        // the connect.
        using var held = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        held.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)held.LocalEndPoint!).Port;

        connection.Connect("127.0.0.1", port);
        QueuePump.Until(() => disconnects.Count == 1, "the disconnected event");

        Assert.Equal([TcpDisconnectReason.UnableToConnect], disconnects);
        Assert.Equal(1, deauthentications);
        Assert.True(connection.IsFullyDisconnected());
    }

    [Fact]
    public void ANameThatDoesNotResolveEndsInUnableToResolveDns()
    {
        connection.Connect("no-such-host.invalid", 7000);
        QueuePump.Until(() => disconnects.Count == 1, "the disconnected event");

        Assert.Equal([TcpDisconnectReason.UnableToResolveDns], disconnects);
        Assert.Equal(0, deauthentications);
    }

    [Fact]
    public void ADisconnectWithoutASocketStillPostsOneEventWithItsReason()
    {
        connection.Disconnect(TcpDisconnectReason.ConnectionDisabled);
        QueuePump.Once();

        Assert.Equal([TcpDisconnectReason.ConnectionDisabled], disconnects);
    }

    [Fact]
    public void ADisconnectRaisesTheConnectionIdSoALateCompletionIsOld()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        connection.Connect("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
        QueuePump.Until(() => connected.Count == 1, "the connected event");
        int id = connection.ConnectionId;

        connection.Disconnect(TcpDisconnectReason.Error);

        Assert.Equal(id + 1, connection.ConnectionId);
        Assert.False(connection.IsConnected());
        listener.Stop();
    }

    [Fact]
    public void ADisposedConnectionDoesNothing()
    {
        connection.Dispose();

        Assert.False(connection.Connect("127.0.0.1", 1));
        connection.Disconnect(TcpDisconnectReason.Error);
        QueuePump.Once();

        Assert.Empty(disconnects);
    }

    /// <summary>The loopback sockets whose handshake to <paramref name="port"/> is sent and not answered (state 02 in /proc/net/tcp).</summary>
    private static int HandshakesWaiting(int port)
    {
        string remote = "0100007F:" + port.ToString("X4", System.Globalization.CultureInfo.InvariantCulture);
        return File.ReadLines("/proc/net/tcp").Skip(1)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Count(fields => fields.Length > 3 && fields[2] == remote && fields[3] == "02");
    }
}
