/*
 * Turns the segments of GlyphOutlines into masks, drawing each codepoint and size once. Mask looks
 * in the cache and on a miss has Draw scale the segments, find where each sample line crosses
 * them, and fill the stretches inside the outline through AddSpan. Callers asking for the same
 * glyph get the same GlyphMask, so its Alpha array must not be written to.
 */
using System.Numerics;

namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>
/// Draws glyph outlines into coverage masks (one byte a pixel) by the non-zero winding rule, sampling several
/// scanlines a pixel row and exact horizontal coverage; masks are kept per codepoint and pixel size.
/// </summary>
internal sealed class GlyphRasterizer
{
    private const int SubRows = 5;

    private readonly GlyphOutlines outlines;
    private readonly Dictionary<(int Codepoint, int Size), GlyphMask> masks = [];

    // Every engine of the process shares the bundled font's masks, and tests run engines side by side.
    private readonly Lock gate = new();

    public GlyphRasterizer(GlyphOutlines outlines) => this.outlines = outlines;

    /// <summary>The mask of a codepoint drawn with an em of <paramref name="pixelSize"/> pixels.</summary>
    public GlyphMask Mask(int codepoint, int pixelSize)
    {
        // Held while drawing too, so a second caller for the same glyph waits for the mask rather
        // than drawing it again.
        lock (gate)
        {
            if (!masks.TryGetValue((codepoint, pixelSize), out var mask))
            {
                masks[(codepoint, pixelSize)] = mask = Draw(outlines.Segments(codepoint), pixelSize);
            }

            return mask;
        }
    }

    private static GlyphMask Draw(List<(Vector2 A, Vector2 B)> segments, int size)
    {
        if (segments.Count == 0)
        {
            return GlyphMask.Empty;
        }

        // Em units (y up) to pixels (y down) with the baseline at y = 0.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var scaled = new (Vector2 A, Vector2 B)[segments.Count];
        for (var i = 0; i < segments.Count; i++)
        {
            var a = new Vector2(segments[i].A.X * size, -segments[i].A.Y * size);
            var b = new Vector2(segments[i].B.X * size, -segments[i].B.Y * size);
            scaled[i] = (a, b);
            minX = MathF.Min(minX, MathF.Min(a.X, b.X));
            maxX = MathF.Max(maxX, MathF.Max(a.X, b.X));
            minY = MathF.Min(minY, MathF.Min(a.Y, b.Y));
            maxY = MathF.Max(maxY, MathF.Max(a.Y, b.Y));
        }

        // Whole-pixel bounds with one spare column and row: x from 1.3 to 6.2 gives left 1 and
        // width 7 - 1 + 1 = 7.
        var left = (int)MathF.Floor(minX);
        var top = (int)MathF.Floor(minY);
        var width = (int)MathF.Ceiling(maxX) - left + 1;
        var height = (int)MathF.Ceiling(maxY) - top + 1;
        var coverage = new float[width * height];
        var crossings = new List<(float X, int Winding)>();
        for (var row = 0; row < height; row++)
        {
            for (var sub = 0; sub < SubRows; sub++)
            {
                // Samples lie at 0.1, 0.3, 0.5, 0.7 and 0.9 of the row.
                var y = top + row + (sub + 0.5f) / SubRows;
                crossings.Clear();
                foreach (var (a, b) in scaled)
                {
                    // The lower bound counts and the upper does not, so a corner shared by two
                    // segments running on in the same vertical direction is crossed once. Level
                    // segments are skipped, which also keeps the division below from dividing by
                    // zero.
                    if (a.Y == b.Y || y < MathF.Min(a.Y, b.Y) || y >= MathF.Max(a.Y, b.Y))
                    {
                        continue;
                    }

                    var x = a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
                    crossings.Add((x - left, b.Y > a.Y ? 1 : -1));
                }

                // The running winding below is only right from left to right.
                crossings.Sort((p, q) => p.X.CompareTo(q.X));
                var winding = 0;
                for (var i = 0; i < crossings.Count - 1; i++)
                {
                    winding += crossings[i].Winding;
                    // Windings +1, -1, +1, -1 leave a hole between the second and third crossing;
                    // +1, +1, -1, -1 fill straight through.
                    if (winding != 0)
                    {
                        AddSpan(coverage, row * width, width, crossings[i].X, crossings[i + 1].X, 1f / SubRows);
                    }
                }
            }
        }

        var alpha = new byte[coverage.Length];
        for (var i = 0; i < alpha.Length; i++)
        {
            // Overlapping rounding can take the sum past 1, so it is clamped before the cast.
            alpha[i] = (byte)Math.Clamp(coverage[i] * 255f + 0.5f, 0f, 255f);
        }

        return new GlyphMask(alpha, width, height, left, top);
    }

    /// <summary>
    /// Adds a span by how much of each pixel it covers: 1.25 to 3.5 with weight 0.2 adds 0.15, 0.2
    /// and 0.1 to pixels 1, 2 and 3.
    /// </summary>
    private static void AddSpan(float[] coverage, int rowStart, int width, float x0, float x1, float weight)
    {
        x0 = Math.Clamp(x0, 0f, width);
        x1 = Math.Clamp(x1, 0f, width);
        if (x1 <= x0)
        {
            return;
        }

        var first = (int)x0;
        // A span ending at the right edge has x1 equal to width, which would index the next row.
        var last = Math.Min((int)x1, width - 1);
        if (first == last)
        {
            coverage[rowStart + first] += (x1 - x0) * weight;
            return;
        }

        coverage[rowStart + first] += (first + 1 - x0) * weight;
        for (var x = first + 1; x < last; x++)
        {
            coverage[rowStart + x] += weight;
        }

        coverage[rowStart + last] += (x1 - last) * weight;
    }
}
