using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Framework.Network;

/// <summary>One outgoing message: the UTF-8 bytes of its text.</summary>
public class TcpPacket
{
    private readonly string? text;
    private readonly IUtf8Text? writtenText;
    protected byte[]? data;

    /// <summary>
    /// A packet of the text. Its bytes are made only when asked for: the writer encodes the text straight
    /// into its own buffer, so a packet that only goes to the socket never holds a copy of them.
    /// </summary>
    public TcpPacket(string text)
    {
        this.text = text;
    }

    /// <summary>A packet of a text that writes its own bytes: the writer packs them from its own buffer, as for a string.</summary>
    public TcpPacket(IUtf8Text text)
    {
        writtenText = text;
    }

    public TcpPacket(byte[]? data)
    {
        this.data = data;
    }

    protected TcpPacket()
    {
    }

    /// <summary>The UTF-8 bytes; null when there are none or the text is not valid UTF-16.</summary>
    public byte[]? Data => data ??= writtenText is null ? FileUtils.GetBytes(text) : GetBytes(writtenText);

    /// <summary>The text the packet was made from while its bytes have not been made, for the writer.</summary>
    internal string? PendingText => data is null ? text : null;

    /// <summary>The same for a text that writes its own bytes.</summary>
    internal IUtf8Text? PendingWrittenText => data is null ? writtenText : null;

    private static byte[]? GetBytes(IUtf8Text text)
    {
        int length = text.Utf8Length;
        if (length < 0)
        {
            return null;
        }

        byte[] bytes = new byte[length];
        text.WriteUtf8(bytes);
        return bytes;
    }
}
