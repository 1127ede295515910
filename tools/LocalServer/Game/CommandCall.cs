using Zorvikar.LocalServer.Http;

namespace Zorvikar.LocalServer.Game;

/// <summary>
/// One "call" line as the server read it: the request id, the group id (-1 without one), the command
/// path, the parameter text as sent ("" without parameters) and its decoded pairs.
/// </summary>
public sealed record CommandCall(int ConnectionId, int RequestId, int GroupId, string Path, string Params, FormData Form, string Line);
