using System.Runtime.InteropServices;
using System.Text;

namespace Zorvikar.Client.Data.WorldMap;

// The realm map asset: little-endian, no header, in this order: tile width, tile height, tile size, the
// cells' blocking, the tiles, the terrain names, the tile types with their terrain grids, then the rotation
// and biome grids, each behind a flag. The earlier revision stops after the rotation grid; nothing in the
// bytes tells the two apart, so the caller picks the reader. Every grid is stored x fastest.
public partial class WorldMap
{
    /// <summary>Reads the current revision; data that ends early fails with <see cref="EndOfStreamException"/>.</summary>
    public static WorldMap Load(byte[] bytes) => Read(bytes, true);

    /// <summary>Reads the earlier revision, which has no biome grid.</summary>
    public static WorldMap LoadPrevious(byte[] bytes) => Read(bytes, false);

    /// <summary>The bytes of the current revision; terrain names are written in lower case.</summary>
    public static byte[] Save(WorldMap map)
    {
        ArgumentNullException.ThrowIfNull(map);
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, true))
        {
            writer.Write(map.tileWidth);
            writer.Write(map.tileHeight);
            writer.Write(map.tileSize);
            writer.Write(MemoryMarshal.AsBytes(map.collisionData.AsSpan()));
            for (var y = 0; y < map.tileHeight; y++)
            {
                for (var x = 0; x < map.tileWidth; x++)
                {
                    writer.Write(map.tiles[x, y]);
                }
            }

            writer.Write(map.terrainTypes.Count);
            foreach (var terrain in map.terrainTypes)
            {
                writer.Write(terrain.name.ToLowerInvariant());
            }

            writer.Write(map.tileTypes.Count);
            foreach (var tile in map.tileTypes)
            {
                writer.Write(tile.id);
                if (tile.terrain != null)
                {
                    for (var y = 0; y < tile.terrain.GetLength(1); y++)
                    {
                        for (var x = 0; x < tile.terrain.GetLength(0); x++)
                        {
                            writer.Write(tile.terrain[x, y]);
                        }
                    }
                }
            }

            WriteOptionalGrid(writer, map.rotationData);
            WriteOptionalGrid(writer, map.biomeData);
        }

        return stream.ToArray();
    }

    private static WorldMap Read(byte[] bytes, bool withBiomes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var reader = new BinaryReader(new MemoryStream(bytes, false), Encoding.UTF8);
        int tileWidth = reader.ReadInt32();
        int tileHeight = reader.ReadInt32();
        int tileSize = reader.ReadInt32();
        RequireGrids(reader, tileWidth, tileHeight, tileSize);
        var map = new WorldMap(tileWidth, tileHeight, tileSize);
        if (reader.Read(MemoryMarshal.AsBytes(map.collisionData.AsSpan())) != map.collisionData.Length)
        {
            throw new EndOfStreamException("The map asset ends inside its cells");
        }

        for (var y = 0; y < map.tileHeight; y++)
        {
            for (var x = 0; x < map.tileWidth; x++)
            {
                map.tiles[x, y] = reader.ReadInt32();
            }
        }

        int terrainCount = Count(reader);
        var terrainTypes = new List<WorldMapTerrain>(terrainCount);
        for (var i = 0; i < terrainCount; i++)
        {
            terrainTypes.Add(new WorldMapTerrain(i, reader.ReadString()));
        }

        int tileTypeCount = Count(reader);
        var tileTypes = new List<WorldMapTile>(tileTypeCount);
        for (var i = 0; i < tileTypeCount; i++)
        {
            int id = reader.ReadInt32();
            int[,]? terrain = null;
            if (terrainCount > 0)
            {
                terrain = new int[map.tileSize, map.tileSize];
                for (var y = 0; y < map.tileSize; y++)
                {
                    for (var x = 0; x < map.tileSize; x++)
                    {
                        terrain[x, y] = reader.ReadInt32();
                    }
                }
            }

            tileTypes.Add(new WorldMapTile(id, terrain));
        }

        map.terrainTypes = terrainTypes;
        map.tileTypes = tileTypes;
        map.rotationData = reader.ReadBoolean() ? ReadGrid(reader, map.tileWidth, map.tileHeight) : null;
        if (withBiomes)
        {
            map.biomeData = reader.ReadBoolean() ? ReadGrid(reader, map.tileWidth, map.tileHeight) : null;
        }

        return map;
    }

    // A count larger than what is left cannot be read in full; saying so at once keeps a damaged asset from
    // reserving room for millions of entries before it runs out.
    private static int Count(BinaryReader reader)
    {
        int count = reader.ReadInt32();
        if (count < 0 || count > reader.BaseStream.Length - reader.BaseStream.Position)
        {
            throw new EndOfStreamException($"A count of {count} runs past the end of the map asset");
        }

        return count;
    }

    // The map allocates its cell and tile grids from the three sizes before it reads them; sizes whose grids
    // could not fit in what is left would have a damaged asset reserve gigabytes before it runs out.
    private static void RequireGrids(BinaryReader reader, int tileWidth, int tileHeight, int tileSize)
    {
        long left = reader.BaseStream.Length - reader.BaseStream.Position;
        if (tileWidth < 0 || tileHeight < 0 || tileSize < 1)
        {
            throw new InvalidDataException($"A map of {tileWidth} by {tileHeight} tiles of {tileSize} cells cannot be read");
        }

        // In doubles: the product of three int32 sizes may not fit in a long.
        double tileCount = (double)tileWidth * tileHeight;
        if ((tileCount * tileSize * tileSize) + (tileCount * sizeof(int)) > left)
        {
            throw new EndOfStreamException($"The grids of {tileWidth} by {tileHeight} tiles of {tileSize} cells run past the end of the map asset");
        }
    }

    private static byte[,] ReadGrid(BinaryReader reader, int width, int height)
    {
        var stored = reader.ReadBytes(checked(width * height));
        if (stored.Length != width * height)
        {
            throw new EndOfStreamException("The map asset ends inside a grid");
        }

        // Stored a row at a time, as WriteGrid writes it; walked by rows, without a division for every cell.
        var grid = new byte[width, height];
        var i = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                grid[x, y] = stored[i++];
            }
        }

        return grid;
    }

    private static void WriteGrid(BinaryWriter writer, byte[,] grid)
    {
        for (var y = 0; y < grid.GetLength(1); y++)
        {
            for (var x = 0; x < grid.GetLength(0); x++)
            {
                writer.Write(grid[x, y]);
            }
        }
    }

    private static void WriteOptionalGrid(BinaryWriter writer, byte[,]? grid)
    {
        writer.Write(grid != null);
        if (grid != null)
        {
            WriteGrid(writer, grid);
        }
    }
}
