using System.Net;
using System.Net.Sockets;

namespace Zorvikar.Client.Tests.Framework.Network;

/// <summary>Two ends of one TCP connection on loopback: the client's stream and the peer's.</summary>
public sealed class LoopbackPair : IDisposable
{
    private readonly TcpClient client;
    private readonly TcpClient peer;

    private LoopbackPair(TcpClient client, TcpClient peer)
    {
        this.client = client;
        this.peer = peer;
        client.NoDelay = true;
        peer.NoDelay = true;
        ClientStream = client.GetStream();
        PeerStream = peer.GetStream();
        // A read ends when the client has written, however loaded the machine; a hang is the test runner's to end.
        PeerStream.ReadTimeout = Timeout.Infinite;
    }

    public NetworkStream ClientStream { get; }

    public NetworkStream PeerStream { get; }

    public static LoopbackPair Open()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            var client = new TcpClient();
            client.Connect(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
            TcpClient peer = listener.AcceptTcpClient();
            return new LoopbackPair(client, peer);
        }
        finally
        {
            listener.Stop();
        }
    }

    public void Send(byte[] bytes)
    {
        PeerStream.Write(bytes);
        PeerStream.Flush();
    }

    public void ClosePeer() => peer.Close();

    public void Dispose()
    {
        client.Dispose();
        peer.Dispose();
    }
}
