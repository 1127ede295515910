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

    void ShowRewardedVideo(string placement);

    /// <summary>The application was paused (true) or resumed (false).</summary>
    void OnApplicationPause(bool paused);
}
