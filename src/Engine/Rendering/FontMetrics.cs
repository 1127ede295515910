/*
 * Turns the bytes of a font file into lookups from codepoint to glyph and from glyph to advance,
 * with lengths divided by the font's units per em. Parse calls ParseTables, which locates the
 * tables by tag, reads the metrics and has ReadCharacterMap fill the two character maps before the
 * instance is built. Later queries only read those maps, and the codepoint queries go through
 * GlyphOf. Table positions are byte offsets from the start of the data.
 */
using System.Buffers.Binary;

namespace Zorvikar.Engine.Rendering;

/// <summary>Advance widths and vertical metrics of a TrueType font, in units of the font size (1 = one em).</summary>
/// <remarks>Read from the font's own tables (head, hhea, hmtx, cmap), so text is measured the same with and without a window.</remarks>
public sealed class FontMetrics
{
    /// <summary>
    /// Indexed directly by codepoint, so it must hold 0x10000 entries; 0 marks a codepoint without
    /// a glyph.
    /// </summary>
    private readonly ushort[] bmpGlyphs;
    private readonly Dictionary<int, ushort> astralGlyphs;
    private readonly float[] glyphAdvances;

    private FontMetrics(float ascent, float descent, float lineGap, ushort[] bmpGlyphs, Dictionary<int, ushort> astralGlyphs, float[] glyphAdvances)
    {
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        this.bmpGlyphs = bmpGlyphs;
        this.astralGlyphs = astralGlyphs;
        this.glyphAdvances = glyphAdvances;
    }

    /// <summary>Height above the baseline.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline (positive).</summary>
    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>Distance from one line's top to the next line's top.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    /// <summary>True when the font has a glyph for the codepoint.</summary>
    public bool HasGlyph(int codepoint) => GlyphOf(codepoint) != 0;

    /// <summary>The font's glyph for the codepoint; 0, the fallback glyph, when it has none.</summary>
    public int GlyphIndex(int codepoint) => GlyphOf(codepoint);

    /// <summary>Advance of the codepoint; a missing glyph advances like the font's fallback glyph.</summary>
    public float Advance(int codepoint)
    {
        var glyph = GlyphOf(codepoint);
        // The character map may name a glyph beyond the advance table; such a glyph measures 0
        // instead of throwing.
        return glyph < glyphAdvances.Length ? glyphAdvances[glyph] : 0f;
    }

    private int GlyphOf(int codepoint)
    {
        // The unsigned cast turns a negative codepoint into a large number, so it misses the array
        // and falls to the dictionary, whose keys start at 0x10000, and yields 0.
        if ((uint)codepoint < 0x10000u)
        {
            return bmpGlyphs[codepoint];
        }

        return astralGlyphs.TryGetValue(codepoint, out var glyph) ? glyph : 0;
    }

    /// <summary>Reads the metrics of a TrueType or OpenType font file's bytes.</summary>
    /// <exception cref="InvalidDataException">The data is not a font with the tables needed.</exception>
    public static FontMetrics Parse(ReadOnlySpan<byte> data)
    {
        // The readers slice without checking lengths themselves: a slice past the end throws
        // ArgumentOutOfRangeException, which becomes the documented exception here.
        try
        {
            return ParseTables(data);
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new InvalidDataException("The font file is truncated or malformed.", e);
        }
    }

    private static FontMetrics ParseTables(ReadOnlySpan<byte> data)
    {
        var tableCount = U16(data, 4);
        // -1 means not found. An offset of 2^31 or more also turns negative in the cast below, and
        // so counts as a missing table.
        int head = -1, hhea = -1, hmtx = -1, cmap = -1, maxp = -1;
        for (var i = 0; i < tableCount; i++)
        {
            // Table records of 16 bytes follow a 12-byte header: record 2 starts at 44 and its
            // offset field is at 52.
            var record = 12 + i * 16;
            var tag = data.Slice(record, 4);
            var offset = (int)U32(data, record + 8);
            if (tag.SequenceEqual("head"u8)) head = offset;
            else if (tag.SequenceEqual("hhea"u8)) hhea = offset;
            else if (tag.SequenceEqual("hmtx"u8)) hmtx = offset;
            else if (tag.SequenceEqual("cmap"u8)) cmap = offset;
            else if (tag.SequenceEqual("maxp"u8)) maxp = offset;
        }

        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0 || maxp < 0)
        {
            throw new InvalidDataException("The font file lacks one of the head, hhea, hmtx, cmap and maxp tables.");
        }

