/*
 * Ties one connection to a packet reader, a packet writer and the packet handler built over both.
 * When the connection reports a new stream, the reader and the writer receive that same stream;
 * when it is closing, both are told the reason. An error raised by the packet handler travels the
 * other way and disconnects the connection.
 */
namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// The connection with the three pieces that work on its byte stream: it hands each new stream to the
/// reader and the writer, and drops the connection when either of them fails.
/// </summary>
public sealed class TcpHandler : IDisposable
{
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
        // Takes the reader and the writer themselves, so both must exist before this line.
        packetHandler = new TcpPacketHandler(packetReader, packetWriter);
        packetHandler.OnPacketError += OnTcpPacketError;
        tcpConnection.SetClosingListener(OnClosing);
    }

    public TcpPacketReader PacketReader => packetReader;

    public TcpPacketWriter PacketWriter => packetWriter;

    public TcpPacketHandler PacketHandler => packetHandler;

    public TcpConnection Connection => tcpConnection;

    /// <summary>
    /// The disposed test comes first, so a disposed connection answers false without being queried
    /// further.
    /// </summary>
    public bool IsConnected() => !tcpConnection.IsDisposed && tcpConnection.IsConnected();

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        // Set before the pieces are disposed, so a nested call to Dispose made meanwhile returns
        // at once. The connection goes last, after both users of its stream.
        disposed = true;
        packetReader.Dispose();
        packetWriter.Dispose();
        tcpConnection.Dispose();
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
        // An error that arrives once the connection is disposed or has no socket handle is
        // ignored, as nothing is left to disconnect.
        if (!tcpConnection.IsDisposed && tcpConnection.HasSocketHandle())
        {
            tcpConnection.Disconnect(TcpDisconnectReason.Error);
        }
    }
}
