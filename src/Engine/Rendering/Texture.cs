namespace Zorvikar.Engine.Rendering;

/// <summary>
/// An image the backend can draw, with its size in pixels; the headless backend can keep the pixels of the textures
/// made from bytes, so that tests can read what was drawn into them.
/// </summary>
public sealed class Texture
{
    internal Texture(string name, int width, int height, object? native, bool pointFiltered = false)
    {
        Name = name;
        Width = width;
        Height = height;
        Native = native;
        PointFiltered = pointFiltered;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Sampled texel by texel and clamped at the edges (a data texture read cell by cell), not blended and repeated.</summary>
    public bool PointFiltered { get; }

    /// <summary>False once the texture has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    internal object? Native { get; set; }

    /// <summary>The render target whose colour this is, or null for an image texture (a window backend stores targets bottom-up).</summary>
    public RenderTexture? RenderTarget { get; internal set; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
