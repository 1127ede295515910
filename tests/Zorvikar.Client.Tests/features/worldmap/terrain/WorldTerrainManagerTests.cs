using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Tests.Features.WorldMap.Terrain;

/// <summary>
/// The world view over grass hills with an object of a pool set down by home: the ground under it is reshaped at the
/// end of the frame, drawn through the combined mesh, and the object then stands on its quarter's build height.
/// </summary>
public sealed class WorldTerrainManagerTests
{
    // Clear of the home city: cell (106, 126) is cell (1, 2) of the 4 × 4 of the tile at (107, 127), its bottom left quarter.
    private const int X = WorldViewRig.HomeX + 6;
    private const int Y = WorldViewRig.HomeY + 6;

    [Fact]
    public void AnObjectSetDownReshapesTheTileUnderItDrawsItThroughTheCombinedMeshAndStandsOnItsBuildHeight()
    {
        using var rig = Rig();
        WorldTerrainManager manager = rig.Controller.worldTerrainManager!;
        WorldTerrainTile tile = manager.GetWorldTerrainTile(X, Y)!;
        Assert.Equal(new RealmVectorStruct(X + 1, Y + 1), tile.GetTilePos());

        IWorldMapPoolable standing = SetDown(rig, X, Y);
        Assert.True(manager.IsRefreshPending);
        rig.Engine.StepFrames(10);

        Assert.False(manager.IsRefreshPending);
        Assert.True(tile.IsModified());
        Assert.False(tile.Renderer!.Enabled);
        Assert.Same(manager.CombinedMesh, manager.combinedMeshFilter!.SharedMesh);
        Assert.True(manager.CombinedMesh!.VertexCount >= tile.GetSharedMeshOriginal()!.VertexCount);
        Assert.True(tile.buildHeightBottomLeft > 0f);
        Assert.Equal(tile.buildHeightBottomLeft / WorldTerrainTile.TileSize, standing.GetSceneNode().Transform.Position.Y, 5);
    }

    // The object moves to a like tile further out: the ground to combine is as large as before, so it is written into
    // the arrays the combined mesh already holds, and the mesh shows the new place.
    [Fact]
    public void GroundOfTheSameSizeIsCombinedIntoTheArraysTheMeshHolds()
    {
        using var rig = Rig();
        WorldTerrainManager manager = rig.Controller.worldTerrainManager!;
        IWorldMapPoolable standing = SetDown(rig, X, Y);
        rig.Engine.StepFrames(10);
        Mesh combined = manager.CombinedMesh!;
        (Vector3[] vertices, int[] triangles) = (combined.Vertices, combined.GetTriangles(0));
        Vector3[] before = [.. vertices];

        rig.Controller.GetWorldMapObjectPools()[^1].Deactivate(standing);
        SetDown(rig, X + 8, Y);
        rig.Engine.StepFrames(10);

        Assert.Equal(before.Length, combined.VertexCount);
        Assert.Same(vertices, combined.Vertices);
        Assert.Same(triangles, combined.GetTriangles(0));
        Assert.NotEqual(before, combined.Vertices);
    }

    [Fact]
    public void AnObjectTakenAwayPutsTheGroundBackWithoutMovingItAndNothingStandingEmptiesTheCombinedMesh()
    {
        using var rig = Rig();
        WorldTerrainManager manager = rig.Controller.worldTerrainManager!;
        WorldTerrainTile tile = manager.GetWorldTerrainTile(X, Y)!;
        IWorldMapPoolable standing = SetDown(rig, X, Y);
        rig.Engine.StepFrames(10);
        int withIt = Drawn(manager.CombinedMesh!);

        standing.GetSceneNode().Transform.Position = standing.GetSceneNode().Transform.Position with { Y = 9f };
        rig.Controller.GetWorldMapObjectPools()[^1].Deactivate(standing);
        Assert.True(manager.IsRefreshPending);
        rig.Engine.StepFrames(10);

        Assert.False(tile.IsModified());
        Assert.True(tile.Renderer!.Enabled);
        Assert.True(Drawn(manager.CombinedMesh!) < withIt, "the taken object's ground stayed in the combined mesh");
        Assert.Equal(9f, standing.GetSceneNode().Transform.Position.Y);

        // The home city goes too: no tile is reshaped, and the old ground must not draw over the tiles.
        foreach (WorldMapObjectPool pool in rig.Controller.GetWorldMapObjectPools())
        {
            pool.DeactivateActiveObjects();
        }

        rig.Engine.StepFrames(10);
        Assert.Null(manager.combinedMeshFilter!.SharedMesh);
    }

