namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>
/// Places rectangles in one power-of-two page (square, or twice as wide as high) by shelves: tallest first, left to right, a new shelf when a row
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

    /// <summary>The page's size and each rectangle's place (in the order given), or null when they do not fit in <see cref="MaxSize"/>.</summary>
    public (int Width, int Height, RectInt[] Places)? Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        long area = 0;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + Padding) * (h + Padding);
        }

        // Pages grow 64×32, 64×64, 128×64, 128×128 …: the smallest that holds the area is tried first.
        for (var width = 64; width <= MaxSize; width *= 2)
        {
            foreach (var height in new[] { width / 2, width })
            {
                if ((long)width * height < area)
                {
                    continue;
                }

                var places = TryPack(sizes, order, width, height);
                if (places is not null)
                {
                    return (width, height, places);
                }
            }
        }

        return null;
    }

    private RectInt[]? TryPack(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int width, int height)
    {
        var places = new RectInt[sizes.Count];
        int x = Padding, y = Padding, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w + 2 * Padding > width || h + 2 * Padding > height)
            {
                return null;
            }

            if (x + w + Padding > width)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }

            if (y + h + Padding > height)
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
