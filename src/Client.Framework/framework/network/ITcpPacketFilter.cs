namespace Zorvikar.Client.Framework.Network;

/// <summary>Hands received texts of one kind to that kind's listeners on the main thread.</summary>
public interface ITcpPacketFilter
{
    event EventHandler? PacketReceived;

    /// <summary>
    /// Called on the reader thread with the frame's text: a string, or the text's UTF-8 bytes for a JSON frame, either
    /// an array of its own or the reader's lent buffer (<see cref="FrameBuffer"/>), which a filter that reads it after
    /// the call shares first and releases when done.
    /// </summary>
    void ReceivePacket(TcpPacketHandler handler, object data, long receivedTime);
}
