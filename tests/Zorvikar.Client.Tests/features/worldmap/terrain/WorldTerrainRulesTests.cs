/*
 * Pins the arithmetic that ranks terrain work and the quarter turns of a tile's square grid,
 * calling static methods with no engine running.
 */
using System.Numerics;
using Zorvikar.Client.Features.WorldMap.Terrain;

namespace Zorvikar.Client.Tests.Features.WorldMap.Terrain;

/// <summary>The order of terrain work and the turning of a tile's grid.</summary>
public sealed class WorldTerrainRulesTests
{
    /// <summary>
    /// The offset (0.5, 0) still gives 10000, not 40000, so a squared distance below 1 counts as 1;
    /// (30, 40) gives 10000 / 2500 = 4, and (300, 400) gives 0.04, which drops to 0. The
    /// reference's height of 7 plays no part.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100f, 10000)]
    [InlineData(0.5f, 0f, 100f, 10000)]
    [InlineData(30f, 40f, 100f, 4)]
    [InlineData(300f, 400f, 100f, 0)]
    public void ATilesPriorityIsTheSizeSquaredOverItsSquaredDistanceFromTheReference(float x, float z, float size, int priority) =>
        Assert.Equal(priority, WorldUtils.CalculateTilePriority(10f + x, 20f + z, new Vector3(10f, 7f, 20f), size));

    /// <summary>
    /// A quarter of 4000 is 1000, held at the max of 100; 3 and −1 land on the floors, which
    /// differ: 1 for collisions, 0 for details.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 1, 0)]
    [InlineData(-1, 100, 1, 0)]
    [InlineData(40, 100, 10, 10)]
    [InlineData(4000, 100, 100, 100)]
    public void CollisionsAndDetailsTakeAQuarterOfTheTilesPriorityWithinTheirLimits(int initial, int max, int collision, int detail)
    {
        Assert.Equal(collision, WorldUtils.CalculateTileCollisionPriority(initial, max));
        Assert.Equal(detail, WorldUtils.CalculateTileDetailPriority(initial, max));
    }

    // The marked corner (0, 1) of a 4 × 4 goes where each count of quarter turns takes it.
    [Theory]
    [InlineData(1, 2, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(3, 1, 3)]
    public void AQuarterTurnMovesEachEntry(int rotations, int row, int column)
    {
        var matrix = new byte[4, 4];
        matrix[0, 1] = 7;
        var floats = new float[4, 4];
        floats[0, 1] = 7f;
        var into = new float[4, 4];

        // One turn takes (row, column) to (3 − column, row), so (0, 1) goes to (2, 0), then (3,
        // 2), then (1, 3).
        byte[,] turned = WorldTerrainManager.RotateMatrix(matrix, 4, rotations);
        WorldTerrainManager.RotateMatrix(floats, into, 4, rotations);

        Assert.Equal(7, turned[row, column]);
        Assert.Equal(1, turned.Cast<byte>().Count(value => value != 0));
        Assert.Equal(7f, WorldTerrainManager.RotateMatrix(floats, 4, rotations)[row, column]);
        Assert.Equal(7f, into[row, column]);
    }

    [Fact]
    public void NoTurnGivesTheArrayItselfAndFourTurnsGiveZeros()
    {
        var matrix = new byte[4, 4];
        matrix[0, 1] = 7;

        // With no turn the result is the source itself, so writing to one writes to the other.
        Assert.Same(matrix, WorldTerrainManager.RotateMatrix(matrix, 4, 0));
        Assert.All(WorldTerrainManager.RotateMatrix(matrix, 4, 4).Cast<byte>(), value => Assert.Equal(0, value));
    }
}
