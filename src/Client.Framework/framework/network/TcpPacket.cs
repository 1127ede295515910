using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Framework.Network;

/// <summary>One outgoing message: the UTF-8 bytes of its text.</summary>
public class TcpPacket
{
    private readonly string? text;
    protected byte[]? data;

    /// <summary>
    /// A packet of the text. Its bytes are made only when asked for: the writer encodes the text straight
    /// into its own buffer, so a packet that only goes to the socket never holds a copy of them.
    /// </summary>
    public TcpPacket(string text)
    {
        this.text = text;
    }

    public TcpPacket(byte[]? data)
    {
        this.data = data;
    }

    protected TcpPacket()
    {
    }

    /// <summary>The UTF-8 bytes; null when there are none or the text is not valid UTF-16.</summary>
    public byte[]? Data => data ??= FileUtils.GetBytes(text);

    /// <summary>The text the packet was made from while its bytes have not been made, for the writer.</summary>
    internal string? PendingText => data is null ? text : null;
}
