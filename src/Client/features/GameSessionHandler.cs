/*
 * Hands the caller a new ZorvikGameSession on each call and keeps no reference to it.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;

namespace Zorvikar.Client.Features;

/// <summary>Creates the game's sessions.</summary>
public class GameSessionHandler : IGameSessionHandler
{
    public IGameSession CreateGameSession() => new ZorvikGameSession();
}
