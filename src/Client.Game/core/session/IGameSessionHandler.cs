namespace Zorvikar.Client.Core.Session;

/// <summary>Creates game sessions.</summary>
public interface IGameSessionHandler
{
    IGameSession CreateGameSession();
}
