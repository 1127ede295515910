namespace Zorvikar.Client.Core.Session;

/// <summary>Creates the game's sessions.</summary>
public class GameSessionHandler : IGameSessionHandler
{
    public IGameSession CreateGameSession() => new GameSession();
}
