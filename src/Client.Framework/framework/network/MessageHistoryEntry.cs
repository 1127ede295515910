namespace Zorvikar.Client.Framework.Network;

/// <summary>One frame's text in the packet history.</summary>
public sealed class MessageHistoryEntry
{
    public MessageHistoryEntry(long receivedTime, long packetTime, string packet)
    {
        ReceivedTime = receivedTime;
        PacketTime = packetTime;
        Packet = packet;
    }

    /// <summary>The device's UTC clock when the entry was made, in 100-nanosecond ticks since 0001-01-01.</summary>
    public long ReceivedTime { get; }

    /// <summary>The frame's own time stamp, milliseconds since 0001-01-01, or 0.</summary>
    public long PacketTime { get; }

    public string Packet { get; }
}
