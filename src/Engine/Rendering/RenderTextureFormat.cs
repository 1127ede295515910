namespace Zorvikar.Engine.Rendering;

/// <summary>Pixel formats a render target may ask for; only 8-bit RGBA (and depth) are drawn here (see <see cref="GraphicsCapabilities"/>).</summary>
public enum RenderTextureFormat
{
    Default,
    Argb32,
    DefaultHdr,
    ArgbHalf,
    ArgbFloat,
    RFloat,
    Depth,
    RGHalf,
    RHalf,
    RGFloat,
}