    [Fact]
    public void ASubmeshThatNeedsTheScreenBehindItIsDrawnThroughTheRefractionMeshAndLeavesItWhenTheObjectGoes()
    {
        using var rig = Rig();
        WorldTerrainManager manager = rig.Controller.worldTerrainManager!;
        WorldTerrainTile tile = manager.GetWorldTerrainTile(X, Y)!;
        tile.requiresRefractionMaterialIndexes = [0];

        IWorldMapPoolable standing = SetDown(rig, X, Y);
        rig.Engine.StepFrames(10);

        Assert.True(tile.IsModified());
        Assert.Same(manager.CombinedRefractionMesh, manager.combinedRefractionMeshFilter!.SharedMesh);
        Assert.Equal(tile.GetSharedMeshOriginal()!.VertexCount, manager.CombinedRefractionMesh!.VertexCount);
        Assert.Equal(tile.Renderer!.SharedMaterials[0], manager.combinedRefractionMeshFilter.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterials[0]);

        rig.Controller.GetWorldMapObjectPools()[^1].Deactivate(standing);
        rig.Engine.StepFrames(10);
        Assert.Null(manager.combinedRefractionMeshFilter.SharedMesh);
    }

    // Round a pan the refraction ground comes and goes: an emptied mesh draws nothing but keeps its arrays and its
    // renderer's materials, and the ground that comes back is copied into them.
    [Fact]
    public void ARefractionMeshLeftWithoutGroundDrawsNothingAndTheGroundThatComesBackTakesItsArraysAgain()
    {
        using var rig = Rig();
        WorldTerrainManager manager = rig.Controller.worldTerrainManager!;
        WorldTerrainTile tile = manager.GetWorldTerrainTile(X, Y)!;
        tile.requiresRefractionMaterialIndexes = [0];
        IWorldMapPoolable standing = SetDown(rig, X, Y);
        rig.Engine.StepFrames(10);
        Mesh refraction = manager.CombinedRefractionMesh!;
        MeshRenderer renderer = manager.combinedRefractionMeshFilter!.SceneObject.GetComponent<MeshRenderer>()!;
        (Vector3[] vertices, int[] triangles, Material[] materials) = (refraction.Vertices, refraction.GetTriangles(0), renderer.SharedMaterials);

        rig.Controller.GetWorldMapObjectPools()[^1].Deactivate(standing);
        rig.Engine.StepFrames(10);
        Assert.Null(manager.combinedRefractionMeshFilter.SharedMesh);
        Assert.All(Enumerable.Range(0, refraction.SubMeshCount).SelectMany(refraction.GetTriangles), index => Assert.Equal(0, index));

        SetDown(rig, X, Y);
        rig.Engine.StepFrames(10);
        Assert.Same(refraction, manager.combinedRefractionMeshFilter.SharedMesh);
        Assert.Equal((vertices, triangles, materials), (refraction.Vertices, refraction.GetTriangles(0), renderer.SharedMaterials));
        Assert.Equal(tile.GetSharedMeshOriginal()!.VertexCount, Drawn(refraction));
        Assert.Contains(triangles, index => index > 0);
    }

    [Fact]
    public void GroundTooLargeForOneMeshIsCombinedIntoSeveral()
    {
        using var rig = Rig();
        WorldTerrainManager manager = rig.Controller.worldTerrainManager!;
        for (int x = X - 30; x < X + 30; x += 3)
        {
            for (int y = Y - 30; y < Y + 30; y += 3)
            {
                SetDown(rig, x, y);
            }
        }

        rig.Engine.StepFrames(10);

        List<WorldTerrainTile> reshaped = ReshapedTiles(rig);
        var found = new List<MeshFilter>();
        manager.combinedMeshFilter!.SceneObject.GetComponentsInChildren(found);
        var filters = found.Select(filter => filter.SharedMesh).OfType<Mesh>().ToList();
        Assert.True(filters.Count > 1, $"{filters.Count} combined mesh for {reshaped.Count} reshaped tiles");
        Assert.All(filters, mesh => Assert.True(mesh.VertexCount <= Mesh.MaxVertices));
        // Ground that changed size while the objects arrived keeps room past its vertices: clear ones that no triangle names.
        Assert.Equal(reshaped.Sum(tile => tile.GetSharedMeshOriginal()!.VertexCount), filters.Sum(mesh => mesh.Colors.Count(color => color.A > 0f)));
        Assert.All(filters, mesh => Assert.All(Enumerable.Range(0, mesh.SubMeshCount).SelectMany(mesh.GetTriangles),
            index => Assert.True(index == 0 || mesh.Colors[index].A > 0f)));
        Assert.DoesNotContain(rig.Engine.Logs, entry => entry.Type is Engine.LogType.Error or Engine.LogType.Exception);
    }

