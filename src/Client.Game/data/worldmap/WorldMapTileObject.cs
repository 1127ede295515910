namespace Zorvikar.Client.Data.WorldMap;

/// <summary>An object the world view places on a cell of the map.</summary>
public sealed class WorldMapTileObject
{
    public WorldMapTileObject(string? id, int x, int y, double offset, bool global)
    {
        this.id = id;
        this.x = x;
        this.y = y;
        this.offset = offset;
        this.global = global;
    }

    /// <summary>The key the view's resources know the object's model by; none when the document's was not a text.</summary>
    public readonly string? id;

    public readonly int x;

    public readonly int y;

    /// <summary>World units the view adds to the object's position.</summary>
    public readonly double offset;

    /// <summary>Placed once for the whole map rather than with the chunk that holds its cell.</summary>
    public readonly bool global;
}
