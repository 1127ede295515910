namespace Zorvikar.Client.Framework.Network;

/// <summary>The host name and port that travel with an asynchronous host look-up.</summary>
public readonly record struct TcpDnsResolveState(string Url, int Port);
