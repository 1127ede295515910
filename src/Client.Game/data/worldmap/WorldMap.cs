namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The static map of one realm subtype: the blocking of every cell, the tile type, turn and biome of every
/// tile, the terrain under each cell of a tile type, and the world view's 3D tile records and placed
/// objects. Built by its reader and then only read; cells outside the map read as blocked. Grids are
/// indexed [x, y].
/// </summary>
public partial class WorldMap
{
    // One byte a cell, row after row of increasing y as the asset stores it, so that reading and writing the
    // asset is one block copy. A map made from a cell array reads that array itself, not a copy of it.
    private TileBlocking[] collisionData;
    private int[,] tiles;
    private byte[,]? rotationData;
    private byte[,]? biomeData;
    private List<WorldMapTerrain> terrainTypes = [];
    private List<WorldMapTile> tileTypes = [];
    private string name = string.Empty;

    public WorldMap(int tileWidth, int tileHeight, int tileSize)
    {
        if (tileWidth < 0 || tileHeight < 0 || tileSize < 1)
        {
            throw new ArgumentException("A map needs a tile size of at least 1 and no negative tile count");
        }

        this.tileWidth = tileWidth;
        this.tileHeight = tileHeight;
        this.tileSize = tileSize;
        width = checked(tileWidth * tileSize);
        height = checked(tileHeight * tileSize);
        collisionData = new TileBlocking[checked(width * height)];
        tiles = new int[tileWidth, tileHeight];
    }

    /// <summary>A map of one-cell tiles that reads its blocking from the given cells, row after row of increasing y.</summary>
    public WorldMap(int width, int height, TileBlocking[] cells)
        : this(width, height, 1)
    {
        if (cells.Length != width * height)
        {
            throw new ArgumentException("The map's cells must fill its width and height", nameof(cells));
        }

        collisionData = cells;
    }

    /// <summary>Cells along x.</summary>
    public readonly int width;

    /// <summary>Cells along y.</summary>
    public readonly int height;

    /// <summary>Cells per tile side.</summary>
    public readonly int tileSize;

    public readonly int tileWidth;

    public readonly int tileHeight;

    public IReadOnlyList<WorldMapTerrain> TerrainTypes => terrainTypes;

    public IReadOnlyList<WorldMapTile> TileTypes => tileTypes;

    /// <summary>The 3D tile records of the tile document; none until it was read.</summary>
    public IReadOnlyList<WorldMapTile3D>? Tile3DData { get; private set; }

    /// <summary>The placed objects of the tile document; none when it had no readable list.</summary>
    public IReadOnlyList<WorldMapTileObject>? TileObjects { get; private set; }

    public string GetName() => name;

    public void SetName(string realmSubtype) => name = realmSubtype;

    public int[,] GetTiles() => tiles;

    /// <summary>The stored tile value at tile (x, y): the tile type id + 1, or 0 for none.</summary>
    public int GetTile(int x, int y) => tiles[x, y];

    public int GetTileId(int x, int y) => tiles[x, y] - 1;

    public WorldMapTile? GetWorldMapTile(int x, int y) => GetWorldMapTile(GetTileId(x, y));

    public WorldMapTile? GetWorldMapTile(int tileId)
    {
        foreach (var tile in tileTypes)
        {
            if (tile.id == tileId)
            {
                return tile;
            }
        }

        return null;
    }

    public WorldMapTerrain? GetTerrain(int terrainId)
    {
        foreach (var terrain in terrainTypes)
        {
            if (terrain.id == terrainId)
            {
                return terrain;
            }
        }

        return null;
    }

    /// <summary>The terrain under a cell; none where the tile has no type, the type no terrain, or outside the map.</summary>
    public WorldMapTerrain? GetTerrainFromWorldTilePosition(int worldX, int worldY)
    {
        int tileX = worldX / tileSize;
        int tileY = worldY / tileSize;
        if (tileX < 0 || tileY < 0 || tileX >= tileWidth || tileY >= tileHeight || GetWorldMapTile(tileX, tileY) is not { } tile)
        {
            return null;
        }

        int terrainId = tile.GetTerrain(worldX % tileSize, worldY % tileSize);
        return terrainId < 0 ? null : GetTerrain(terrainId);
    }

