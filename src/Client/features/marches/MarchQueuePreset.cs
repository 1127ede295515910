namespace Zorvikar.Client.Features.Marches;

/// <summary>The one-tap troop choices of the troop page.</summary>
public enum MarchQueuePreset
{
    GatheringYield = 0,
    HighestPower = 1,
    LowTier = 2,
    HighTier = 3,
    FastestMarchSpeed = 4,
    Undefined = 5,
}
