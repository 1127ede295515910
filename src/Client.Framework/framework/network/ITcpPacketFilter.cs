namespace Zorvikar.Client.Framework.Network;

/// <summary>Hands received texts of one kind to that kind's listeners on the main thread.</summary>
public interface ITcpPacketFilter
{
    event EventHandler? PacketReceived;

    /// <summary>Called on the reader thread with the frame's text: a string, or the text's UTF-8 bytes (a byte array) for a JSON frame.</summary>
    void ReceivePacket(TcpPacketHandler handler, object data, long receivedTime);
}
