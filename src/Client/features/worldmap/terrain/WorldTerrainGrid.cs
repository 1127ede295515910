namespace Zorvikar.Client.Features.WorldMap.Terrain;

/// <summary>
/// What stands on each cell of a stretch of the map: 0 free, else the footprint kind of
/// <see cref="WorldTerrainTile.WorldMapTileType"/>. Index [0, 0] is the cell (<see cref="posOffsetX"/>, <see cref="posOffsetY"/>).
/// </summary>
public sealed class WorldTerrainGrid
{
    public int posOffsetX;
    public int posOffsetY;
    private byte[,] data;

    public WorldTerrainGrid(int posOffsetX, int posOffsetY, int sizeX, int sizeY)
    {
        this.posOffsetX = posOffsetX;
        this.posOffsetY = posOffsetY;
        data = new byte[sizeX, sizeY];
    }

    /// <summary>The grid made over another stretch with every cell free, in the array it has when the size is the same.</summary>
    public void Reset(int posOffsetX, int posOffsetY, int sizeX, int sizeY)
    {
        this.posOffsetX = posOffsetX;
        this.posOffsetY = posOffsetY;
        if (data.GetLength(0) == sizeX && data.GetLength(1) == sizeY)
        {
            Array.Clear(data);
        }
        else
        {
            data = new byte[sizeX, sizeY];
        }
    }

    /// <summary>Stores the value of a grid index; every caller stays inside the grid, so there is no range check.</summary>
    public void SetData(int tileX, int tileY, byte value) => data[tileX, tileY] = value;

    /// <summary>The value of a grid index; 0 outside the grid.</summary>
    public byte GetData(int tileX, int tileY) =>
        tileX >= 0 && tileY >= 0 && tileX < data.GetLength(0) && tileY < data.GetLength(1) ? data[tileX, tileY] : (byte)0;

    public byte[,] GetData() => data;
}
