using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Framework.Context;

/// <summary>
/// The game manager as the framework sees it: the owner of the network stack and of the game's logger, which
/// says when a new game session has started without the framework knowing what a session holds.
/// </summary>
public interface IGameHost : INetworkOwner
{
    /// <summary>Raised after each new game session has been initialised, before the game's own listeners hear of it.</summary>
    event Action? SessionStarted;

    ILogger GetLogger();
}
