namespace Zorvikar.Client.Data.WorldMap;

/// <summary>A terrain type of a realm map: its id is its position in the map's terrain list.</summary>
public sealed class WorldMapTerrain
{
    public WorldMapTerrain(int id, string name)
    {
        this.id = id;
        this.name = name;
    }

    public readonly int id;

    public readonly string name;
}
