using System.Collections;
using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine.Routines;
using Zorvikar.Platform.Adverts;
using Zorvikar.Platform.Analytics;

namespace Zorvikar.Client.Services;

/// <summary>
/// The rewarded-video adverts: the mediation service is started three seconds after the first game scene with a
/// player, told who the player is (only with advertising consent) and which child-protection rules apply; a video
/// mutes the game until it closes; every impression's revenue goes to the app-services analytics. The client grants
/// nothing for a video: the reward comes from the server.
/// </summary>
public sealed class AdManager : IAdManager
{
    public const float InitDelaySeconds = 3f;
    public const string tooltipVideoNotAvailableTitle = "trial_video_unavailable_tooltip_title";
    public const string tooltipVideoNotAvailableInfo = "trial_video_unavailable_tooltip_info";
    public const string RewardedVideoAdUnit = "REWARDED_VIDEO";
    public const int ChildAge = 12;
    public static readonly string PlacementPremiumShop = "premium_shop";
    public static readonly string PlacementTitaniumShop = "titanium_shop";
    public static readonly string PlacementStamina = "stamina";
    public static readonly string PlacementFuel = "fuel";
    public static readonly string IdfaConsentAskedKey = "ios_idfa_consent_asked";

    // A build setting: one value for every server environment.
    private const string AppKey = "1a2b3c4d5";

    private static readonly object creationLock = new();
    private static readonly ContextLocal<AdManager?> instance = new();
    private static readonly ContextLocal<IAdPresenter?> presenter = new();
    private readonly IAdMediationService mediation;
    private Routine? initCadence;
    private bool destroyed;
    private bool subscribed;

    private AdManager(IAdMediationService mediation)
    {
        this.mediation = mediation;
    }

    public event Action? InitialisationComplete;

    public event Action<bool, string?>? RewardAvailableUpdate;

    public event Action<AdPlacement?>? RewardReceived;

    public event Action? RewardedVideoAdClosed;

    /// <summary>Gives the game's side of a video: its audio and the word to the player; without one a video mutes nothing and a failure tells nothing.</summary>
    public static void SetPresenter(IAdPresenter? gamePresenter) => presenter.Value = gamePresenter;

    public static AdManager Instance
    {
        get
        {
            AdManager? made = null;
            lock (creationLock)
            {
                if (instance.Value == null)
                {
                    made = instance.Value = new AdManager(GamePlatform.Services.Adverts);
                }
            }

            made?.Start();
            return instance.Value!;
        }
    }

    public bool IsInitialised { get; private set; }

    /// <summary>A rewarded video is on screen; a pause then is the video, not the player leaving.</summary>
    public bool IsShowingRewardedVideo { get; set; }

    /// <summary>The offer wall is on screen.</summary>
    public bool IsShowingOfferWall { get; set; }

    public IAdMediationService Mediation => mediation;

    public bool IsRewardedVideoAvailable => mediation.IsRewardedVideoAvailable;

    public static bool IsOfferWallAvailable => false;

    /// <summary>The service's app key; a secret, never logged.</summary>
    public static string GetAppKey() => AppKey;

    /// <summary>Whether the server keeps adverts off low-memory devices; yes without a configuration or the key.</summary>
    public static bool RestrictAdsOnLowMemoryDevices() =>
        LoadingUtils.GetServerConfig()?.GetBoolean(ServerConfig.ClientSection, "restrict_ads_low_memory", true) ?? true;

    /// <summary>Both adverts have gone.</summary>
    public void ClearShowingFlags()
    {
        IsShowingRewardedVideo = false;
        IsShowingOfferWall = false;
    }

    /// <summary>False on a device without mediation, and on a low-memory device while the server restricts ads there.</summary>
    public bool IsSupported()
    {
        if (!mediation.IsSupported)
        {
            return false;
        }

        if (GameInformation.Get() is not { } information)
        {
            return true;
        }

        return !(information.MemoryAvailability is MemoryAvailability.Medium or MemoryAvailability.Low && RestrictAdsOnLowMemoryDevices());
    }

