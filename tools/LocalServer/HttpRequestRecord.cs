namespace Zorvikar.LocalServer;

/// <summary>One HTTP request: the target exactly as sent, the path it was routed by and the status answered (0 when dropped).</summary>
public sealed record HttpRequestRecord(string Method, string RawTarget, string Path, int Status);
