using Zorvikar.Client.Features.WorldMap.Terrain;

namespace Zorvikar.Client.Tests.Features.WorldMap.Terrain;

/// <summary>The occupancy grid filled again over another stretch of the map, as each terrain refresh does.</summary>
public sealed class WorldTerrainGridTests
{
    // A grid of 6 × 5 with its far corner taken is made over a stretch of another size: it keeps its array while the
    // array holds the size, and every cell of the new stretch reads free until set, wherever the old one was taken.
    [Theory]
    [InlineData(6, 5, true)]
    [InlineData(3, 2, true)]
    [InlineData(6, 4, true)]
    [InlineData(7, 5, false)]
    [InlineData(4, 9, false)]
    public void AGridMadeOverAnotherStretchKeepsItsArrayWhileItHoldsTheSizeAndReadsEveryCellFree(int sizeX, int sizeY, bool kept)
    {
        var grid = new WorldTerrainGrid(10, 20, 6, 5);
        grid.SetData(5, 4, 1);
        grid.SetData(1, 1, 2);
        byte[,] before = grid.GetData();

        grid.Reset(30, 40, sizeX, sizeY);

        Assert.Equal(kept, ReferenceEquals(before, grid.GetData()));
        Assert.Equal((30, 40, sizeX, sizeY), (grid.posOffsetX, grid.posOffsetY, grid.SizeX, grid.SizeY));
        Assert.All(Cells(sizeX + 1, sizeY + 1), cell => Assert.Equal(0, grid.GetData(cell.X, cell.Y)));
        grid.SetData(sizeX - 1, sizeY - 1, 2);
        Assert.Equal(2, grid.GetData(sizeX - 1, sizeY - 1));
    }

    // A smaller stretch in a kept array: a cell past its size reads free, as outside any grid, though the array holds it.
    [Fact]
    public void ACellPastASmallerStretchInAKeptArrayReadsFree()
    {
        var grid = new WorldTerrainGrid(0, 0, 6, 5);
        grid.Reset(0, 0, 3, 2);
        grid.GetData()[4, 3] = 1;

        Assert.Equal(0, grid.GetData(4, 3));
        Assert.Equal(0, grid.GetData(3, 0));
        Assert.Equal(0, grid.GetData(0, 2));
    }

    private static IEnumerable<(int X, int Y)> Cells(int sizeX, int sizeY) =>
        Enumerable.Range(-1, sizeX + 1).SelectMany(x => Enumerable.Range(-1, sizeY + 1).Select(y => (x, y)));
}
