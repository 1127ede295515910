using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;

namespace Zorvikar.Client.Tests.Core.Fixtures;

/// <summary>
/// Starts a session of the test's own on a game manager the way the program starts one: the manager's session handler
/// makes it and <see cref="GameManager.StartGame"/> ends the session it had, initialises the new one and announces it.
/// </summary>
public static class SessionStart
{
    public static T Start<T>(GameManager manager, T session)
        where T : IGameSession
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.SetGameSessionHandler(new Handing(session));
        manager.StartGame();
        return session;
    }

    /// <summary>
    /// Starts the next session before it has loaded anything (no player, events, services or chat yet), ending the one
    /// the manager had: what a test of the client between two sessions needs.
    /// </summary>
    public static IGameSession StartBare(GameManager manager) => Start<IGameSession>(manager, new BareSession());

    private sealed class BareSession : IGameSession
    {
        public bool IsDisposed => false;

        public IPlayerIdentity? GetPlayer() => null;
    }

    private sealed class Handing(IGameSession session) : IGameSessionHandler
    {
        public IGameSession CreateGameSession() => session;
    }
}
