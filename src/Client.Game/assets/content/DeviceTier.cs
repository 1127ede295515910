namespace Zorvikar.Client.Assets.Content;

/// <summary>A device's level on one axis (memory, capability or screen).</summary>
public enum DeviceTier
{
    UltraLow = 0,
    Low = 1,
    Medium = 2,
    High = 3,
    UltraHigh = 4,
}
