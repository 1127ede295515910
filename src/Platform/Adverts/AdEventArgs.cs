namespace Zorvikar.Platform.Adverts;

/// <summary>A callback of the mediation service about a rewarded video: the network that served it, the placement rewarded, or the error.</summary>
public sealed class AdEventArgs(string? adNetwork = null, AdPlacement? placement = null, int errorCode = 0, string? errorDescription = null) : EventArgs
{
    public string? AdNetwork { get; } = adNetwork;

    public AdPlacement? Placement { get; } = placement;

    public int ErrorCode { get; } = errorCode;

    public string? ErrorDescription { get; } = errorDescription;
}
