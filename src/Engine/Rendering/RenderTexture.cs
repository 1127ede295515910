namespace Zorvikar.Engine.Rendering;

/// <summary>
/// An off-screen target of 8-bit RGBA pixels with an optional depth buffer. Its colour is a <see cref="Texture"/>
/// (<see cref="ColorTexture"/>) that a raw image or a material shows. HDR, float, multisampled and cube targets are
/// kept only where the engine's <see cref="GraphicsCapabilities"/> claim them: elsewhere asking for them logs a warning
/// and falls back to a plain RGBA8 target.
/// </summary>
public sealed class RenderTexture
{
    // Temporaries are an engine's, as its other rendering state is, so that two engines of one process never hand
    // each other a target; code outside any engine shares the process's own pool.
    private static readonly List<RenderTexture> ProcessPool = [];
    private static readonly Lock PoolLock = new();
    private int antiAliasing = 1;
    private RenderTextureDimension dimension = RenderTextureDimension.Tex2D;

    public RenderTexture(int width, int height, int depthBits = 24, RenderTextureFormat format = RenderTextureFormat.Default, string name = "RenderTexture")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A render target needs a positive size, not {width}x{height}.");
        }

        Width = width;
        Height = height;
        Name = name;
        DepthBits = depthBits > 0 ? 24 : 0;
        Format = ResolveFormat(format, name);
        ColorTexture = new Texture(name, width, height, null) { RenderTarget = this };
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>0 without a depth buffer, else 24.</summary>
    public int DepthBits { get; }

    public RenderTextureFormat Format { get; }

    /// <summary>The colour pixels as a texture that images and materials can show.</summary>
    public Texture ColorTexture { get; }

    /// <summary>Samples per pixel; larger than 1 only where multisampling is supported, else refused with a warning.</summary>
    public int AntiAliasing
    {
        get => antiAliasing;
        set
        {
            if (value > 1 && !SupportsMultisampling)
            {
                EngineConsole.LogWarning($"Render target \"{Name}\": multisampled targets are not supported; it keeps one sample.");
                return;
            }

            antiAliasing = Math.Max(1, value);
        }
    }

    /// <summary>Flat, or a cube of six faces where cube targets are supported; elsewhere a cube is refused with a warning.</summary>
    public RenderTextureDimension Dimension
    {
        get => dimension;
        set
        {
            if (value == RenderTextureDimension.Cube && !SupportsCubemaps)
            {
                EngineConsole.LogWarning($"Render target \"{Name}\": cube targets are not supported; it stays flat.");
                return;
            }

            dimension = value;
        }
    }

    /// <summary>True once the backend holds the target (created on first use).</summary>
    public bool IsCreated => Native is not null || CreatedHeadless;

    internal object? Native { get; set; }

    /// <summary>Read texel by texel, never blended (packed values such as a shadow map's depth must not be averaged).</summary>
    public bool PointSampled { get; init; }

    internal bool CreatedHeadless { get; set; }

    /// <summary>True while it was handed out by <see cref="GetTemporary"/> and not released.</summary>
    public bool IsTemporaryInUse { get; private set; }

    /// <summary>True for the formats a target can have in the engine of the calling context.</summary>
    public static bool SupportsFormat(RenderTextureFormat format) =>
        Capabilities?.SupportsFormat(format) ?? format is RenderTextureFormat.Default or RenderTextureFormat.Argb32 or RenderTextureFormat.Depth;

    public static bool SupportsMultisampling => Capabilities?.Multisampling ?? false;

    public static bool SupportsCubemaps => Capabilities?.Cubemaps ?? false;

    private static GraphicsCapabilities? Capabilities => EngineLoop.Current is { } engine ? RenderingSystem.For(engine).Capabilities : null;

    private static List<RenderTexture> Pool => EngineLoop.Current is { } engine ? RenderingSystem.For(engine).Temporaries : ProcessPool;

    /// <summary>
    /// A target of this size from the pool of temporaries, reused when a released one matches; give it back with
    /// <see cref="ReleaseTemporary"/> in the same frame.
    /// </summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits = 0, RenderTextureFormat format = RenderTextureFormat.Default, int antiAliasing = 1, bool pointSampled = false)
    {
        var wantDepth = depthBits > 0 ? 24 : 0;
        var wantFormat = ResolveFormat(format, "Temporary");
        var wantSamples = SupportsMultisampling ? Math.Max(1, antiAliasing) : 1;
        List<RenderTexture> pool = Pool;
        lock (PoolLock)
        {
            foreach (var candidate in pool)
            {
                if (!candidate.IsTemporaryInUse && candidate.Width == width && candidate.Height == height && candidate.DepthBits == wantDepth
                    && candidate.Format == wantFormat && candidate.antiAliasing == wantSamples && candidate.PointSampled == pointSampled)
                {
                    candidate.IsTemporaryInUse = true;
                    return candidate;
                }
            }

            var created = new RenderTexture(width, height, depthBits, wantFormat, $"Temporary {width}x{height}") { IsTemporaryInUse = true, antiAliasing = wantSamples, PointSampled = pointSampled };
            pool.Add(created);
            return created;
        }
    }

    private static RenderTextureFormat ResolveFormat(RenderTextureFormat format, string name)
    {
        if (Capabilities is { } capabilities)
        {
            return capabilities.Resolve(format, name);
        }

        if (SupportsFormat(format))
        {
            return format == RenderTextureFormat.Default ? RenderTextureFormat.Argb32 : format;
        }

        EngineConsole.LogWarning($"Render target \"{name}\": the {format} format is not supported; it is RGBA8 instead.");
        return RenderTextureFormat.Argb32;
    }

    /// <summary>Returns a temporary target to the pool; releasing one twice, or one not from the pool, is ignored.</summary>
    public static void ReleaseTemporary(RenderTexture? target)
    {
        if (target is null)
        {
            return;
        }

        lock (PoolLock)
        {
            target.IsTemporaryInUse = false;
        }
    }

    /// <summary>Number of temporaries the pool of the calling context's engine holds (in use or not).</summary>
    public static int TemporaryCount
    {
        get
        {
            List<RenderTexture> pool = Pool;
            lock (PoolLock)
            {
                return pool.Count;
            }
        }
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
