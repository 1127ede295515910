using System.Numerics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>
/// Paints placeholder pictures into RGBA pixels: the family's shape in a colour from a stable hash of the name, with
/// its label (a word the program gives, else the name's initials) in the bundled font on top, scaled down until it
/// fits inside the shape. The same name and label always paint the same pixels.
/// </summary>
public static class PlaceholderPainter
{
    /// <summary>The text a name's fixed fall-back picture shows.</summary>
    public const string FallbackText = "?";

    // Smaller letters than this are a smudge in any cell; a word that would need them is cut at the shape's edge.
    private const int MinimumPixelSize = 4;

    private static readonly Lazy<GlyphRasterizer?> Rasterizer = new(CreateRasterizer);

    /// <summary>The colour of a name: a hue from its FNV-1a hash, at a middle saturation and brightness that white text reads on.</summary>
    public static Color ColourOf(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return FromHsv(hash % 360u, 0.55f, 0.72f);
    }

    /// <summary>
    /// Paints a <paramref name="size"/>-pixel square at (x, y) of an RGBA image <paramref name="stride"/> pixels wide,
    /// showing <paramref name="label"/>, or the name's initials when there is none.
    /// </summary>
    public static void Paint(Span<byte> rgba, int stride, int x, int y, int size, string name, PlaceholderFamily family, string? label = null) =>
        Paint(rgba, stride, x, y, size, ColourOf(name), string.IsNullOrWhiteSpace(label) ? Initials.Of(name) : label, family);

    /// <summary>The widest and tallest a label's ink may be in a shape of <paramref name="size"/> pixels: inside the rounded corners.</summary>
    public static int TextRoom(int size) => size - 2 * Math.Max(2, size * 3 / 32);

    /// <summary>The fixed fall-back picture: a grey rounded square with a question mark.</summary>
    public static void PaintFallback(Span<byte> rgba, int stride, int x, int y, int size) =>
        Paint(rgba, stride, x, y, size, new Color(0.45f, 0.45f, 0.48f, 1f), FallbackText, PlaceholderFamily.Icon);

    /// <summary>Corner radius of the rounded families, in pixels; a panel's borders are this wide so slicing keeps its corners.</summary>
    public static int CornerRadius(int size) => Math.Max(2, size * 3 / 16);

    /// <summary>Width of a ring's outline, in pixels: also its corners' radius and the border it is sliced by.</summary>
    public static int RingStroke(int size) => Math.Max(2, size * 5 / 32);

    /// <summary>Whether the family paints letters on its shape: a frame and the marks (ring, arrow, star) carry none.</summary>
    public static bool PaintsLetters(PlaceholderFamily family) => family is PlaceholderFamily.Icon or PlaceholderFamily.Portrait or PlaceholderFamily.Avatar;

    /// <summary>The family's shape in the given colour with the text on top, as <see cref="Paint(Span{byte}, int, int, int, int, string, PlaceholderFamily)"/> paints a name.</summary>
    public static void Paint(Span<byte> rgba, int stride, int x, int y, int size, Color colour, string text, PlaceholderFamily family)
    {
        if (family is PlaceholderFamily.Ring or PlaceholderFamily.Arrow or PlaceholderFamily.Star)
        {
            PaintMark(rgba, stride, x, y, size, family);
            return;
        }

        var round = family is PlaceholderFamily.Portrait or PlaceholderFamily.Avatar;
        var radius = round ? size * 0.5f : CornerRadius(size);
        var half = size * 0.5f;
        byte r = (byte)(colour.R * 255f), g = (byte)(colour.G * 255f), b = (byte)(colour.B * 255f);
        for (var py = 0; py < size; py++)
        {
            for (var px = 0; px < size; px++)
            {
                // Signed distance to a rounded square (a circle when the radius is half the size), one pixel of soft edge.
                var dx = MathF.Max(MathF.Abs(px + 0.5f - half) - (half - radius), 0f);
                var dy = MathF.Max(MathF.Abs(py + 0.5f - half) - (half - radius), 0f);
                var distance = MathF.Sqrt(dx * dx + dy * dy) - radius;
                var alpha = Math.Clamp(0.5f - distance, 0f, 1f);
                if (family == PlaceholderFamily.Panel)
                {
                    // A frame: a light rim of the name's colour around a dark inside that text reads on.
                    var inside = Math.Clamp(-distance - 2.5f, 0f, 1f);
                    var rim = 1f - inside;
                    Set(rgba, stride, x + px, y + py, Shade(r, inside, rim), Shade(g, inside, rim), Shade(b, inside, rim), alpha);
                }
                else
                {
                    Set(rgba, stride, x + px, y + py, r, g, b, alpha);
                }
            }
        }

        if (family != PlaceholderFamily.Panel)
        {
            DrawText(rgba, stride, x, y, size, text);
        }
    }