    // As the view pans, the ground grows and shrinks a little at every refresh: it is copied into the arrays it has
    // while they hold it, and only ground that outgrew them takes new ones, with room to spare.
    [Fact]
    public void GroundThatGrowsALittleIsCopiedIntoTheCombinedMeshsArrays()
    {
        using var rig = Rig();
        WorldTerrainManager manager = rig.Controller.worldTerrainManager!;
        for (int k = 0; k < 8; k++)
        {
            SetDown(rig, X + (4 * k), Y);
        }

        rig.Engine.StepFrames(10);
        SetDown(rig, X + 32, Y);
        rig.Engine.StepFrames(10);
        Vector3[] grown = manager.CombinedMesh!.Vertices;
        SetDown(rig, X + 36, Y);
        rig.Engine.StepFrames(10);

        Assert.Same(grown, manager.CombinedMesh.Vertices);
        Assert.Equal(ReshapedTiles(rig).Sum(tile => tile.GetSharedMeshOriginal()!.VertexCount), manager.CombinedMesh.Colors.Count(color => color.A > 0f));
    }

    // Three of eight objects go: the ground left fills little more than half the arrays the growing ground was given,
    // and is copied into them; the triangles past it are empty and every triangle names only the ground's own vertices.
    [Fact]
    public void GroundThatShrinksToHalfItsRoomIsCopiedIntoTheArraysItHasAndTheRestDrawsNothing()
    {
        using var rig = Rig();
        WorldTerrainManager manager = rig.Controller.worldTerrainManager!;
        IWorldMapPoolable[] standing = [.. Enumerable.Range(0, 8).Select(k => SetDown(rig, X + (4 * k), Y))];
        rig.Engine.StepFrames(10);
        Mesh combined = manager.CombinedMesh!;
        (Vector3[] vertices, int[] triangles) = (combined.Vertices, combined.GetTriangles(0));

        foreach (IWorldMapPoolable gone in standing[5..])
        {
            rig.Controller.GetWorldMapObjectPools().First(pool => pool.GetActiveObjects().Contains(gone)).Deactivate(gone);
        }

        rig.Engine.StepFrames(10);

        Assert.Same(vertices, combined.Vertices);
        Assert.Same(triangles, combined.GetTriangles(0));
        Assert.Equal(ReshapedTiles(rig).Sum(tile => tile.GetSharedMeshOriginal()!.VertexCount), combined.Colors.Count(color => color.A > 0f));
        Assert.All(triangles, index => Assert.True(index == 0 || combined.Colors[index].A > 0f));
        Assert.Contains(triangles, index => index > 0);
    }

    // Round a pan the ground swings to well under half its largest and back: of eight objects and the home city, two
    // and home left still fill a third of the arrays and are copied into them; home alone, below a quarter, takes
    // arrays of its own size, and no vertex past its ground is left over.
    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void GroundThatShrinksToAThirdKeepsTheArraysAndBelowAQuarterTakesNewOnes(int left, bool kept)
    {
        using var rig = Rig();
        WorldTerrainManager manager = rig.Controller.worldTerrainManager!;
        IWorldMapPoolable[] standing = [.. Enumerable.Range(0, 8).Select(k => SetDown(rig, X + (4 * k), Y))];
        rig.Engine.StepFrames(10);
        Mesh combined = manager.CombinedMesh!;
        Vector3[] vertices = combined.Vertices;

        foreach (IWorldMapPoolable gone in standing[left..])
        {
            rig.Controller.GetWorldMapObjectPools().First(pool => pool.GetActiveObjects().Contains(gone)).Deactivate(gone);
        }

        rig.Engine.StepFrames(10);

        int ground = ReshapedTiles(rig).Sum(tile => tile.GetSharedMeshOriginal()!.VertexCount);
        Assert.Equal(kept, ReferenceEquals(vertices, combined.Vertices));
        Assert.Equal(ground, combined.Colors.Count(color => color.A > 0f));
        Assert.True(kept ? combined.VertexCount > 3 * ground : combined.VertexCount < 2 * ground, $"{ground} vertices of ground in {combined.VertexCount}");
        Assert.All(Enumerable.Range(0, combined.SubMeshCount).SelectMany(combined.GetTriangles),
            index => Assert.True(index == 0 || combined.Colors[index].A > 0f));
    }