        // Held as a float so that the divisions below keep their fractions: an advance of 1024 at
        // 2048 units per em is 0.5.
        float unitsPerEm = U16(data, head + 18);
        if (unitsPerEm <= 0)
        {
            throw new InvalidDataException("The font's units per em is zero.");
        }

        var ascent = S16(data, hhea + 4) / unitsPerEm;
        // The file stores depth below the baseline as a negative number, so -512 at 2048 units per
        // em becomes 0.25.
        var descent = -S16(data, hhea + 6) / unitsPerEm;
        var lineGap = S16(data, hhea + 8) / unitsPerEm;
        var metricCount = U16(data, hhea + 34);
        var glyphCount = U16(data, maxp + 4);
        var advances = new float[Math.Max(glyphCount, metricCount)];
        var last = 0f;
        for (var g = 0; g < advances.Length; g++)
        {
            // Only the first metricCount glyphs have their own 4-byte entry; the rest repeat the
            // last advance read. With 3 metrics and 5 glyphs, glyphs 3 and 4 advance like glyph 2.
            if (g < metricCount)
            {
                last = U16(data, hmtx + g * 4) / unitsPerEm;
            }

            advances[g] = last;
        }

        var bmp = new ushort[0x10000];
        var astral = new Dictionary<int, ushort>();
        ReadCharacterMap(data, cmap, bmp, astral);
        return new FontMetrics(ascent, descent, lineGap, bmp, astral, advances);
    }

    private static void ReadCharacterMap(ReadOnlySpan<byte> data, int cmap, ushort[] bmp, Dictionary<int, ushort> astral)
    {
        int format4 = -1, format12 = -1;
        var subtableCount = U16(data, cmap + 2);
        for (var i = 0; i < subtableCount; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var offset = cmap + (int)U32(data, record + 4);
            // Accepts the Unicode platform, or Windows with its BMP (1) or full Unicode (10)
            // encoding. Other subtables map different character codes and would give wrong glyphs.
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode)
            {
                continue;
            }

            switch (U16(data, offset))
            {
                case 4:
                    format4 = offset;
                    break;
                case 12:
                    format12 = offset;
                    break;
            }
        }

        // Format 12 wins when both exist, because format 4 cannot reach codepoints above 0xFFFF.
        if (format12 >= 0)
        {
            var groups = (int)U32(data, format12 + 12);
            for (var i = 0; i < groups; i++)
            {
                var group = format12 + 16 + i * 12;
                var start = (int)U32(data, group);
                var end = (int)U32(data, group + 4);
                var glyph = (int)U32(data, group + 8);
                // Glyphs run in step with codepoints: a group from 0x1F600 with glyph 900 maps
                // 0x1F602 to 902. The 0x10FFFF cap bounds the loop when a group's end is too
                // large.
                for (var c = start; c <= end && c <= 0x10FFFF; c++, glyph++)
                {
                    if (c < 0x10000)
                    {
                        bmp[c] = (ushort)glyph;
                    }
                    else
                    {
                        astral[c] = (ushort)glyph;
                    }
                }
            }

            return;
        }

        if (format4 < 0)
        {
            throw new InvalidDataException("The font has no Unicode character map.");
        }

        // The field holds twice the segment count.
        var segments = U16(data, format4 + 6) / 2;
        var ends = format4 + 14;
        // The extra 2 skips a padding field after the end codes. With 3 segments, ends begin at
        // byte 14 of the subtable, starts at 22, deltas at 28 and range offsets at 34.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int start = U16(data, starts + s * 2);
            int end = U16(data, ends + s * 2);
            var delta = S16(data, deltas + s * 2);
            var rangeOffsetAt = rangeOffsets + s * 2;
            int rangeOffset = U16(data, rangeOffsetAt);
            // 0xFFFF, which closes the segment list, is no character and keeps glyph 0.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps modulo 65536: codepoint 65 with delta -29 gives glyph 36, and
                    // 5 with delta -10 gives 65531.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own position in the file, hence the
                    // address built on rangeOffsetAt.
                    glyph = U16(data, rangeOffsetAt + rangeOffset + (c - start) * 2);
                    // Glyph 0 means missing and must not take the delta, or the absent character
                    // would appear to have a glyph.
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                bmp[c] = (ushort)glyph;
            }
        }
    }

    /// <summary>
    /// Font files are big-endian whatever the machine, so multi-byte reads go through these three
    /// helpers.
    /// </summary>
    private static ushort U16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(offset, 2));

    private static short S16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadInt16BigEndian(data.Slice(offset, 2));

    private static uint U32(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(offset, 4));
}
