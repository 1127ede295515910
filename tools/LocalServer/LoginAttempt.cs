namespace Zorvikar.LocalServer;

/// <summary>One "login" line and how the server answered it (<see cref="ErrorCode"/> 0 when accepted).</summary>
public sealed record LoginAttempt(int ConnectionId, bool IsNew, bool Accepted, int ErrorCode);
