using System.Collections.Concurrent;

namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>
/// The pixels the placeholder painters made for a square cell, kept by what they were painted from: a painter gives
/// the same pixels for the same arguments, and a face or a pictogram sampled many times a pixel costs far more to
/// paint again than to copy. Every engine of a process (a reload, the clients a test starts one after another) paints
/// the same few hundred pictures, so the pixels are kept for all of them; they are plain bytes, holding nothing of an
/// engine. A cell is taken from here only when it is still clear, since a painter lays its shape over what the cell
/// holds; the kept pixels stop growing at <see cref="MaximumBytes"/>, after which a picture is painted each time.
/// </summary>
internal static class PaintedCells
{
    /// <summary>The most bytes of pixels kept.</summary>
    public const long MaximumBytes = 48L * 1024 * 1024;

    private static readonly ConcurrentDictionary<CellKey, byte[]> Kept = new();
    private static long keptBytes;

    /// <summary>
    /// Paints the <paramref name="size"/>-pixel square at (x, y) of an RGBA image <paramref name="stride"/> pixels
    /// wide as <paramref name="paint"/> would, from the kept pixels of <paramref name="key"/> when it was painted before.
    /// </summary>
    public static void Paint(Span<byte> rgba, int stride, int x, int y, int size, CellKey key, PaintCell paint)
    {
        if (size <= 0 || !IsClear(rgba, stride, x, y, size))
        {
            paint(rgba, stride, x, y, size);
            return;
        }

        if (Kept.TryGetValue(key, out byte[]? pixels))
        {
            Copy(pixels, size, 0, 0, rgba, stride, x, y, size);
            return;
        }

        paint(rgba, stride, x, y, size);
        long bytes = (long)size * size * 4;
        if (Interlocked.Add(ref keptBytes, bytes) > MaximumBytes)
        {
            Interlocked.Add(ref keptBytes, -bytes);
            return;
        }

        var copy = new byte[bytes];
        Copy(rgba, stride, x, y, copy, size, 0, 0, size);
        if (!Kept.TryAdd(key, copy))
        {
            Interlocked.Add(ref keptBytes, -bytes);
        }
    }

    private static bool IsClear(ReadOnlySpan<byte> rgba, int stride, int x, int y, int size)
    {
        for (int row = 0; row < size; row++)
        {
            if (rgba.Slice(((y + row) * stride + x) * 4, size * 4).ContainsAnyExcept((byte)0))
            {
                return false;
            }
        }

        return true;
    }

    private static void Copy(ReadOnlySpan<byte> from, int fromStride, int fromX, int fromY, Span<byte> to, int toStride, int toX, int toY, int size)
    {
        for (int row = 0; row < size; row++)
        {
            from.Slice(((fromY + row) * fromStride + fromX) * 4, size * 4).CopyTo(to.Slice(((toY + row) * toStride + toX) * 4, size * 4));
        }
    }

    /// <summary>Paints one cell, as a painter's entry does.</summary>
    public delegate void PaintCell(Span<byte> rgba, int stride, int x, int y, int size);

    /// <summary>What a cell was painted from: the painter's entry, its size and its arguments.</summary>
    public readonly record struct CellKey(string Painter, int Size, string? Name, string? Text = null, int Family = 0, Color Colour = default, FaceLook Look = default);
}
