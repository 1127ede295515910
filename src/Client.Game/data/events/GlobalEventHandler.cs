using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Data.Events;

/// <summary>Pushed events that concern the whole client rather than the player: the server's kick and shutdown.</summary>
public sealed class GlobalEventHandler
{
    public const string KickEvent = "kick";
    public const string ShutdownEvent = "shutdown";

    private readonly Func<NetworkHandler?> networkHandler;

    public GlobalEventHandler(NetworkHandler networkHandler)
    {
        ArgumentNullException.ThrowIfNull(networkHandler);
        this.networkHandler = () => networkHandler;
    }

    /// <summary>The game manager's network handler at the moment each event arrives.</summary>
    public GlobalEventHandler(IGameManager gameManager)
    {
        ArgumentNullException.ThrowIfNull(gameManager);
        networkHandler = gameManager.GetNetworkHandler;
    }

    /// <summary>Hands a kick or a shutdown to the network handler, which posts it to its listeners; other types are not its concern.</summary>
    public void HandleEvent(string? eventType, JsonData eventData)
    {
        if (string.Equals(eventType, KickEvent, StringComparison.Ordinal))
        {
            networkHandler()?.FireKickEvent(this, null);
        }
        else if (string.Equals(eventType, ShutdownEvent, StringComparison.Ordinal))
        {
            networkHandler()?.FireShutdownEvent(this, null);
        }
    }
}
