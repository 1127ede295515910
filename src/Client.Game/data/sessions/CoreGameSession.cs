using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Contracts.Chat;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Data.Sessions;

/// <summary>
/// The framework's game session: it owns every object whose life is bound to one login, and is disposed
/// and rebuilt on every reload. The game's session supplies the creation hooks.
/// </summary>
/// <remarks>
/// The hooks are called from the constructor, so a derived session's hooks must not rely on fields of
/// its own constructor (those are not set yet); they answer from constants and new objects only.
/// </remarks>
public abstract partial class CoreGameSession : IPlayerSession, IDisposable
{
    private static readonly object waitingLock = new();
    // Each client's own: another client's player must not answer what waits for this one's.
    private static readonly ContextLocal<PlayerInit?> onPlayerInitEvent = new();
    private static readonly ContextLocal<PlayerInit?> onPlayerSceneInitEvent = new();

    protected readonly IGameManager gameManager;
    protected readonly IPlayerEvents playerEvents;
    protected readonly AllianceSystemCache allianceSystemCache;
    protected readonly PlayerSystemCache playerCache;
    protected readonly TopListSystemCache topListCache;
    protected readonly FriendsTopListSystemCache friendsTopListCache;
    protected readonly TopListFirstSystemCache topListFirstSystemCache;
    protected readonly RealmController realmController;
    protected readonly WatcherManager watcherManager;
    protected readonly NetworkEventHandler networkEventHandler;
    protected readonly NetworkEventsPacketHandler networkEventsPacketHandler;
    protected readonly NetworkRealmEventPacketHandler realmEventsPacketHandler;
    protected readonly NetworkChatEventPacketHandler chatEventsPacketHandler;
    protected readonly IChatManager? chatManager;
    protected readonly ServicesContainer services;
    protected readonly SessionCounters sessionCounters;
    protected readonly NetProcessor netProcessor;

    private bool disposed;
    private bool sceneInitialised;
    private bool isPlayerInitialised;
    private long playerLoadTime;
    private long pvpDisabledTime;
    private LoadingManager? loadingManager;
    private ResourceProducer? resourceProducer;
    private IPlayer? player;
    private CorePlayerController? playerController;
    private GlobalEvents? globalEvents;
    private ServerConfig? serverConfig;
    private bool sceneChangedSubscribed;

    protected CoreGameSession()
        : this(GameClient.GetManager() ?? throw new ArgumentNullException(nameof(GameClient), "A session needs a game manager"))
    {
    }

    protected CoreGameSession(IGameManager gameManager)
    {
        this.gameManager = gameManager;
        playerEvents = CreatePlayerEvents();
        allianceSystemCache = new AllianceSystemCache();
        playerCache = new PlayerSystemCache();
        topListCache = new TopListSystemCache();
        friendsTopListCache = new FriendsTopListSystemCache();
        topListFirstSystemCache = new TopListFirstSystemCache();
        int maxGrids = GetMaxCachedGridNodes();
        realmController = new RealmController(maxGrids, ClientSettings.GameClock);
        watcherManager = new WatcherManager(gameManager);
        watcherManager.RealmWatcher.SetMaxRealmNodesCached(maxGrids);
        networkEventHandler = new NetworkEventHandler(gameManager);
        var eventParser = new NetworkEventParser(CreateNotificationParser(), gameManager);
        networkEventsPacketHandler = new NetworkEventsPacketHandler(gameManager.GetNetworkHandler(), networkEventHandler, eventParser);
        networkEventHandler.RegisterPacketHandler(networkEventsPacketHandler);
        realmEventsPacketHandler = new NetworkRealmEventPacketHandler(networkEventHandler);
        networkEventHandler.RegisterPacketHandler(realmEventsPacketHandler);
        chatEventsPacketHandler = new NetworkChatEventPacketHandler(networkEventHandler);
        networkEventHandler.RegisterPacketHandler(chatEventsPacketHandler);
        chatManager = CreateChatManager();
        services = new ServicesContainer();
        sessionCounters = new SessionCounters();
        netProcessor = new NetProcessor();
        RegisterServices();
        PostServicesInit();
    }

    ~CoreGameSession()
    {
        Dispose(false);
    }

    public event Action? SceneInitDelegate;

    public event EventHandler? SceneInitEvent;

    public event EventHandler? PlayerInitEvent;

    /// <summary>Raised through the main-thread queue whenever the server configuration is set.</summary>
    public event EventHandler? ServerConfigLoaded;

    public bool IsDisposed => disposed;

    public LoadingManager? LoadingManager => loadingManager;

    public ResourceProducer? ResourceProducer => resourceProducer;

    /// <summary>The current session of the game manager that <see cref="GameClient"/> holds, as a framework session.</summary>
    public static CoreGameSession? GetCurrent() => GameManager.GetGameSessionHelper() as CoreGameSession;

    public IGameManager GetGameManager() => gameManager;

    public AllianceSystemCache GetAllianceSystemCache() => allianceSystemCache;

    public PlayerSystemCache GetPlayerCache() => playerCache;

    public TopListSystemCache GetTopListCache() => topListCache;

    public FriendsTopListSystemCache GetFriendsTopListCache() => friendsTopListCache;

    public TopListFirstSystemCache GetTopListFirstCache() => topListFirstSystemCache;

    public IPlayer? GetPlayer() => player;

    public CorePlayerController? GetPlayerController() => playerController;

