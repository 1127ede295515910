using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Platform.Adverts;

namespace Zorvikar.Client.Services;

/// <summary>The rewarded-video and offer-wall adverts; created on first use.</summary>
public sealed class AdManager : IAdManager
{
    private static readonly object creationLock = new();
    private static readonly ContextLocal<AdManager?> instance = new();
    private readonly IAdMediationService mediation;

    private AdManager(IAdMediationService mediation)
    {
        this.mediation = mediation;
    }

    public static AdManager Instance
    {
        get
        {
            lock (creationLock)
            {
                return instance.Value ??= new AdManager(GamePlatform.Services.Adverts);
            }
        }
    }

    /// <summary>A rewarded video is on screen; a pause then is the video, not the player leaving.</summary>
    public bool IsShowingRewardedVideo { get; set; }

    /// <summary>The offer wall is on screen.</summary>
    public bool IsShowingOfferWall { get; set; }

    public IAdMediationService Mediation => mediation;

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

        MemoryAvailability memory = GameInformation.Get()?.MemoryAvailability ?? MemoryAvailability.Medium;
        bool restricted = LoadingUtils.GetServerConfig()?.GetBoolean(ServerConfig.ClientSection, "restrict_ads_low_memory", true) ?? true;
        return !(restricted && memory is MemoryAvailability.Medium or MemoryAvailability.Low);
    }

    /// <summary>Forgets the instance; for tests that install other services.</summary>
    internal static void Reset()
    {
        lock (creationLock)
        {
            instance.Value = null;
        }
    }
}