    // The combined mesh's vertices that ground fills: the arrays' spare room is clear.
    private static int Drawn(Mesh combined) => combined.Colors.Count(color => color.A > 0f);

    private static List<WorldTerrainTile> ReshapedTiles(WorldViewRig rig) =>
        [.. rig.Controller.GetWorldBuilder() is Zorvikar.Client.Data.WorldMap.DefaultWorldMapBuilder builder
            ? builder.ActiveChunks.SelectMany(chunk => chunk.GetTiles()).OfType<WorldTerrainTile>().Where(tile => tile.IsModified())
            : []];

    // Blocking is read from the viewed realm's map when the refresh runs, not when the manager started.
    [Theory]
    [InlineData(TileBlocking.Unblocked, true)]
    [InlineData(TileBlocking.Blocked, true)]
    [InlineData(TileBlocking.LocationOnly, false)]
    [InlineData(TileBlocking.Unbuildable, false)]
    public void AnObjectOnACellOnlyForLocationsOrUnbuildableLeavesTheGroundAsItIs(TileBlocking blocking, bool reshaped)
    {
        using var rig = Rig();
        rig.Map.SetCollision(X, Y, blocking);

        SetDown(rig, X, Y);
        rig.Engine.StepFrames(10);

        Assert.Equal(reshaped, rig.Controller.worldTerrainManager!.GetWorldTerrainTile(X, Y)!.IsModified());
    }

    // An object set down in a chunk whose tiles still load waits for them; when the chunk is taken for another use
    // meanwhile, the wait goes with the chunk's old use and the object is not fitted to ground it never had.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnObjectWaitingForItsChunkIsFittedWhenItLoadsAndDroppedWhenTheChunkWasTakenMeanwhile(bool taken, bool fitted)
    {
        using var rig = new WorldViewRig(dressMap: WorldViewRig.Grass);
        rig.Controller.ForceChunkUpdate();
        var builder = rig.Scene.Builder;
        int side = builder.gridTileSize * WorldTerrainManager.CellsPerTile;
        var chunk = (WorldMap3DChunkZorvik)builder.GetActiveChunk(new RealmVectorStruct(X / side, Y / side))!;
        Assert.False(chunk.HasMeshesLoaded);

        SetDown(rig, X, Y);
        if (taken)
        {
            chunk.Activate();
            builder.UpdateChunk(chunk);
        }

        rig.Drain();

        Assert.True(chunk.HasMeshesLoaded);
        Assert.False(rig.Controller.worldTerrainManager!.IsRefreshing);
        Assert.Equal(fitted, rig.Controller.worldTerrainManager.GetWorldTerrainTile(X, Y)!.IsModified());
    }

    // The pools may place an object (the home city, often) before the manager has started and heard of them.
    [Fact]
    public void AnObjectPlacedBeforeTheManagerStartedIsFittedOnceItStarts()
    {
        using var rig = Rig();
        WorldTerrainManager first = rig.Controller.worldTerrainManager!;
        Engine.EngineObject.Destroy(first.SceneObject);
        rig.Engine.StepFrames(1);
        SetDown(rig, X, Y);

        var node = new Engine.SceneObject("Late Terrain");
        var manager = node.AddComponent<WorldTerrainManager>();
        manager.combinedMeshFilter = new Engine.SceneObject("Combined", node).AddComponent<MeshFilter>();
        manager.combinedRefractionMeshFilter = new Engine.SceneObject("Refraction", node).AddComponent<MeshFilter>();
        manager.controller = rig.Controller;
        manager.builder = (DefaultWorldMapBuilder)rig.Controller.builder!;
        rig.Engine.StepFrames(10);

        Assert.True(manager.GetWorldTerrainTile(X, Y)!.IsModified());
    }

