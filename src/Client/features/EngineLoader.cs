using System.Collections;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Zorvikar.Client.Assets.Content.LoadingStates;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Loader;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Graphics;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Services;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Platform.Attribution;
using Zorvikar.Platform.DeepLinks;

namespace Zorvikar.Client.Features;

/// <summary>
/// The game's loader: the game's root objects, the start-up of the outside services, deep links,
/// analytics, and the rules for pause and resume.
/// </summary>
public partial class EngineLoader : CoreEngineLoader
{
    /// <summary>The HTTP client's connections per server, set before the first request.</summary>
    public const int MaxConnectionsPerServer = 4;

    /// <summary>The longest pause after which the game resumes without a reload.</summary>
    public const int pauseTimeOutSeconds = 120;

    public const string PreferenceKeyPrefix = "Zorvikar.";

    private static readonly SocialLinkCreator[] SocialLinkCreators =
    [
        new(SocialLinkType.FacebookMobile, (s, e, c) => new FacebookMobileLinker(s, e, c), (s, e) => new FacebookMobileUnlinker(s, e)),
        new(SocialLinkType.FacebookCloud, (s, e, c) => new FacebookCloudLinker(s, e, c), (s, e) => new FacebookCloudUnlinker(s, e)),
        new(SocialLinkType.FacebookStandalone, (s, e, c) => new FacebookPCLinker(s, e, c), (s, e) => new FacebookPCUnlinker(s, e)),
        new(SocialLinkType.GooglePlayMobile, (s, e, c) => new GooglePlayMobileLinker(s, e, c), (s, e) => new GooglePlayMobileUnlinker(s, e)),
        new(SocialLinkType.GooglePlayStandalone, (s, e, c) => new GooglePlayPCLinker(s, e, c), (s, e) => new GooglePlayPCUnlinker(s, e)),
        new(SocialLinkType.Apple, (s, e, c) => new AppleLinker(s, e, c), (s, e) => new AppleUnlinker(s, e)),
        new(SocialLinkType.GameCenter, (s, e, c) => new GameCenterLinker(s, e, c), (s, e) => new GameCenterUnlinker(s, e)),
    ];

    private DateTime lastPauseTime;
    private GameInformation? gameInformation;
    private EngineNetworkStateHandler? networkStateHandler;
    private bool deepLinksSubscribed;

    /// <summary>The clock of the pause rule: the game's.</summary>
    private static TimeProvider Clock => ClientSettings.GameClock;

    public DateTime LastPauseTime => lastPauseTime;

    /// <summary>Engine errors and exceptions go to the remote event log once it runs; nothing else does.</summary>
    public static LogLevel GetLogLevel(LogType type) => type switch
    {
        LogType.Error => LogLevel.Error,
        LogType.Assert => LogLevel.Error,
        LogType.Warning => LogLevel.Warning,
        LogType.Log => LogLevel.Message,
        LogType.Exception => LogLevel.Exception,
        _ => LogLevel.None,
    };

