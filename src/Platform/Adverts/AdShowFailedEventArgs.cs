namespace Zorvikar.Platform.Adverts;

/// <summary>A rewarded video that could not be shown, and why.</summary>
public sealed class AdShowFailedEventArgs(string placement, string error, int errorCode = 0, string? adNetwork = null) : EventArgs
{
    public string Placement { get; } = placement;

    public string Error { get; } = error;

    public int ErrorCode { get; } = errorCode;

    /// <summary>The network that was to serve it; none when the service did not say.</summary>
    public string? AdNetwork { get; } = adNetwork;
}
