namespace Zorvikar.Engine.Rendering;

/// <summary>
/// An image the backend can draw, with its size in pixels; the headless backend can keep the pixels of the textures
/// made from bytes, so that tests can read what was drawn into them.
/// </summary>
public sealed class Texture
{
    private readonly Lock paintGate = new();
    private object? native;
    private volatile Action<Texture>? pendingPaint;
    private bool painting;

    internal Texture(string name, int width, int height, object? native, bool pointFiltered = false)
    {
        Name = name;
        Width = width;
        Height = height;
        this.native = native;
        PointFiltered = pointFiltered;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Sampled texel by texel and clamped at the edges (a data texture read cell by cell), not blended and repeated.</summary>
    public bool PointFiltered { get; }

    /// <summary>False once the texture has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>What the backend made; reading it first paints the pixels left to paint (<see cref="PaintOnFirstUse"/>).</summary>
    internal object? Native
    {
        get
        {
            if (pendingPaint is not null)
            {
                PaintPending();
            }

            return native;
        }

        set => native = value;
    }

    /// <summary>The render target whose colour this is, or null for an image texture (a window backend stores targets bottom-up).</summary>
    public RenderTexture? RenderTarget { get; internal set; }

    public override string ToString() => $"{Name} ({Width}x{Height})";

    /// <summary>
    /// Leaves the texture's pixels to <paramref name="paint"/>, which writes them through its backend the first time
    /// anything draws, reads or writes the texture; one that is never used is never painted. A caller on another
    /// thread meanwhile waits for the painter.
    /// </summary>
    internal void PaintOnFirstUse(Action<Texture> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        pendingPaint = paint;
    }

    /// <summary>Forgets the pixels left to paint: the texture is being unloaded.</summary>
    internal void ForgetPaint() => pendingPaint = null;

    // The painter's own writes read the texture again: they find it being painted and go on.
    private void PaintPending()
    {
        lock (paintGate)
        {
            if (painting || pendingPaint is not { } paint)
            {
                return;
            }

            // A painter that fails is not run again: the texture stays as far as it got.
            painting = true;
            try
            {
                paint(this);
            }
            finally
            {
                pendingPaint = null;
                painting = false;
            }
        }
    }
}
