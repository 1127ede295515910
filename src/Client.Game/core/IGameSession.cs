using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Core;

/// <summary>One game session from login to reload, as the rest of the client sees it.</summary>
/// <remarks>
/// The members beyond the player and the disposed flag answer, by default, as a session that holds none of
/// those objects; the game's session (<see cref="CoreGameSession"/>) answers all of them, and stand-ins in
/// tests need only the two.
/// </remarks>
public interface IGameSession
{
    bool IsDisposed { get; }

    /// <summary>The current player, or null before one is loaded.</summary>
    IPlayer? GetPlayer();

    /// <summary>Called directly at the end of the scene's initialisation.</summary>
    event Action? SceneInitDelegate
    {
        add { }
        remove { }
    }

    /// <summary>Raised through the main-thread queue when the scene has been initialised.</summary>
    event EventHandler? SceneInitEvent
    {
        add { }
        remove { }
    }

    /// <summary>Raised through the main-thread queue when the player has been initialised.</summary>
    event EventHandler? PlayerInitEvent
    {
        add { }
        remove { }
    }

    /// <summary>The session's reader of inbox notifications; none outside a game session.</summary>
    INotificationParser? GetNotificationParser() => null;

    LoadingManager? GetLoadingManager() => null;

    ResourceProducer? GetResourceProducer() => null;

    /// <summary>The router of the server's pushes; none outside a game session.</summary>
    NetworkEventHandler? GetNetworkEventHandler() => null;

    void SetPlayer(IPlayer? player)
    {
    }

    IChatManager? GetChatManager() => null;

    IPlayerEvents? GetPlayerEvents() => null;

    GlobalEvents? GetGlobalEvents() => null;

    ServicesContainer? GetServices() => null;

    /// <summary>The controller of the current player; none before a player is set.</summary>
    CorePlayerController? GetPlayerController() => null;

    SessionCounters? GetSessionCounters() => null;

    ServerConfig? GetServerConfig() => null;

    void SetServerConfig(ServerConfig? config)
    {
    }

    AllianceSystemCache? GetAllianceSystemCache() => null;

    PlayerSystemCache? GetPlayerCache() => null;

    /// <summary>Creates the session's loading manager and timers; called right after creation.</summary>
    void Init()
    {
    }

    bool IsSceneInitialised() => false;

    /// <summary>Starts the loading chain.</summary>
    void LoadGame()
    {
    }

    /// <summary>Disposes what must not outlive the restart; the full disposal follows when the next session starts.</summary>
    void PreDispose()
    {
    }

    void Dispose()
    {
    }
}
