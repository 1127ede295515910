namespace Zorvikar.Client.Framework.Network;

/// <summary>A frame that was written (the packet) or read (the text packet), with the client clock when it happened.</summary>
public sealed class TcpPacketEventArgs : EventArgs
{
    private long packetTime;
    private readonly TcpPacket? bytePacket;
    private readonly TcpTextPacket? textPacket;

    public TcpPacketEventArgs(long packetTime, TcpPacket bytePacket)
    {
        this.packetTime = packetTime;
        this.bytePacket = bytePacket;
    }

    public TcpPacketEventArgs(long packetTime, TcpTextPacket textPacket)
    {
        this.packetTime = packetTime;
        this.textPacket = textPacket;
    }

    /// <summary>The reader's arguments, filled anew for each frame it hands to its listeners.</summary>
    internal static TcpPacketEventArgs ForReader() => new(0, new TcpTextPacket((string?)null));

    /// <summary>Milliseconds of the client clock since 0001-01-01.</summary>
    public long PacketTime => packetTime;

    public TcpPacket? Packet => bytePacket;

    public TcpTextPacket? TextPacket => textPacket;

    public TcpPacket? GetCurrentPacket() => textPacket ?? bytePacket;

    /// <summary>The reader's arguments for its next frame: the time it was read and its unpacked bytes.</summary>
    internal TcpPacketEventArgs Refill(long time, FrameBuffer? unpacked)
    {
        packetTime = time;
        textPacket!.Refill(unpacked);
        return this;
    }
}
