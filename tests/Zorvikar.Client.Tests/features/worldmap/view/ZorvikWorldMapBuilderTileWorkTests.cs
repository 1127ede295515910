using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets.Pools;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Tests.Features.WorldMap.View;

/// <summary>The world view's builder gives a grid its tiles in blocks through the frame action queue, nearest first.</summary>
public sealed class ZorvikWorldMapBuilderTileWorkTests : IDisposable
{
    private readonly WorldViewRig rig = new(dressMap: WorldViewRig.Grass);

    public void Dispose() => rig.Dispose();

    private ZorvikWorldMapBuilder Builder => rig.Scene.Builder;

    private List<SpawnWorldTileBlockAction> QueuedBlocks() =>
        [.. Enumerable.Range(0, rig.Queue.ActionCount).Select(rig.Queue.GetAction).OfType<SpawnWorldTileBlockAction>()];

    // Each block, then the colliders stage it queued: a block's meshes count as done once its colliders are on.
    private static void RunWithColliders(WorldMap3DChunkZorvik chunk, IEnumerable<WorldTileBlockAction> blocks)
    {
        foreach (var block in blocks)
        {
            int before = chunk.FrameActions.Count;
            block.Execute();
            chunk.FrameActions.Skip(before).OfType<WorldTileEnableCollidersBlockAction>().ToList().ForEach(stage => stage.Execute());
        }
    }

    private static List<TileInstanceData> Tiles(WorldTileBlockAction block) =>
        [.. block.BlueprintInfo.instances.Skip(block.InstancesStart).Take(block.InstancesEnd - block.InstancesStart)];

    [Fact]
    public void AGridOfOneTileIdIsGivenItsModelInTwentyFiveBlocksOfTwentyFiveNearestFirst()
    {
        new SceneObject("Cameras").AddComponent<CameraManager>().SetController(CamType.World, rig.Scene.Camera);
        rig.Drain();

        var chunk = (WorldMap3DChunkZorvik)Builder.CreateActiveChunk(4, 4);

        var blocks = QueuedBlocks();
        Assert.Equal(25, blocks.Count);
        Assert.All(blocks, block => Assert.Equal(25, Tiles(block).Count));
        Assert.Equal(625, blocks.SelectMany(Tiles).Select(tile => tile.index).Distinct().Count());
        Assert.Equal(25, chunk.PendingMeshActions);

        // Each block carries its nearest tile's priority: the base plus S² over the squared ground distance.
        Vector3 camera = WorldUtils.GetWorldCamera()!.Transform.Position;
        float size = 2f * Builder.tileSize * Builder.gridTileSize;
        var first = Tiles(blocks.OrderByDescending(block => block.Priority).First())[0];
        Vector3 at = new((Builder.tileSize * first.xTile) + Builder.SingleTileSize, 0f, (Builder.tileSize * first.yTile) + Builder.SingleTileSize);
        Assert.Equal(Builder.actionPriorityBase + WorldUtils.CalculateTilePriority(at.X, at.Z, camera, size), first.priority);
        Assert.All(blocks, block => Assert.True(Tiles(block).Zip(Tiles(block).Skip(1)).All(pair => pair.First.priority >= pair.Second.priority)));

        rig.Drain();
        Assert.Equal(0, chunk.PendingMeshActions);
        Assert.All(chunk.GetTiles(), tile => Assert.NotNull(tile.Filter!.SharedMesh));
        Assert.Equal(new RealmVectorStruct(100, 100), chunk.GetTiles()[0].GetTerrainPosition());
    }

    [Fact]
    public void AChunkIsLoadedOnceItsModelHasArrivedAndItsLastBlockHasRunAndNotBefore()
    {
        rig.Drain();
        Builder.BuildChunks([], []);
        var chunk = (WorldMap3DChunkZorvik)Builder.CreateActiveChunk(4, 4);
        var loaded = new List<WorldMap3DChunkZorvik>();
        chunk.BlueprintMeshesLoaded += loaded.Add;

        Assert.Equal((0, 25, false), (chunk.PendingBlueprints, chunk.PendingMeshActions, chunk.HasMeshesLoaded));
        var blocks = QueuedBlocks();
        RunWithColliders(chunk, blocks.Take(24));
        Assert.Empty(loaded);
        RunWithColliders(chunk, blocks.Skip(24));

        Assert.Equal([chunk], loaded);
        Assert.True(chunk.HasMeshesLoaded);
    }

