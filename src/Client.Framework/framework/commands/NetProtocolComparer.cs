namespace Zorvikar.Client.Framework.Commands;

/// <summary>Equality of protocols by value, for the command handler's table of protocol handlers.</summary>
public sealed class NetProtocolComparer : IEqualityComparer<NetCommandProtocol>
{
    public bool Equals(NetCommandProtocol x, NetCommandProtocol y) => x == y;

    public int GetHashCode(NetCommandProtocol obj) => (int)obj;
}
