namespace Zorvikar.Client.Core;

/// <summary>The game manager is available.</summary>
public delegate void GameManagerInit(IGameManager gameManager);
