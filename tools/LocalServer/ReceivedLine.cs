namespace Zorvikar.LocalServer;

/// <summary>One text frame received from a client, numbered in order of arrival; a login code is masked.</summary>
public sealed record ReceivedLine(int Sequence, int ConnectionId, string Text, DateTimeOffset Time);