    // A mark is painted white, for the image that shows it to tint: the ring as a rounded outline around a clear
    // inside, the arrow and the star as shapes whose edges are smoothed by sampling each pixel four by four.
    private static void PaintMark(Span<byte> rgba, int stride, int x, int y, int size, PlaceholderFamily family)
    {
        var stroke = RingStroke(size);
        var half = size * 0.5f;
        ReadOnlySpan<Vector2> shape = family == PlaceholderFamily.Arrow ? ArrowShape : family == PlaceholderFamily.Star ? StarShape : default;
        for (var py = 0; py < size; py++)
        {
            for (var px = 0; px < size; px++)
            {
                float alpha;
                if (family == PlaceholderFamily.Ring)
                {
                    var dx = MathF.Max(MathF.Abs(px + 0.5f - half) - (half - stroke), 0f);
                    var dy = MathF.Max(MathF.Abs(py + 0.5f - half) - (half - stroke), 0f);
                    var distance = MathF.Sqrt(dx * dx + dy * dy) - stroke;
                    var inner = MathF.Max(MathF.Abs(px + 0.5f - half), MathF.Abs(py + 0.5f - half)) - (half - stroke);
                    alpha = Math.Clamp(0.5f - distance, 0f, 1f) * Math.Clamp(0.5f + inner, 0f, 1f);
                }
                else
                {
                    var inside = 0;
                    for (var sy = 0; sy < 4; sy++)
                    {
                        for (var sx = 0; sx < 4; sx++)
                        {
                            inside += Inside(shape, new Vector2((px + (sx + 0.5f) / 4f) / size, (py + (sy + 0.5f) / 4f) / size)) ? 1 : 0;
                        }
                    }

                    alpha = inside / 16f;
                }

                Set(rgba, stride, x + px, y + py, 255, 255, 255, alpha);
            }
        }
    }

