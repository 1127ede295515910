using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Framework.Context;

/// <summary>The game manager as the framework sees it: the owner of the network stack and of the game's logger.</summary>
public interface IGameHost : INetworkOwner
{
    ILogger GetLogger();
}
