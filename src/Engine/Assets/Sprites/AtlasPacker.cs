namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>
/// Places rectangles in one square power-of-two page by shelves: tallest first, left to right, a new shelf when a row
/// is full, <see cref="Padding"/> pixels apart and from the edges so that filtering never bleeds one into another.
/// </summary>
public sealed class AtlasPacker
{
    public AtlasPacker(int padding = 2, int maxSize = 4096)
    {
        Padding = Math.Max(0, padding);
        MaxSize = maxSize;
    }

    public int Padding { get; }

    public int MaxSize { get; }

    /// <summary>The page size and each rectangle's place (in the order given), or null when they do not fit in <see cref="MaxSize"/>.</summary>
    public (int Size, RectInt[] Places)? Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        long area = 0;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + Padding) * (h + Padding);
        }

        var size = 64;
        while ((long)size * size < area && size < MaxSize)
        {
            size *= 2;
        }

        for (; size <= MaxSize; size *= 2)
        {
            var places = TryPack(sizes, order, size);
            if (places is not null)
            {
                return (size, places);
            }
        }

        return null;
    }

    private RectInt[]? TryPack(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int size)
    {
        var places = new RectInt[sizes.Count];
        int x = Padding, y = Padding, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w + 2 * Padding > size || h + 2 * Padding > size)
            {
                return null;
            }

            if (x + w + Padding > size)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }

            if (y + h + Padding > size)
            {
                return null;
            }

            places[i] = new RectInt(x, y, w, h);
            x += w + Padding;
            shelf = Math.Max(shelf, h);
        }

        return places;
    }
}
