using Zorvikar.Client.Core;

namespace Zorvikar.Client.Data.Model;

/// <summary>The running game session as the runtime objects reach it: the current player and the server configuration.</summary>
internal static class ModelSession
{
    /// <summary>The player of the running session; none without a game, a session, or once the session is disposed.</summary>
    public static IPlayer? GetCurrentPlayer()
    {
        var session = GameClient.GetManager()?.GetGameSession();
        return session == null || session.IsDisposed ? null : session.GetPlayer();
    }

    /// <summary>The server configuration of the running session; none without a game or a session.</summary>
    public static ServerConfig? GetServerConfig()
    {
        var session = GameClient.GetManager()?.GetGameSession();
        return session == null || session.IsDisposed ? null : session.GetServerConfig();
    }
}
