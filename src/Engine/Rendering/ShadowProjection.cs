namespace Zorvikar.Engine.Rendering;

/// <summary>How the sun's shadow map is fitted to the view; held for the settings that choose it.</summary>
public enum ShadowProjection
{
    CloseFit,
    StableFit,
}
