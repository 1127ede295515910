/*
 * Checks the measurements read from a font file and how loaded fonts use them. FontMetrics.Parse
 * gives advances and line height as fractions of the font size, and a Font multiplies them by the
 * size asked for. Most tests read the shipped font from the engine's assets folder; the sharing
 * test works on a temporary copy, because it changes the file.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests;

public sealed class FontMetricsTests
{
    private static string FontPath(TestEngine engine) => Path.Combine(engine.Engine.Application.AssetsPath, "fonts", "DejaVuSans.ttf");

    [Fact]
    public void ShippedFontCoversLatinCyrillicAndGreek()
    {
        using var engine = TestEngine.Start();
        var metrics = FontMetrics.Parse(File.ReadAllBytes(FontPath(engine)));

        foreach (var c in "AzÄßŁЖяЁΩλ€—")
        {
            Assert.True(metrics.HasGlyph(c), $"no glyph for '{c}'");
        }

        // A Chinese character, outside the scripts the font has to cover, shows that HasGlyph can
        // also say no.
        Assert.False(metrics.HasGlyph(0x4E2D));
        Assert.True(metrics.Advance('W') > metrics.Advance('i'));
        Assert.InRange(metrics.LineHeight, 1.1f, 1.3f);
    }

    [Fact]
    public void AFontRasterisedWhenDrawnMeasuresAtOnceAndRasterisesOnceAtItsFirstDraw()
    {
        using var engine = TestEngine.Start();
        var metrics = FontMetrics.Parse(File.ReadAllBytes(FontPath(engine)));
        var rasterised = 0;
        var glyphs = new object();

        var font = Font.RasterisedWhenDrawn("DejaVuSans", 32, metrics, () =>
        {
            rasterised++;
            return glyphs;
        });

        // Measuring needs the metrics alone and uses the requested size 20, not the 32 the font is
        // rasterised at. The zero count must be checked before Native is read, since the first
        // read runs the callback and later ones reuse its result.
        Assert.Equal(metrics.Advance('W') * 20f, font.MeasureText("W", 20f).X, 3);
        Assert.Equal(0, rasterised);
        Assert.Same(glyphs, font.Native);
        Assert.Same(glyphs, font.Native);
        Assert.Equal(1, rasterised);
    }

    [Fact]
    public void HeadlessFontMeasuresLinesFromTheFontFile()
    {
        using var engine = TestEngine.Start();
        var font = engine.Backend.LoadFont(FontPath(engine), 32)!;

        var one = font.MeasureText("Жук", 20f);
        var two = font.MeasureText("Жук\nЖук жук", 20f, spacing: 1f);

        // The width is the plain sum of the advances times the size, without kerning.
        var expectedWidth = (font.Metrics.Advance('Ж') + font.Metrics.Advance('у') + font.Metrics.Advance('к')) * 20f;
        Assert.Equal(expectedWidth, one.X, 3);
        Assert.Equal(font.LineHeight(20f), one.Y, 3);
        Assert.Equal(2 * font.LineHeight(20f), two.Y, 3);
        // The width is that of the longest line: "Жук жук" holds two words, a space and extra
        // spacing, so it is more than twice as wide as one word.
        Assert.True(two.X > one.X * 2);
        // Empty text has no width but still takes up one line.
        Assert.Equal(Vector2.Zero with { Y = font.LineHeight(20f) }, font.MeasureText("", 20f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(300)]
    public void TruncatedOrForeignDataIsRefusedAsInvalid(int length)
    {
        using var engine = TestEngine.Start();
        // Lengths 0 and 11 end before the 12-byte header is complete; 300 keeps the header but
        // loses most of the data behind it.
        var data = File.ReadAllBytes(FontPath(engine))[..length];

        Assert.Throws<InvalidDataException>(() => FontMetrics.Parse(data));
        Assert.Throws<InvalidDataException>(() => FontMetrics.Parse("not a font at all, just some text bytes"u8));
    }

    // A font is loaded for every pixel size labels draw it at, and once more for layout: the loads share what was read
    // from its file, until the file changes.
    [Fact]
    public void FontsOfOneFileShareItsMetricsUntilTheFileChanges()
    {
        using var engine = TestEngine.Start();
        string copy = Path.Combine(Path.GetTempPath(), "font-" + Guid.NewGuid().ToString("N") + ".ttf");
        File.Copy(FontPath(engine), copy);
        try
        {
            var small = engine.Backend.LoadFont(copy, 20)!;
            var large = engine.Backend.LoadFont(copy, 48)!;
            Assert.Same(small.Metrics, large.Metrics);
            Assert.Same(small.Metrics, Zorvikar.Engine.Ui.Text.FontAsset.Load(copy).Metrics);

            // Only the write time changes, not the bytes. That is enough for a fresh parse, which
            // gives a new metrics object with the same widths.
            File.SetLastWriteTimeUtc(copy, File.GetLastWriteTimeUtc(copy).AddMinutes(1));
            var again = engine.Backend.LoadFont(copy, 20)!;
            Assert.NotSame(small.Metrics, again.Metrics);
            Assert.Equal(small.Metrics.Advance('W'), again.Metrics.Advance('W'));

            File.WriteAllText(copy, "not a font");
            // The two loaders report bad data differently: FontAsset.Load throws, while the
            // backend logs an error naming the file and returns null.
            Assert.Throws<InvalidDataException>(() => Zorvikar.Engine.Ui.Text.FontAsset.Load(copy));
            Assert.Null(engine.Backend.LoadFont(copy, 20));
            Assert.True(engine.HasLogged(LogType.Error, Path.GetFileName(copy)));
        }
        finally
        {
            File.Delete(copy);
        }
    }

    [Fact]
    public void MissingFontFileIsALoggedErrorNotACrash()
    {
        using var engine = TestEngine.Start();

        Assert.Null(engine.Backend.LoadFont("/nonexistent/font.ttf", 32));
        Assert.True(engine.HasLogged(LogType.Error, "font.ttf"));
    }
}