    /// <summary>Starts the three-second start-up, once, unless it runs or has run.</summary>
    public void InitAds()
    {
        if (IsSupported() && !IsInitialised && !destroyed && initCadence == null)
        {
            initCadence = Cadencer.Start(StartAfterDelay());
        }
    }

    /// <summary>Plays a rewarded video, muting the game meanwhile; nothing without one ready.</summary>
    public void ShowVideoAd(string? placement)
    {
        if (!mediation.IsRewardedVideoAvailable)
        {
            return;
        }

        FirebaseManager.CrashlyticsLog("view_video_ad");
        presenter.Value?.SetGameAudio(false);
        IsShowingRewardedVideo = true;
        if (GameClient.GetManager() is { } manager && !manager.IsDisposed())
        {
            manager.GetNetworkHandler().GetTcpHandler().PacketHandler.SetPaused(false);
        }

        mediation.ShowRewardedVideo(string.IsNullOrEmpty(placement) ? null : placement);
    }

    public void Attach()
    {
    }

    public void Detach()
    {
    }

    public void Destroy()
    {
        Subscribe(false);
        initCadence = null;
        destroyed = true;
    }

    private void Start()
    {
        if (!IsSupported())
        {
            FrameworkLogger.Message("[AdManager] Unsupported platform");
            return;
        }

        GameClient.OnManagerInit(manager =>
        {
            manager.OnSessionInitEvent += OnSessionInitEvent;
            if (manager.GetGameSession() is { } session)
            {
                OnSessionInitEvent(session);
            }
        });
    }

    private void OnSessionInitEvent(IGameSession session)
    {
        if (session is Data.Sessions.CoreGameSession { } core && core.IsSceneInitialised())
        {
            OnSceneInit(session, EventArgs.Empty);
            return;
        }

        session.SceneInitEvent += OnSceneInit;
    }

