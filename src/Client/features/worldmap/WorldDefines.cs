namespace Zorvikar.Client.Features.WorldMap;

/// <summary>Kinds shared by the world map view.</summary>
public static class WorldDefines
{
    /// <summary>What a terrain tile is made of.</summary>
    public enum TileType
    {
        Ground = 0,
        Sea = 1,
        SeaShallow = 2,
        River = 3,
        Lake = 4,
        Waterfall = 5,
    }

    /// <summary>The world's climate zones; the realm map stores one per cell as a byte.</summary>
    public enum Biome
    {
        None = 0,
        Alpine = 1,
        Tropics = 2,
        Arid = 3,
        Desert = 4,
        Temperate = 5,
        Deepfold = 6,
    }
}
