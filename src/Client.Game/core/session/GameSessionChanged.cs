namespace Zorvikar.Client.Core.Session;

/// <summary>A session was created and initialised.</summary>
public delegate void GameSessionChanged(IGameSession session);
