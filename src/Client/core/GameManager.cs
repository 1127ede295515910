/*
 * Owns the network handler, its state reporter and its statistics, and keeps the references to the
 * document managers, configuration file, game information and current session that other code sets
 * and reads here. The constructor builds and attaches the network parts, and disposal detaches and
 * disposes them once. The object does not register itself: Instance finds it only after
 * GameClient.SetManager has stored it.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Core;

/// <summary>Root owner of the client's parts; reached through <see cref="Instance"/> and <see cref="GameClient"/>.</summary>
public class GameManager : IGameManager, IDisposable
{
    private IGameInformationProvider? gameInformation;
    private IMoldManager? moldManager;
    private IMoldManager? clientMoldManager;
    private readonly NetworkHandler networkHandler;
    private readonly NetworkStateReporter networkStateReporter;
    private readonly NetworkStatistics networkStatistics;
    private IGameSession? gameSession;
    private bool disposed;

    public GameManager()
        : this(new NetworkHandler())
    {
    }

    /// <summary>Builds the manager around a network handler made elsewhere (one on a test clock, say); the manager owns it.</summary>
    internal GameManager(NetworkHandler networkHandler)
    {
        // Stored before the reporter receives this half-built manager, so GetNetworkHandler
        // already answers by then, while GetNetworkStatistics still gives null.
        this.networkHandler = networkHandler;
        networkStateReporter = new NetworkStateReporter(this);
        networkStateReporter.Attach();
        networkStatistics = new NetworkStatistics();
        networkStatistics.Attach(networkHandler);
    }

    /// <summary>Raised, synchronously, after a new session has been initialised.</summary>
    public event GameSessionChanged? OnSessionInitEvent;

    /// <summary>The manager held by <see cref="GameClient"/>; fails when there is none.</summary>
    public static GameManager Instance
    {
        get
        {
            IGameManager? manager = GameClient.GetManager();
            // Throws before GameClient.SetManager and again after DisposeGameManager; the cast
            // below throws InvalidCastException when the stored manager is another IGameManager
            // implementation.
            ArgumentNullException.ThrowIfNull(manager, nameof(GameClient));
            return (GameManager)manager;
        }
    }

    public ConfigFile? ConfigFile { get; set; }

    public IGameInformationProvider? GameInfo => gameInformation;

    public IMoldManager? MoldManager => moldManager;

    public IMoldManager? ClientMoldManager => clientMoldManager;

    public IMoldManager? GetMoldManager() => moldManager;

    public IMoldManager? GetClientMoldManager() => clientMoldManager;

    public void SetMoldManager(IMoldManager manager) => moldManager = manager;

    public void SetClientMoldManager(IMoldManager manager) => clientMoldManager = manager;

    public IGameSession? GetGameSession() => gameSession;

    public NetworkHandler GetNetworkHandler() => networkHandler;

    public NetworkStatistics GetNetworkStatistics() => networkStatistics;

    public NetworkStateReporter GetNetworkStateReporter() => networkStateReporter;

    internal void SetGameSession(IGameSession? session)
    {
        // Stored before the event, so a handler calling GetGameSession gets the new session. Null
        // clears the session and raises nothing.
        gameSession = session;
        if (session is not null)
        {
            OnSessionInitEvent?.Invoke(session);
        }
    }

    public IGameInformationProvider? GetGameInformationProvider() => gameInformation;

    public void SetGameInformationProvider(IGameInformationProvider provider) => gameInformation = provider;

    public bool IsDisposed() => disposed;

    /// <summary>
    /// GameClient keeps its reference, so Instance still returns this manager and
    /// GameClient.IsDisposed then reports true.
    /// </summary>
    public void QuitGame() => Dispose();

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

        // Set before the teardown, so a call made again during or after it returns at the check
        // above.
        disposed = true;
        if (disposing)
        {
            // Reporter and statistics let go while the handler still exists; only then is it
            // disposed.
            networkStateReporter.Detach();
            networkStatistics.Detach();
            networkHandler.Dispose();
        }
    }
}