    private void OnSceneInit(object? sender, EventArgs args)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogError("[AdManager] Player is not available");
            return;
        }

        if (HasAdConsent())
        {
            mediation.SetDynamicUserId(UserId(player));
        }

        InitAds();
    }

    private IEnumerator StartAfterDelay()
    {
        yield return new WaitForSeconds(InitDelaySeconds);
        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogError("[AdManager] Player is null in cadence");
        }
        else
        {
            StartMediation(player);
        }

        initCadence = null;
    }

    private void StartMediation(Player player)
    {
        if (GameInformation.Get()?.GetServerEnvironment()?.IsDevEnvironment() == true)
        {
            FrameworkLogger.Message("Validating");
            mediation.ValidateIntegration();
        }

        Subscribe(true);
        var consent = GameClient.GetManager()?.GetLegalConsentProvider();
        bool adConsent = HasAdConsent();
        // The service learns who the player is only when the player allowed advertising tracking.
        if (adConsent)
        {
            mediation.SetUserId(UserId(player));
        }

        mediation.SetConsent(adConsent);
        if (consent != null && consent.HasAgeProvided() && consent.GetAgeProvided() > ChildAge)
        {
            mediation.SetMetaData("is_child_directed", "false");
        }
        else
        {
            mediation.SetMetaData("is_deviceid_optout", "true");
            mediation.SetMetaData("is_child_directed", "true");
            mediation.SetMetaData("Google_Family_Self_Certified_SDKS", "true");
        }

        mediation.Initialize(GetAppKey(), [RewardedVideoAdUnit]);
        mediation.SetTrackNetworkState(true);
        IsInitialised = true;
        InitialisationComplete?.Invoke();
    }

    private static bool HasAdConsent() => GameClient.GetManager()?.GetLegalConsentProvider()?.HasAdTracking() == true;

    private static string UserId(Player player) => player.UniqueId.ToString(CultureInfo.InvariantCulture);

    private void Subscribe(bool on)
    {
        if (on == subscribed)
        {
            return;
        }

        subscribed = on;
        if (on)
        {
            mediation.RewardedVideoOpened += OnOpened;
            mediation.RewardedVideoClosed += OnClosed;
            mediation.RewardedVideoAvailable += OnAvailable;
            mediation.RewardedVideoUnavailable += OnUnavailable;
            mediation.RewardedVideoRewarded += OnRewarded;
            mediation.RewardedVideoShowFailed += OnShowFailed;
            mediation.RewardedVideoLoadFailed += OnLoadFailed;
            mediation.ImpressionDataReady += OnImpression;
            return;
        }

        mediation.RewardedVideoOpened -= OnOpened;
        mediation.RewardedVideoClosed -= OnClosed;
        mediation.RewardedVideoAvailable -= OnAvailable;
        mediation.RewardedVideoUnavailable -= OnUnavailable;
        mediation.RewardedVideoRewarded -= OnRewarded;
        mediation.RewardedVideoShowFailed -= OnShowFailed;
        mediation.RewardedVideoLoadFailed -= OnLoadFailed;
        mediation.ImpressionDataReady -= OnImpression;
    }

    private void OnOpened(object? sender, AdEventArgs args) => FrameworkLogger.Message("RewardedVideoAdOpenedEvent()");

    // The game's audio comes back with or without a player: left muted, it would stay so.
    private void OnClosed(object? sender, AdEventArgs args)
    {
        if (Player.GetCurrentPlayer() != null)
        {
            IsShowingRewardedVideo = false;
            RewardedVideoAdClosed?.Invoke();
        }

        FrameworkLogger.Message("RewardedVideoAdClosedEvent(): unmuting sound");
        presenter.Value?.SetGameAudio(true);
    }

    private void OnAvailable(object? sender, AdEventArgs args)
    {
        bool capped = mediation.IsPlacementCapped(PlacementPremiumShop);
        RewardAvailableUpdate?.Invoke(!capped, PlacementPremiumShop);
        FrameworkLogger.Message(capped ? "HUD Video reward capped" : "HUD Video reward available");
    }

    private void OnUnavailable(object? sender, AdEventArgs args)
    {
        RewardAvailableUpdate?.Invoke(false, null);
        FrameworkLogger.Message("Video reward not available");
    }

    private void OnRewarded(object? sender, AdEventArgs args) => RewardReceived?.Invoke(args.Placement);

    private void OnShowFailed(object? sender, AdShowFailedEventArgs args)
    {
        LogUtils.LogError(string.Format(CultureInfo.InvariantCulture, "Ad.OnRewardedVideoShowFailEvent() [errorCode={0}, description={1}, network={2}]", args.ErrorCode, args.Error, args.AdNetwork ?? string.Empty));
        OnVideoError();
    }

    private void OnLoadFailed(object? sender, AdEventArgs args)
    {
        LogUtils.LogError(string.Format(CultureInfo.InvariantCulture, "AdManager.RewardedVideoInitFailEvent() [errorCode={0}, description={1}]", args.ErrorCode, args.ErrorDescription));
        OnVideoError();
    }

    // The player is told only about a video it asked for; a load failing in the background shows nothing.
    private void OnVideoError()
    {
        bool asked = IsShowingRewardedVideo;
        presenter.Value?.SetGameAudio(true);
        ClearShowingFlags();
        if (asked)
        {
            presenter.Value?.ShowVideoUnavailable(
                LanguageContext.GetScriptLanguageEntry(tooltipVideoNotAvailableTitle, tooltipVideoNotAvailableTitle) ?? tooltipVideoNotAvailableTitle,
                LanguageContext.GetScriptLanguageEntry(tooltipVideoNotAvailableInfo, tooltipVideoNotAvailableInfo) ?? tooltipVideoNotAvailableInfo);
        }
    }

    private void OnImpression(object? sender, AdImpressionEventArgs impression)
    {
        if (!FirebaseManager.IsSupported || !FirebaseManager.Instance.Initialized)
        {
            return;
        }

        GamePlatform.Services.AppServices.LogAnalyticsEvent(new AnalyticsEvent("ad_impression",
        [
            new("ad_platform", mediation.MediationName),
            new("ad_source", impression.AdNetwork),
            new("ad_unit_name", impression.AdUnit),
            new("ad_format", impression.InstanceName),
            new("currency", "USD"),
            new("value", impression.Revenue ?? 0d),
        ]));
    }
}
