namespace Zorvikar.Engine.Rendering;

/// <summary>
/// What render targets the device can be: here 8-bit RGBA and depth only, flat and single-sampled. A headless engine
/// may claim high dynamic range, cube or multisampled targets, so that tests run the code paths that need them as
/// recorded draws; the window backend cannot draw them and refuses the claim.
/// </summary>
public sealed class GraphicsCapabilities
{
    private readonly EngineLoop engine;
    private readonly HashSet<RenderTextureFormat> warnedFormats = [];
    private bool hdr;
    private bool cubemaps;
    private bool multisampling;

    internal GraphicsCapabilities(EngineLoop engine) => this.engine = engine;

    /// <summary>Floating-point and high-dynamic-range colour targets.</summary>
    public bool Hdr
    {
        get => hdr;
        set => hdr = Claim(value);
    }

    public bool Cubemaps
    {
        get => cubemaps;
        set => cubemaps = Claim(value);
    }

    public bool Multisampling
    {
        get => multisampling;
        set => multisampling = Claim(value);
    }

    /// <summary>True for the formats a target can have.</summary>
    public bool SupportsFormat(RenderTextureFormat format) =>
        format is RenderTextureFormat.Default or RenderTextureFormat.Argb32 or RenderTextureFormat.Depth || Hdr;

    /// <summary>The format a target asked for gets: the same when supported, else RGBA8 with one warning per format.</summary>
    internal RenderTextureFormat Resolve(RenderTextureFormat format, string name)
    {
        if (SupportsFormat(format))
        {
            return format == RenderTextureFormat.Default ? RenderTextureFormat.Argb32 : format;
        }

        lock (warnedFormats)
        {
            if (warnedFormats.Add(format))
            {
                EngineConsole.LogWarning($"Render target \"{name}\": the {format} format is not supported; targets of it are RGBA8 instead.");
            }
        }

        return RenderTextureFormat.Argb32;
    }

    private bool Claim(bool value)
    {
        if (value && !engine.Backend.IsHeadless)
        {
            throw new InvalidOperationException("The window backend draws 8-bit, flat, single-sampled targets only.");
        }

        return value;
    }
}
