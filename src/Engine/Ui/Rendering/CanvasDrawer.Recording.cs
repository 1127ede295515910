using System.Numerics;
using System.Text;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui.Rendering;

internal sealed partial class CanvasDrawer
{
    /// <summary>Where drawing records what it draws; null when nobody asked, and then drawing records nothing.</summary>
    internal DrawnFrame? Recording { get; set; }

    private readonly StringBuilder recordedText = new();

    private void Record(DrawnFrame frame, in DrawItem item, in ScreenProjection camera, in Matrix4x4 matrix, float alpha, Rect area, Rect bounds)
    {
        var graphic = item.Graphic;
        string? text = null;
        float pixels = 0f;
        int lines = 0;
        if (graphic.AsText is { } label)
        {
            // What the glyphs spell is what a player reads, markup the parser left in included. Spaces and line
            // breaks place no glyph: a gap of a sixth of the size between two glyphs reads as a space, a step down as
            // a new line.
            recordedText.Clear();
            PlacedGlyph? previous = null;
            Span<char> units = stackalloc char[2];
            foreach (var glyph in label.Layout.Glyphs)
            {
                if (glyph.IsSprite)
                {
                    continue;
                }

                if (previous is { } last)
                {
                    if (glyph.Cell.YMax < last.Cell.Y + (last.Cell.Height / 2f))
                    {
                        recordedText.Append('\n');
                    }
                    else if (glyph.Cell.X > last.Cell.XMax + (label.FontSize / 6f))
                    {
                        recordedText.Append(' ');
                    }
                }

                // Appended as its UTF-16 units: a string per glyph would be garbage of every recorded frame.
                if (Rune.IsValid(glyph.Codepoint))
                {
                    recordedText.Append(units[..new Rune(glyph.Codepoint).EncodeToUtf16(units)]);
                }
                else
                {
                    recordedText.Append(char.ConvertFromUtf32(glyph.Codepoint));
                }

                previous = glyph;
            }

            text = recordedText.ToString();
            float scale = !camera.HasCamera ? new Vector2(matrix.M21, matrix.M22).Length() : ProjectedScale(matrix, camera);
            pixels = label.FontSize * scale;
            lines = label.Layout.LineCount;
        }

        var box = ScreenBounds(graphic.RectTransform.Rect, matrix, camera);
        frame.Add(new DrawnGraphic(frame.Count, graphic, item.Canvas, ToWindow(bounds), ToWindow(box), ToWindow(area),
            item.Clip >= 0 ? clips[item.Clip].Rect.SceneObject : null, alpha * graphic.Color.A, Multiply(graphic.Color, graphic.RendererColor) with { A = alpha * graphic.Color.A },
            camera.HasCamera, text, pixels, lines, (graphic as Image)?.ActiveSprite));
    }
}