    // Objects that came in one frame are fitted together once the pause after the refresh is over: fitting one whose
    // ground is ready waits for nothing, so the next follows it in the same frame.
    [Fact]
    public void ObjectsThatCameTogetherAreAllFittedInTheFrameThePauseEnds()
    {
        using var rig = Rig();
        WorldTerrainManager manager = rig.Controller.worldTerrainManager!;
        (int X, int Y)[] cells = [(X, Y), (X + 8, Y), (X, Y + 8), (X + 8, Y + 8)];
        IWorldMapPoolable[] standing = [.. cells.Select(cell => SetDown(rig, cell.X, cell.Y))];

        int frames = 0;
        while (!standing.Any(Fitted) && frames++ < 30)
        {
            rig.Engine.StepFrames(1);
        }

        Assert.All(standing, placed => Assert.True(Fitted(placed), $"({placed.GetX()}, {placed.GetY()}) is not fitted"));
        Assert.False(manager.IsRefreshing);

        bool Fitted(IWorldMapPoolable placed)
        {
            Vector3 position = placed.GetSceneNode().Transform.Position;
            float height = WorldTerrainManager.GetWorldTerrainTileBuildHeight(position, manager.GetWorldTerrainTile(placed.GetX(), placed.GetY())!);
            Assert.NotEqual(0f, height);
            return Math.Abs(position.Y - height) < 1e-5f;
        }
    }

