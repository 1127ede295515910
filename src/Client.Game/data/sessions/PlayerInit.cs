using Zorvikar.Client.Data.Model;

namespace Zorvikar.Client.Data.Sessions;

/// <summary>The player is there.</summary>
public delegate void PlayerInit(IPlayer player);
