namespace Zorvikar.Engine.Rendering;

/// <summary>How baked shadows mix with the sun's shadow map; held for the settings that choose it.</summary>
public enum ShadowMaskMode
{
    Shadowmask,
    DistanceShadowmask,
}
