namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>How the material debugger lights the scene.</summary>
public enum LightMode
{
    High = 0,
    Low = 1,
    Off = 2,
}
