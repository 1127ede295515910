namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>The class of a device, from its memory and its processors and graphics.</summary>
public enum DeviceSpec
{
    UltraLow = 0,
    Low = 1,
    Medium = 2,
    High = 3,
    UltraHigh = 4,
}
