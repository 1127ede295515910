namespace Zorvikar.Client.Services;

/// <summary>What the game's code asks of the advert manager.</summary>
public interface IAdManager
{
    bool IsShowingRewardedVideo { get; set; }

    bool IsShowingOfferWall { get; set; }

    void ClearShowingFlags();

    /// <summary>False on a device without mediation, and on a low-memory device while the server restricts ads there.</summary>
    bool IsSupported();
}
