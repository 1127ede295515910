/*
 * Checks which glyphs of the shipped font stay inside a text line at several pixel sizes. The same
 * bytes are parsed twice, for the character mapping and for the outline boxes, so a glyph index
 * from one fits the other.
 */
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Backends;

public sealed class FontGlyphBoxesTests
{
    [Theory]
    [InlineData(14)]
    [InlineData(20)]
    [InlineData(24)]
    [InlineData(32)]
    [InlineData(48)]
    public void TheGameTextsFitTheLineAndTheEnclosingMarksDoNot(int pixelSize)
    {
        using var engine = TestEngine.Start();
        var data = File.ReadAllBytes(Path.Combine(engine.Engine.Application.AssetsPath, "fonts", "DejaVuSans.ttf"));
        var metrics = FontMetrics.Parse(data);
        var boxes = FontGlyphBoxes.Read(data)!;

        foreach (var c in "AgjÄÉÅçßŁЖяЁЙΩλ€—…()[]{}|")
        {
            Assert.True(boxes.FitsLine(metrics.GlyphIndex(c), pixelSize), $"'{c}' at {pixelSize} px");
        }

        // The enclosing millions sign and the close-up mark are drawn around or across their neighbours.
        Assert.False(boxes.FitsLine(metrics.GlyphIndex(0x0489), pixelSize));
        Assert.False(boxes.FitsLine(metrics.GlyphIndex(0x2050), pixelSize));
    }

    [Fact]
    public void AFontWithoutOutlineTablesHasNoBoxes()
    {
        // Twelve zero bytes are as long as a font header but announce no tables, so Read answers
        // null.
        Assert.Null(FontGlyphBoxes.Read(new byte[12]));
    }
}
