using System.Collections.Concurrent;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Core;

/// <summary>
/// Root owner of the client's parts: it creates the network handler and the scene manager, holds what the loader
/// gives it (the parts of the layers above core by their keys), and owns the current game session. Reached through
/// <see cref="Instance"/> and <see cref="GameClient"/>.
/// </summary>
public class GameManager : IGameManager, IDisposable
{
    private readonly NetworkHandler networkHandler;
    private readonly GameSceneManager sceneManager;
    private readonly NetworkStateReporter networkStateReporter;
    private readonly NetworkStatistics networkStatistics;

    // Read on the pool threads that parse documents and events as well as on the main thread, and on paths that
    // look up documents many times a frame: reads take no lock.
    private readonly ConcurrentDictionary<object, object> parts = new();
    private IGameSession? gameSession;
    private IGameSessionHandler? gameSessionHandler;
    private IGameInformationProvider? gameInformation;
    private ILegalConsentProvider? legalConsentProvider;
    private ILoadingProcessSource? loadingProcessSource;
    private IAsyncResourceLoader? asyncResourceLoader;
    private ReloadGameHandler? customReloadGameHandler;
    private bool disposed;

    public GameManager()
        : this(new NetworkHandler())
    {
    }

    /// <summary>Builds the manager around a network handler made elsewhere (one on a test clock, say); the manager owns it.</summary>
    internal GameManager(NetworkHandler networkHandler)
    {
        this.networkHandler = networkHandler;
        Logger = new ConsoleLogger();
        sceneManager = new GameSceneManager();
        networkStateReporter = new NetworkStateReporter(this);
        networkStateReporter.Attach();
        networkStatistics = new NetworkStatistics();
        networkStatistics.Attach(networkHandler);
    }

    ~GameManager()
    {
        Dispose(false);
    }

    public event GameSessionChanged? OnSessionInitEvent;

    public event Action? SessionStarted;

    /// <summary>The manager held by <see cref="GameClient"/>; fails when there is none.</summary>
    public static GameManager Instance
    {
        get
        {
            IGameManager? manager = GameClient.GetManager();
            ArgumentNullException.ThrowIfNull(manager, nameof(GameClient));
            return (GameManager)manager;
        }
    }

    public bool IsEngine { get; set; }

    public ConfigFile? ConfigFile { get; set; }

    public ILogger Logger { get; private set; }

    public IGameInformationProvider? GameInfo => gameInformation;

    public static NetworkHandler GetNetworkHandlerHelper() => Instance.networkHandler;

    public static NetworkStatistics GetNetworkStasticsHelper() => Instance.networkStatistics;

    public static GameSceneManager GetSceneManagerHelper() => Instance.sceneManager;

    public static ILogger GetLoggerHelper() => Instance.Logger;

    /// <summary>The current session; null when there is no manager or no session. It never fails.</summary>
    public static IGameSession? GetGameSessionHelper() => GameClient.GetManager()?.GetGameSession();

    public NetworkHandler GetNetworkHandler() => networkHandler;

    public NetworkStatistics GetNetworkStatistics() => networkStatistics;

    public NetworkStateReporter GetNetworkStateReporter() => networkStateReporter;

    public GameSceneManager GetSceneManager() => sceneManager;

    public ILegalConsentProvider? GetLegalConsentProvider() => legalConsentProvider;

    public void SetLegalConsentProvider(ILegalConsentProvider? provider) => legalConsentProvider = provider;

    public ILoadingProcessSource? GetLoadingProcessSource() => loadingProcessSource;

    public void SetLoadingProcessSource(ILoadingProcessSource? source) => loadingProcessSource = source;

    public IGameInformationProvider? GetGameInformationProvider() => gameInformation;

    public IGameSessionHandler? GetGameSessionHandler() => gameSessionHandler;

    public IAsyncResourceLoader? GetAsyncResourceLoader() => asyncResourceLoader;

    /// <summary>Stores the provider and hands it to the network handler.</summary>
    public void SetGameInformationProvider(IGameInformationProvider provider)
    {
        gameInformation = provider;
        networkHandler.SetGameInformationProvider(provider);
    }

    public void SetGameSessionHandler(IGameSessionHandler? handler) => gameSessionHandler = handler;

    public void SetAsyncResourceLoader(IAsyncResourceLoader? loader) => asyncResourceLoader = loader;

    public T? GetPart<T>(GameManagerPart<T> key)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        return parts.TryGetValue(key, out object? part) ? (T)part : null;
    }

    public T GetOrAddPart<T>(GameManagerPart<T> key, Func<IGameManager, T> make)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(make);
        if (parts.TryGetValue(key, out object? part))
        {
            return (T)part;
        }

        // One maker at a time, so that two first asks on two threads keep the same part.
        lock (parts)
        {
            return (T)parts.GetOrAdd(key, _ => make(this));
        }
    }

    public void SetPart<T>(GameManagerPart<T> key, T? part)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        if (part is null)
        {
            parts.TryRemove(key, out _);
        }
        else
        {
            parts[key] = part;
        }
    }

    /// <summary>Stores the handler, replacing any other.</summary>
    public void SetCustomReloadGameHandler(ReloadGameHandler? handler) => customReloadGameHandler = handler;

    public void SetLogger(ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(logger);
        Logger = logger;
    }

    public ILogger GetLogger() => Logger;

    public IGameSession? GetGameSession() => gameSession;

    public bool IsDisposed() => disposed;

    /// <summary>Disposes the old session before the new one exists, so at most one session lives at a time.</summary>
    public void StartGame()
    {
        gameSession?.Dispose();
        gameSession = null;
        IGameSession? session = gameSessionHandler?.CreateGameSession();
        if (session == null)
        {
            FrameworkLogger.Error("No game session handler to start a game");
            return;
        }

        gameSession = session;
        session.Init();
        RaiseSessionInit(session);
    }

    // The framework's listeners (the session recorder) hear first, so that what the game's listeners send for the
    // new session is kept in the new session's history.
    private void RaiseSessionInit(IGameSession session)
    {
        SessionStarted?.Invoke();
        OnSessionInitEvent?.Invoke(session);
    }

    public void QuitGame() => Dispose();

    public void StopGame()
    {
        networkHandler.GetCommandHandler().Reset();
        networkHandler.GetConnectionStateHandler().DisableTcp();
    }

    /// <summary>The custom reload handler when one is set, else the default restart.</summary>
    public void RestartGame()
    {
        if (customReloadGameHandler != null)
        {
            customReloadGameHandler();
        }
        else
        {
            GameRestart.RestartGame();
        }
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (disposing)
        {
            gameSession?.Dispose();
            networkHandler.Dispose();
            networkStateReporter.Detach();
            networkStatistics.Detach();
        }
    }
}
