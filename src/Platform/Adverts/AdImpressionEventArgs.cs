namespace Zorvikar.Platform.Adverts;

/// <summary>An advert that was shown, as the mediation service reports it: where it came from and what it earned.</summary>
public sealed class AdImpressionEventArgs(string? adNetwork, string? adUnit, string? instanceName, double? revenue) : EventArgs
{
    public string? AdNetwork { get; } = adNetwork;

    public string? AdUnit { get; } = adUnit;

    public string? InstanceName { get; } = instanceName;

    /// <summary>In US dollars; none when the service does not know it.</summary>
    public double? Revenue { get; } = revenue;
}
