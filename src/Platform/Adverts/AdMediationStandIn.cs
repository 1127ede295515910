namespace Zorvikar.Platform.Adverts;

/// <summary>
/// Adverts on a device without a mediation service: unsupported, never a video available, and a video asked for
/// all the same fails at once. Made <c>supported</c>, for tests, it keeps what it was told, has the videos, capped
/// placements and placement rewards a test gives it and raises each callback when the test says so.
/// </summary>
public sealed class AdMediationStandIn : RecordingStandIn, IAdMediationService
{
    public const string UnsupportedMessage = "adverts are not supported on this device";

    private readonly bool supported;
    private readonly Dictionary<string, string> metaData = [];
    private readonly HashSet<string> capped = [];
    private readonly Dictionary<string, AdPlacement> placements = [];

    public AdMediationStandIn(IPlatformLog log, bool supported = false)
        : base("Adverts", log)
    {
        this.supported = supported;
    }

    public event EventHandler<AdShowFailedEventArgs>? RewardedVideoShowFailed;

    public event EventHandler<AdImpressionEventArgs>? ImpressionDataReady;

    public event EventHandler<AdEventArgs>? RewardedVideoOpened;

    public event EventHandler<AdEventArgs>? RewardedVideoClosed;

    public event EventHandler<AdEventArgs>? RewardedVideoAvailable;

    public event EventHandler<AdEventArgs>? RewardedVideoUnavailable;

    public event EventHandler<AdEventArgs>? RewardedVideoRewarded;

    public event EventHandler<AdEventArgs>? RewardedVideoLoadFailed;

    public string MediationName => "local";

    public bool IsSupported => supported;

    /// <summary>Whether a video is ready; only a supported stand-in ever has one, when a test says so.</summary>
    public bool IsRewardedVideoAvailable
    {
        get => supported && VideoReady;
        set => VideoReady = value;
    }

    /// <summary>The pause state last passed on; null before the first.</summary>
    public bool? Paused { get; private set; }

    public string? UserId { get; private set; }

    public string? DynamicUserId { get; private set; }

    public bool? Consent { get; private set; }

    /// <summary>The child-protection settings, in the order first set.</summary>
    public IReadOnlyDictionary<string, string> MetaData => metaData;

    public bool Initialized { get; private set; }

    private bool VideoReady { get; set; }

    public void Initialize(string appKey, IReadOnlyList<string> adUnits)
    {
        ArgumentNullException.ThrowIfNull(adUnits);
        Record(nameof(Initialize), [PlatformSecret.Mask(appKey), .. adUnits]);
        Initialized = true;
    }

    public void ShowRewardedVideo(string? placement)
    {
        Record(nameof(ShowRewardedVideo), placement ?? PlatformSecret.None);
        if (!supported)
        {
            RewardedVideoShowFailed?.Invoke(this, new AdShowFailedEventArgs(placement ?? string.Empty, UnsupportedMessage));
        }
    }

    public bool IsPlacementCapped(string placement) => capped.Contains(placement);

    /// <summary>What a test told of the placement; nothing, as a service that knows nothing of it, otherwise.</summary>
    public AdPlacement? GetPlacementInfo(string placement) => placements.GetValueOrDefault(placement);

    public void SetUserId(string userId)
    {
        Record(nameof(SetUserId), userId);
        UserId = userId;
    }

    public void SetDynamicUserId(string userId)
    {
        Record(nameof(SetDynamicUserId), userId);
        DynamicUserId = userId;
    }

    public void SetConsent(bool consent)
    {
        Record(nameof(SetConsent), Text(consent));
        Consent = consent;
    }

    public void SetMetaData(string key, string value)
    {
        Record(nameof(SetMetaData), key, value);
        metaData[key] = value;
    }

    public void ValidateIntegration() => Record(nameof(ValidateIntegration));

    public void SetTrackNetworkState(bool track) => Record(nameof(SetTrackNetworkState), Text(track));

    public void OnApplicationPause(bool paused)
    {
        Record(nameof(OnApplicationPause), Text(paused));
        Paused = paused;
    }

    /// <summary>Makes the placement capped, as the service would once it has been shown enough.</summary>
    public void Cap(string placement) => capped.Add(placement);

    /// <summary>Describes a placement, with the reward it gives, as the service would once it has its settings.</summary>
    public void SetPlacement(AdPlacement placement)
    {
        ArgumentNullException.ThrowIfNull(placement);
        placements[placement.Name] = placement;
    }

    public void RaiseOpened() => RewardedVideoOpened?.Invoke(this, new AdEventArgs("local"));

    public void RaiseClosed() => RewardedVideoClosed?.Invoke(this, new AdEventArgs("local"));

    public void RaiseAvailable() => RewardedVideoAvailable?.Invoke(this, new AdEventArgs("local"));

    public void RaiseUnavailable() => RewardedVideoUnavailable?.Invoke(this, new AdEventArgs());

    public void RaiseRewarded(AdPlacement placement) => RewardedVideoRewarded?.Invoke(this, new AdEventArgs("local", placement));

    public void RaiseShowFailed(string placement, int code, string description) =>
        RewardedVideoShowFailed?.Invoke(this, new AdShowFailedEventArgs(placement, description, code, "local"));

    public void RaiseLoadFailed(int code, string description) => RewardedVideoLoadFailed?.Invoke(this, new AdEventArgs(errorCode: code, errorDescription: description));

    public void RaiseImpression(AdImpressionEventArgs impression) => ImpressionDataReady?.Invoke(this, impression);
}
