using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>A TrueType font loaded at run time; text metrics come from the font file, so both backends measure alike.</summary>
public sealed class Font
{
    private readonly Lock rasteriseGate = new();
    private object? native;
    private volatile Func<object?>? rasterise;

    internal Font(string name, int baseSize, FontMetrics metrics, object? native)
    {
        Name = name;
        BaseSize = baseSize;
        Metrics = metrics;
        this.native = native;
    }

    /// <summary>
    /// A font whose glyphs <paramref name="rasterise"/> makes, once, when the font is first drawn: a frame that draws
    /// nowhere measures and lays out its text from the metrics alone, and rasterises no size it never shows.
    /// </summary>
    internal static Font RasterisedWhenDrawn(string name, int baseSize, FontMetrics metrics, Func<object?> rasterise) =>
        new(name, baseSize, metrics, native: null) { rasterise = rasterise };

    public string Name { get; }

    /// <summary>Pixel size the glyphs were rasterised at.</summary>
    public int BaseSize { get; }

    public FontMetrics Metrics { get; }

    /// <summary>What the backend draws the glyphs from, rasterised on first use for a font made so.</summary>
    internal object? Native
    {
        get
        {
            if (rasterise is not null)
            {
                Rasterise();
            }

            return native;
        }
    }

    /// <summary>Height of one line of text at <paramref name="fontSize"/>.</summary>
    public float LineHeight(float fontSize) => Metrics.LineHeight * fontSize;

    /// <summary>Width of one character's advance at <paramref name="fontSize"/>.</summary>
    public float Advance(int codepoint, float fontSize) => Metrics.Advance(codepoint) * fontSize;

    /// <summary>Width of the widest line and total height of <paramref name="text"/>.</summary>
    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize, float spacing = 0f)
    {
        var lines = 1;
        var width = 0f;
        var widest = 0f;
        var glyphsOnLine = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = ReadCodepoint(text, ref i);
            if (codepoint == '\n')
            {
                widest = MathF.Max(widest, width);
                width = 0f;
                glyphsOnLine = 0;
                lines++;
                continue;
            }

            width += Metrics.Advance(codepoint) * fontSize + (glyphsOnLine > 0 ? spacing : 0f);
            glyphsOnLine++;
        }

        return new Vector2(MathF.Max(widest, width), lines * LineHeight(fontSize));
    }

    /// <summary>Reads the codepoint at <paramref name="index"/>, moving past the low half of a surrogate pair.</summary>
    public static int ReadCodepoint(ReadOnlySpan<char> text, ref int index)
    {
        var c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            index++;
            return char.ConvertToUtf32(c, text[index]);
        }

        return c;
    }

    public override string ToString() => $"{Name} ({BaseSize}px)";

    private void Rasterise()
    {
        lock (rasteriseGate)
        {
            if (rasterise is { } make)
            {
                try
                {
                    native = make();
                }
                finally
                {
                    rasterise = null;
                }
            }
        }
    }
}
