namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>One tile of one tile model in a chunk: where it stands, its index among the chunk's tiles, its cell and how soon it is wanted.</summary>
public readonly struct TileInstanceData
{
    public readonly float posX;
    public readonly float posZ;
    public readonly ushort index;
    public readonly ushort xTile;
    public readonly ushort yTile;
    public readonly ushort priority;

    /// <summary>Keeps the low 16 bits of the last four: a chunk has fewer tiles, and a realm fewer cells a side, than that.</summary>
    public TileInstanceData(float posX, float posZ, int index, int xTile, int yTile, int priority)
    {
        this.posX = posX;
        this.posZ = posZ;
        this.index = (ushort)index;
        this.xTile = (ushort)xTile;
        this.yTile = (ushort)yTile;
        this.priority = (ushort)priority;
    }

    public override string ToString() => $"{index} ({xTile}, {yTile}) {priority}";
}