    /// <summary>The player's controller's window queue; none before a player has one.</summary>
    public IWindowQueue? GetWindowQueue() => playerController?.WindowQueue;

    public ServerConfig? GetServerConfig() => serverConfig;

    public ResourceProducer? GetResourceProducer() => resourceProducer;

    public ServicesContainer GetServices() => services;

    public SessionCounters GetSessionCounters() => sessionCounters;

    public LoadingManager? GetLoadingManager() => loadingManager;

    public IPlayerEvents GetPlayerEvents() => playerEvents;

    public GlobalEvents? GetGlobalEvents() => globalEvents;

    public IChatManager? GetChatManager() => chatManager;

    public RealmController GetRealmController() => realmController;

    public WatcherManager GetWatcherManager() => watcherManager;

    public NetworkEventHandler NetworkEventHandler => networkEventHandler;

    public NetworkEventHandler GetNetworkEventHandler() => networkEventHandler;

    /// <summary>The session's notification parser, shared by the pushes and the inbox.</summary>
    public INotificationParser GetNotificationParser() => networkEventsPacketHandler.GetNotificationParser();

    public NetProcessor GetNetProcessor() => netProcessor;

    public NetworkStatistics GetNetworkStatistics() => gameManager.GetNetworkStatistics();

    public long GetPlayerLoadTime() => playerLoadTime;

    public long GetPvpDisabledTimestamp() => pvpDisabledTime;

    public bool IsSceneInitialised() => sceneInitialised;

    public bool IsPlayerInitialised() => isPlayerInitialised;

    /// <summary>Runs the callback with the current session's player: now when it is there, else once when it is set.</summary>
    public static void OnPlayerInit(PlayerInit callback) =>
        GameClient.OnManagerInit(manager => WaitForPlayer(manager, callback, sceneInit: false));

    /// <summary>The same, for a player whose controller has finished its scene set-up.</summary>
    public static void OnPlayerSceneInit(PlayerInit callback) =>
        GameClient.OnManagerInit(manager => WaitForPlayer(manager, callback, sceneInit: true));

    protected abstract IPlayerEvents CreatePlayerEvents();

    protected abstract IChatManager? CreateChatManager();

    protected abstract CorePlayerController? CreatePlayerController();

    protected abstract int GetMaxCachedGridNodes();

    protected abstract string GetPlatformIdentifier();

    protected abstract INotificationParser CreateNotificationParser();

    protected abstract void RegisterServices();

    /// <summary>
    /// The processors of pushed notifications by notification type. The alliance, misc, progress and social
    /// processors and the chat processor join the march processor as they are built.
    /// </summary>
    protected virtual void CreateNetworkProcessors()
    {
        netProcessor.AddNotificationProcessor("alliance", new AllianceNotificationProcessor());
        netProcessor.AddNotificationProcessor("march", new MarchNotificationProcessor());
        netProcessor.AddNotificationProcessor("misc", new MiscNotificationProcessor());
        netProcessor.AddNotificationProcessor("progress", new ProgressNotificationProcessor());
        netProcessor.AddNotificationProcessor("social", new SocialNotificationProcessor());
        netProcessor.SetChatEventProcessor(new ChatEventProcessor());
    }

    /// <summary>
    /// The session's reaction to a scene start; the framework initialises the scene for the player's first game scene
    /// only, a game scene loaded again finding it done.
    /// </summary>
    protected virtual void SceneChanged(IScene? scene)
    {
        if (scene != null && !disposed && !sceneInitialised && scene.GetState() == SceneState.Game)
        {
            SceneInit();
        }
    }

    /// <summary>Empty in the framework; the game releases what it keeps for the session.</summary>
    protected virtual void OnDispose()
    {
    }

    private static void WaitForPlayer(IGameManager manager, PlayerInit callback, bool sceneInit)
    {
        if (manager.GetGameSession() is not CoreGameSession session || session.disposed)
        {
            FrameworkLogger.Error(sceneInit ? "Null session in OnPlayerSceneInit!" : "Null session in OnPlayerInit!");
            return;
        }

        if (session.player != null && (!sceneInit || session.isPlayerInitialised))
        {
            callback(session.player);
            return;
        }

        lock (waitingLock)
        {
            if (sceneInit)
            {
                onPlayerSceneInitEvent.Value += callback;
            }
            else
            {
                onPlayerInitEvent.Value += callback;
            }
        }
    }

    private static PlayerInit? TakeWaiting(bool sceneInit)
    {
        lock (waitingLock)
        {
            PlayerInit? waiting = sceneInit ? onPlayerSceneInitEvent.Value : onPlayerInitEvent.Value;
            if (sceneInit)
            {
                onPlayerSceneInitEvent.Value = null;
            }
            else
            {
                onPlayerInitEvent.Value = null;
            }

            return waiting;
        }
    }

    private static void CallWaiting(PlayerInit? waiting, IPlayer player)
    {
        if (waiting == null)
        {
            return;
        }

        foreach (PlayerInit callback in waiting.GetInvocationList().Cast<PlayerInit>())
        {
            try
            {
                callback(player);
            }
            catch (Exception exception)
            {
                FrameworkLogger.Exception(exception);
            }
        }
    }

    private void PostServicesInit()
    {
        try
        {
            SharedCostDefines.Init(this);
            SharedStructureDefines.Init(this);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }
    }
}
