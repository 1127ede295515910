/*
 * Loads a font file's bytes and turns a codepoint into the line segments of its glyph. Read finds
 * the four tables it needs, and the constructor then fills the codepoint-to-glyph map through
 * ReadCmap; nothing held here changes after that. Segments looks a codepoint up in that map, finds
 * the glyph's bytes through GlyphOffset, decodes flags and coordinates in stored order, and hands
 * each contour to AddContour, which flattens curves through Curve. Offsets are absolute positions
 * in the one byte array, and numbers are read big-endian through U16 and S16.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>
/// The outlines of a TrueType font's simple glyphs, flattened to line segments in em units (y up), so that
/// placeholder art can draw letters into pixels without a window. Composite glyphs (accented letters) are not read:
/// initials are plain letters and digits.
/// </summary>
internal sealed class GlyphOutlines
{
    private readonly byte[] data;
    private readonly int glyf;
    private readonly int loca;
    private readonly bool longOffsets;
    private readonly float unitsPerEm;
    /// <summary>
    /// Codepoint to glyph index. Glyph 0, the font's missing glyph, is never stored, so an unmapped
    /// codepoint gives no segments instead of a box.
    /// </summary>
    private readonly Dictionary<int, int> glyphs = [];

    private GlyphOutlines(byte[] data, int glyf, int loca, bool longOffsets, float unitsPerEm, int cmap)
    {
        this.data = data;
        this.glyf = glyf;
        this.loca = loca;
        this.longOffsets = longOffsets;
        this.unitsPerEm = unitsPerEm;
        // Reads through the data field, so it must come after the assignments above. It runs
        // inside Read's try, where a map cut short becomes null.
        ReadCmap(cmap);
    }

    /// <summary>The outlines of a font file, or null when it has no TrueType outlines.</summary>
    public static GlyphOutlines? Read(string path)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            int head = -1, loca = -1, glyf = -1, cmap = -1;
            // The table count is at byte 4 and the 16-byte records start at byte 12, each with its
            // tag first and its offset 8 bytes in: record 2 is at 12 + 2 * 16 = 44.
            var tables = U16(data, 4);
            for (var i = 0; i < tables; i++)
            {
                var record = 12 + i * 16;
                var tag = data.AsSpan(record, 4);
                var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
                if (tag.SequenceEqual("head"u8)) head = offset;
                else if (tag.SequenceEqual("loca"u8)) loca = offset;
                else if (tag.SequenceEqual("glyf"u8)) glyf = offset;
                else if (tag.SequenceEqual("cmap"u8)) cmap = offset;
            }

            if (head < 0 || loca < 0 || glyf < 0 || cmap < 0)
            {
                return null;
            }

            // In the head table, byte 50 tells the width of loca entries and byte 18 holds the
            // units per em.
            return new GlyphOutlines(data, glyf, loca, S16(data, head + 50) != 0, U16(data, head + 18), cmap);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>Line segments of the codepoint's outline in em units; empty for a blank, missing or composite glyph.</summary>
    public List<(Vector2 A, Vector2 B)> Segments(int codepoint)
    {
        var segments = new List<(Vector2, Vector2)>();
        if (!glyphs.TryGetValue(codepoint, out var glyph))
        {
            return segments;
        }

        // A glyph's length is not stored: its data ends where the next glyph's begins. Equal
        // offsets mean a blank glyph, such as a space.
        var start = GlyphOffset(glyph);
        var end = GlyphOffset(glyph + 1);
        if (end <= start)
        {
            return segments;
        }

        var p = glyf + start;
        // A negative count marks a composite glyph, which is left empty here.
        var contours = S16(data, p);
        if (contours <= 0)
        {
            return segments;
        }

        var endPoints = new int[contours];
        for (var i = 0; i < contours; i++)
        {
            endPoints[i] = U16(data, p + 10 + i * 2);
        }

        // End points are the indices of each contour's last point, so ends of 3 and 7 mean 8
        // points.
        var count = endPoints[^1] + 1;
        // Skips the 10-byte glyph header and the end points, then the hinting instructions with
        // their two-byte length.
        var cursor = p + 10 + contours * 2;
        cursor += 2 + U16(data, cursor);
        var flags = new byte[count];
        for (var i = 0; i < count;)
        {
            var flag = data[cursor++];
            flags[i++] = flag;
            // Bit 8 says that the next byte counts further copies of this flag. The flags must be
            // fully unrolled, as they decide how many bytes each coordinate takes.
            if ((flag & 8) != 0)
            {
                for (var repeat = data[cursor++]; repeat > 0 && i < count; repeat--)
                {
                    flags[i++] = flag;
                }
            }
        }

        // All x values are stored before the y values, so the order of these two calls matters:
        // the first leaves the cursor where the second starts.
        var xs = ReadCoordinates(flags, ref cursor, shortBit: 2, sameBit: 16);
        var ys = ReadCoordinates(flags, ref cursor, shortBit: 4, sameBit: 32);
        var first = 0;
        foreach (var last in endPoints)
        {
            AddContour(segments, xs, ys, flags, first, last);
            first = last + 1;
        }

        return segments;
    }

    /// <summary>
    /// Turns one contour into closed segments. Bit 1 of a flag marks a point on the curve; the
    /// others are control points of quadratic curves.
    /// </summary>
    private void AddContour(List<(Vector2, Vector2)> segments, int[] xs, int[] ys, byte[] flags, int first, int last)
    {
        var points = new List<(Vector2 Point, bool On)>();
        for (var i = first; i <= last; i++)
        {
            points.Add((new Vector2(xs[i] / unitsPerEm, ys[i] / unitsPerEm), (flags[i] & 1) != 0));
        }

        if (points.Count < 2)
        {
            return;
        }

        // Walk from an on-curve point; a contour of only control points starts halfway between its first two.
        var startAt = points.FindIndex(p => p.On);
        if (startAt < 0)
        {
            points.Insert(0, ((points[0].Point + points[1].Point) * 0.5f, true));
            startAt = 0;
        }

        var n = points.Count;
        var current = points[startAt].Point;
        Vector2? control = null;
        // Runs to n inclusive so that the walk returns to its start and closes the contour: from
        // point 2 of 4 it visits 3, 0, 1, 2.
        for (var k = 1; k <= n; k++)
        {
            var (point, on) = points[(startAt + k) % n];
            if (on)
            {
                if (control is { } c)
                {
                    Curve(segments, current, c, point);
                }
                else
                {
                    segments.Add((current, point));
                }

                current = point;
                control = null;
            }
            else if (control is { } c)
            {
                // Two control points in a row imply a curve point halfway between them: (0, 0) and
                // (2, 0) imply (1, 0).
                var middle = (c + point) * 0.5f;
                Curve(segments, current, c, middle);
                current = middle;
                control = point;
            }
            else
            {
                control = point;
            }
        }
    }

    /// <summary>
    /// Six chords of a quadratic curve. At the last step u is 0 and the point is b itself, so the
    /// next segment joins without a gap.
    /// </summary>
    private static void Curve(List<(Vector2, Vector2)> segments, Vector2 a, Vector2 c, Vector2 b)
    {
        const int steps = 6;
        var previous = a;
        for (var s = 1; s <= steps; s++)
        {
            var t = (float)s / steps;
            var u = 1f - t;
            var point = u * u * a + 2f * u * t * c + t * t * b;
            segments.Add((previous, point));
            previous = point;
        }
    }

    /// <summary>
    /// Coordinates are stored as differences and summed here. With shortBit set the difference is
    /// one byte and sameBit is its sign (set for plus); otherwise sameBit means no change and takes
    /// no bytes, and its absence means a signed 16-bit difference.
    /// </summary>
    private int[] ReadCoordinates(byte[] flags, ref int cursor, int shortBit, int sameBit)
    {
        var values = new int[flags.Length];
        var value = 0;
        for (var i = 0; i < flags.Length; i++)
        {
            var flag = flags[i];
            if ((flag & shortBit) != 0)
            {
                var delta = data[cursor++];
                value += (flag & sameBit) != 0 ? delta : -delta;
            }
            else if ((flag & sameBit) == 0)
            {
                value += S16(data, cursor);
                cursor += 2;
            }

            values[i] = value;
        }

        return values;
    }

    /// <summary>
    /// Short entries hold half the offset, so a stored 150 means byte 300 of glyf.
    /// </summary>
    private int GlyphOffset(int glyph) => longOffsets
        ? (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(loca + glyph * 4))
        : U16(data, loca + glyph * 2) * 2;

    // Only the Unicode BMP map (format 4) is read: initials are letters and digits.
    private void ReadCmap(int cmap)
    {
        var count = U16(data, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var platform = U16(data, cmap + 4 + i * 8);
            var encoding = U16(data, cmap + 6 + i * 8);
            var table = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(cmap + 8 + i * 8));
            if (U16(data, table) != 4 || !(platform == 3 && encoding == 1 || platform == 0))
            {
                continue;
            }

            // The header stores twice the segment count. Four parallel arrays follow, with two
            // padding bytes between the ends and the starts.
            var segments = U16(data, table + 6) / 2;
            var ends = table + 14;
            var starts = ends + segments * 2 + 2;
            var deltas = starts + segments * 2;
            var ranges = deltas + segments * 2;
            for (var s = 0; s < segments; s++)
            {
                int first = U16(data, starts + s * 2), last = U16(data, ends + s * 2);
                var delta = S16(data, deltas + s * 2);
                var range = U16(data, ranges + s * 2);
                // Codepoints above 0x24F are not mapped, which keeps the dictionary small.
                for (var c = first; c <= Math.Min(last, 0x24F); c++)
                {
                    // Without a range, the glyph is the codepoint plus delta modulo 65536: 65 with
                    // delta -29 gives 36. Otherwise range is a byte distance counted from its own
                    // slot in the ranges array.
                    var glyph = range == 0
                        ? (c + delta) & 0xFFFF
                        : U16(data, ranges + s * 2 + range + (c - first) * 2);
                    // Delta applies to a looked-up glyph only when it is not 0, so that a missing
                    // glyph stays missing.
                    if (glyph != 0 && range != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }

                    if (glyph != 0)
                    {
                        glyphs[c] = glyph;
                    }
                }
            }

            // The first subtable that fits is the only one used.
            return;
        }
    }

    private static int U16(byte[] data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset));

    private static short S16(byte[] data, int offset) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(offset));
}
