namespace Zorvikar.Platform.Adverts;

/// <summary>A rewarded video that could not be shown, and why.</summary>
public sealed class AdShowFailedEventArgs(string placement, string error) : EventArgs
{
    public string Placement { get; } = placement;

    public string Error { get; } = error;
}
