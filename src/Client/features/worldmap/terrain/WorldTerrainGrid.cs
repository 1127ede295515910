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
    private int sizeX;
    private int sizeY;

    public WorldTerrainGrid(int posOffsetX, int posOffsetY, int sizeX, int sizeY)
    {
        this.posOffsetX = posOffsetX;
        this.posOffsetY = posOffsetY;
        data = new byte[sizeX, sizeY];
        (this.sizeX, this.sizeY) = (sizeX, sizeY);
    }

    /// <summary>The cells along x.</summary>
    public int SizeX => sizeX;

    /// <summary>The cells along y.</summary>
    public int SizeY => sizeY;

    /// <summary>
    /// The grid made over another stretch with every cell free. As the view pans the stretch grows and shrinks by a
    /// few cells at every refresh: the array it has is kept while it holds the new size, its cells past the size free.
    /// </summary>
    public void Reset(int posOffsetX, int posOffsetY, int sizeX, int sizeY)
    {
        this.posOffsetX = posOffsetX;
        this.posOffsetY = posOffsetY;
        (this.sizeX, this.sizeY) = (sizeX, sizeY);
        if (data.GetLength(0) >= sizeX && data.GetLength(1) >= sizeY)
        {
            Array.Clear(data);
        }
        else
        {
            data = new byte[Math.Max(sizeX, data.GetLength(0)), Math.Max(sizeY, data.GetLength(1))];
        }
    }

    /// <summary>Stores the value of a grid index; every caller stays inside the grid, so there is no range check.</summary>
    public void SetData(int tileX, int tileY, byte value) => data[tileX, tileY] = value;

    /// <summary>The value of a grid index; 0 outside the grid.</summary>
    public byte GetData(int tileX, int tileY) =>
        tileX >= 0 && tileY >= 0 && tileX < sizeX && tileY < sizeY ? data[tileX, tileY] : (byte)0;

    /// <summary>The array, first index x: it may reach past <see cref="SizeX"/> × <see cref="SizeY"/>, where every cell is free.</summary>
    public byte[,] GetData() => data;
}