    public WorldMapTile3D? GetWorldMapTile3D(int tileId)
    {
        if (Tile3DData == null)
        {
            return null;
        }

        foreach (var tile in Tile3DData)
        {
            if (tile.id == tileId)
            {
                return tile;
            }
        }

        return null;
    }

    public WorldMapTileObject? GetTileObject(string id)
    {
        if (TileObjects == null)
        {
            return null;
        }

        foreach (var placed in TileObjects)
        {
            if (placed.id == id)
            {
                return placed;
            }
        }

        return null;
    }

    public TileBlocking GetTileBlocking(int x, int y) =>
        IsInside(x, y) ? collisionData[CellIndex(x, y)] : TileBlocking.Blocked;

    public bool IsBlocked(int x, int y) => !IsInside(x, y) || collisionData[CellIndex(x, y)] != TileBlocking.Unblocked;

    /// <summary>Whether territory can be taken on the cell: open or only unbuildable ground inside the map.</summary>
    public bool IsCapturable(int x, int y) =>
        IsInside(x, y) && collisionData[CellIndex(x, y)] is TileBlocking.Unblocked or TileBlocking.Unbuildable;

    /// <summary>
    /// Whether a territory node at the cell would cover a cell of any blocking kind: its four by four area
    /// from (x - 2, y - 2) to (x + 1, y + 1), one cell more below the target than above it.
    /// </summary>
    public bool IsNodeAreaBlocked(int targetX, int targetY)
    {
        for (var x = targetX - 2; x <= targetX + 1; x++)
        {
            for (var y = targetY - 2; y <= targetY + 1; y++)
            {
                if (GetTileBlocking(x, y) is >= TileBlocking.Blocked and <= TileBlocking.Unbuildable)
                {
                    return true;
                }
            }
        }

        return false;
    }

    public bool HasRotationData() => rotationData != null;

    /// <summary>The tile's quarter turns; 0 without a rotation grid.</summary>
    public int GetRotation(int x, int y) => rotationData == null ? 0 : rotationData[x, y];

    /// <summary>The tile's biome (the world view's biome numbers); 0 outside the tile grid or without a biome grid.</summary>
    public int GetBiome(int x, int y)
    {
        if (biomeData == null || x < 0 || y < 0 || x >= tileWidth || y >= tileHeight)
        {
            return 0;
        }

        return biomeData[x, y];
    }

    public void SetCollision(int x, int y, bool blocked) =>
        SetCollision(x, y, blocked ? TileBlocking.Blocked : TileBlocking.Unblocked);

    public void SetCollision(int x, int y, TileBlocking blocking)
    {
        if (!IsInside(x, y))
        {
            throw new ArgumentException("Invalid x or y");
        }

        collisionData[CellIndex(x, y)] = blocking;
    }

    public void SetCollision(byte[,] grid)
    {
        Sized(grid, width, height);
        var cells = new TileBlocking[collisionData.Length];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                cells[CellIndex(x, y)] = (TileBlocking)grid[x, y];
            }
        }

        collisionData = cells;
    }

    public void SetRotationData(byte[,]? grid) => rotationData = grid == null ? null : Sized(grid, tileWidth, tileHeight);

    public void SetBiomeData(byte[,]? grid) => biomeData = grid == null ? null : Sized(grid, tileWidth, tileHeight);

    public void SetTiles(int[,] grid) => tiles = Sized(grid, tileWidth, tileHeight);

    public void SetTileTypes(List<WorldMapTile>? list) => tileTypes = list ?? [];

    public void SetTerrainTypes(List<WorldMapTerrain>? list) => terrainTypes = list ?? [];

    private bool IsInside(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    private int CellIndex(int x, int y) => (y * width) + x;

    private static T[,] Sized<T>(T[,] grid, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(grid);
        if (grid.GetLength(0) != x || grid.GetLength(1) != y)
        {
            throw new ArgumentException($"The grid must be {x} by {y}", nameof(grid));
        }

        return grid;
    }
}
