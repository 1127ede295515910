namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>Samples per pixel of a multisampled off-screen image.</summary>
public enum AALevel
{
    Off = 1,
    Low = 2,
    Medium = 4,
    High = 8,
}