    [Fact]
    public void AChunkTakenForAnotherGridWhileItsBlocksWaitCancelsThemForgetsItsCountsAndItsListeners()
    {
        rig.Drain();
        Builder.BuildChunks([], []);
        var chunk = (WorldMap3DChunkZorvik)Builder.CreateActiveChunk(4, 4);
        var loaded = new List<WorldMap3DChunkZorvik>();
        chunk.BlueprintMeshesLoaded += loaded.Add;
        int version = chunk.Version;
        var stale = QueuedBlocks();

        chunk.Activate();
        stale.ForEach(block => block.Execute());

        Assert.All(stale, block => Assert.True(block.IsCancelled));
        Assert.Equal((0, 0, 0, version + 1), (chunk.FrameActions.Count, chunk.PendingBlueprints, chunk.PendingMeshActions, chunk.Version));
        Assert.Empty(chunk.TileDataCollection);
        Assert.All(stale, block => Assert.Empty(block.BlueprintInfo.instances));

        // Filled again and loaded, the chunk no longer tells the listener of its last use.
        Builder.UpdateChunk(chunk);
        rig.Drain();
        Assert.True(chunk.HasMeshesLoaded);
        Assert.Empty(loaded);
    }

    [Fact]
    public void AGridLeavingAsAnotherComesReusesItsChunkAndMakesNoTile()
    {
        rig.Drain();
        Builder.BuildChunks([new(6, 6)], []);
        rig.Drain();
        int tiles = Builder.groupTransform!.ChildCount;
        var chunk = Builder.GetActiveChunk(new(6, 6))!;

        Builder.BuildChunks([new(7, 6)], []);
        rig.Drain();

        Assert.Same(chunk, Builder.GetActiveChunk(new(7, 6)));
        Assert.Equal(tiles, Builder.groupTransform.ChildCount);
        Assert.Equal(new RealmVectorStruct(175, 150), chunk.GetTiles()[0].GetTerrainPosition());
        Assert.Equal(new Vector3(351f, Builder.worldSpawnY, 301f), chunk.GetTiles()[0].Transform.Position);
    }

    [Fact]
    public void TileWorkQueuedForAGridTheChunkHasLeftChangesNothing()
    {
        rig.Drain();
        Builder.BuildChunks([], []);
        var chunk = (WorldMap3DChunkZorvik)Builder.CreateActiveChunk(4, 4);
        var stale = QueuedBlocks();

        // Moved to another grid before its blocks ran: they are cancelled, and one run anyway places nothing.
        Builder.BuildChunks([new(8, 8)], []);
        rig.Drain();
        Assert.Same(chunk, Builder.GetActiveChunk(new(8, 8)));
        Assert.All(stale, block => Assert.True(block.IsCancelled));
        WorldMap3DTile tile = chunk.GetTiles()[0];
        Vector3 placed = tile.Transform.Position;
        stale.ForEach(block => block.Execute());

        Assert.Equal(placed, tile.Transform.Position);
        Assert.Equal(new RealmVectorStruct(200, 200), tile.GetTerrainPosition());
    }

    [Fact]
    public void AChunkTakenAgainGivesBackTheStagesThatRanAndItsNextFillingTakesThemButNotOneStillQueued()
    {
        WorldMap3DChunkZorvik chunk = ChunkFilledTwice();
        var ran = chunk.FrameActions.Cast<WorldTileBlockAction>().ToList();
        Assert.All(ran, stage => Assert.True(stage.HasRun));

        // Taken for a third grid: every stage of the second filling comes back and the third is made of them.
        Builder.BuildChunks([new(8, 6)], []);
        var queued = chunk.FrameActions.Cast<WorldTileBlockAction>().ToList();
        Assert.NotEmpty(queued);
        Assert.All(queued, stage => Assert.Contains(stage, ran));
        Assert.All(queued, stage => Assert.False(stage.IsCancelled || stage.HasRun));

        // Taken again before they ran: they stay the queue's, cancelled, and the next filling makes its own.
        Builder.BuildChunks([new(9, 6)], []);
        Assert.All(queued, stage => Assert.True(stage.IsCancelled));
        Assert.All(chunk.FrameActions, stage => Assert.DoesNotContain(stage, queued));
        rig.Drain();

        AssertFilledForItsFourthGrid(chunk);
    }

