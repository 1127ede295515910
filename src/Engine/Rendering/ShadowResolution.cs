namespace Zorvikar.Engine.Rendering;

/// <summary>Size classes of the sun's shadow map.</summary>
public enum ShadowResolution
{
    Low,
    Medium,
    High,
    VeryHigh,
}
