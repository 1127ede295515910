namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The world view's record of a tile type: the quarter turns its model may be shown at.</summary>
public sealed class WorldMapTile3D
{
    public WorldMapTile3D(int id, bool blocked, double objectOffset, int[]? rotations)
    {
        this.id = id;
        this.blocked = blocked;
        this.objectOffset = objectOffset;
        this.rotations = rotations;
    }

    /// <summary>The tile type id it describes.</summary>
    public readonly int id;

    public readonly bool blocked;

    public readonly double objectOffset;

    /// <summary>Quarter turns to pick from; none when the document gave no readable list.</summary>
    public readonly int[]? rotations;
}
