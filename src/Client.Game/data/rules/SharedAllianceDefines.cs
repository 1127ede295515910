namespace Zorvikar.Client.Data.Rules;

public static class SharedAllianceDefines
{
    /// <summary>The points it takes to capture one tile.</summary>
    public const int PointsToCaptureTile = 1000;
}
