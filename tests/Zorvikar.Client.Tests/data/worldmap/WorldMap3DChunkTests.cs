/*
 * Exercises terrain chunks and their 3D tiles on a test engine started for each test. NewTile
 * builds a tile with its mesh components, which the tests group into a WorldMap3DChunk or copy
 * from through a TileBlueprint. Hiding a chunk, finding a tile by map position and choosing
 * materials by season are each checked on the resulting components. The season manager is static
 * state, so Dispose clears it before the engine goes.
 */
using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>Terrain chunks of 3D tiles: shown, hidden with their placed objects, and the tile models copied onto them.</summary>
public sealed class WorldMap3DChunkTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose()
    {
        // Left set, the static manager would give blueprints made by later tests the winter
        // material.
        WorldMapTerrainFactory.TerrainSeasonManager = null;
        engine.Dispose();
    }

    [Fact]
    public void ADeactivatedChunkHidesItsTilesAndLosesItsObjectsForGood()
    {
        var tiles = new List<WorldMap3DTile> { NewTile(true), NewTile(true) };
        var chunk = new WorldMap3DChunk(tiles, 1, 2);
        var tree = new SceneObject("tree");
        chunk.AddWorldObject(tree);

        // The second argument makes the tiles follow the active state; the next test passes false
        // and they stay shown.
        chunk.SetActive(false, true);
        // The tree's removal is checked only after the engine has run a frame.
        engine.Step();
        Assert.All(tiles, tile => Assert.False(tile.Renderer!.Enabled || tile.MeshCollider!.Enabled));
        Assert.False(EngineObject.IsAlive(tree));

        chunk.SetActive(true, true);
        Assert.All(tiles, tile => Assert.True(tile.Renderer!.Enabled && tile.MeshCollider!.Enabled));
        Assert.True(chunk.IsShowingTiles());
    }

    [Fact]
    public void MarkingAChunkUnusedWithoutItsTilesLeavesThemShown()
    {
        var tile = NewTile(true);
        var chunk = new WorldMap3DChunk([tile], 0, 0);

        chunk.SetActive(false, false);

        Assert.False(chunk.IsActive());
        Assert.True(chunk.IsShowingTiles());
        Assert.True(tile.Renderer!.Enabled);
    }

    /// <summary>
    /// Chunk (2, 1) with 2 tiles a side of 25 cells starts at x = 2 * 50 = 100 and y = 1 * 50 = 50,
    /// and ends before 150 and 100. For (149, 99) the offsets 49 and 49 give column 1 and row 1, so
    /// the index is 1 * 2 + 1 = 3. Positions outside that square give null.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 0)]
    [InlineData(149, 50, 1)]
    [InlineData(100, 99, 2)]
    [InlineData(149, 99, 3)]
    [InlineData(150, 99, null)]
    [InlineData(100, 100, null)]
    [InlineData(50, 50, null)]
    public void ATileIsFoundByItsPositionWithinTheChunk(int x, int y, int? index)
    {
        var tiles = Enumerable.Range(0, 4).Select(_ => NewTile(false)).ToList();
        var chunk = new WorldMap3DChunk(tiles, 2, 1);

        var found = chunk.GetTile(x, y, 2, 25);

        Assert.Same(index is { } i ? tiles[i] : null, found);
    }

    [Fact]
    public void ABlueprintKeepsTheMaterialsOfTheSeasonItWasMadeIn()
    {
        var regular = new Material(Shader.Find("Zorvikar/Lit")!, "grass");
        var model = NewTile(true);
        model.Renderer!.SharedMaterials = [regular];

        // Made while no season manager is set, so it takes the model's own material; setting the
        // manager afterwards must not reach back into it.
        var before = new TileBlueprint(model, Quaternion.Identity);
        var winter = new Material(Shader.Find("Zorvikar/Lit")!, "grass_winter");
        WorldMapTerrainFactory.TerrainSeasonManager = new Season(winter);
        var after = new TileBlueprint(model, Quaternion.Identity);

        Assert.Equal([regular], before.sharedMaterials);
        Assert.Equal([winter], after.sharedMaterials);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATileTakesTheModelsColliderShapeOrElseItsRenderMesh(bool modelHasCollider)
    {
        var model = NewTile(modelHasCollider);
        var shape = new Mesh("shape");
        model.Filter!.SharedMesh = new Mesh("model");
        model.Renderer!.CastShadows = false;
        if (modelHasCollider)
        {
            model.MeshCollider!.SharedMesh = shape;
        }

        // The target has a collider in both cases, so only the model decides which mesh that
        // collider gets.
        var tile = NewTile(true);
        tile.SetTile(new TileBlueprint(model, Quaternion.Identity));

        Assert.Same(model.Filter.SharedMesh, tile.Filter!.SharedMesh);
        Assert.Same(modelHasCollider ? shape : model.Filter.SharedMesh, tile.MeshCollider!.SharedMesh);
        Assert.False(tile.Renderer!.CastShadows);
        // Applying a blueprint gives the tile no id, so it still reports -1.
        Assert.Equal(-1, tile.GetTileId());

        tile.SetEmptyTile();
        Assert.Null(tile.Filter.SharedMesh);
        Assert.Null(tile.MeshCollider.SharedMesh);
    }

    /// <summary>
    /// The components have to be on the node before FindComponents runs, since that call is what
    /// fills the tile's references to them.
    /// </summary>
    private static WorldMap3DTile NewTile(bool withCollider)
    {
        var node = new SceneObject("tile");
        node.AddComponent<MeshFilter>();
        node.AddComponent<MeshRenderer>();
        if (withCollider)
        {
            node.AddComponent<MeshCollider>();
        }

        var tile = node.AddComponent<WorldMap3DTile>();
        tile.FindComponents();
        return tile;
    }

    /// <summary>
    /// Answers winter for whatever it is asked, keeping the number of materials so that each slot
    /// is replaced.
    /// </summary>
    private sealed class Season(Material winter) : IWorldMapTerrainSeasonManager
    {
        public Material GetSeasonalMaterial(string regularMaterialName) => winter;

        public Material[] SetSeasonalMaterials(Material[] sharedMaterials) => sharedMaterials.Select(_ => winter).ToArray();
    }
}