    // What a model's stages share is kept too: a filling takes it again, set up for its own chunk and instance lists,
    // but not while a stage of it still waits in the queue.
    [Fact]
    public void WhatAModelsStagesShareIsTakenAgainForTheNextFillingButNotWhileAStageOfItWaits()
    {
        WorldMap3DChunkZorvik chunk = ChunkFilledTwice();
        var shared = chunk.FrameActions.Cast<WorldTileBlockAction>().Select(stage => stage.BlueprintInfo).Distinct().ToList();

        Builder.BuildChunks([new(8, 6)], []);
        var queued = chunk.FrameActions.Cast<WorldTileBlockAction>().ToList();
        Assert.Contains(queued, stage => shared.Contains(stage.BlueprintInfo));
        AssertSharedIsThisFillings(chunk, queued);

        var held = queued.Select(stage => stage.BlueprintInfo).Distinct().ToList();
        Builder.BuildChunks([new(9, 6)], []);
        var refilled = chunk.FrameActions.Cast<WorldTileBlockAction>().ToList();
        Assert.All(refilled, stage => Assert.DoesNotContain(stage.BlueprintInfo, held));
        AssertSharedIsThisFillings(chunk, refilled);
        rig.Drain();

        AssertFilledForItsFourthGrid(chunk);

        static void AssertSharedIsThisFillings(WorldMap3DChunkZorvik chunk, List<WorldTileBlockAction> stages) => Assert.All(stages, stage =>
        {
            Assert.Same(chunk, stage.BlueprintInfo.chunk);
            Assert.Same(chunk.TileDataCollection[stage.BlueprintInfo.tileId].tiles, stage.BlueprintInfo.instances);
            Assert.Same(chunk, stage.BlueprintInfo.blueprintDetails.chunk);
        });
    }

    // A chunk filled for one grid and taken for the next, both fillings run.
    private WorldMap3DChunkZorvik ChunkFilledTwice()
    {
        rig.Drain();
        Builder.BuildChunks([new(6, 6)], []);
        rig.Drain();
        var chunk = (WorldMap3DChunkZorvik)Builder.GetActiveChunk(new(6, 6))!;
        Builder.BuildChunks([new(7, 6)], []);
        rig.Drain();
        return chunk;
    }

    // The chunk stands, meshed, on the grid it was last taken for (9, 6).
    private void AssertFilledForItsFourthGrid(WorldMap3DChunkZorvik chunk)
    {
        Assert.True(chunk.HasMeshesLoaded);
        Assert.Equal(new RealmVectorStruct(225, 150), chunk.GetTiles()[0].GetTerrainPosition());
        Assert.Equal(new Vector3(451f, Builder.worldSpawnY, 301f), chunk.GetTiles()[0].Transform.Position);
        Assert.All(chunk.GetTiles(), tile => Assert.NotNull(tile.Filter!.SharedMesh));
    }

    // Every tile's renderer belongs to its chunk's group and stands inside the group's box.
    private static void AssertBoxHoldsTiles(WorldMap3DChunkZorvik chunk) => Assert.All(chunk.GetTiles(), tile =>
    {
        Bounds box = chunk.TileRenderers.Bounds;
        Bounds own = tile.Renderer!.Bounds;
        Assert.Same(chunk.TileRenderers, tile.Renderer.Group);
        Assert.True(Vector3.Min(box.Min, own.Min) == box.Min && Vector3.Max(box.Max, own.Max) == box.Max, $"{tile}: {own} outside {box}");
    });

    [Fact]
    public void AChunksCullingBoxHoldsEveryTileWhereItStandsWhileTheChunkMovesAndFitsTheNewGridOnceFilled()
    {
        rig.Drain();
        Builder.BuildChunks([new(6, 6)], []);
        rig.Drain();
        var chunk = (WorldMap3DChunkZorvik)Builder.GetActiveChunk(new(6, 6))!;
        AssertBoxHoldsTiles(chunk);
        Bounds first = chunk.TileRenderers.Bounds;

        // Taken for the next grid, its tiles move block by block: the box holds those still standing on the old one.
        Builder.BuildChunks([new(7, 6)], []);
        AssertBoxHoldsTiles(chunk);
        rig.Engine.Step();
        AssertBoxHoldsTiles(chunk);
        rig.Drain();

        AssertBoxHoldsTiles(chunk);
        Assert.True(chunk.TileRenderers.Bounds.Min.X > first.Max.X - Builder.tileSize, $"{chunk.TileRenderers.Bounds} still reaches back over {first}");
    }

