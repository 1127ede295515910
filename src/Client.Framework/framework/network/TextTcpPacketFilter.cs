using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>Posts plain-text frames (the server's "state" request among them) to the main thread.</summary>
public sealed class TextTcpPacketFilter : ITcpPacketFilter
{
    public event EventHandler? PacketReceived;

    public void ReceivePacket(TcpPacketHandler handler, object data, long receivedTime)
    {
        if (data is string text)
        {
            MessageQueue.Invoke(PacketReceived, this, new TextEventArgs(text, receivedTime));
        }
    }
}
