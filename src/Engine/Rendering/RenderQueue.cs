namespace Zorvikar.Engine.Rendering;

/// <summary>Drawing order of materials within a camera: lower first; opaque before the image effects that follow it, transparent after.</summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;

    /// <summary>Everything up to here is the opaque pass.</summary>
    public const int GeometryLast = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}
