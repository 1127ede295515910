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

    private static readonly ConcurrentDictionary<CellKey, Kept> KeptCells = new();
    private static long keptBytes;

    /// <summary>
    /// Paints the <paramref name="size"/>-pixel square at (x, y) of an RGBA image <paramref name="stride"/> pixels
    /// wide as <paramref name="paint"/> would, from the kept pixels of <paramref name="key"/> when it was painted before.
    /// A picture is painted by one caller at a time: the clients a test process starts side by side all paint the same
    /// pictures at their first frames, and each painted every one of them while none was kept yet, so a caller that
    /// finds the picture being painted waits for those pixels instead.
    /// </summary>
    public static void Paint(Span<byte> rgba, int stride, int x, int y, int size, CellKey key, PaintCell paint)
    {
        if (size <= 0 || !IsClear(rgba, stride, x, y, size))
        {
            paint(rgba, stride, x, y, size);
            return;
        }

        if (KeptCells.TryGetValue(key, out Kept? kept))
        {
            CopyOrPaint(kept, rgba, stride, x, y, size, paint);
            return;
        }

        long bytes = (long)size * size * 4;
        if (Interlocked.Add(ref keptBytes, bytes) > MaximumBytes)
        {
            Interlocked.Add(ref keptBytes, -bytes);
            paint(rgba, stride, x, y, size);
            return;
        }

        // Held before it is shown to others, so that whoever finds it waits until its pixels are in.
        Kept? mine = new Kept();
        mine.Gate.Enter();
        try
        {
            Kept found = KeptCells.GetOrAdd(key, mine);
            if (!ReferenceEquals(found, mine))
            {
                Interlocked.Add(ref keptBytes, -bytes);
                mine.Gate.Exit();
                mine = null;
                CopyOrPaint(found, rgba, stride, x, y, size, paint);
                return;
            }

            try
            {
                paint(rgba, stride, x, y, size);
            }
            catch
            {
                KeptCells.TryRemove(new KeyValuePair<CellKey, Kept>(key, mine));
                Interlocked.Add(ref keptBytes, -bytes);
                throw;
            }

            var copy = new byte[bytes];
            Copy(rgba, stride, x, y, copy, size, 0, 0, size);
            mine.Pixels = copy;
        }
        finally
        {
            mine?.Gate.Exit();
        }
    }

    /// <summary>
    /// The kept pixels of <paramref name="key"/>, a <paramref name="size"/>-pixel square as <paramref name="paint"/> paints
    /// a clear cell: the one array every caller is given, so it is read and never written. A picture not kept yet is
    /// painted as <see cref="Paint"/> paints one; past <see cref="MaximumBytes"/> the caller is given a cell of its own.
    /// </summary>
    public static byte[] Shared(int size, CellKey key, PaintCell paint)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        if (KeptCells.TryGetValue(key, out Kept? kept) && kept.Pixels is { } pixels)
        {
            return pixels;
        }

        var cell = new byte[(long)size * size * 4];
        Paint(cell, size, 0, 0, size, key, paint);
        return KeptCells.TryGetValue(key, out kept) && kept.Pixels is { } painted ? painted : cell;
    }

    // The kept pixels, once their painter is done; a painter that failed left none, and the picture is painted here.
    private static void CopyOrPaint(Kept kept, Span<byte> rgba, int stride, int x, int y, int size, PaintCell paint)
    {
        byte[]? pixels = kept.Pixels;
        if (pixels == null)
        {
            lock (kept.Gate)
            {
                pixels = kept.Pixels;
            }
        }

        if (pixels == null)
        {
            paint(rgba, stride, x, y, size);
            return;
        }

        Copy(pixels, size, 0, 0, rgba, stride, x, y, size);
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

    // A picture's pixels, or none while its first painter is at work (holding the gate) or after it failed.
    private sealed class Kept
    {
        public readonly Lock Gate = new();
        public volatile byte[]? Pixels;
    }

    /// <summary>What a cell was painted from: the painter's entry, its size and its arguments.</summary>
    public readonly record struct CellKey(string Painter, int Size, string? Name, string? Text = null, int Family = 0, Color Colour = default, FaceLook Look = default);
}
