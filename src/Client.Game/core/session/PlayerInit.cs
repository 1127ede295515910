using Zorvikar.Client.Data.Model;

namespace Zorvikar.Client.Core.Session;

/// <summary>The player is there.</summary>
public delegate void PlayerInit(IPlayer player);
