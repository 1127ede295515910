namespace Zorvikar.LocalServer;

/// <summary>Something a client sent that the protocol does not allow; HTTP requests have connection id 0.</summary>
public sealed record ProtocolViolation(int ConnectionId, string Reason);