    // Even-odd crossing of a polygon in the cell's unit square (y down).
    private static bool Inside(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[i], b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    // A shaft and a head, pointing down.
    private static readonly Vector2[] ArrowShape =
    [
        new(0.34f, 0.04f), new(0.66f, 0.04f), new(0.66f, 0.46f), new(0.94f, 0.46f), new(0.5f, 0.96f), new(0.06f, 0.46f), new(0.34f, 0.46f),
    ];

    // Five points, the first straight up, with the inner corners at 0.4 of the outer radius.
    private static readonly Vector2[] StarShape = [.. Enumerable.Range(0, 10).Select(i =>
    {
        var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
        var radius = i % 2 == 0 ? 0.48f : 0.19f;
        return new Vector2(0.5f + radius * MathF.Cos(angle), 0.53f + radius * MathF.Sin(angle));
    })];

    private static void DrawText(Span<byte> rgba, int stride, int x, int y, int size, string text)
    {
        var rasterizer = Rasterizer.Value;
        if (rasterizer is null)
        {
            return;
        }

        // A word is drawn at the size of initials of its length and made smaller until it fits the room, so that a
        // long name shows whole in small letters instead of running off the shape.
        var pixelSize = (int)(size * (text.Length > 4 ? 0.27f : text.Length > 2 ? 0.36f : text.Length > 1 ? 0.46f : 0.6f));
        var room = TextRoom(size);
        var masks = new GlyphMask[text.Length];
        var pens = new int[text.Length];
        int inkTop, inkBottom, inkLeft, inkRight;
        while (true)
        {
            (inkLeft, inkRight, inkTop, inkBottom) = Lay(rasterizer, text, pixelSize, masks, pens);
            if (pixelSize <= MinimumPixelSize || inkRight - inkLeft <= room && inkBottom - inkTop <= room)
            {
                break;
            }

            pixelSize--;
        }

        if (inkRight <= inkLeft)
        {
            return;
        }

        // Centre the ink, not the advance box, so that initials sit in the middle of the shape.
        var originX = x + (size - (inkRight - inkLeft)) / 2 - inkLeft;
        var originY = y + (size - (inkBottom - inkTop)) / 2 - inkTop;
        for (var i = 0; i < text.Length; i++)
        {
            var mask = masks[i];
            for (var my = 0; my < mask.Height; my++)
            {
                for (var mx = 0; mx < mask.Width; mx++)
                {
                    var coverage = mask.Alpha[my * mask.Width + mx];
                    if (coverage == 0)
                    {
                        continue;
                    }

                    var px = originX + pens[i] + mask.Left + mx;
                    var py = originY + mask.Top + my;
                    if (px < x || py < y || px >= x + size || py >= y + size)
                    {
                        continue;
                    }

                    var index = (py * stride + px) * 4;
                    var a = coverage / 255f;
                    rgba[index] = Lerp(rgba[index], 255, a);
                    rgba[index + 1] = Lerp(rgba[index + 1], 255, a);
                    rgba[index + 2] = Lerp(rgba[index + 2], 255, a);
                    rgba[index + 3] = Math.Max(rgba[index + 3], coverage);
                }
            }
        }
    }

    // The ink box of the text laid out at a pixel size, each glyph's mask and pen position written to the arrays.
    private static (int Left, int Right, int Top, int Bottom) Lay(GlyphRasterizer rasterizer, string text, int pixelSize, GlyphMask[] masks, int[] pens)
    {
        int pen = 0, inkTop = int.MaxValue, inkBottom = int.MinValue, inkLeft = int.MaxValue, inkRight = int.MinValue;
        for (var i = 0; i < text.Length; i++)
        {
            var mask = rasterizer.Mask(text[i], pixelSize);
            masks[i] = mask;
            pens[i] = pen;
            if (mask.Width > 0)
            {
                inkLeft = Math.Min(inkLeft, pen + mask.Left);
                inkRight = Math.Max(inkRight, pen + mask.Left + mask.Width);
                inkTop = Math.Min(inkTop, mask.Top);
                inkBottom = Math.Max(inkBottom, mask.Top + mask.Height);
            }

            pen += mask.Width > 0 ? mask.Left + mask.Width + Math.Max(1, pixelSize / 12) : pixelSize / 3;
        }

        return (inkLeft, inkRight, inkTop, inkBottom);
    }

    private static void Set(Span<byte> rgba, int stride, int px, int py, byte r, byte g, byte b, float alpha)
    {
        var index = (py * stride + px) * 4;
        rgba[index] = r;
        rgba[index + 1] = g;
        rgba[index + 2] = b;
        rgba[index + 3] = (byte)(alpha * 255f + 0.5f);
    }

    private static byte Shade(byte channel, float inside, float rim) => (byte)Math.Clamp(channel * (0.28f * inside + rim) + 60f * rim + 0.5f, 0f, 255f);

    private static byte Lerp(byte from, byte to, float t) => (byte)(from + (to - from) * t + 0.5f);

    private static Color FromHsv(float hue, float saturation, float value)
    {
        var c = value * saturation;
        var h = hue / 60f;
        var x = c * (1f - MathF.Abs(h % 2f - 1f));
        var (r, g, b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        var m = value - c;
        return new Color(r + m, g + m, b + m, 1f);
    }

    private static GlyphRasterizer? CreateRasterizer()
    {
        var files = FontLibrary.FindDefaultFontFiles();
        var outlines = files is { } f ? GlyphOutlines.Read(f.Bold ?? f.Regular) : null;
        return outlines is null ? null : new GlyphRasterizer(outlines);
    }
}
