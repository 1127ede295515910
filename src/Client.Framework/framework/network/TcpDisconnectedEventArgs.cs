namespace Zorvikar.Client.Framework.Network;

/// <summary>The connection that ended and why.</summary>
public sealed class TcpDisconnectedEventArgs : EventArgs
{
    private readonly TcpConnection connection;
    private readonly TcpDisconnectReason reason;

    public TcpDisconnectedEventArgs(TcpConnection connection, TcpDisconnectReason reason)
    {
        this.connection = connection;
        this.reason = reason;
    }

    public TcpConnection Connection => connection;

    public TcpDisconnectReason Reason => reason;
}
