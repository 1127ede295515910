namespace Zorvikar.Client.Core;

/// <summary>A new game session has been initialised.</summary>
public delegate void GameSessionChanged(IGameSession session);
