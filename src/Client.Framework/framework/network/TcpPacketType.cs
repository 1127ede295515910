namespace Zorvikar.Client.Framework.Network;

/// <summary>What a received frame's text is, which decides the filter that hands it on.</summary>
public enum TcpPacketType
{
    Binary = 0,
    Text = 1,
    Ping = 2,
    Json = 3,
}
