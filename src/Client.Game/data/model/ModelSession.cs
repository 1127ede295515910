using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Sessions;

namespace Zorvikar.Client.Data.Model;

/// <summary>The running game session as the runtime objects reach it: the current player, the server configuration and the player event hub.</summary>
public static class ModelSession
{
    /// <summary>The player of the running session; none without a game, a session, or once the session is disposed.</summary>
    public static IPlayer? GetCurrentPlayer()
    {
        var session = GameClient.GetManager()?.GetPlayerSession();
        return session == null || session.IsDisposed ? null : session.GetPlayer();
    }

    /// <summary>The server configuration of the running session; none without a game or a session.</summary>
    public static ServerConfig? GetServerConfig()
    {
        var session = GameClient.GetManager()?.GetGameSession();
        return session == null || session.IsDisposed ? null : session.GetServerConfig();
    }

    /// <summary>The player event hub of the running session; none without one, silently: the model raises its events there only when it exists.</summary>
    public static IPlayerEvents? GetPlayerEvents()
    {
        var session = GameClient.GetManager()?.GetPlayerSession();
        return session == null || session.IsDisposed ? null : session.GetPlayerEvents();
    }
}
