namespace Zorvikar.LocalServer;

/// <summary>The JSON text of a client's "state " line (empty when the client sent none).</summary>
public sealed record StateReport(int ConnectionId, string Json);
