namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>Quality level of the downloadable assets.</summary>
public enum AssetQuality : byte
{
    None = 0,
    Worst = 1,
    Low = 2,
    Medium = 3,
    High = 4,
}
