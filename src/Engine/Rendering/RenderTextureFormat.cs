namespace Zorvikar.Engine.Rendering;

/// <summary>Pixel formats a render target may ask for; only 8-bit RGBA (and depth) are supported here.</summary>
public enum RenderTextureFormat
{
    Default,
    Argb32,
    DefaultHdr,
    ArgbHalf,
    ArgbFloat,
    RFloat,
    Depth,
}
