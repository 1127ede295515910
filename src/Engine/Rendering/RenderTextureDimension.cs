namespace Zorvikar.Engine.Rendering;

/// <summary>The shape of a render target; cube targets are not supported and fall back to flat ones.</summary>
public enum RenderTextureDimension
{
    Tex2D,
    Cube,
}
