namespace Zorvikar.Client.Framework.Commands;

/// <summary>A per-request hook, called directly on the thread that reports the request's progress.</summary>
public delegate void NetRequestEvent(NetCommandRequest request);
