/*
 * Builds a repeatable fixture map for a given size in cells, and the JSON document describing its
 * tile types and placed objects. Build visits each tile once: BiomeAt picks a biome from the
 * position, Ground turns position and biome into a tile type and a blocking value, and the results
 * fill four arrays that are handed to the WorldMap at the end. TileDocument does not depend on the
 * size and shares only the tile ids with Build, so the two must change together. Feature positions
 * are fixed cell coordinates, so a small map lacks whatever lies beyond its edge.
 */
using System.Text;
using System.Text.Json;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.RealmGen;

/// <summary>
/// The fixture realm: open land of the biome's ground almost everywhere, so that the data set's cities,
/// locations and nodes stand free, with a few features that every kind of blocking comes from. Every
/// feature covers whole tiles, except the lake's shore, whose tiles are half sand and half water.
/// </summary>
public static class FixtureRealm
{
    /// <summary>
    /// Cells along one side of a tile. The 2 by 2 terrain arrays and the even feature coordinates
    /// are written for this value.
    /// </summary>
    public const int TileSize = 2;

    // Terrain ids are the positions in this list.
    public static readonly string[] Terrains = ["grass", "sand", "water", "rock", "snow"];

    /// <summary>
    /// Build numbers the terrains by list position, so reordering Terrains without these constants
    /// would give tiles the wrong ground.
    /// </summary>
    public const int Grass = 0;
    public const int Sand = 1;
    public const int Water = 2;
    public const int Rock = 3;
    public const int Snow = 4;

    /// <summary>Tile types: the ground of each terrain, and the shore, sand on its west column and water on its east.</summary>
    public const int GrassTile = 0;
    public const int SandTile = 1;
    public const int WaterTile = 2;
    public const int RockTile = 3;
    public const int SnowTile = 4;
    public const int ShoreTile = 5;

    /// <summary>The biome numbers of the world view.</summary>
    public const byte Alpine = 1;
    public const byte Tropics = 2;
    public const byte Arid = 3;
    public const byte Desert = 4;
    public const byte Temperate = 5;
    public const byte Deepfold = 6;

    /// <summary>Features as cell rectangles [x0, x1) × [y0, y1), all on even cells.</summary>
    public static readonly (int X0, int Y0, int X1, int Y1) HomeLake = (84, 132, 92, 140);
    /// <summary>
    /// One tile wide, starting at the column where HomeLake ends.
    /// </summary>
    public static readonly (int X0, int Y0, int X1, int Y1) LakeShore = (92, 132, 94, 140);
    public static readonly (int X0, int Y0, int X1, int Y1) Mountains = (300, 100, 340, 140);
    public static readonly (int X0, int Y0, int X1, int Y1) DesertLake = (440, 440, 460, 460);
    public static readonly (int X0, int Y0, int X1, int Y1) CapitalSite = (248, 248, 254, 254);
    /// <summary>
    /// Encloses CapitalSite, so Ground has to test the site first.
    /// </summary>
    public static readonly (int X0, int Y0, int X1, int Y1) CapitalRing = (240, 240, 262, 262);
    /// <summary>
    /// Has no x range: the band crosses the whole map, one tile high.
    /// </summary>
    public static readonly (int Y0, int Y1) Road = (300, 302);

    public static WorldMap Build(int size)
    {
        // Zero would pass the remainder test, so it is refused separately. 512 gives 256 tiles per
        // side; 513 throws.
        if (size <= 0 || size % TileSize != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "a realm's size must be a positive multiple of the tile size");
        }

        int tilesPerSide = size / TileSize;
        var map = new WorldMap(tilesPerSide, tilesPerSide, TileSize);
        map.SetTerrainTypes([.. Terrains.Select((name, id) => new WorldMapTerrain(id, name))]);
        // The first index of each terrain array is x, so the shore's first pair is its west
        // column.
        map.SetTileTypes(
        [
            Uniform(GrassTile, Grass), Uniform(SandTile, Sand), Uniform(WaterTile, Water), Uniform(RockTile, Rock), Uniform(SnowTile, Snow),
            new WorldMapTile(ShoreTile, new int[,] { { Sand, Sand }, { Water, Water } }),
        ]);

        var tiles = new int[tilesPerSide, tilesPerSide];
        // Collision is held per cell, the other three arrays per tile.
        var collision = new byte[size, size];
        var rotation = new byte[tilesPerSide, tilesPerSide];
        var biome = new byte[tilesPerSide, tilesPerSide];
        for (int tileX = 0; tileX < tilesPerSide; tileX++)
        {
            for (int tileY = 0; tileY < tilesPerSide; tileY++)
            {
                // The tile's lowest cell decides for the whole tile, which is exact only while
                // features start and end on even cells.
                int x = tileX * TileSize;
                int y = tileY * TileSize;
                biome[tileX, tileY] = BiomeAt(x, y);
                (int tile, TileBlocking blocking) = Ground(x, y, biome[tileX, tileY]);
                // Stored one higher than the type id: grass goes in as 1, the shore as 6, and no
                // tile is stored as 0.
                tiles[tileX, tileY] = tile + 1;
                // Turning the shore would move its water away from the east column that the
                // collision below blocks.
                rotation[tileX, tileY] = tile == ShoreTile ? (byte)0 : Turn(tileX, tileY);
                for (int cellX = x; cellX < x + TileSize; cellX++)
                {
                    for (int cellY = y; cellY < y + TileSize; cellY++)
                    {
                        // Ground reports the shore as unblocked, so its east column is overridden
                        // here: in the tile at x = 92, column 92 stays open and column 93 is
                        // blocked.
                        collision[cellX, cellY] = (byte)(tile == ShoreTile && cellX > x ? TileBlocking.Blocked : blocking);
                    }
                }
            }
        }

