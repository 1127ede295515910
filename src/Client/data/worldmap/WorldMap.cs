namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The blocking of every cell of one realm's map; cells outside the map are blocked.</summary>
public class WorldMap
{
    private readonly TileBlocking[] tiles;

    public WorldMap(int width, int height, TileBlocking[] tiles)
    {
        if (width < 0 || height < 0 || tiles.Length != width * height)
        {
            throw new ArgumentException("The map's cells must fill its width and height", nameof(tiles));
        }

        this.width = width;
        this.height = height;
        this.tiles = tiles;
    }

    public readonly int width;

    public readonly int height;

    public TileBlocking GetTileBlocking(int x, int y) =>
        x < 0 || y < 0 || x >= width || y >= height ? TileBlocking.Blocked : tiles[(y * width) + x];

    public bool IsBlocked(int x, int y) => GetTileBlocking(x, y) != TileBlocking.Unblocked;

    /// <summary>Whether a territory node centred there would cover a cell of any blocking kind (its four by four area from (x-2, y-2)).</summary>
    public bool IsNodeAreaBlocked(int x, int y)
    {
        for (var dy = -2; dy <= 1; dy++)
        {
            for (var dx = -2; dx <= 1; dx++)
            {
                if (GetTileBlocking(x + dx, y + dy) is >= TileBlocking.Blocked and <= TileBlocking.Unbuildable)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
