using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Sessions;

public abstract partial class CoreGameSession
{
    // The reload that a developer's profile switch raises starts the client over on a new context: the override is carried over it.
    private static readonly ContextLocal<Action<GameInformation, IGameSession>?> identityOverride = new(survivesReload: true);

    /// <summary>
    /// Gives each session that loads from now on an identity over the one in "config.json", applied as the session reads
    /// it and before its texts load (the developer tools' profile switch sets one); null takes it away.
    /// </summary>
    public static void SetIdentityOverride(Action<GameInformation, IGameSession>? onSessionLoading) => identityOverride.Value = onSessionLoading;

    /// <summary>Gives the loading session the identity override, if one is set.</summary>
    internal static void ApplyIdentityOverride(GameInformation information, IGameSession session) => identityOverride.Value?.Invoke(information, session);

    /// <summary>Creates the loading manager, the session's timer manager, the resource producer and the global events.</summary>
    public void Init()
    {
        loadingManager = new LoadingManager(gameManager);
        loadingManager.LoadingCompleted += LoadingCompleted;
        TimerManager.SetTimerManager(new TimerManager(ClientSettings.GameClock));
        resourceProducer = new ResourceProducer();
        netProcessor.Init(networkEventHandler);
        CreateNetworkProcessors();
        globalEvents = new GlobalEvents();
        gameManager.GetInstanceManager()?.Shop?.SetupShop();
        services.GetService<IPushService>()?.GetPushNotificationManager()?.OnSessionInit();
    }

    /// <summary>Sets the platform, loads the initial texts and starts the loading chain.</summary>
    public void LoadGame()
    {
        (gameManager.GetGameInformationProvider() as GameInformation)?.SetPlatform(GetPlatformIdentifier());
        InitLanguage();
        loadingManager?.Start();
    }

    /// <summary>Reads "config.json" when the manager has none yet, and loads the initial client texts in its language.</summary>
    protected void InitLanguage()
    {
        GameInformation? information = gameManager.GetGameInformationProvider() as GameInformation;
        if (gameManager.ConfigFile == null)
        {
            ConfigFile? file = ConfigFile.Load(information?.GetDataStorePath(ConfigFile.ConfigFileName));
            gameManager.ConfigFile = file;
            if (file != null)
            {
                if (!string.IsNullOrEmpty(file.Hwid) && information != null)
                {
                    information.DeviceUID = file.Hwid;
                }

                if (file.Language == LanguageUtils.DefaultLanguageCode)
                {
                    file.Language = LanguageContext.Instance.GetDefaultLanguageCode();
                }
            }
        }

        if (information != null)
        {
            ApplyIdentityOverride(information, this);
        }

        string code;
        int version = 0;
        ConfigFile? configFile = gameManager.ConfigFile;
        if (configFile?.Language != null)
        {
            code = configFile.Language;
            _ = int.TryParse(configFile.LanguageVersion, out version);
        }
        else
        {
            code = LanguageUtils.GetSystemLanguageCode();
        }

        var request = new LanguageLoadRequest(LanguageFileType.ClientInit, new LanguageVersionInfo(code, version), allowFallback: true);
        if (!LanguageContext.Instance.LoadLanguageFile(request))
        {
            FrameworkLogger.Error("Unable to load client init language");
        }
    }

    /// <summary>Installs the loaded configuration and player; the scene is initialised when a game scene starts.</summary>
    protected virtual void LoadingCompleted(object? sender, LoadingStateEvent e)
    {
        if (disposed)
        {
            return;
        }

        LoadingStateData state = e.state;
        SetServerConfig(state.GetConfig());
        // The chain's record holds the player as the chain sees it; the step that loads the game put the model there.
        SetPlayer(state.GetPlayer() as IPlayer);
        playerLoadTime = state.GetPlayerRequestTime();
        pvpDisabledTime = state.GetPvpDisabledTime();
        if (!sceneChangedSubscribed)
        {
            gameManager.GetSceneManager().SceneStartEvent += SceneChanged;
            sceneChangedSubscribed = true;
        }
    }

