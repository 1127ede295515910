using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Core;

/// <summary>
/// How the rest of the client sees the root object that owns the game's parts; the framework sees it as
/// the owner of the network stack and of the game's logger (<see cref="IGameHost"/>).
/// </summary>
public interface IGameManager : IGameHost
{
    /// <summary>True when hosted by the engine; the loader sets it.</summary>
    bool IsEngine { get; set; }

    /// <summary>Raised after a new session has been initialised.</summary>
    event GameSessionChanged? OnSessionInitEvent;

    NetworkStatistics GetNetworkStatistics();

    GameSceneManager GetSceneManager();

    ILegalConsentProvider? GetLegalConsentProvider();

    void SetLegalConsentProvider(ILegalConsentProvider? provider);

    /// <summary>What makes the processes of the loading states above core; none until the loader gives it.</summary>
    ILoadingProcessSource? GetLoadingProcessSource();

    void SetLoadingProcessSource(ILoadingProcessSource? source);

    IGameInformationProvider? GetGameInformationProvider();

    IGameSessionHandler? GetGameSessionHandler();

    IAsyncResourceLoader? GetAsyncResourceLoader();

    void SetGameInformationProvider(IGameInformationProvider provider);

    void SetGameSessionHandler(IGameSessionHandler? handler);

    void SetAsyncResourceLoader(IAsyncResourceLoader? loader);

    /// <summary>The part kept under <paramref name="key"/>, or null when none is.</summary>
    T? GetPart<T>(GameManagerPart<T> key)
        where T : class;

    /// <summary>The part kept under <paramref name="key"/>, made by <paramref name="make"/> and kept when there is none yet.</summary>
    T GetOrAddPart<T>(GameManagerPart<T> key, Func<IGameManager, T> make)
        where T : class;

    /// <summary>Keeps <paramref name="part"/> under <paramref name="key"/>, replacing any other; null forgets the part.</summary>
    void SetPart<T>(GameManagerPart<T> key, T? part)
        where T : class;

    void SetCustomReloadGameHandler(ReloadGameHandler? handler);

    /// <summary>The device's "config.json", or null before it is read or created.</summary>
    ConfigFile? ConfigFile { get; set; }

    void SetLogger(ILogger logger);

    IGameSession? GetGameSession();

    /// <summary>Disposes the current session and creates and initialises a new one.</summary>
    void StartGame();

    void QuitGame();

    /// <summary>Resets the command pipeline and switches the TCP connection off.</summary>
    void StopGame();

    /// <summary>Starts the game over from the loading scene, through the reload handler the loader set if any.</summary>
    void RestartGame();
}
