using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Widgets.Text;

/// <summary>The letters of each line a text was laid out in; spaces place no glyph and are not read.</summary>
public static class LaidLines
{
    public static List<string> Of(TextGraphic text) =>
        [.. text.Layout.Glyphs.Where(glyph => !glyph.IsSprite).GroupBy(glyph => MathF.Round(glyph.Cell.Y))
            .OrderBy(line => line.Key)
            .Select(line => new string([.. line.OrderBy(glyph => glyph.Cell.X).Select(glyph => (char)glyph.Codepoint)]))];
}
