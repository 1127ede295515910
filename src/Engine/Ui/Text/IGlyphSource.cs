namespace Zorvikar.Engine.Ui.Text;

/// <summary>The metrics of a font that text layout reads, in ems (multiply by the font size for canvas units).</summary>
internal interface IGlyphSource
{
    LineMetrics LineMetrics { get; }

    /// <summary>The advance of <paramref name="codepoint"/>; false when the font lacks the glyph.</summary>
    bool TryGetAdvance(int codepoint, bool bold, out float advance);
}
