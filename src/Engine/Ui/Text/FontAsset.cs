using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Ui.Text;

/// <summary>
/// A TrueType font for labels: metrics read from the file (so layout is the same with and without a window), with an
/// optional bold face. The backend rasterises it once per pixel size a label draws at, and the result is kept.
/// Without a bold file, bold text is drawn twice, a pixel apart, and advances a little further.
/// </summary>
public sealed class FontAsset : IGlyphSource
{
    /// <summary>Extra advance of synthetic bold, in ems.</summary>
    internal const float SyntheticBoldAdvance = 0.03f;

    // Backend fonts differ per backend (one engine's window, another's headless run), so they are kept per backend.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<IEngineBackend, Dictionary<(int Size, bool Bold), Font?>> rendered = new();

    private FontAsset(string name, string path, FontMetrics metrics, string? boldPath, FontMetrics? boldMetrics)
    {
        Name = name;
        Path = path;
        Metrics = metrics;
        BoldPath = boldPath;
        BoldMetrics = boldMetrics;
        LineMetrics = new LineMetrics(metrics.Ascent, metrics.Descent, metrics.LineGap);
    }

    public string Name { get; }

    public string Path { get; }

    public string? BoldPath { get; }

    public FontMetrics Metrics { get; }

    public FontMetrics? BoldMetrics { get; }

    public LineMetrics LineMetrics { get; }

    /// <summary>True when bold text uses a real bold face.</summary>
    public bool HasBoldFace => BoldMetrics is not null;

    /// <summary>Loads a font file (and its bold face, when given).</summary>
    /// <exception cref="IOException">A file cannot be read.</exception>
    /// <exception cref="InvalidDataException">A file is not a usable font.</exception>
    public static FontAsset Load(string path, string? boldPath = null, string? name = null)
    {
        // The backend reads the same files for each size it rasterises: both share one reading of each.
        var metrics = FontFiles.Parse(path, out _);
        var boldMetrics = boldPath is null ? null : FontFiles.Parse(boldPath, out _);
        return new FontAsset(name ?? System.IO.Path.GetFileNameWithoutExtension(path), path, metrics, boldPath, boldMetrics);
    }

    /// <summary>The blocks of code points a font is rasterised for; a glyph outside them is not drawn even when the font has it.</summary>
    internal static readonly (int First, int Last)[] DrawnRanges =
    [
        (0x0020, 0x007E), (0x00A0, 0x024F), (0x0370, 0x03FF), (0x0400, 0x04FF),
        (0x2000, 0x206F), (0x20A0, 0x20BF), (0x2100, 0x215F), (0x2190, 0x21FF), (0x25A0, 0x25FF), (0xFFFD, 0xFFFD),
    ];

    /// <summary>True when the font has the glyph and it is among those rasterised, so that text can draw it.</summary>
    public bool IsDrawn(int codepoint, bool bold)
    {
        if (!TryGetAdvance(codepoint, bold, out _))
        {
            return false;
        }

        foreach (var (first, last) in DrawnRanges)
        {
            if (codepoint >= first && codepoint <= last)
            {
                return true;
            }
        }

        return false;
    }

    public bool TryGetAdvance(int codepoint, bool bold, out float advance)
    {
        var metrics = bold && BoldMetrics is not null ? BoldMetrics : Metrics;
        if (!metrics.HasGlyph(codepoint))
        {
            advance = 0f;
            return false;
        }

        advance = metrics.Advance(codepoint) + (bold && BoldMetrics is null ? SyntheticBoldAdvance : 0f);
        return true;
    }

    /// <summary>The backend font rasterised at <paramref name="pixelSize"/>; null when the backend cannot load it (logged once).</summary>
    internal Font? GetRenderFont(IEngineBackend backend, int pixelSize, bool bold)
    {
        bool realBold = bold && BoldPath is not null;
        var key = (pixelSize, realBold);
        var fonts = rendered.GetValue(backend, static _ => new Dictionary<(int Size, bool Bold), Font?>());
        if (!fonts.TryGetValue(key, out var font))
        {
            font = backend.LoadFont(realBold ? BoldPath! : Path, pixelSize);
            fonts[key] = font;
        }

        return font;
    }

    /// <summary>Number of pixel sizes (and faces) rasterised so far for <paramref name="backend"/>.</summary>
    public int RasterisedSizeCount(IEngineBackend backend) => rendered.TryGetValue(backend, out var fonts) ? fonts.Count : 0;

    public override string ToString() => Name;
}
