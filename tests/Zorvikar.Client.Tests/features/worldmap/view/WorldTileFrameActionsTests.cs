/*
 * Follows a map chunk's tiles through the queued work that makes them appear. A chunk asks for its
 * models, an arriving model queues mesh blocks of up to 25 tiles, a mesh block queues a collider
 * stage, and that stage queues detail blocks. Tests put a chunk into use on grid (1, 1), then
 * execute the stages by hand or let the rig drain them, and look into the rig's queue through
 * Queued and Blocks. HoldModels swaps in a tile set that keeps its deliveries back, so that a test
 * decides when a model arrives.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Physics;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Features.WorldMap.View;

/// <summary>
/// A chunk's tile work in stages: mesh blocks, their colliders, their details, each at a lower priority; the chunk
/// counts the models asked for its use and the blocks waiting, and a model that comes for a use it has left counts
/// for nothing.
/// </summary>
public sealed class WorldTileFrameActionsTests : IDisposable
{
    // The grid (1, 1) holds 30 tiles of one model and 30 of another; every other tile of the map has none.
    private const int GridX = 1;
    private const int GridY = 1;
    /// <summary>
    /// More than the 25 tiles of one mesh block, so each model needs a full block and a second one
    /// of 5.
    /// </summary>
    private const int OfEach = 30;

    private readonly WorldViewRig rig = new(dressMap: TwoModels);

    /// <summary>
    /// Finishes the rig's first work and then builds with two empty lists, so that the mesh blocks
    /// a test finds in the queue are those of the chunk it makes itself.
    /// </summary>
    public WorldTileFrameActionsTests()
    {
        rig.Drain();
        Builder.BuildChunks([], []);
    }

    public void Dispose() => rig.Dispose();

    private ZorvikWorldMapBuilder Builder => rig.Scene.Builder;

    /// <summary>
    /// A quarter of 25 tiles, rounded up, is 7. So 25 tiles are cut into 7 + 7 + 7 + 4, and 8 into
    /// 7 + 1.
    /// </summary>
    [Theory]
    [InlineData(25, new[] { 7, 7, 7, 4 })]
    [InlineData(8, new[] { 7, 1 })]
    [InlineData(7, new[] { 7 })]
    [InlineData(1, new[] { 1 })]
    public void AColliderStageCutsItsBlockIntoDetailBlocksOfAQuarterOfAMeshBlock(int count, int[] sizes)
    {
        var chunk = (WorldMap3DChunkZorvik)Builder.CreateActiveChunk(GridX, GridY);
        TileActionPerBlueprintInfo info = Blocks().First().BlueprintInfo;
        // Marks the end of the actions the chunk already has; what comes after it was queued by
        // the stage under test.
        int before = chunk.FrameActions.Count;
        var tile = chunk.GetTileAt(info.instances[0].index)!;
        MeshCollider collider = tile.MeshCollider!;
        // Switched off first, so that the check below shows the stage switching it on.
        collider.Enabled = false;

        new WorldTileEnableCollidersBlockAction(info, 0, count, 40).Execute();

        Assert.True(collider.Enabled);
        var details = chunk.FrameActions.Skip(before).Cast<SetTileDetailsBlockAction>().ToList();
        Assert.Equal(sizes, details.Select(block => block.InstancesEnd - block.InstancesStart));
        // Each block starts at the sum of the sizes before it, for 25 tiles at 0, 7, 14 and 21, so
        // no tile is left out or done twice.
        Assert.Equal(details.Select(block => block.InstancesStart), sizes.Select((_, i) => sizes.Take(i).Sum()));

        // One block takes the colliders' own priority, a quarter of it; several take their first tile's, capped at 25.
        int[] expected = details.Count == 1 ? [10] : [.. details.Select(block => Math.Min(info.instances[block.InstancesStart].priority >> 2, 25))];
        Assert.Equal(expected, details.Select(block => block.Priority));
        Assert.All(details, block => Assert.InRange(block.Priority, 0, 25));
        Assert.All(details, block => Assert.Contains(block, Queued()));
    }

    /// <summary>
    /// The colliders get a quarter of the block's priority within limits. Spawning at 3 would give
    /// 0 and is raised to 1; spawning at 400 would give 100 and is held at 99. Updating at 400 is
    /// held at 50.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 1)]
    [InlineData(true, 400, 99)]
    [InlineData(false, 400, 50)]
    [InlineData(true, 200, 50)]
    [InlineData(false, 100, 25)]
    public void AMeshBlockQueuesItsCollidersAtAQuarterOfItsPriorityUnderTheCapOfItsKind(bool spawn, int priority, int colliders)
    {
        var chunk = (WorldMap3DChunkZorvik)Builder.CreateActiveChunk(GridX, GridY);
        TileActionPerBlueprintInfo info = Blocks().First().BlueprintInfo;
        WorldTileBlockAction block = spawn
            ? new SpawnWorldTileBlockAction(info, 0, 1, priority, 0f)
            : new UpdateWorldTileBlockAction(info, 0, 1, priority, 0f);

        block.Execute();

        // The action queued last is the one this block added, and it covers the same tiles.
        var next = Assert.IsType<WorldTileEnableCollidersBlockAction>(chunk.FrameActions[^1]);
        Assert.Equal((colliders, 0, 1), (next.Priority, next.InstancesStart, next.InstancesEnd));
        // The two names differ in the space after the comma.
        Assert.Equal(spawn ? "SpawnWorldTileBlockAction [0,1]" : "UpdateWorldTileBlockAction [0, 1]", block.GetName());
    }

    [Fact]
    public void TwoModelsOfThirtyTilesLoadOnceBothHaveArrivedAndAllFourColliderStagesHaveRun()
    {
        // The models have to be held before the chunk is made, since making it sends the requests.
        var held = HoldModels();
        var chunk = (WorldMap3DChunkZorvik)Builder.CreateActiveChunk(GridX, GridY);
        var loaded = new List<WorldMap3DChunkZorvik>();
        chunk.BlueprintMeshesLoaded += loaded.Add;
        // Both models are asked for, but no mesh work is counted until they arrive.
        Assert.Equal((2, 0, false), (chunk.PendingBlueprints, chunk.PendingMeshActions, chunk.HasMeshesLoaded));

        held.DeliverAll();
        var blocks = Blocks();
        // Sorted by model and start first, so the check doesn't depend on the order in the queue.
        Assert.Equal([25, 5, 25, 5], blocks.OrderBy(block => block.BlueprintInfo.tileId).ThenBy(block => block.InstancesStart).Select(block => block.InstancesEnd - block.InstancesStart));
        Assert.Equal((0, 4), (chunk.PendingBlueprints, chunk.PendingMeshActions));
        blocks.ForEach(block => block.Execute());
        var colliders = Queued().OfType<WorldTileEnableCollidersBlockAction>().ToList();
        Assert.Equal(4, colliders.Count);

        // After three of the four collider stages one block is still waiting. The fourth completes
        // the chunk and raises the event, once.
        colliders.Take(3).ToList().ForEach(stage => stage.Execute());
        Assert.Empty(loaded);
        Assert.False(chunk.HasMeshesLoaded);
        colliders[3].Execute();

        Assert.Equal([chunk], loaded);
        Assert.True(chunk.HasMeshesLoaded);
    }

    [Fact]
    public void AModelArrivingForAUseTheChunkHasLeftCountsForNothingAndQueuesNothing()
    {
        var held = HoldModels();
        var chunk = (WorldMap3DChunkZorvik)Builder.CreateActiveChunk(GridX, GridY);
        // Takes the first use's deliveries out, so they can be made after the chunk has begun its
        // second use.
        var late = held.Take();
        // Activating again begins a new use, and the update asks for both models anew. That is why
        // two are still pending after the late deliveries.
        chunk.Activate();
        Builder.UpdateChunk(chunk);
        var loaded = new List<WorldMap3DChunkZorvik>();
        chunk.BlueprintMeshesLoaded += loaded.Add;

        late.ForEach(deliver => deliver());

        Assert.Equal((2, 0, false), (chunk.PendingBlueprints, chunk.FrameActions.Count, chunk.HasMeshesLoaded));
        Assert.Empty(loaded);

        // The second use's own deliveries complete the chunk: one event, and 2 × 30 = 60 tiles
        // with a mesh.
        held.DeliverAll();
        rig.Drain();
        Assert.Equal([chunk], loaded);
        Assert.Equal(2 * OfEach, chunk.GetTiles().Count(tile => tile.Filter!.SharedMesh != null));
    }

    [Fact]
    public void AChunkPutAwayHidesItsTilesAndGivesItsInstanceListsBackForTheNextChunkToFill()
    {
        var chunk = (WorldMap3DChunkZorvik)Builder.CreateActiveChunk(GridX, GridY);
        rig.Drain();
        // Collected right away, because putting the chunk away empties the collection.
        var lists = chunk.TileDataCollection.Values.Select(data => data.tiles).ToList();

        chunk.SetActive(false, true);
        var next = (WorldMap3DChunkZorvik)Builder.CreateActiveChunk(GridX, GridY);

        Assert.All(chunk.GetTiles(), tile => Assert.False(tile.Renderer!.Enabled));
        Assert.Empty(chunk.TileDataCollection);
        // Compared as sets, so it doesn't matter which model is given which list.
        Assert.Equal(lists.ToHashSet(), next.TileDataCollection.Values.Select(data => data.tiles).ToHashSet());
    }

    [Fact]
    public void TheWorldHasItsSharedBatchQueue() => Assert.NotNull(GlobalActionBatchQueue.Instance);

    /// <summary>
    /// In the first case 9 goes before 5 as [1, 0], the second 5 before its equal as [1, 2, 0], and
    /// 12 to the front as [3, 1, 2, 0]. The second case shows that a new tile goes in front of one
    /// of its equals, not of them all: tile 3 lands between tiles 1 and 0, which have the same
    /// priority.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 9, 5, 12 }, new[] { 3, 1, 2, 0 }, 12)]
    [InlineData(new[] { 3, 3, 1, 3 }, new[] { 1, 3, 0, 2 }, 3)]
    [InlineData(new[] { 4, 2, 8 }, new[] { 2, 0, 1 }, 8)]
    public void TileDataKeepsItsTilesMostWantedFirstANewOneInFrontOfAnEqualOne(int[] priorities, int[] order, int highest)
    {
        // The constructor takes the first tile, so the loop adds from the second on.
        var data = new TileData(7, priorities[0], Instance(0, priorities[0]));
        for (int i = 1; i < priorities.Length; i++)
        {
            data.Add(Instance(i, priorities[i]));
        }

        Assert.Equal(order, data.tiles.Select(tile => (int)tile.index));
        Assert.Equal(highest, data.priority);
    }

    /// <summary>
    /// Only index and priority count for the order; the other values are left at zero.
    /// </summary>
    private static TileInstanceData Instance(int index, int priority) => new(0f, 0f, index, 0, 0, priority);

    private List<WorldTileBlockAction> Blocks() =>
        [.. Queued().Where(action => action is SpawnWorldTileBlockAction or UpdateWorldTileBlockAction).Cast<WorldTileBlockAction>()];

    /// <summary>
    /// Reads the queue by index; OfType leaves out entries that are null.
    /// </summary>
    private List<IFrameAction> Queued() => [.. Enumerable.Range(0, rig.Queue.ActionCount).Select(rig.Queue.GetAction).OfType<IFrameAction>()];

    // Models asked for from now on wait until the test hands them over.
    private HeldModels HoldModels()
    {
        // The cache is emptied first, as a model kept from earlier could otherwise be used without
        // the held set being asked.
        Builder.ResetTileCache();
        var held = new HeldModels(rig.Map, Builder.tileSize, Builder.groupTransform!);
        Builder.tileResources = held;
        return held;
    }

    private static void TwoModels(Map map)
    {
        map.SetTerrainTypes([new WorldMapTerrain(0, "grass")]);
        var cells = new[,] { { 0, 0 }, { 0, 0 } };
        map.SetTileTypes([new WorldMapTile(0, cells), new WorldMapTile(1, cells)]);
        var tiles = new int[map.tileWidth, map.tileHeight];
        // Fills the grid in rows of 25 tiles. Index 30 falls on tile (30, 26) and is the first
        // tile of the second model.
        for (int index = 0; index < 2 * OfEach; index++)
        {
            // Stored as the tile id plus one; 0, no model, everywhere else.
            tiles[(GridX * 25) + (index % 25), (GridY * 25) + (index / 25)] = 1 + (index / OfEach);
        }

        map.SetTiles(tiles);
    }

    /// <summary>
    /// Gives the builder the same held tile set for any map and fails each request for a custom
    /// object at once.
    /// </summary>
    private sealed class HeldModels(Map map, float tileSize, Zorvikar.Engine.SceneObject parent) : IWorldMapResourceManager
    {
        private readonly HeldTileSet tileSet = new(new PlaceholderTileSet(map, tileSize, parent));

        public WorldMapTileSet? GetTileSet(Map forMap) => tileSet;

        public void GetCustomWorldObject(string id, Action<Blueprint> onSuccess, Action? onFail) => onFail?.Invoke();

        public System.Numerics.Vector3 GetCustomWorldObjectPosition(string id, int tileX, int tileY, float spawnHeight, float singleTileSize, float offset) => default;

        /// <summary>The deliveries waiting, taken out to be made later.</summary>
        public List<Action> Take()
        {
            // Copied before clearing, so requests made while these deliveries run go into the
            // emptied list and wait for the next Take.
            var waiting = tileSet.waiting.ToList();
            tileSet.waiting.Clear();
            return waiting;
        }

        public void DeliverAll() => Take().ForEach(deliver => deliver());
    }

    /// <summary>
    /// Turns each request for a tile's model into a stored call, so the wrapped set hears of it
    /// only when the test runs that call. The default tile isn't held back but asked for straight
    /// away.
    /// </summary>
    private sealed class HeldTileSet(PlaceholderTileSet inner) : WorldMapTileSet
    {
        public readonly List<Action> waiting = [];

        public override bool HasSeasonalMaterialSupport() => false;

        public override void GetTileBlueprint(int tileId, Action<WorldMap3DTile> onSuccess, Action? onFail, int priority) =>
            waiting.Add(() => inner.GetTileBlueprint(tileId, onSuccess, onFail, priority));

        public override void GetDefaultTile(Action<WorldMap3DTile> onSuccess, int priority) => inner.GetDefaultTile(onSuccess, priority);

        public override bool IsEmptyTile(int tileId) => inner.IsEmptyTile(tileId);

        public override bool IsCustomTile(int tileId) => inner.IsCustomTile(tileId);

        public override int GetLargestTileId() => inner.GetLargestTileId();
    }
}
