using System.Net;

namespace Zorvikar.Client.Framework.Network;

/// <summary>What travels with an asynchronous connect: the address, the port and the connection id it began under.</summary>
public readonly record struct TcpConnectState(IPAddress Address, int Port, int ConnectionId);
