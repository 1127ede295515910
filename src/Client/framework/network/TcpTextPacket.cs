namespace Zorvikar.Client.Framework.Network;

/// <summary>The text of one received frame.</summary>
public sealed class TcpTextPacket : TcpPacket
{
    private readonly string? text;

    public TcpTextPacket(string? text)
    {
        this.text = text;
    }

    public string? Text => text;
}
