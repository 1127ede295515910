using System.Collections.Frozen;
using System.Numerics;
using Zorvikar.Engine.Ui.Graphics;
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

    // Letters a word on one line gets smaller than this share of the shape are smaller than a short word's ("Food",
    // "Metal"): such a word is put on two lines when that makes its letters larger.
    private const float ShortWordShare = 0.22f;

    // A break that makes the letters only a little larger reads worse than the whole word on one line.
    private const float BreakGain = 1.2f;

    // The grey of a chip's edge: dark enough to stand out against a white body and a light window alike.
    private const byte ChipEdgeShade = 40;

    private static readonly Lazy<GlyphRasterizer?> Rasterizer = new(CreateRasterizer);

    // A picture named after a metal is painted in that metal, as deep as white on it still reads: ranked marks named
    // so (a first, second and third place) took hues from their names' hashes that told no rank from another.
    private static readonly FrozenDictionary<string, Color> Metals = new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
    {
        ["platinum"] = new(0.42f, 0.60f, 0.70f, 1f),
        ["gold"] = new(0.84f, 0.64f, 0.10f, 1f),
        ["silver"] = new(0.58f, 0.60f, 0.64f, 1f),
        ["bronze"] = new(0.66f, 0.40f, 0.18f, 1f),
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The colour of a name: the metal's own for a name that is a metal's (gold, silver, bronze, platinum), else a hue
    /// from its FNV-1a hash, at a middle saturation and brightness that white text reads on.
    /// </summary>
    public static Color ColourOf(string name) => Metals.TryGetValue(name, out Color metal) ? metal : FromHsv(FacePainter.HashOf(name) % 360u, 0.55f, 0.72f);

    /// <summary>
    /// Paints a <paramref name="size"/>-pixel square at (x, y) of an RGBA image <paramref name="stride"/> pixels wide,
    /// showing <paramref name="label"/>, or the name's initials when there is none.
    /// </summary>
    public static void Paint(Span<byte> rgba, int stride, int x, int y, int size, string name, PlaceholderFamily family, string? label = null)
    {
        // An avatar is a face of its own, told apart by its name's hash rather than by letters a player would not read.
        if (family == PlaceholderFamily.Avatar)
        {
            FacePainter.PaintAvatar(rgba, stride, x, y, size, name);
            return;
        }

        if (family == PlaceholderFamily.Symbol)
        {
            SymbolPainter.Paint(rgba, stride, x, y, size, name);
            return;
        }

        if (family == PlaceholderFamily.Pictogram)
        {
            PictogramPainter.Paint(rgba, stride, x, y, size, name);
            return;
        }

        Paint(rgba, stride, x, y, size, ColourOf(name), string.IsNullOrWhiteSpace(label) ? Initials.Of(name) : label, family);
    }

    /// <summary>
    /// Paints the family's shape in the name's colour with the white <paramref name="pictogram"/> on it instead of
    /// words: an icon drawn smaller than its words read shows a picture of the thing, the same wherever it stands.
    /// </summary>
    public static void PaintPictogram(Span<byte> rgba, int stride, int x, int y, int size, string name, PlaceholderFamily family, string pictogram)
    {
        Paint(rgba, stride, x, y, size, ColourOf(name), string.Empty, family);
        var inset = TextRoom(size) == size ? 0 : (size - TextRoom(size)) / 2;
        var side = size - 2 * inset;
        var ink = new byte[side * side * 4];
        PictogramPainter.Paint(ink, side, 0, 0, side, pictogram);
        for (var py = 0; py < side; py++)
        {
            for (var px = 0; px < side; px++)
            {
                var alpha = ink[(py * side + px) * 4 + 3] / 255f;
                var index = ((y + inset + py) * stride + x + inset + px) * 4;
                rgba[index] = Lerp(rgba[index], 255, alpha);
                rgba[index + 1] = Lerp(rgba[index + 1], 255, alpha);
                rgba[index + 2] = Lerp(rgba[index + 2], 255, alpha);
            }
        }
    }

    /// <summary>The widest and tallest a label's ink may be in a shape of <paramref name="size"/> pixels: inside the rounded corners.</summary>
    public static int TextRoom(int size) => size - 2 * Math.Max(2, size * 3 / 32);

    /// <summary>The fixed fall-back picture: a grey rounded square with a question mark.</summary>
    public static void PaintFallback(Span<byte> rgba, int stride, int x, int y, int size) =>
        Paint(rgba, stride, x, y, size, new Color(0.45f, 0.45f, 0.48f, 1f), FallbackText, PlaceholderFamily.Icon);

    /// <summary>Corner radius of the rounded families, in pixels; a panel's borders are this wide so slicing keeps its corners.</summary>
    public static int CornerRadius(int size) => Math.Max(2, size * 3 / 16);

    /// <summary>Width of a ring's outline, in pixels: also its corners' radius and the border it is sliced by.</summary>
    public static int RingStroke(int size) => Math.Max(2, size * 5 / 32);

    /// <summary>Width of a colour chip's dark edge, in pixels.</summary>
    public static int ChipEdge(int size) => Math.Max(1, size / 32);

    /// <summary>Whether the family paints letters on its shape: a frame, a colour chip, an avatar's face and the marks (ring, arrow, star) carry none.</summary>
    public static bool PaintsLetters(PlaceholderFamily family) => family is PlaceholderFamily.Icon or PlaceholderFamily.Portrait;

    /// <summary>The family's shape in the given colour with the text on top, as <see cref="Paint(Span{byte}, int, int, int, int, string, PlaceholderFamily)"/> paints a name.</summary>
    public static void Paint(Span<byte> rgba, int stride, int x, int y, int size, Color colour, string text, PlaceholderFamily family)
    {
        if (family == PlaceholderFamily.Symbol)
        {
            SymbolPainter.Paint(rgba, stride, x, y, size, text);
            return;
        }

        if (family == PlaceholderFamily.Pictogram)
        {
            PictogramPainter.Paint(rgba, stride, x, y, size, text);
            return;
        }

        if (family == PlaceholderFamily.Avatar)
        {
            FacePainter.PaintFace(rgba, stride, x, y, size, colour, FaceLook.Of(FacePainter.HashOf(text)));
            return;
        }

        PaintedCells.Paint(rgba, stride, x, y, size, new PaintedCells.CellKey(nameof(PaintShape), size, null, text, (int)family, colour),
            (cell, cellStride, cellX, cellY, cellSize) => PaintShape(cell, cellStride, cellX, cellY, cellSize, colour, text, family));
    }

    // The family's shape and the text, each pixel worked out afresh.
    private static void PaintShape(Span<byte> rgba, int stride, int x, int y, int size, Color colour, string text, PlaceholderFamily family)
    {
        if (family is PlaceholderFamily.Ring or PlaceholderFamily.Arrow or PlaceholderFamily.Star)
        {
            PaintMark(rgba, stride, x, y, size, family);
            return;
        }

        if (family == PlaceholderFamily.Chip)
        {
            PaintChip(rgba, stride, x, y, size);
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

        if (family != PlaceholderFamily.Panel && text.Length > 0)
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

    // A chip is a rounded square whose body is white, for the image that shows it to take its colour exactly, inside
    // a thin dark edge that the image's colour only darkens, so a white or a pale chip still shows where it ends.
    private static void PaintChip(Span<byte> rgba, int stride, int x, int y, int size)
    {
        var radius = CornerRadius(size);
        var edge = ChipEdge(size);
        var half = size * 0.5f;
        for (var py = 0; py < size; py++)
        {
            for (var px = 0; px < size; px++)
            {
                var dx = MathF.Max(MathF.Abs(px + 0.5f - half) - (half - radius), 0f);
                var dy = MathF.Max(MathF.Abs(py + 0.5f - half) - (half - radius), 0f);
                var distance = MathF.Sqrt(dx * dx + dy * dy) - radius;
                var body = Math.Clamp(-distance - edge + 0.5f, 0f, 1f);
                var shade = Lerp(ChipEdgeShade, 255, body);
                Set(rgba, stride, x + px, y + py, shade, shade, shade, Math.Clamp(0.5f - distance, 0f, 1f));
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

        var (lines, pixelSize) = LinesOf(text, size);
        var block = Lay(rasterizer, [.. lines], pixelSize);
        if (block.Right <= block.Left)
        {
            return;
        }

        // Centre the ink, not the advance box, so that initials sit in the middle of the shape; each line of a
        // label laid on more than one is centred on its own.
        var originY = y + (size - (block.Bottom - block.Top)) / 2 - block.Top;
        foreach (var line in block.Lines)
        {
            var originX = x + (size - (line.Right - line.Left)) / 2 - line.Left;
            for (var i = 0; i < line.Masks.Length; i++)
            {
                var mask = line.Masks[i];
                for (var my = 0; my < mask.Height; my++)
                {
                    for (var mx = 0; mx < mask.Width; mx++)
                    {
                        var coverage = mask.Alpha[my * mask.Width + mx];
                        if (coverage == 0)
                        {
                            continue;
                        }

                        var px = originX + line.Pens[i] + mask.Left + mx;
                        var py = originY + line.Baseline + mask.Top + my;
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
    }

    /// <summary>
    /// Where <see cref="DrawText"/> inks <paramref name="text"/> in a shape of <paramref name="size"/> pixels, from its
    /// top-left corner, and the pixel size of its letters; null without the font or ink.
    /// </summary>
    public static PaintedLetters? LettersOf(string text, int size)
    {
        if (Rasterizer.Value is not { } rasterizer)
        {
            return null;
        }

        var block = LayOut(rasterizer, text, size);
        if (block.Right <= block.Left)
        {
            return null;
        }

        // As the drawing centres them: the block up and down, each line across on its own.
        var height = block.Bottom - block.Top;
        var top = (size - height) / 2;
        int left = size, right = 0;
        foreach (var line in block.Lines.Where(line => line.Right > line.Left))
        {
            var lineLeft = (size - (line.Right - line.Left)) / 2;
            left = Math.Min(left, lineLeft);
            right = Math.Max(right, lineLeft + (line.Right - line.Left));
        }

        int x = Math.Max(0, left), y = Math.Max(0, top);
        return new PaintedLetters(new Rect(x, y, Math.Min(size, right) - x, Math.Min(size, top + height) - y), block.PixelSize,
            string.Join('\n', block.Lines.Select(line => line.Text)));
    }

    /// <summary>
    /// The lines a label is painted in at a shape of <paramref name="size"/> pixels and their pixel size: one line,
    /// unless its letters would come out smaller than a short word's and a break over two or three lines gives
    /// larger ones.
    /// </summary>
    internal static (IReadOnlyList<string> Lines, int PixelSize) LinesOf(string text, int size)
    {
        if (Rasterizer.Value is not { } rasterizer)
        {
            return ([text], 0);
        }

        var block = LayOut(rasterizer, text, size);
        return ([.. block.Lines.Select(line => line.Text)], block.PixelSize);
    }

    private static Block LayOut(GlyphRasterizer rasterizer, string text, int size)
    {
        var room = TextRoom(size);
        var block = Fit(rasterizer, [text], size, room);
        if (block.PixelSize >= size * ShortWordShare)
        {
            return block;
        }

        // Each line more has to make the letters larger by the gain of a break over the best with fewer lines.
        var best = block;
        foreach (var lines in Breaks(text).OrderBy(lines => lines.Length))
        {
            var broken = Fit(rasterizer, lines, size, room);
            if (broken.Lines.Length == best.Lines.Length ? broken.PixelSize > best.PixelSize : broken.PixelSize >= best.PixelSize * BreakGain)
            {
                best = broken;
            }
        }

        return best;
    }

    // The lines laid out at the largest pixel size, from the size of initials of the longest line's length down,
    // at which every line's ink fits the room across and the lines together fit it up and down.
    private static Block Fit(GlyphRasterizer rasterizer, string[] lines, int size, int room)
    {
        var longest = lines.Max(line => line.Count(c => c != '-'));
        var pixelSize = (int)(size * (longest > 4 ? 0.27f : longest > 2 ? 0.36f : longest > 1 ? 0.46f : 0.6f));
        while (true)
        {
            var block = Lay(rasterizer, lines, pixelSize);
            if (pixelSize <= MinimumPixelSize || block.Lines.All(line => line.Right - line.Left <= room) && block.Bottom - block.Top <= room)
            {
                return block;
            }

            pixelSize--;
        }
    }

    // Each line laid out at a pixel size, its baseline a line's pitch below the one before.
    private static Block Lay(GlyphRasterizer rasterizer, string[] texts, int pixelSize)
    {
        var pitch = pixelSize + Math.Max(1, pixelSize / 8);
        var lines = new Line[texts.Length];
        int top = int.MaxValue, bottom = int.MinValue, left = int.MaxValue, right = int.MinValue;
        for (var n = 0; n < texts.Length; n++)
        {
            var line = LayLine(rasterizer, texts[n], pixelSize, n * pitch);
            lines[n] = line;
            if (line.Right > line.Left)
            {
                (left, right) = (Math.Min(left, line.Left), Math.Max(right, line.Right));
                (top, bottom) = (Math.Min(top, line.Baseline + line.Top), Math.Max(bottom, line.Baseline + line.Bottom));
            }
        }

        return new Block(lines, pixelSize, left, right, top, bottom);
    }

    // The ink box of a line laid out at a pixel size, with each glyph's mask and pen position.
    private static Line LayLine(GlyphRasterizer rasterizer, string text, int pixelSize, int baseline)
    {
        var masks = new GlyphMask[text.Length];
        var pens = new int[text.Length];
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

        return new Line(text, masks, pens, baseline, inkLeft, inkRight, inkTop, inkBottom);
    }

    /// <summary>
    /// The ways a label may be put on more lines than one: at its spaces, or after its hyphens. A word is never broken
    /// inside itself ("Ham-mer", "Head-quar-ters" read as two things): a word too long for its icon is laid whole in
    /// smaller letters, and a kind whose icon is drawn too small for that shows a pictogram with its name beside it.
    /// </summary>
    internal static IEnumerable<string[]> Breaks(string text)
    {
        var gaps = new List<string[]>();
        for (var i = 1; i < text.Length - 1; i++)
        {
            if (text[i] == ' ' && text[..i].Trim() is { Length: > 0 } before && text[(i + 1)..].Trim() is { Length: > 0 } after)
            {
                gaps.Add([before, after]);
            }
            else if (text[i] == '-' && text[(i + 1)..].Trim() is { Length: > 0 } rest)
            {
                gaps.Add([text[..(i + 1)].Trim(), rest]);
            }
        }

        return gaps;
    }

    private sealed record Line(string Text, GlyphMask[] Masks, int[] Pens, int Baseline, int Left, int Right, int Top, int Bottom);

    private sealed record Block(Line[] Lines, int PixelSize, int Left, int Right, int Top, int Bottom);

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
