/*
 * Checks how a realm map answers for blocked cells, capturable cells and the 4 by 4 area of a
 * node. One static map with a single unbuildable cell serves the tests that only read, while tests
 * that call SetCollision build their own map so that the shared one never changes.
 */
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The blocking of a realm's map cells, and where territory and nodes may stand.</summary>
public sealed class WorldMapTests
{
    /// <summary>
    /// The cells are listed row by row, 6 to a row, so the one unbuildable cell at index 17 = 2 * 6
    /// + 5 is x 5, y 2. The type name is written in full because plain WorldMap means the namespace
    /// here.
    /// </summary>
    private static readonly Zorvikar.Client.Data.WorldMap.WorldMap Map = new(6, 5,
    [
        TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked,
        TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked,
        TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unbuildable,
        TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked,
        TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked, TileBlocking.Unblocked,
    ]);

    [Theory]
    [InlineData(5, 2, true)]
    [InlineData(4, 2, false)]
    [InlineData(-1, 0, true)]
    [InlineData(6, 0, true)]
    [InlineData(0, 5, true)]
    public void ACellOutsideTheMapIsBlocked(int x, int y, bool blocked)
    {
        Assert.Equal(blocked, Map.IsBlocked(x, y));
    }

    /// <summary>
    /// The area runs from x - 2 to x + 1 and likewise for y. At (4, 3) it covers x 2 to 5 and y 1
    /// to 4 and so hits the unbuildable cell (5, 2). At (2, 4) it reaches y 5, which is past the
    /// last row.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(4, 3, true)]
    [InlineData(6, 4, true)]
    [InlineData(2, 3, false)]
    [InlineData(2, 4, true)]
    [InlineData(1, 2, true)]
    public void ANodeAreaIsBlockedByAnyBlockedCellOfItsFourByFour(int x, int y, bool blocked)
    {
        Assert.Equal(blocked, Map.IsNodeAreaBlocked(x, y));
    }

    /// <summary>
    /// Unbuildable is the one kind that is blocked and still capturable, so neither answer can be
    /// derived from the other.
    /// </summary>
    [Theory]
    [InlineData(TileBlocking.Unblocked, false, true)]
    [InlineData(TileBlocking.Blocked, true, false)]
    [InlineData(TileBlocking.LocationOnly, true, false)]
    [InlineData(TileBlocking.NoTerritory, true, false)]
    [InlineData(TileBlocking.Unbuildable, true, true)]
    public void EachKindOfBlockingDecidesWhetherACellIsBlockedAndCapturable(TileBlocking blocking, bool blocked, bool capturable)
    {
        var map = new Zorvikar.Client.Data.WorldMap.WorldMap(4, 4, 2);
        map.SetCollision(5, 6, blocking);

        Assert.Equal((blocking, blocked, capturable), (map.GetTileBlocking(5, 6), map.IsBlocked(5, 6), map.IsCapturable(5, 6)));
        // The node area at (6, 6) covers 4 to 7 on both axes and so includes the changed cell (5,
        // 6). Any kind except Unblocked is enough to block it.
        Assert.Equal(blocking != TileBlocking.Unblocked, map.IsNodeAreaBlocked(6, 6));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(6, 0)]
    [InlineData(0, 5)]
    public void ACellOutsideTheMapReadsAsBlockedAndCannotBeCaptured(int x, int y)
    {
        Assert.Equal((TileBlocking.Blocked, true, false), (Map.GetTileBlocking(x, y), Map.IsBlocked(x, y), Map.IsCapturable(x, y)));
    }

    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(6, 6, false)]
    [InlineData(1, 4, true)]
    [InlineData(7, 4, true)]
    [InlineData(4, 1, true)]
    [InlineData(4, 7, true)]
    [InlineData(0, 0, true)]
    [InlineData(8, 8, true)]
    public void ANodeAreaThatReachesPastTheEdgeIsBlocked(int x, int y, bool blocked)
    {
        // These sizes give a map of 8 by 8 cells, 4 * 2 on each side. With the area running from
        // -2 to +1, node positions 2 to 6 fit, while 1 reaches cell -1 and 7 reaches cell 8.
        var open = new Zorvikar.Client.Data.WorldMap.WorldMap(4, 4, 2);

        Assert.Equal(blocked, open.IsNodeAreaBlocked(x, y));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(8, 0)]
    [InlineData(0, 8)]
    public void SettingACellOutsideTheMapFailsAndChangesNothing(int x, int y)
    {
        var map = new Zorvikar.Client.Data.WorldMap.WorldMap(4, 4, 2);

        // Assert.Throws accepts only this exact exception type. The message must match in full, so
        // the exception cannot carry a parameter name, which .NET would append to the text.
        Assert.Equal("Invalid x or y", Assert.Throws<ArgumentException>(() => map.SetCollision(x, y, true)).Message);
        Assert.Equal("Invalid x or y", Assert.Throws<ArgumentException>(() => map.SetCollision(x, y, TileBlocking.NoTerritory)).Message);
        Assert.False(map.IsNodeAreaBlocked(4, 4));
        Assert.False(map.IsNodeAreaBlocked(5, 5));
    }

    [Fact]
    public void SettingACellByFlagBlocksOrOpensIt()
    {
        var map = new Zorvikar.Client.Data.WorldMap.WorldMap(2, 2, 2);

        // The flag overload knows two outcomes only: true stores Blocked and false stores
        // Unblocked, whatever the cell held before.
        map.SetCollision(1, 2, true);
        Assert.Equal(TileBlocking.Blocked, map.GetTileBlocking(1, 2));
        map.SetCollision(1, 2, false);
        Assert.Equal(TileBlocking.Unblocked, map.GetTileBlocking(1, 2));
    }
}
