namespace Zorvikar.Client.Framework.Network;

/// <summary>A received keep-alive: true for "ping", false for "pong".</summary>
public sealed class PingEventArgs : TcpPacketFilterEventArgs
{
    private readonly bool ping;

    public PingEventArgs(bool ping, long receivedTime)
        : base(receivedTime)
    {
        this.ping = ping;
    }

    public bool Ping => ping;
}
