using Zorvikar.Client.Core.Loader;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Core.Loading;

/// <summary>
/// What the current client awaits from outside its frames: the answers of the game's server and of its HTTP requests.
/// Read inside a frame or the client's context, where the client is current; what waits on a client (a screenshot's
/// settle, the tests' frames) reads it to tell an answer on its way from none.
/// </summary>
public static class AwaitedAnswers
{
    /// <summary>
    /// Whether an answer is on its way that needs no further frame to come: an HTTP answer, the connection's next step
    /// (the socket, the greeting, the login's answer), or the answer to a command sent on a ready connection.
    /// </summary>
    public static bool OnItsWay() =>
        CoreEngineLoader.Instance?.HttpHandler is { RequestsInProgress: > 0 }
        || (GameClient.GetManager() is { } manager && manager.GetNetworkHandler() is { } network
            && network.GetConnectionStateHandler().GetConnectionState() switch
            {
                TcpConnectionState.Connecting or TcpConnectionState.Connected or TcpConnectionState.LoginRequest => true,
                TcpConnectionState.Ready => network.GetCommandHandler().GetRequestQueue().NumRequestsProcessing() > 0,
                _ => false,
            });

    /// <summary>Whether any answer is awaited: an HTTP answer, a connection not yet ready, or a command queued or sent.</summary>
    public static bool Any() =>
        CoreEngineLoader.Instance?.HttpHandler is { RequestsInProgress: > 0 }
        || (GameClient.GetManager() is { } manager && manager.GetNetworkHandler() is { } network
            && (network.GetConnectionStateHandler().GetConnectionState() != TcpConnectionState.Ready
                || network.GetCommandHandler().GetCommandQueue().Count() > 0
                || network.GetCommandHandler().GetRequestQueue().NumRequestsProcessing() > 0));
}
