using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The blocking of a realm's map cells.</summary>
public sealed class WorldMapTests
{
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
}