    // The camera looks down on the line between two grids: each tile reads as drawn exactly when its own box is in
    // view, as without the chunks' culling boxes.
    [Fact]
    public void TilesAtTheEdgeOfAChunkAreDrawnJustWhenTheirOwnBoxIsInView()
    {
        rig.Drain();
        rig.Scene.LookAt(new Vector3(350f, 0f, 310f));
        rig.Drain();
        rig.Engine.Step();

        var camera = rig.Scene.Camera.GetComponent<Camera>()!;
        var planes = new Engine.Rendering.Plane[6];
        camera.CalculateFrustumPlanes(planes);
        var tiles = Builder.ActiveChunks.OfType<WorldMap3DChunkZorvik>().SelectMany(chunk => chunk.GetTiles())
            .Select(tile => tile.Renderer).OfType<MeshRenderer>().Where(renderer => renderer.IsActiveAndEnabled && renderer.Mesh != null).ToList();
        Assert.Contains(tiles, renderer => renderer.IsVisible);
        Assert.Contains(tiles, renderer => !renderer.IsVisible);
        Assert.All(tiles, renderer => Assert.Equal(GeometryUtility.TestPlanesAabb(planes, renderer.Bounds), renderer.IsVisible));
        Assert.True(Builder.ActiveChunks.Select(chunk => new RealmVectorStruct(chunk.GetGridX(), chunk.GetGridY())).Distinct().Count() > 1);
    }

    [Fact]
    public void TileDetailsComeInBatchesOfSevenFromPoolsThatGoWithTheBuilder()
    {
        var rocks = Blueprint.Create("Rocks", root => root.AddComponent<WorldTerrainTileDetail>(), startsActive: true);
        var tiles = Enumerable.Range(0, 8).Select(i =>
        {
            var tile = new SceneObject("Tile " + i).AddComponent<WorldTerrainTile>();
            tile.detailLow = rocks;
            tile.detailPools = Builder.DetailPools;
            return tile;
        }).ToList();
        rig.Drain();
        int before = rig.Queue.ActionCount;

        tiles.ForEach(tile => tile.QueueSpawn(5));

        // Seven make a batch at once; the eighth waits for the end of the frame.
        Assert.Equal(before + 1, rig.Queue.ActionCount);
        Assert.Equal(1, Builder.DetailPools.DetailSpawnQueue.WaitingCount);
        rig.Drain();
        Assert.Equal(0, Builder.DetailPools.DetailSpawnQueue.WaitingCount);
        Assert.All(tiles, tile => Assert.NotNull(tile.detailLowObject));
        IPool pool = Builder.DetailPools.SceneNodePools[rocks];
        Assert.Same(pool, PoolManager.Get().GetPool(rocks));

        EngineObject.Destroy(Builder.SceneObject);
        rig.Engine.Step();

        Assert.True(pool.IsDestroyed);
        Assert.Null(PoolManager.Get().GetPool(rocks));
    }

    [Fact]
    public void AGridBeyondTheBorderGetsOneSeaPieceThatGoesWithItAndComesBackWithTheWorld()
    {
        rig.Drain();
        var edge = new RealmVectorStruct(-1, 2);

        // Asked for on two moves before the queue came to it: one piece.
        Builder.BuildChunks([new(0, 2)], [edge]);
        Builder.BuildChunks([new(0, 2)], [edge]);
        Assert.Null(Builder.GetMapEdge(edge));
        rig.Drain();
        SceneObject root = Builder.groupTransform!.Transform.Find("Map Edge")!.SceneObject;
        Assert.Equal(1, root.ChildCount);
        Assert.Equal(new System.Numerics.Vector3(-25f, Builder.worldSpawnY, 125f), root.Transform.GetChild(0).Position);

        Builder.BuildChunks([new(0, 2)], []);
        Assert.Null(Builder.GetMapEdge(edge));

        // Hidden and shown again, the world draws its edge anew.
        Builder.BuildChunks([new(0, 2)], [edge]);
        rig.Drain();
        Builder.OnDisableWorld();
        Builder.OnEnableWorld();
        Builder.BuildChunks([new(0, 2)], [edge]);
        rig.Drain();
        Assert.Equal(1, Builder.groupTransform.Transform.Find("Map Edge")!.SceneObject.ChildCount);
    }
}