        map.SetTiles(tiles);
        map.SetCollision(collision);
        map.SetRotationData(rotation);
        map.SetBiomeData(biome);
        return map;
    }

    /// <summary>The tile document: a record for every tile type and the few objects the view places.</summary>
    public static string TileDocument()
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes it before the stream is read. The
        // fixed newline keeps the text identical on every platform.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            json.WriteStartArray("tiles");
            foreach (int id in new[] { GrassTile, SandTile, WaterTile, RockTile, SnowTile, ShoreTile })
            {
                json.WriteStartObject();
                json.WriteNumber("id", id);
                json.WriteBoolean("blocked", id is WaterTile or RockTile);
                json.WriteNumber("object_offset", id == RockTile ? 0.5 : 0.0);
                json.WriteStartArray("rotations");
                // The shore offers only turn 0, matching the rotation Build gives it.
                foreach (int turn in id == ShoreTile ? [0] : new[] { 0, 1, 2, 3 })
                {
                    json.WriteNumberValue(turn);
                }

                json.WriteEndArray();
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteStartArray("objects");
            // These positions follow the features by hand: the shore's sand column, the middle of
            // Mountains, and the part of CapitalRing just below CapitalSite's first row. Moving a
            // feature means moving its object too.
            Placed(json, "lighthouse", 92, 136, 0.25, false);
            Placed(json, "summit_beacon", 320, 120, 1.5, true);
            Placed(json, "capital_gate", 250, 246, 0.0, false);
            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    /// <summary>
    /// All four cells match, so any turn leaves the terrain unchanged.
    /// </summary>
    private static WorldMapTile Uniform(int id, int terrain) => new(id, new int[,] { { terrain, terrain }, { terrain, terrain } });

    private static byte BiomeAt(int x, int y)
    {
        // Tested first, since the y bands below would call this area temperate.
        if (Inside(Mountains, x, y))
        {
            return Deepfold;
        }

        // Arms are tried in order, so 400 must precede 350: y = 399 is arid, y = 400 desert. Only
        // rows 100 to 349 look at x.
        return y switch
        {
            < 100 => Alpine,
            >= 400 => Desert,
            >= 350 => Arid,
            _ => x >= 400 ? Tropics : Temperate,
        };
    }

    /// <summary>
    /// The first matching feature wins, so the order of the tests is the priority where rectangles
    /// overlap.
    /// </summary>
    private static (int Tile, TileBlocking Blocking) Ground(int x, int y, byte biome)
    {
        if (Inside(HomeLake, x, y) || Inside(DesertLake, x, y))
        {
            return (WaterTile, TileBlocking.Blocked);
        }

        if (Inside(LakeShore, x, y))
        {
            return (ShoreTile, TileBlocking.Unblocked);
        }

        // Deepfold also falls to grass here, but BiomeAt gives it only inside Mountains, where
        // rock replaces it next.
        int ground = biome switch
        {
            Alpine => SnowTile,
            Arid or Desert => SandTile,
            _ => GrassTile,
        };
        if (Inside(Mountains, x, y))
        {
            return (RockTile, TileBlocking.Blocked);
        }

        if (Inside(CapitalSite, x, y))
        {
            return (ground, TileBlocking.LocationOnly);
        }

        if (Inside(CapitalRing, x, y))
        {
            return (ground, TileBlocking.NoTerritory);
        }

        // The road changes only the blocking; its tiles keep the biome's ground.
        return (ground, y >= Road.Y0 && y < Road.Y1 ? TileBlocking.Unbuildable : TileBlocking.Unblocked);
    }

    /// <summary>
    /// Upper bounds are excluded, so neighbours never share a cell: x = 92 is in LakeShore, not
    /// HomeLake.
    /// </summary>
    private static bool Inside((int X0, int Y0, int X1, int Y1) area, int x, int y) => x >= area.X0 && x < area.X1 && y >= area.Y0 && y < area.Y1;

    // A fixed scramble of the tile's position: the same turns on every run, without a random generator.
    private static byte Turn(int tileX, int tileY) => (byte)((((uint)tileX * 73856093u) ^ ((uint)tileY * 19349663u)) % 4u);

    private static void Placed(Utf8JsonWriter json, string id, int x, int y, double offset, bool global)
    {
        json.WriteStartObject();
        json.WriteString("id", id);
        json.WriteNumber("x", x);
        json.WriteNumber("y", y);
        json.WriteNumber("offset", offset);
        // The property is left out when false rather than written as false.
        if (global)
        {
            json.WriteBoolean("global", true);
        }

        json.WriteEndObject();
    }
}
