/*
 * Compares a packet's text with the two keep-alive words, ignoring case. Other text, and data that
 * is not a string, returns without an event.
 */
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>Answers the server's "ping" with "pong" and recognises its "pong".</summary>
public sealed class PingTcpPacketFilter : ITcpPacketFilter
{
    public event EventHandler? PacketReceived;

    public void ReceivePacket(TcpPacketHandler handler, object data, long receivedTime)
    {
        bool ping;
        if (data is string text && text.Equals("ping", StringComparison.OrdinalIgnoreCase))
        {
            // Only a "ping" calls back into the handler; a "pong" is merely reported, so the two
            // sides do not answer each other endlessly.
            handler.HandlePingResponse(true);
            ping = true;
        }
        else if (data is string other && other.Equals("pong", StringComparison.OrdinalIgnoreCase))
        {
            ping = false;
        }
        else
        {
            return;
        }

        MessageQueue.Invoke(PacketReceived, this, new PingEventArgs(ping, receivedTime));
    }
}
