using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;

namespace Zorvikar.Client.Core;

/// <summary>One game session from login to reload, as the rest of the client sees it.</summary>
/// <remarks>
/// The members beyond the player and the disposed flag answer, by default, as a session that holds none of
/// those objects; the game's session answers all of them, and stand-ins in tests need only the two. What the
/// session holds of the player's model (its events, controller, caches and chat) the player's session adds.
/// </remarks>
public interface IGameSession
{
    bool IsDisposed { get; }

    /// <summary>The current player, or null before one is loaded.</summary>
    IPlayerIdentity? GetPlayer();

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

    LoadingManager? GetLoadingManager() => null;

    ServicesContainer? GetServices() => null;

    SessionCounters? GetSessionCounters() => null;

    ServerConfig? GetServerConfig() => null;

    void SetServerConfig(ServerConfig? config)
    {
    }

    /// <summary>The player's controller's window queue; none before a player has one.</summary>
    IWindowQueue? GetWindowQueue() => null;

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
