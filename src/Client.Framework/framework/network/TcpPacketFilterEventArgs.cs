namespace Zorvikar.Client.Framework.Network;

/// <summary>A sorted received frame, stamped with the time it was read.</summary>
public class TcpPacketFilterEventArgs : EventArgs
{
    private readonly long receivedTime;

    public TcpPacketFilterEventArgs(long receivedTime)
    {
        this.receivedTime = receivedTime;
    }

    public long ReceivedTime => receivedTime;
}
