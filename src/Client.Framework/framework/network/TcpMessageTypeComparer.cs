namespace Zorvikar.Client.Framework.Network;

/// <summary>Equality of packet types by value, without boxing the enumeration in the filter map.</summary>
public sealed class TcpMessageTypeComparer : IEqualityComparer<TcpPacketType>
{
    public bool Equals(TcpPacketType x, TcpPacketType y) => x == y;

    public int GetHashCode(TcpPacketType obj) => (int)obj;
}
