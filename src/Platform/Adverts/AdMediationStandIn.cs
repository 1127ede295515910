namespace Zorvikar.Platform.Adverts;

/// <summary>
/// Adverts on a device without a mediation service: unsupported, never a video available, and a
/// video asked for all the same fails at once.
/// </summary>
public sealed class AdMediationStandIn : RecordingStandIn, IAdMediationService
{
    public const string UnsupportedMessage = "adverts are not supported on this device";

    public AdMediationStandIn(IPlatformLog log)
        : base("Adverts", log)
    {
    }

    public event EventHandler<AdShowFailedEventArgs>? RewardedVideoShowFailed;

    // No advert is ever shown here, so no impression is ever reported.
    public event EventHandler<AdImpressionEventArgs>? ImpressionDataReady
    {
        add { }
        remove { }
    }

    public string MediationName => "local";

    public bool IsSupported => false;

    public bool IsRewardedVideoAvailable => false;

    /// <summary>The pause state last passed on; null before the first.</summary>
    public bool? Paused { get; private set; }

    public void Initialize(string appKey, IReadOnlyList<string> adUnits)
    {
        ArgumentNullException.ThrowIfNull(adUnits);
        Record(nameof(Initialize), [PlatformSecret.Mask(appKey), .. adUnits]);
    }

    public void ShowRewardedVideo(string placement)
    {
        Record(nameof(ShowRewardedVideo), placement ?? PlatformSecret.None);
        RewardedVideoShowFailed?.Invoke(this, new AdShowFailedEventArgs(placement ?? string.Empty, UnsupportedMessage));
    }

    public void OnApplicationPause(bool paused)
    {
        Record(nameof(OnApplicationPause), Text(paused));
        Paused = paused;
    }
}
