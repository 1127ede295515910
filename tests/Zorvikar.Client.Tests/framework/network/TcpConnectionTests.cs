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

    [Fact]
    public void ARefusedConnectEndsInUnableToConnectAndDeauthenticates()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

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
}
