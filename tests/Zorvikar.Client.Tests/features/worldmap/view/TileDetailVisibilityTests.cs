/*
 * Follows the stones of rock tiles through a whole world view: which tiles have them, when they
 * are put away, and how urgently they are asked for. Chunks decide per tile whether it is seen
 * when OnActiveUpdate gets a frustum and a camera position, and the stones themselves appear only
 * after the rig has been drained. Most tests therefore drain first, change the view or the chunk,
 * drain again and compare the seen flags with the active stones. The last tests skip the view and
 * build the details of a single tile kind directly.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Plane = Zorvikar.Engine.Rendering.Plane;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Features.WorldMap.View;

/// <summary>Rock tiles carry stones, made as the camera comes to them and put away as it leaves.</summary>
public sealed class TileDetailVisibilityTests : IDisposable
{
    private const int Grass = 0;
    private const int Rock = 1;

    private readonly WorldViewRig rig = new(dressMap: map => Dress(map, new[,] { { Rock, Rock }, { Rock, Rock } }));

    /// <summary>
    /// The rig's field is initialised before this body runs, so its camera exists when it is
    /// registered as the world camera; tests later reach the manager through
    /// CameraManager.Instance.
    /// </summary>
    public TileDetailVisibilityTests() => new SceneObject("Cameras").AddComponent<CameraManager>().SetController(CamType.World, rig.Scene.Camera);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheTilesTheCameraSeesGetTheirStonesAndNoOtherTileHasAny()
    {
        rig.Drain(60);

        var tiles = Tiles().ToList();
        // Both kinds of tile must occur, or the comparison below would hold without testing one of
        // its directions.
        Assert.Contains(tiles, tile => tile.Seen);
        Assert.Contains(tiles, tile => !tile.Seen);
        Assert.All(tiles, tile => Assert.Equal(tile.Seen, tile.Tile.detailLowObject is { SceneObject.ActiveInHierarchy: true }));
    }

    [Fact]
    public void TilesThatLeaveTheViewHaveTheirStonesPutAwayAndGetThemBackWhenSeenAgain()
    {
        rig.Drain(60);
        // ToList fixes the set now; a lazy query would be evaluated again after the view changed
        // and find different tiles.
        var seen = Tiles().Where(tile => tile.Seen).ToList();
        // The nodes are collected while the tiles still have a detail state, which is null once
        // the stones are put away.
        var stones = seen.Select(tile => tile.Tile.detailLowState!.sceneNode!).ToList();
        CameraManager cameras = CameraManager.Instance!;
        Vector3 position = cameras.worldCameraPosition;
        // The planes are copied into a new array, so the starting view can be restored whatever
        // happens to the manager's own.
        Plane[] view = [.. cameras.worldCameraPlanes];
        cameras.worldCamera = null;

        // A view of the sky from high above the map: no tile in it.
        Plane[] sky = new Plane[6];
        Vector3 high = new(0f, 10_000f, 0f);
        // The camera looks straight up, so Z serves as its up vector: Y would be parallel to the
        // view and give no valid matrix. With a far plane of 100 the frustum starts at height
        // 10,000 and reaches away from the map.
        GeometryUtility.CalculateFrustumPlanes(Matrix4x4.CreateLookAt(high, high + Vector3.UnitY, Vector3.UnitZ)
            * Matrix4x4.CreatePerspectiveFieldOfView(1f, 1.5f, 0.3f, 100f), sky);
        // The position stays that of the real camera, so only the frustum can be the cause of the
        // stones going.
        LookThrough(sky, position);

        Assert.All(stones, stone => Assert.False(stone.ActiveInHierarchy));
        Assert.All(seen, tile => Assert.Null(tile.Tile.detailLowState));

        LookThrough(view, position);

        Assert.All(seen, tile => Assert.True(tile.Tile.detailLowObject is { SceneObject.ActiveInHierarchy: true }));
    }

    [Fact]
    public void ATileLeftEmptyDropsItsStonesAndGetsNoneWhenSeen()
    {
        rig.Drain(60);
        var (chunk, index) = SeenTile();
        var tile = (WorldTerrainTile)chunk.GetTiles()[index];
        SceneObject stone = tile.detailLowState!.sceneNode!;

        tile.SetEmptyTile();
        // The chunk is told of the emptied tile's bounds as well, since it keeps the seen state by
        // index, apart from the tile.
        chunk.SetTileRendererBounds(tile, index);
        rig.Drain(5);

        Assert.False(stone.ActiveInHierarchy);
        Assert.Null(tile.detailLow);
        Assert.Null(tile.detailLowState);
    }

    /// <summary>
    /// With the 200 passed below, a distance of 10 gives (200 / 10)² = 400 and 20 gives 100. The
    /// offset (0.5, 0.5) is about 0.71 away, counts as 1 and gives 40000, as does 0. The camera's
    /// 30 units of height do not enter.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 40000)]
    [InlineData(0.5f, 0.5f, 40000)]
    [InlineData(10f, 0f, 400)]
    [InlineData(0f, 20f, 100)]
    public void ATileComingIntoViewAsksForItsStonesByItsGroundDistanceToTheCameraSquared(float dx, float dz, int priority)
    {
        rig.Drain(60);
        var (chunk, index) = SeenTile();
        var tile = (WorldTerrainTile)chunk.GetTiles()[index];
        // The tile has been seen since the drain; setting its bounds again lets the next update
        // treat it as newly coming into view and ask for its stones.
        chunk.SetTileRendererBounds(tile, index);

        // The constant over the distance, squared; under a cell away it counts as one.
        chunk.OnActiveUpdate(CameraManager.Instance!.worldCameraPlanes, tile.Transform.Position + new Vector3(dx, 30f, dz), 200f);

        // Read before any further drain, while the request is still pending.
        Assert.Equal(priority, tile.PendingSpawn!.Priority);
    }

    [Fact]
    public void AChunkTakenIntoUseAgainCountsNoTileSeenAndGivesTheSeenOnesTheirStonesOnceRefilled()
    {
        rig.Drain(60);
        var (chunk, _) = SeenTile();
        // The list must be made before Activate clears the seen flags; evaluated later it would be
        // empty and the final check would pass on nothing.
        var seen = Enumerable.Range(0, chunk.GetTiles().Count).Where(chunk.IsTileDetailVisible).ToList();

        chunk.Activate();
        Assert.DoesNotContain(Enumerable.Range(0, chunk.GetTiles().Count), chunk.IsTileDetailVisible);
        // Activate alone leaves the chunk without seen tiles; refilling it and draining brings the
        // stones back.
        rig.Scene.Builder.UpdateChunk(chunk);
        rig.Drain(60);

        Assert.All(seen, index => Assert.True(((WorldTerrainTile)chunk.GetTiles()[index]).detailLowObject is { SceneObject.ActiveInHierarchy: true }));
    }

    [Fact]
    public void AfterAPanAcrossGridsAndBackEverySeenRockTileShowsOneSetOfStonesAndNoOtherTileAny()
    {
        rig.Drain(60);
        // Twenty steps of (5, 2) go out 100 and 40 units and twenty lead back to the start. Only a
        // short drain separates them, so showing and putting away overlap.
        for (int step = 0; step < 40; step++)
        {
            rig.Scene.Pan(new Vector3(step < 20 ? 5f : -5f, 0f, step < 20 ? 2f : -2f));
            rig.Drain(3);
        }

        rig.Drain(60);

        foreach (var chunk in rig.Scene.Builder.ActiveChunks.OfType<WorldMap3DChunkZorvik>())
        {
            for (int index = 0; index < chunk.GetTiles().Count; index++)
            {
                var tile = (WorldTerrainTile)chunk.GetTiles()[index];
                // Counts the active detail children instead of asking the tile for its current
                // one, so a set left behind by an earlier visit would show as 2.
                int shown = Enumerable.Range(0, tile.Transform.ChildCount).Select(tile.Transform.GetChild)
                    .Count(child => child.SceneObject.ActiveInHierarchy && child.SceneObject.GetComponent<WorldTerrainTileDetail>() != null);
                Assert.Equal(chunk.IsTileDetailVisible(index) && tile.detailLow != null ? 1 : 0, shown);
            }
        }
    }

    /// <summary>
    /// Needs a drained rig: First throws when no tile is seen yet.
    /// </summary>
    private (WorldMap3DChunkZorvik Chunk, int Index) SeenTile() => rig.Scene.Builder.ActiveChunks.OfType<WorldMap3DChunkZorvik>()
        .SelectMany(chunk => Enumerable.Range(0, chunk.GetTiles().Count).Select(index => (chunk, index)))
        .First(pair => pair.chunk.IsTileDetailVisible(pair.index));

    /// <summary>
    /// Gives every active chunk the same view, then drains so that the stones asked for can appear.
    /// </summary>
    private void LookThrough(Plane[] frustum, Vector3 position)
    {
        foreach (var chunk in rig.Scene.Builder.ActiveChunks.OfType<WorldMap3DChunkZorvik>())
        {
            chunk.OnActiveUpdate(frustum, position, 200f);
        }

        rig.Drain(30);
    }

    [Theory]
    [InlineData(Rock, Rock, true, true)]
    [InlineData(Rock, Grass, true, false)]
    [InlineData(Grass, Rock, false, true)]
    public void OnlyTheQuartersOfRockHaveStones(int westColumn, int eastColumn, bool west, bool east)
    {
        var map = new Map(4, 4, 2);
        // The first index runs from west to east, so each inner pair is one column of the tile.
        Dress(map, new[,] { { westColumn, westColumn }, { eastColumn, eastColumn } });

        var details = WorldMapPlaceholderArt.Details(map, map.GetWorldMapTile(0)!, 10f, (0f, 0f, 0f, 0f))?.Instantiate().GetComponent<WorldTerrainTileDetail>();

        Assert.NotNull(details);
        // The quarters are asked for in the order west, east, west, east; a quarter of grass has
        // no parent node.
        Assert.Equal([west, east, west, east], new[] { details.GetTileParent(0, 0), details.GetTileParent(1, 0), details.GetTileParent(0, 1), details.GetTileParent(1, 1) }
            .Select(quarter => quarter != null));
    }

    [Fact]
    public void AKindWithoutRockHasNoDetails()
    {
        var map = new Map(4, 4, 2);
        Dress(map, new[,] { { Grass, Grass }, { Grass, Grass } });

        // Without any rock the result is null and not an empty set, which is why the test above
        // uses a conditional call.
        Assert.Null(WorldMapPlaceholderArt.Details(map, map.GetWorldMapTile(0)!, 10f, (0f, 0f, 0f, 0f)));
    }

    /// <summary>
    /// Tiles and seen flags are matched by their index in the chunk. The query is lazy and reads
    /// the flags anew on each enumeration.
    /// </summary>
    private IEnumerable<(WorldTerrainTile Tile, bool Seen)> Tiles() =>
        rig.Scene.Builder.ActiveChunks.OfType<WorldMap3DChunkZorvik>().Where(chunk => chunk.IsActive())
            .SelectMany(chunk => chunk.GetTiles().Select((tile, index) => ((WorldTerrainTile)tile, chunk.IsTileDetailVisible(index))));

    // Every tile of the map the one tile type given by its cells' terrains.
    private static void Dress(Map map, int[,] cells)
    {
        map.SetTerrainTypes([new WorldMapTerrain(Grass, "grass"), new WorldMapTerrain(Rock, "rock")]);
        map.SetTileTypes([new WorldMapTile(0, cells)]);
        var tiles = new int[map.tileWidth, map.tileHeight];
        foreach (int i in Enumerable.Range(0, map.tileWidth))
        {
            foreach (int j in Enumerable.Range(0, map.tileHeight))
            {
                // The grid stores the tile type's id plus one, so 1 stands for type 0.
                tiles[i, j] = 1;
            }
        }

        map.SetTiles(tiles);
    }
}