    // Refreshes are reused once they end: one that came while another waited to fit fits its own object, and a later
    // one fits only what came for it, not what an earlier refresh fitted.
    [Fact]
    public void ARefreshThatCameWhileAnotherWaitedAndOneAfterBothFitOnlyTheirOwnObjects()
    {
        using var rig = Rig();
        WorldTerrainManager manager = rig.Controller.worldTerrainManager!;
        IWorldMapPoolable first = SetDown(rig, X, Y);
        rig.Engine.StepFrames(1);
        Assert.False(manager.IsRefreshPending);
        Assert.True(manager.IsRefreshing);
        IWorldMapPoolable second = SetDown(rig, X + 8, Y);
        rig.Engine.StepFrames(10);
        Assert.False(manager.IsRefreshing);
        Assert.True(Fitted(manager, first));
        Assert.True(Fitted(manager, second));

        Lift(first);
        Lift(second);
        IWorldMapPoolable third = SetDown(rig, X, Y + 8);
        rig.Engine.StepFrames(10);

        Assert.True(Fitted(manager, third));
        Assert.Equal(9f, first.GetSceneNode().Transform.Position.Y);
        Assert.Equal(9f, second.GetSceneNode().Transform.Position.Y);

        static void Lift(IWorldMapPoolable placed) =>
            placed.GetSceneNode().Transform.Position = placed.GetSceneNode().Transform.Position with { Y = 9f };

        static bool Fitted(WorldTerrainManager manager, IWorldMapPoolable placed)
        {
            Vector3 position = placed.GetSceneNode().Transform.Position;
            float height = WorldTerrainManager.GetWorldTerrainTileBuildHeight(position, manager.GetWorldTerrainTile(placed.GetX(), placed.GetY())!);
            return height != 0f && Math.Abs(position.Y - height) < 1e-5f;
        }
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void ATileTwoCellsOutsideTheBoundsIsStillGivenTheGrid(int outside, bool inBounds)
    {
        var tile = new RealmVectorStruct(30 + outside, 20 - outside);
        Assert.Equal(inBounds, WorldTerrainManager.PointInBounds(10, 10, 30, 20, tile, WorldTerrainManager.BoundsBuffer));
    }

    // A ray from above finds the tile a cell's centre lies on, and its build height is that tile's quarter's; off the
    // shown ground there is no tile and no height.
    [Fact]
    public void ARayFromAboveFindsTheTileUnderAPointAndItsBuildHeight()
    {
        using var rig = Rig();
        WorldTerrainManager manager = rig.Controller.worldTerrainManager!;
        Vector3 centre = rig.Controller.builder!.GetWorldPositionCenter(X, Y);

        WorldTerrainTile? found = WorldTerrainManager.GetWorldTerrainTile(centre, out var hit);

        Assert.Same(manager.GetWorldTerrainTile(X, Y), found);
        Assert.InRange(hit.Point.Y, found!.Transform.Position.Y - 1f, found.Transform.Position.Y + 1f);
        Assert.Equal(WorldTerrainManager.GetWorldTerrainTileBuildHeight(centre, found), WorldTerrainManager.GetWorldTerrainTileBuildHeight(centre));
        Assert.Null(WorldTerrainManager.GetWorldTerrainTile(new Vector3(-500f, 0f, -500f)));
        Assert.Equal(0f, WorldTerrainManager.GetWorldTerrainTileBuildHeight(new Vector3(-500f, 0f, -500f)));
        Assert.Equal(0f, manager.GetWorldTerrainTileTerrainFloorHeight(new Vector3(-500f, 0f, -500f)));
    }

    // The ground's height is the tile's floor where its model has one, under its surface, and its surface elsewhere.
    [Fact]
    public void TheFloorHeightIsTheTilesFloorWhereItHasOneAndItsSurfaceElsewhere()
    {
        using var rig = Rig();
        WorldTerrainManager manager = rig.Controller.worldTerrainManager!;
        Vector3 centre = rig.Controller.builder!.GetWorldPositionCenter(X, Y);
        WorldTerrainTile tile = WorldTerrainManager.GetWorldTerrainTile(centre, out var surface)!;
        Assert.Equal(surface.Point.Y, manager.GetWorldTerrainTileTerrainFloorHeight(centre), 4);

        // A floor three world units under the tile, in the tile's model space (ten units a cell, its z axis up).
        var floor = tile.EnsureFloorCollider();
        floor.SharedMesh = PrimitiveMeshes.Box(new Vector3(40f, 40f, 1f));
        floor.Transform.LocalPosition = new Vector3(0f, 0f, -30f);

        Assert.Equal(floor.Bounds.Max.Y, manager.GetWorldTerrainTileTerrainFloorHeight(centre), 3);
        Assert.True(floor.Bounds.Max.Y < surface.Point.Y - 2f);
    }

    // A tile takes its model's floor, and a tile reused for a model without one, or for none, keeps no floor.
    [Fact]
    public void ATileTakesItsModelsFloorAndNoneFromAModelWithout()
    {
        using var engine = Zorvikar.Engine.Testing.TestEngine.Start();
        var floor = PrimitiveMeshes.Box(new Vector3(40f, 40f, 1f));
        WorldTerrainTile Model(Mesh? floorMesh)
        {
            WorldTerrainTile made = ZorvikWorldMapBuilder.TerrainTile.Instantiate().GetComponent<WorldTerrainTile>()!;
            made.EnsureFloorCollider().SharedMesh = floorMesh;
            return made;
        }

        WorldTerrainTile withFloor = Model(floor);
        WorldTerrainTile without = Model(null);
        WorldTerrainTile tile = Model(null);

        tile.SetTile(withFloor);
        Assert.Same(floor, tile.terrainFloorCollider!.SharedMesh);
        Assert.Equal(DefaultWorldMapController.TerrainLayer, tile.SceneObject.Layer);
        Assert.Equal(WorldTerrainManager.TerrainFloorLayer, tile.terrainFloorCollider.SceneObject.Layer);

        tile.SetTile(without);
        Assert.Null(tile.terrainFloorCollider.SharedMesh);
        tile.SetTile(withFloor);
        tile.SetEmptyTile();
        Assert.Null(tile.terrainFloorCollider.SharedMesh);
    }

    private static WorldViewRig Rig()
    {
        var rig = new WorldViewRig(dressMap: WorldViewRig.Grass);
        rig.Controller.ForceChunkUpdate();
        rig.Drain();
        return rig;
    }

    private static IWorldMapPoolable SetDown(WorldViewRig rig, int x, int y)
    {
        WorldMapObjectPool pool = rig.Controller.GetWorldMapObjectPoolManager().CreatePool(null, Standing, 0)!;
        IWorldMapPoolable standing = pool.Activate(x, y, new RealmVectorStruct(x, y))!;
        Vector3 centre = rig.Controller.builder!.GetWorldPositionCenter(x, y);
        standing.GetSceneNode().Transform.Position = centre;
        return standing;
    }

    private static readonly Blueprint Standing = Blueprint.Create("Standing", root => root.AddComponent<StandingObject>(), startsActive: true);

    private sealed class StandingObject : WorldMapPoolable
    {
        public override void Activate()
        {
        }

        public override void Deactivate() => SceneObject.SetActive(false);

        public override bool IgnoreCameraBounds() => true;

        public override void UpdateTick()
        {
        }
    }
}
