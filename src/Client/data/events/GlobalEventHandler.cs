using System.Text.Json.Nodes;
using Zorvikar.Client.Core;

namespace Zorvikar.Client.Data.Events;

/// <summary>Pushed events that concern the whole client rather than the player: the server's kick and shutdown.</summary>
public sealed class GlobalEventHandler
{
    public const string KickEvent = "kick";
    public const string ShutdownEvent = "shutdown";

    private readonly IGameManager gameManager;

    public GlobalEventHandler(IGameManager gameManager)
    {
        this.gameManager = gameManager;
    }

    /// <summary>Hands a kick or a shutdown to the network handler, which posts it to its listeners; other types are not its concern.</summary>
    public void HandleEvent(string? eventType, JsonNode? eventData)
    {
        if (string.Equals(eventType, KickEvent, StringComparison.Ordinal))
        {
            gameManager.GetNetworkHandler()?.FireKickEvent(this, null);
        }
        else if (string.Equals(eventType, ShutdownEvent, StringComparison.Ordinal))
        {
            gameManager.GetNetworkHandler()?.FireShutdownEvent(this, null);
        }
    }
}
