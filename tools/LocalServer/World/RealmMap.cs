using System.Text;

namespace Zorvikar.LocalServer.World;

/// <summary>
/// The server's own reading of a realm map asset: the blocking of every cell, the tile type of every
/// tile with the terrain under each of its cells, and each tile's biome. Read once and then only read,
/// so any thread may ask it. Cells outside the map are blocked and lie under no terrain.
/// </summary>
public sealed class RealmMap
{
    /// <summary>The file a realm subtype's map asset is kept in, in the data set.</summary>
    public const string Extension = ".bytes";

    private readonly byte[] cells;
    private readonly int[] tiles;
    private readonly byte[]? biomes;
    private readonly string[] terrainNames;
    private readonly Dictionary<int, int[]> tileTerrain;

    private RealmMap(int tileWidth, int tileHeight, int tileSize, byte[] cells, int[] tiles, string[] terrainNames,
        Dictionary<int, int[]> tileTerrain, byte[]? biomes)
    {
        TileWidth = tileWidth;
        TileHeight = tileHeight;
        TileSize = tileSize;
        this.cells = cells;
        this.tiles = tiles;
        this.terrainNames = terrainNames;
        this.tileTerrain = tileTerrain;
        this.biomes = biomes;
    }

    public int TileWidth { get; }

    public int TileHeight { get; }

    public int TileSize { get; }

    /// <summary>Cells along x.</summary>
    public int Width => TileWidth * TileSize;

    /// <summary>Cells along y.</summary>
    public int Height => TileHeight * TileSize;

    /// <summary>The map of a realm subtype from the data set's folder, or null when the folder has none.</summary>
    public static RealmMap? LoadFrom(string directory, string realmSubtype)
    {
        if (string.IsNullOrEmpty(realmSubtype) || realmSubtype.IndexOfAny(['/', '\\', '.']) >= 0)
        {
            return null;
        }

        string path = Path.Combine(directory, realmSubtype + Extension);
        return File.Exists(path) ? Read(File.ReadAllBytes(path)) : null;
    }

    /// <summary>Reads the asset; one that ends early or holds impossible sizes fails with <see cref="InvalidDataException"/>.</summary>
    public static RealmMap Read(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var reader = new AssetReader(bytes);
        int tileWidth = reader.Count();
        int tileHeight = reader.Count();
        int tileSize = reader.Count();
        int width = checked(tileWidth * tileSize);
        int height = checked(tileHeight * tileSize);
        byte[] cells = reader.Bytes(checked(width * height));
        int[] tiles = reader.Ints(checked(tileWidth * tileHeight));
        var terrainNames = new string[reader.Count()];
        for (int i = 0; i < terrainNames.Length; i++)
        {
            terrainNames[i] = reader.Text();
        }

        int tileTypes = reader.Count();
        var tileTerrain = new Dictionary<int, int[]>();
        for (int i = 0; i < tileTypes; i++)
        {
            int id = reader.Int();
            int[] terrain = terrainNames.Length > 0 ? reader.Ints(checked(tileSize * tileSize)) : [];
            tileTerrain.TryAdd(id, terrain);
        }

        if (reader.Flag())
        {
            reader.Bytes(tileWidth * tileHeight);
        }

        byte[]? biomes = reader.Flag() ? reader.Bytes(tileWidth * tileHeight) : null;
        return new RealmMap(tileWidth, tileHeight, tileSize, cells, tiles, terrainNames, tileTerrain, biomes);
    }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>The cell's blocking; <see cref="CellBlocking.Blocked"/> outside the map.</summary>
    public CellBlocking Blocking(int x, int y) => Contains(x, y) ? (CellBlocking)cells[(y * Width) + x] : CellBlocking.Blocked;

    /// <summary>Whether the cell is inside the map and holds no blocking of any kind.</summary>
    public bool IsOpen(int x, int y) => Blocking(x, y) == CellBlocking.Open;

    /// <summary>Whether a territory node at the cell would cover a cell that is not open: the four by four from (x - 2, y - 2).</summary>
    public bool IsNodeAreaBlocked(int x, int y)
    {
        for (int cellX = x - 2; cellX <= x + 1; cellX++)
        {
            for (int cellY = y - 2; cellY <= y + 1; cellY++)
            {
                if (!IsOpen(cellX, cellY))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The tile type id of the tile holding the cell; -1 outside the map or where the asset names none.</summary>
    public int TileTypeAt(int x, int y) => Contains(x, y) ? tiles[((y / TileSize) * TileWidth) + (x / TileSize)] - 1 : -1;

    /// <summary>The name of the terrain under the cell; null outside the map or where the tile type has no terrain.</summary>
    public string? TerrainAt(int x, int y)
    {
        if (!tileTerrain.TryGetValue(TileTypeAt(x, y), out int[]? terrain) || terrain.Length == 0 || !Contains(x, y))
        {
            return null;
        }

        int id = terrain[((y % TileSize) * TileSize) + (x % TileSize)];
        return id >= 0 && id < terrainNames.Length ? terrainNames[id] : null;
    }

    /// <summary>The biome number of the tile holding the cell; 0 outside the map or when the asset has no biomes.</summary>
    public int BiomeAt(int x, int y) => biomes != null && Contains(x, y) ? biomes[((y / TileSize) * TileWidth) + (x / TileSize)] : 0;

    private ref struct AssetReader(byte[] bytes)
    {
        private readonly byte[] bytes = bytes;
        private int position;

        public int Int()
        {
            Need(4);
            int value = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(position, 4));
            position += 4;
            return value;
        }

        public int Count()
        {
            int value = Int();
            return value >= 0 ? value : throw new InvalidDataException($"A count of {value} at byte {position - 4}.");
        }

        public int[] Ints(int count)
        {
            Need((long)count * 4);
            var values = new int[count];
            for (int i = 0; i < count; i++)
            {
                values[i] = Int();
            }

            return values;
        }

        public byte[] Bytes(int count)
        {
            Need(count);
            byte[] values = bytes.AsSpan(position, count).ToArray();
            position += count;
            return values;
        }

        public bool Flag() => Bytes(1)[0] != 0;

        public string Text()
        {
            int length = 0;
            for (int shift = 0; ; shift += 7)
            {
                if (shift > 28)
                {
                    throw new InvalidDataException($"A text length that does not end at byte {position}.");
                }

                byte part = Bytes(1)[0];
                length |= (part & 0x7F) << shift;
                if ((part & 0x80) == 0)
                {
                    break;
                }
            }

            return Encoding.UTF8.GetString(Bytes(length));
        }

        private readonly void Need(long count)
        {
            if (count < 0 || position + count > bytes.Length)
            {
                throw new InvalidDataException($"The map asset ends at byte {bytes.Length}, before the {count} bytes asked at {position}.");
            }
        }
    }
}
