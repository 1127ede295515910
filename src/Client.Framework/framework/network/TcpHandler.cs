namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// The connection with the three pieces that work on its byte stream: it hands each new stream to the
/// reader and the writer, and drops the connection when either of them fails.
/// </summary>
public sealed class TcpHandler : IDisposable
{
    private static readonly TimeSpan JoinBound = TimeSpan.FromSeconds(2);

    private readonly TcpConnection tcpConnection;
    private readonly TcpPacketReader packetReader;
    private readonly TcpPacketWriter packetWriter;
    private readonly TcpPacketHandler packetHandler;
    private bool disposed;

    public TcpHandler()
        : this(TimeProvider.System)
    {
    }

    public TcpHandler(TimeProvider clock)
        : this(clock, NetworkSettings.Default)
    {
    }

    public TcpHandler(TimeProvider clock, NetworkSettings settings)
    {
        tcpConnection = new TcpConnection(clock, settings);
        tcpConnection.ConnectedEvent += OnTcpConnected;
        packetReader = new TcpPacketReader(clock, settings);
        packetWriter = new TcpPacketWriter(clock);
        packetHandler = new TcpPacketHandler(packetReader, packetWriter);
        packetHandler.OnPacketError += OnTcpPacketError;
        tcpConnection.SetClosingListener(OnClosing);
    }

    public TcpPacketReader PacketReader => packetReader;

    public TcpPacketWriter PacketWriter => packetWriter;

    public TcpPacketHandler PacketHandler => packetHandler;

    public TcpConnection Connection => tcpConnection;

    public bool IsConnected() => !tcpConnection.IsDisposed && tcpConnection.IsConnected();

    /// <summary>
    /// Says, before the client does what ends the connection (a goodbye the server closes on), that the end
    /// which follows is the client's own: whichever side then closes first, reader and writer log it as a
    /// plain message with the reason and report no failure.
    /// </summary>
    public void NoteClosing(TcpDisconnectReason reason) => OnClosing(reason);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;

        // The reader goes first and closes the stream the writer shares: a write still under way then
        // fails, and that failure is the end of a connection the client closes, not a fault.
        OnClosing(TcpDisconnectReason.ConnectionDisabled);
        packetReader.Dispose();
        packetWriter.Dispose();
        tcpConnection.Dispose();

        // Neither worker outlives the session that disposes its handler (a reload would leave it behind on a closed
        // socket): both end within moments of their stream closing, and the bound only keeps a stuck one from
        // holding the caller.
        packetReader.Join(JoinBound);
        packetWriter.Join(JoinBound);
    }

    private void OnTcpConnected(object? source, TcpConnectedEventArgs e)
    {
        packetReader.SetStream(e.NetworkStream);
        packetWriter.SetStream(e.NetworkStream);
    }

    private void OnClosing(TcpDisconnectReason reason)
    {
        packetReader.NoteClosing(reason);
        packetWriter.NoteClosing(reason);
    }

    private void OnTcpPacketError(object? sender, EventArgs e)
    {
        if (!tcpConnection.IsDisposed && tcpConnection.HasSocketHandle())
        {
            tcpConnection.Disconnect(TcpDisconnectReason.Error);
        }
    }
}
