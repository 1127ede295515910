using Zorvikar.Client.Core;

namespace Zorvikar.Client.Data.Sessions;

/// <summary>The player's session of a game manager, for the code that reads the player's model through the session.</summary>
public static class PlayerSessions
{
    extension(IGameManager manager)
    {
        /// <summary>The manager's session when it holds a player's model; none without a session.</summary>
        public IPlayerSession? GetPlayerSession() => manager.GetGameSession() as IPlayerSession;
    }

    extension(GameManager)
    {
        /// <summary>The current game manager's session when it holds a player's model; none without a game manager or a session.</summary>
        public static IPlayerSession? GetPlayerSessionHelper() => GameClient.GetManager()?.GetPlayerSession();
    }
}