    public static void OnLogCallback(string condition, string stackTrace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Exception) || !QuvLogger.IsInitialized())
        {
            return;
        }

        QuvLogger.Log(condition + "\n" + stackTrace, GetLogLevel(type), QuvCategory.Diagnostics);
    }

    public static bool ValidateCertificate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors policyErrors) =>
        CertificateValidation.ValidateCertificate(sender, certificate, chain, policyErrors);

    protected override void InitGame()
    {
        var gameManager = new GameManager { IsEngine = true };
        IServerEnvironment environment = GameBuildInfo.serverEnvironment;
        var information = new GameInformationEngine(environment, new IOSKeyChainProvider(), Array.Empty<IPlatformProvider>(), GamePlatform.Services.Device);
        gameInformation = information;
        information.SetSDKInitProcesses([new FacebookInitProcess(), new GooglePlayGamesInitProcess()]);
        information.SetGameManager(gameManager);
        information.MemoryAvailability = MemoryDefines.DefineMemoryAvailability();
        information.SetPreferenceKeyPrefix(PreferenceKeyPrefix);
        gameManager.SetGameInformationProvider(information);
        gameManager.SetGameSessionHandler(new GameSessionHandler());
        gameManager.SetLoadingProcessSource(new GameLoadingProcesses());

        MoldManager moldManager = MoldManagerInit.Init();
        MoldManager clientMoldManager = MoldManagerInit.ClientInit();
        gameManager.SetMoldManager(moldManager);
        gameManager.SetClientMoldManager(clientMoldManager);
        var instanceManager = new InstanceManager(moldManager, clientMoldManager);
        gameManager.SetInstanceManager(instanceManager);
        gameManager.SetAsyncResourceLoader(engineAsyncResourceLoader);
        instanceManager.ObjectiveCache?.DisableCacheChapterRequirements();

        var logger = new EngineLogger(false);
        gameManager.SetLogger(logger);
        FrameworkLogger.Instance().SetLogger(logger);
        FrameworkLogger.Instance().SetForwardingLogger(new QuvForwarderLogger(LogLevel.Warning, QuvCategory.Diagnostics));
        NetLogger.LogLevel = LogLevel.Warning;

        var languageLoader = new EngineLanguageLoader(engineAsyncResourceLoader, information.PersistentDataPath);
        languageLoader.SetClientLanguageLoadType(environment.GetServerType() == ServerType.Dev
            ? ClientLanguageLoadType.LoadFromLocalThenRemote
            : ClientLanguageLoadType.LoadFromRemoteThenLocal);
        LanguageContext.Instance.LanguageLoader = languageLoader;
        LanguageContext.Instance.SetDefaultLanguageCode(LanguageUtils.DefaultLanguageCode);

        gameManager.GetNetworkHandler().SetHttpHandler(engineHttpHandler);
        gameManager.SetLegalConsentProvider(consentProvider);
        gameManager.SetCustomReloadGameHandler(CommonEngineUtils.RestartGameAtNormalSpeed);

        ActivityManager activityManager = ActivityManager.GetActivityManager();
        activityManager.ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        activityManager.PreventDuplicateWindows = true;
        activityManager.PreventWindowToWindowAnimation = true;
        activityManager.BackRestoresWindows = true;

        GameClient.SetManager(gameManager);
#if DEVTOOLS
        NetworkSessionRecorder.Install(gameManager);
#endif
        GraphicsAudioStartup.Init();
        AdManager.SetPresenter(new GameAdPresenter());

        PurchasingManager.Instance.IsLegacyHandling = false;
        PurchasingManager.Instance.Init(new PurchasingHandlerFactory());
        GamePlatform.Services.Crash.SetUserMetadata("server", environment.GetServerType().ToString());
        GamePlatform.Services.Crash.SetUserMetadata("game_platform", "android");
        HandleDeeplinks();
        GooglePlayGameInfo.webclientId = ClientSettings.GameServicesWebClientId;
    }

    /// <summary>Records the launch URL, or listens for the links that open the running game.</summary>
    public void HandleDeeplinks()
    {
        IDeepLinks deepLinks = GamePlatform.Services.DeepLinks;
        if (string.IsNullOrEmpty(deepLinks.LaunchUrl))
        {
            if (!deepLinksSubscribed)
            {
                deepLinks.Activated += OnDeepLinkActivated;
                deepLinksSubscribed = true;
            }

            return;
        }

        AddDeepLink(deepLinks.LaunchUrl);
    }

    public IEnumerator InitGameServicesDelayed()
    {
        yield return new Zorvikar.Engine.Routines.WaitForSeconds(0.2f);
        InitEngineGameServices();
    }

    /// <summary>
    /// The engine layer has no online services of its own to start; the step stays so the start-up order
    /// is the same when one is added, and its failure would be logged and ignored.
    /// </summary>
    public void InitEngineGameServices()
    {
        try
        {
            FrameworkLogger.Message("Engine game services: none to start", false);
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }
    }

    public void InitABManager()
    {
        ABTestManager manager = ABTestManager.Get();
        if (!manager.HasHandler<FirebaseRemoteConfigHandler>())
        {
            manager.AddAnalyticsHandler(new FirebaseRemoteConfigHandler());
        }
    }

    public void InitSocialLinking()
    {
        foreach (SocialLinkCreator creator in SocialLinkCreators)
        {
            if (SocialLinkFactory.Instance.GetCreator(creator.LinkType) != creator)
            {
                SocialLinkFactory.Instance.AddSocialLinkerCreator(creator);
            }
        }
    }

    /// <summary>Starts the remote event log and forwards the engine's errors of every thread to it.</summary>
    public void InitQuvLogging()
    {
        IServerEnvironment environment = GameBuildInfo.serverEnvironment;
        bool development = environment.IsDevEnvironment();
        QuvLogger.Init(development ? "zorvik_dev" : "zorvik", "android", GameBuildInfo.buildVersion, development, engineHttpHandler);
        EngineConsole.MessageReceived -= OnLogCallback;
        EngineConsole.MessageReceived += OnLogCallback;
    }

    /// <summary>Starts the attribution and product-analytics services.</summary>
    public void InitAnalytics()
    {
        bool development = GameBuildInfo.serverEnvironment.IsDevEnvironment();
        IAttributionService attribution = GamePlatform.Services.Attribution;
        if (!attribution.IsInitialized)
        {
            attribution.SetDebugMode(development);
            attribution.Initialize(ClientSettings.AttributionDeveloperKey);
            attribution.RequestResponse += OnRequestResponse;
            if (ZorvikConsentProvider.GetCurrentConsent() is { } consent)
            {
                attribution.SetGdprConsent(consent.DataTrackingAllowed, consent.AdTrackingAllowed);
            }

            attribution.Start();
            EngineConsole.Log("Apps Flyer Init");
        }

        var analytics = GamePlatform.Services.ProductAnalytics;
        analytics.SetTrackSessionEvents(true);
        analytics.SetLogging(development);
        analytics.Initialize(development ? ClientSettings.ProductAnalyticsDevKey : ClientSettings.ProductAnalyticsLiveKey);
        ZorvikConsentProvider.OnAbove13AgeConsent(above13 => analytics.SetChildProtection(!above13));
    }

    public void OnRequestResponse(object? sender, AttributionResponseEventArgs args) =>
        EngineConsole.Log("Apps Flyer Response: " + args.StatusCode + ", error: " + args.Error);

    protected override void Start()
    {
        if (disposed)
        {
            return;
        }

        lastPauseTime = Clock.GetUtcNow().UtcDateTime;
        if (networkStateHandler == null && GameClient.GetManager() is { } manager)
        {
            networkStateHandler = new EngineNetworkStateHandler(manager);
        }

        HttpClientSettings.ServerCertificateValidation = ValidateCertificate;
        try
        {
            HttpClientSettings.MaxConnectionsPerServer = MaxConnectionsPerServer;
        }
        catch (Exception exception)
        {
            EngineConsole.LogException(exception);
        }

        StartRoutine(InitGameServicesDelayed());
        FirebaseManager.Instance.Start();
        InitABManager();
        InitSocialLinking();
        EngineLegalConsentProvider.OnDataTrackingConsent(() =>
        {
            InitQuvLogging();
            InitAnalytics();
        });
    }

    protected override void Update()
    {
        if (!disposed)
        {
            ProcessMessages();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (!disposed)
        {
            ActivityQueue.GetQueue()?.Clear();
        }
    }

    /// <summary>The handler that turns network failures into windows and reloads; made when the loader starts.</summary>
    public EngineNetworkStateHandler? NetworkStateHandler => networkStateHandler;

    protected override void OnTeardown()
    {
        networkStateHandler?.Dispose();
        networkStateHandler = null;
        if (deepLinksSubscribed)
        {
            GamePlatform.Services.DeepLinks.Activated -= OnDeepLinkActivated;
            deepLinksSubscribed = false;
        }

        EngineConsole.MessageReceived -= OnLogCallback;
    }

    private void OnDeepLinkActivated(object? sender, DeepLinkEventArgs args) => AddDeepLink(args.Url);

    private void AddDeepLink(string url)
    {
        LogUtils.Log("Deep Link: " + url);
        (gameInformation ?? GameInformation.Get())?.AddDeepLink(url);
    }
}
