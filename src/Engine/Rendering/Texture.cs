namespace Zorvikar.Engine.Rendering;

/// <summary>An image the backend can draw, with its size in pixels; the headless backend keeps only the size.</summary>
public sealed class Texture
{
    internal Texture(string name, int width, int height, object? native)
    {
        Name = name;
        Width = width;
        Height = height;
        Native = native;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>False once the texture has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    internal object? Native { get; set; }

    /// <summary>The render target whose colour this is, or null for an image texture (a window backend stores targets bottom-up).</summary>
    public RenderTexture? RenderTarget { get; internal set; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
