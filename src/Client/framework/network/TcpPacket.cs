using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Framework.Network;

/// <summary>One outgoing message: the UTF-8 bytes of its text.</summary>
public class TcpPacket
{
    protected byte[]? data;

    public TcpPacket(string text)
    {
        data = FileUtils.GetBytes(text);
    }

    public TcpPacket(byte[]? data)
    {
        this.data = data;
    }

    protected TcpPacket()
    {
    }

    public byte[]? Data => data;
}
