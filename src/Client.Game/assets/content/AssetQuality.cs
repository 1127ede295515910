namespace Zorvikar.Client.Assets.Content;

/// <summary>The quality of downloadable content, shown as "SD", "MD" and "HD" for Low, Medium and High.</summary>
public enum AssetQuality : byte
{
    None = 0,
    Worst = 1,
    Low = 2,
    Medium = 3,
    High = 4,
}
