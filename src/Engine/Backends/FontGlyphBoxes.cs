using System.Buffers.Binary;

namespace Zorvikar.Engine.Backends;

/// <summary>
/// The vertical extent of each glyph outline of a TrueType font (its glyf table), to leave out of a raster font the
/// glyphs whose bitmap would be taller than the font's pixel size.
/// </summary>
/// <remarks>
/// Raylib rasterises at a scale where ascent plus descent is the pixel size and warns for every glyph taller than that
/// (enclosing marks, stacked accents on a descender): such a glyph cannot sit inside a line anyway.
/// </remarks>
internal sealed class FontGlyphBoxes
{
    private readonly short[] yMin;
    private readonly short[] yMax;
    private readonly int lineUnits;

    private FontGlyphBoxes(short[] yMin, short[] yMax, int lineUnits)
    {
        this.yMin = yMin;
        this.yMax = yMax;
        this.lineUnits = lineUnits;
    }

    /// <summary>The glyph boxes of the font's bytes; null for a font without outlines in a glyf table (a CFF font).</summary>
    public static FontGlyphBoxes? Read(ReadOnlySpan<byte> data)
    {
        try
        {
            return ReadTables(data);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>True when the glyph's bitmap at <paramref name="pixelSize"/> is no taller than the pixel size.</summary>
    public bool FitsLine(int glyph, int pixelSize)
    {
        if ((uint)glyph >= (uint)yMin.Length || yMax[glyph] <= yMin[glyph])
        {
            return true;
        }

        // The rasteriser's own rounding: the box's top floored and its bottom ceiled, in pixels below the baseline.
        var scale = (double)pixelSize / lineUnits;
        var top = Math.Floor(-yMax[glyph] * scale);
        var bottom = Math.Ceiling(-yMin[glyph] * scale);
        return bottom - top <= pixelSize;
    }

    private static FontGlyphBoxes? ReadTables(ReadOnlySpan<byte> data)
    {
        var tableCount = U16(data, 4);
        int head = -1, hhea = -1, maxp = -1, loca = -1, glyf = -1;
        for (var i = 0; i < tableCount; i++)
        {
            var record = 12 + i * 16;
            var tag = data.Slice(record, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.Slice(record + 8, 4));
            if (tag.SequenceEqual("head"u8)) head = offset;
            else if (tag.SequenceEqual("hhea"u8)) hhea = offset;
            else if (tag.SequenceEqual("maxp"u8)) maxp = offset;
            else if (tag.SequenceEqual("loca"u8)) loca = offset;
            else if (tag.SequenceEqual("glyf"u8)) glyf = offset;
        }

        if (head < 0 || hhea < 0 || maxp < 0 || loca < 0 || glyf < 0)
        {
            return null;
        }

        var lineUnits = S16(data, hhea + 4) - S16(data, hhea + 6);
        if (lineUnits <= 0)
        {
            return null;
        }

        var longOffsets = S16(data, head + 50) != 0;
        var glyphCount = U16(data, maxp + 4);
        var yMin = new short[glyphCount];
        var yMax = new short[glyphCount];
        for (var g = 0; g < glyphCount; g++)
        {
            int start = longOffsets ? (int)BinaryPrimitives.ReadUInt32BigEndian(data.Slice(loca + g * 4, 4)) : U16(data, loca + g * 2) * 2;
            int end = longOffsets ? (int)BinaryPrimitives.ReadUInt32BigEndian(data.Slice(loca + g * 4 + 4, 4)) : U16(data, loca + g * 2 + 2) * 2;
            if (end > start)
            {
                // A glyph's header: contour count, then xMin, yMin, xMax, yMax.
                yMin[g] = S16(data, glyf + start + 4);
                yMax[g] = S16(data, glyf + start + 8);
            }
        }

        return new FontGlyphBoxes(yMin, yMax, lineUnits);
    }

    private static ushort U16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(offset, 2));

    private static short S16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadInt16BigEndian(data.Slice(offset, 2));
}