    /// <summary>Stores the configuration and copies its values into the shared rules; a failing reader skips the later ones.</summary>
    public void SetServerConfig(ServerConfig? config)
    {
        serverConfig = config;
        if (config != null)
        {
            try
            {
                ClientConfigDefines.Init(config);
                SharedRealmDefines.Init(config);
                SharedMarchDefines.Init(config);
                SharedUpgradeDefines.Init(config);
                SharedCurrencyDefines.Init(config);
            }
            catch (Exception exception)
            {
                FrameworkLogger.Exception(exception);
            }
        }

        MessageQueue.Invoke(ServerConfigLoaded, this);
    }

    /// <summary>Installs the player; a second player resets both initialised flags so the scene set-up runs again.</summary>
    /// <summary>The realm the player is in, and its home realm when that is another one, seed their realm caches.</summary>
    private void CacheRealms(Player newPlayer)
    {
        if (newPlayer.NetworkRealm is not { } realm)
        {
            return;
        }

        if (realmController.GetRealmCache(realm.UniqueId, false) is { } cache)
        {
            cache.SetRealm(realm);
        }

        if (newPlayer.NetworkHomeRealm is { } home && home.UniqueId != realm.UniqueId
            && realmController.GetRealmCache(home.UniqueId, false) is { } homeCache)
        {
            homeCache.SetRealm(home);
        }
    }

    public void SetPlayer(IPlayer? newPlayer)
    {
        sceneInitialised = false;
        isPlayerInitialised = false;
        if (player != null)
        {
            FrameworkLogger.Warning("Overwriting player");
        }

        if (player is Player oldPlayer)
        {
            oldPlayer.MarchValidationRequested -= OnMarchValidationRequested;
        }

        player = newPlayer;
        if (newPlayer == null)
        {
            return;
        }

        if (newPlayer is Player validated)
        {
            validated.MarchValidationRequested += OnMarchValidationRequested;
        }

        playerCache.AddPlayer(newPlayer);
        if (newPlayer is Player runtimePlayer)
        {
            CacheRealms(runtimePlayer);
        }

        playerController?.Dispose();
        playerController = CreatePlayerController();
        playerController?.Attach(gameManager, this);
        resourceProducer?.Start();
        chatManager?.Init();
        if (newPlayer is Player { NetworkAlliance: { } alliance })
        {
            allianceSystemCache.AddAlliance(alliance);
        }

        CallWaiting(TakeWaiting(sceneInit: false), newPlayer);
        if (serverConfig != null && serverConfig.GetBoolean(ServerConfig.ClientSection, "quv_logging_enabled", true))
        {
            QuvLogger.Start(newPlayer.GetUniqueId());
        }
        else
        {
            QuvLogger.Stop();
        }
    }

    /// <summary>Releases the buffered server events once the game scene is there; once per player.</summary>
    public void SceneInit()
    {
        if (sceneInitialised)
        {
            FrameworkLogger.Error("Scene was already initialised");
            return;
        }

        gameManager.GetInstanceManager()?.ObjectiveCache?.ResetIndex();
        netProcessor.GameInit(playerLoadTime);
        MessageQueue.Invoke(SceneInitEvent, this);
        try
        {
            PlayerPreferenceUtils.UpdateErrorMessages();
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }

        try
        {
            SceneInitDelegate?.Invoke();
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }

        sceneInitialised = true;
    }

    // A local march id the server would hand out again: the marches are checked against the server's.
    private void OnMarchValidationRequested(object? sender, EventArgs e) => new MarchValidateTask().Execute();

    /// <summary>The player controller has finished its own scene set-up; once per player.</summary>
    public void OnPlayerInitialised()
    {
        if (isPlayerInitialised)
        {
            FrameworkLogger.Error("Player was already initialised");
            return;
        }

        isPlayerInitialised = true;
        MessageQueue.Invoke(PlayerInitEvent, this);
        if (player != null)
        {
            CallWaiting(TakeWaiting(sceneInit: true), player);
        }
    }
}
