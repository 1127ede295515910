namespace Zorvikar.Client.Framework.Network;

/// <summary>A new connection state; the reason is <see cref="TcpDisconnectReason.None"/> unless the state is Disconnected.</summary>
public sealed class TcpConnectionStateEventArgs : EventArgs
{
    private readonly TcpConnectionState state;
    private readonly TcpDisconnectReason reason;

    public TcpConnectionStateEventArgs(TcpConnectionState state, TcpDisconnectReason reason)
    {
        this.state = state;
        this.reason = reason;
    }

    public TcpConnectionState State => state;

    public TcpDisconnectReason Reason => reason;
}
