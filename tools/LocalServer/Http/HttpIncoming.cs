namespace Zorvikar.LocalServer.Http;

/// <summary>A request read off a connection, with whether the connection stays open after the answer.</summary>
internal sealed record HttpIncoming(LocalHttpRequest Request, bool KeepAlive);
