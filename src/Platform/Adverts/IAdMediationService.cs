namespace Zorvikar.Platform.Adverts;

/// <summary>The ad-mediation service that plays rewarded videos.</summary>
public interface IAdMediationService
{
    /// <summary>False when the device has no mediation service: no advert is offered at all.</summary>
    bool IsSupported { get; }

    bool IsRewardedVideoAvailable { get; }

    /// <summary>Raised when a video that was asked for could not be shown.</summary>
    event EventHandler<AdShowFailedEventArgs>? RewardedVideoShowFailed;

    /// <summary>The service's own name for itself, as its impression reports carry it.</summary>
    string MediationName { get; }

    /// <summary>Raised on the main thread for every advert shown, with the impression's data.</summary>
    event EventHandler<AdImpressionEventArgs>? ImpressionDataReady;

    /// <summary>Starts the service with its app key (a secret: never logged) and its ad units.</summary>
    void Initialize(string appKey, IReadOnlyList<string> adUnits);

    /// <summary>Plays a rewarded video for the placement, or for the service's default one when none is named.</summary>
    void ShowRewardedVideo(string? placement);

    /// <summary>Whether the placement has been shown as often as the service allows.</summary>
    bool IsPlacementCapped(string placement);

    /// <summary>The placement's record; none when the service does not know it.</summary>
    AdPlacement? GetPlacementInfo(string placement);

    void SetUserId(string userId);

    void SetDynamicUserId(string userId);

    /// <summary>Whether personalised advertising is allowed.</summary>
    void SetConsent(bool consent);

    /// <summary>A child-protection setting of the service.</summary>
    void SetMetaData(string key, string value);

    /// <summary>The service's self-check, for development builds.</summary>
    void ValidateIntegration();

    void SetTrackNetworkState(bool track);

    event EventHandler<AdEventArgs>? RewardedVideoOpened;

    event EventHandler<AdEventArgs>? RewardedVideoClosed;

    event EventHandler<AdEventArgs>? RewardedVideoAvailable;

    event EventHandler<AdEventArgs>? RewardedVideoUnavailable;

    event EventHandler<AdEventArgs>? RewardedVideoRewarded;

    /// <summary>A video could not be loaded, whether or not one was asked for.</summary>
    event EventHandler<AdEventArgs>? RewardedVideoLoadFailed;

    /// <summary>The application was paused (true) or resumed (false).</summary>
    void OnApplicationPause(bool paused);
}
