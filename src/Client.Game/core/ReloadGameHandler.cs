namespace Zorvikar.Client.Core;

/// <summary>Restarts the game.</summary>
public delegate void ReloadGameHandler();
