/*
 * Checks the draw counters of the headless backend, which are read from LastFrameDrawStatistics
 * after EndFrame has closed the frame.
 */
using System.Numerics;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Tests;

public sealed class DrawStatisticsTests
{
    [Fact]
    public void BatchesBreakOnATextureSwitchOrAClipChangeAndGlyphsCountCharactersDrawn()
    {
        using var backend = new HeadlessBackend();
        var icon = backend.CreateTexture("icon", 2, 2, new byte[16]);
        var font = backend.LoadFont(FontLibrary.FindDefaultFontFiles()!.Value.Regular, 20)!;

        var context = backend.BeginFrame(Color.Black);
        context.FillRect(new Rect(0, 0, 10, 10), Color.White);
        context.DrawQuad(null, new Vector2[4], new Vector2[4], Color.White);
        context.DrawTexture(icon, new Rect(0, 0, 2, 2), new Rect(0, 0, 20, 20), Color.White);
        // Spaces and line breaks produce no glyph: "Hi there\n!" gives 8 of its 10 characters, and
        // "ok" adds 2, which makes the 10 expected. The five primitives are the rectangle, the
        // quad, the texture and the two texts; clip calls are not counted.
        context.DrawText(font, "Hi there\n!", Vector2.Zero, 20, 0, Color.White);
        context.PushClip(new Rect(0, 0, 50, 50));
        context.DrawText(font, "ok", Vector2.Zero, 20, 0, Color.White);
        context.PopClip();
        backend.EndFrame();

        // Blank (rect + quad), icon, font, font again after the clip: four batches, three switches.
        Assert.Equal(new DrawStatistics(DrawCalls: 4, TextureSwitches: 3, GlyphQuads: 10, Primitives: 5), backend.LastFrameDrawStatistics);
    }

    [Fact]
    public void EachFrameStartsFromZero()
    {
        using var backend = new HeadlessBackend();
        backend.BeginFrame(Color.Black).FillRect(new Rect(0, 0, 1, 1), Color.White);
        backend.EndFrame();

        // The second frame draws nothing, so a counter carried over from the first would differ
        // from the all-zero default.
        backend.BeginFrame(Color.Black);
        backend.EndFrame();

        Assert.Equal(default, backend.LastFrameDrawStatistics);
    }
}
