/*
 * Tests TerritoryChunk as a guarded view of a tile array and TerritoryTileInstance's friendliness.
 * SetLocked takes realm tile positions, while GetTerritory and SetTerritory take positions inside
 * the grid, so a chunk's own grid index decides which tiles a lock reaches.
 */
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The territory records of one grid: shared tiles copied before a change, positions outside the grid, friendliness.</summary>
public sealed class TerritoryChunkTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void LockingASharedTileGivesTheChunkItsOwnCopyAndLeavesTheSharedOneAlone()
    {
        var tiles = new TerritoryTile?[4];
        tiles[0] = TerritoryTile.Empty;
        tiles[3] = TerritoryTile.Empty;
        // Grid (1, 2) of size 2 covers tiles x 2 to 3 and y 4 to 5. Locking (2, 4) therefore hits
        // the first tile, while (5, 4) and (3, 3) fall outside and are ignored.
        var chunk = new TerritoryChunk(1, 2, 2, tiles);

        chunk.SetLocked(2, 4, true);
        chunk.SetLocked(5, 4, true);
        chunk.SetLocked(3, 3, true);

        TerritoryTile locked = chunk.GetTerritory(0, 0)!;
        Assert.NotSame(TerritoryTile.Empty, locked);
        Assert.False(locked.IsImmutable());
        Assert.Equal((0L, false, true), (locked.GetAllianceUid(), locked.HasSupply(), locked.IsLocked()));
        Assert.False(TerritoryTile.Empty.IsLocked());
        Assert.True(TerritoryTile.Empty.IsImmutable());
        Assert.Same(TerritoryTile.Empty, chunk.GetTerritory(1, 1));
        Assert.Null(chunk.GetTerritory(1, 0));
    }

    /// <summary>
    /// The coordinates must be checked before the index is formed: (2, 0) gives 2 + 0 * 2 = 2, a
    /// valid index that belongs to (0, 1).
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(2, 0)]
    [InlineData(0, 2)]
    public void APositionOutsideTheGridReadsNoneAndWritesNothing(int x, int y)
    {
        var tiles = new TerritoryTile?[4];
        var chunk = new TerritoryChunk(0, 0, 2, tiles);

        chunk.SetTerritory(x, y, new TerritoryTile(5, false));

        Assert.Null(chunk.GetTerritory(x, y));
        Assert.All(tiles, Assert.Null);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void AnIndexOutsideTheArrayIsLoggedAndReadsNone()
    {
        // Two entries for a grid that needs four: (1, 1) is inside the grid, but its index 1 + 1 *
        // 2 = 3 is past the array. Such a case is logged, unlike a position outside the grid.
        var chunk = new TerritoryChunk(0, 0, 2, [new TerritoryTile(5, false), null]);

        Assert.Null(chunk.GetTerritoryByIndex(4));
        Assert.Equal(0, chunk.GetAllianceUid(-1));
        Assert.Equal(5, chunk.GetAllianceUid(0));
        chunk.SetTerritory(1, 1, TerritoryTile.Empty);
        chunk.SetLocked(1, 1, true);

        Assert.Equal(["Get Invalid index [index=4]", "Get Invalid index [index=-1]", "Set Invalid index [index=3, x=1, y1]", "Index out of bounds: 3"], world.Log.Errors);
    }

    [Fact]
    public void FriendlinessNeedsAnAllianceAboveZeroAndFollowsThePlayersAllianceWhenTheTileChangesHands()
    {
        var tile = new TerritoryTileInstance(0, false);
        // Equal uids are not enough, since 0 means no alliance.
        Assert.False(tile.IsFriendlyTerritory(0));
        Assert.True(new TerritoryTile(12, false).IsFriendlyTerritory(12));

        tile.SetAllianceUid(9);
        // Nobody is logged in yet, so there is no player's alliance to match.
        Assert.False(tile.IsFriendlyTerritory());

        long alliance = world.Login().GetAllianceUid();
        tile.SetAllianceUid(alliance);
        Assert.Equal(alliance >= 1, tile.IsFriendlyTerritory());
        tile.SetAllianceUid(alliance + 1);
        Assert.False(tile.IsFriendlyTerritory());
    }
}
