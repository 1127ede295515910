/*
 * Pairs a text, fixed at construction, with the receive time passed to the base, for
 * TextTcpPacketFilter to post through MessageQueue.
 */
namespace Zorvikar.Client.Framework.Network;

/// <summary>A received plain-text frame.</summary>
public sealed class TextEventArgs : TcpPacketFilterEventArgs
{
    private readonly string text;

    public TextEventArgs(string text, long receivedTime)
        : base(receivedTime)
    {
        this.text = text;
    }

    public string Text => text;
}
