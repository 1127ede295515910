/*
 * Checks the arithmetic from cells to world positions, the reuse of chunks, the sharing of tile
 * models and the placing of custom objects in DefaultWorldMapBuilder. A TestBuilder node stands
 * away from the origin, so results that forget the node's position fail. BuilderWorld supplies the
 * map, and Resources with its TileSet answers model requests at once, so the outcome of
 * BuildChunks can be read right after the call. Tests that build chunks call Small first to set a
 * small grid and run Start again.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The world-map builder: where cells stand, which chunks show which grids, and the tile models and objects they get.</summary>
public sealed class DefaultWorldMapBuilderTests : IDisposable
{
    private readonly PlayerWorld world = new();
    /// <summary>
    /// Field initializers run before the constructor body, so the engine is already up when the
    /// first SceneObject is made.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start();
    private readonly BuilderWorld controller;
    private readonly TestBuilder builder;

    public DefaultWorldMapBuilderTests()
    {
        controller = new SceneObject("world map").AddComponent<BuilderWorld>();
        var node = new SceneObject("builder");
        node.Transform.Position = new Vector3(100f, 1f, -50f);
        builder = node.AddComponent<TestBuilder>();
        // Gives the controller and builder their first frame; the test with a new builder leaves
        // this out on purpose.
        engine.Step();
    }

    public void Dispose()
    {
        // Torn down in the reverse order of creation, the engine with its scene objects before the
        // player world.
        engine.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Offsets from the builder and the cell expected under them. The cell is the floor of the
    /// offset: 10.99 gives 10, and -0.5 gives -1, where cutting off the fraction would wrongly give
    /// 0.
    /// </summary>
    public static TheoryData<float, float, int, int> CellsUnderPoints => new()
    {
        { 10.99f, 20.01f, 10, 20 },
        { -0.5f, 0f, -1, 0 },
        { 0f, 0f, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(CellsUnderPoints))]
    public void APointOfTheGroundLiesOnItsCell(float dx, float dz, int x, int y)
    {
        Assert.Equal(new RealmVectorStruct(x, y), builder.GetTilePosition(100f + dx, -50f + dz));
    }

    [Fact]
    public void ABuilderAskedBeforeItsFirstFrameAlreadyPlacesCellsOneUnitASide()
    {
        var node = new SceneObject("new builder");
        node.Transform.Position = new Vector3(100f, 1f, -50f);
        var fresh = node.AddComponent<TestBuilder>();

        // No engine step has run since the component was added, so the cell size must not depend
        // on Start having been called.
        Assert.Equal(new Vector3(110f, 1f, -30f), fresh.GetWorldPosition(10, 20));
    }

    [Fact]
    public void ACellStandsOneUnitASideFromTheBuilder()
    {
        builder.Height = 3f;

        Assert.Equal(1f, builder.SingleTileSize);
        // The corner position ignores the tile height: y stays at the builder's 1 although Height
        // is 3.
        Assert.Equal(new Vector3(110f, 1f, -30f), builder.GetWorldPosition(10, 20));
        // The centre adds half a cell to x and z, 100 + 10 + 0.5 = 110.5 and -50 + 20 + 0.5 =
        // -29.5, and the height to y, 1 + 3 = 4. The extra 2 in the next call lifts it to 6.
        Assert.Equal(new Vector3(110.5f, 4f, -29.5f), builder.GetWorldPositionCenter(10, 20));
        Assert.Equal(new Vector3(110.5f, 6f, -29.5f), builder.GetWorldPositionCenter(10, 20, 2f));
    }

    [Fact]
    public void AGrowingViewReusesTheChunkPutAwayLast()
    {
        Small();
        builder.BuildChunks([new(0, 0), new(1, 0), new(2, 0)], []);
        // The chunks are kept by reference, because once a chunk is put away its grid no longer
        // leads to it.
        var second = builder.GetActiveChunk(new(1, 0))!;
        var third = builder.GetActiveChunk(new(2, 0))!;

        builder.BuildChunks([new(0, 0)], []);
        Assert.False(second.IsShowingTiles());
        builder.BuildChunks([new(0, 0), new(5, 5)], []);

        // Put away from the end of the list, so (1, 0) went last.
        Assert.Same(second, builder.GetActiveChunk(new(5, 5)));
        Assert.True(second.IsActive() && second.IsShowingTiles());
        Assert.False(third.IsShowingTiles());
        Assert.Equal(new RealmVectorStruct(10, 10), second.GetTiles()[0].GetTerrainPosition());
        // The reused chunk must carry its new place: grid 5 of two tiles a side starts at tile 10,
        // that tile starts at cell 250, and half of 25 rounded down adds 12, giving 262.
        Assert.Equal(new RealmVectorStruct(262, 262), second.GetTiles()[0].GetPosition());
        // Three chunks of four tiles were ever made; a fourth chunk for (5, 5) would have brought
        // the result to 4.
        Assert.Equal(3, builder.CreatedTiles / 4);
    }

    [Fact]
    public void EveryTileOfAnIdSharesOneModelUntilTheWorldChanges()
    {
        Small();
        builder.BuildChunks([new(0, 0), new(1, 0)], []);

        var rotations = builder.ActiveChunks.SelectMany(chunk => chunk.GetTiles()).Select(tile => tile.Transform.Rotation).Distinct();
        Assert.Single(rotations);
        // Eight tiles led to one request. The map stores 8 and the tile set is asked for 7, so
        // stored values lie one above the tile id.
        Assert.Equal([7], builder.Resources.TileSet.Asked);

        // Drops the models held so far, so the next build has to ask for id 7 again.
        builder.OnWorldChanged();
        builder.BuildChunks([new(0, 0)], []);
        Assert.Equal([7, 7], builder.Resources.TileSet.Asked);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ATurnedTileStillLiesFlatTurnedAboutTheUp(int turns)
    {
        var map = new Map(1, 1, 2);
        map.SetTiles(new int[1, 1]);
        map.SetRotationData(new byte[,] { { (byte)turns } });
        var model = new SceneObject("model").AddComponent<WorldMap3DTile>();

        Quaternion rotation = builder.GetTileRotation(map, new TileBlueprint(model, Quaternion.Identity), 0, 0);

        // The model's Z axis must end up as the world's up, and its X axis must stay level,
        // whatever the number of turns.
        Vector3 up = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 across = Vector3.Transform(Vector3.UnitX, rotation);
        Assert.Equal(1f, up.Y, 4);
        Assert.Equal(0f, across.Y, 4);
        // A positive turn about the up axis swings X towards negative Z, hence the minus sign.
        // Atan2 gives -90 for three turns, and adding 360 before the remainder makes that the
        // expected 270.
        float angle = MathF.Atan2(-across.Z, across.X) * 180f / MathF.PI;
        Assert.Equal(turns * 90f % 360f, (angle + 360f) % 360f, 2);
    }

    [Fact]
    public void AMissingTileModelFallsBackToTheDefaultTile()
    {
        Small();
        builder.Resources.TileSet.Missing = true;

        builder.BuildChunks([new(0, 0)], []);

        var tile = builder.GetActiveChunk(new(0, 0))!.GetTiles()[0];
        // Model creates a new Mesh on each call, so being the same instance proves that the tile
        // came from Default.
        Assert.Same(builder.Resources.TileSet.Default.Filter!.SharedMesh, tile.Filter!.SharedMesh);
    }

    [Fact]
    public void ACustomObjectStandsOnlyInTheChunkOfItsGrid()
    {
        Small();
        // With grids of 50 cells the statue at (120, 30) belongs to grid (2, 0). The moon's cell
        // lies in grid (0, 0), but being global it must not show up among that chunk's objects.
        controller.Map!.Load3DData(JsonNode.Parse("""
            {"tiles": [{"id": 7, "rotations": [0, 1, 2, 3]}],
             "objects": [{"id": "statue", "x": 120, "y": 30, "offset": 0.5}, {"id": "moon", "x": 3, "y": 4, "offset": 0, "global": true}]}
            """));
        builder.Resources.TileSet.Custom = true;

        builder.BuildChunks([new(0, 0), new(2, 0)], []);

        Assert.Empty(builder.GetActiveChunk(new(0, 0))!.GetWorldObjects());
        var statue = Assert.Single(builder.GetActiveChunk(new(2, 0))!.GetWorldObjects());
        // The resource manager returns a place relative to the map, (120, 0, 30), and the
        // builder's own position is added to it.
        Assert.Equal(new Vector3(100f + 120f, 1f, -50f + 30f), statue.Transform.Position);
        Assert.NotNull(builder.GetGlobalObject("moon"));
        // Both objects are made from TestLandmark blueprints, yet just the statue can be found as
        // a landmark; the moon is reached through GetGlobalObject.
        Assert.Null(builder.GetLandmark<TestLandmark>("landmark_2"));
        Assert.Same(statue, builder.GetLandmark<TestLandmark>("landmark_1")?.SceneObject);

        // Disabling the world must remove the object itself and also both lookups, or a later
        // caller would be handed a dead object.
        builder.OnDisableWorld();
        engine.Step();
        Assert.False(EngineObject.IsAlive(statue));
        Assert.Null(builder.GetLandmark<TestLandmark>("landmark_1"));
        Assert.Null(builder.GetGlobalObject("moon"));
    }

    /// <summary>
    /// With no map the builder must log the problem and return, not throw.
    /// </summary>
    [Fact]
    public void GlobalObjectsWaitForALoadedMap()
    {
        controller.Map = null;

        builder.OnEnableWorld();

        Assert.Contains("World map not yet loaded", world.Log.Errors);
    }

    // Two 3D tiles a chunk side, so a grid of 50 cells has 4 tiles of 25 cells, all of tile id 7.
    private void Small()
    {
        builder.gridTileSize = 2;
        builder.tileSize = 25f;
        builder.blueprint = new PooledBlueprint<TileModel>("tile");
        builder.groupTransform = new SceneObject("group");
        // 20 tiles of 25 cells a side match the size BuilderWorld gives its Map, so SetTiles gets
        // an array of the same extent.
        var tiles = new int[20, 20];
        for (int x = 0; x < 20; x++)
        {
            for (int y = 0; y < 20; y++)
            {
                tiles[x, y] = 8;
            }
        }

        controller.Map!.SetTiles(tiles);
        controller.Map.Load3DData(JsonNode.Parse("""{"tiles": [{"id": 7, "rotations": [0, 1, 2, 3]}]}"""));
        // Comes last, because the constructor's step has already let the builder start without
        // these sizes, blueprint and group.
        builder.Restart();
    }

    private sealed class BuilderWorld : CoreWorldMapController
    {
        public Map? Map { get; set; } = new(20, 20, 25);

        public override Map? GetActiveWorldMap() => Map;

        protected override CoreWorldMapMarchController CreateMarchController() => new ShownMarches(this);
    }

    private sealed class TestBuilder : DefaultWorldMapBuilder
    {
        public Resources Resources { get; } = new();

        public float Height { get; set; }

        /// <summary>
        /// Counts the children of the group, which include the tiles of chunks that were put away,
        /// so reuse can be told from creation.
        /// </summary>
        public int CreatedTiles => groupTransform?.Children.Count ?? 0;

        public void Restart() => Start();

        public override float GetTileHeight(int tileX, int tileY) => Height;

        public override ITerritoryBuilder? GetTerritoryBuilder() => null;

        public override int GetVisibilityPadding(string? realmSubtype) => 1;

        protected override IWorldMapResourceManager GetWorldMapResourceManager() => Resources;

        protected override SceneObject CreateMapEdge() => new("edge");
    }

    private sealed class Resources : IWorldMapResourceManager
    {
        public TileSet TileSet { get; } = new();

        public WorldMapTileSet GetTileSet(Map map) => TileSet;

        /// <summary>
        /// Calls back before returning, so custom objects exist as soon as BuildChunks is done. The
        /// id becomes the blueprint's name.
        /// </summary>
        public void GetCustomWorldObject(string id, Action<Blueprint> onSuccess, Action? onFail) => onSuccess(new PooledBlueprint<TestLandmark>(id));

        public Vector3 GetCustomWorldObjectPosition(string id, int tileX, int tileY, float spawnHeight, float singleTileSize, float offset) =>
            new(tileX * singleTileSize, 0f, tileY * singleTileSize);
    }

    private sealed class TileSet : WorldMapTileSet
    {
        public List<int> Asked { get; } = [];

        public bool Missing { get; set; }

        public bool Custom { get; set; }

        public WorldMap3DTile Default { get; } = Model("default");

        public override bool HasSeasonalMaterialSupport() => false;

        /// <summary>
        /// Each request is noted before it is answered or failed, so Asked also shows repeated
        /// requests that a cache should have spared.
        /// </summary>
        public override void GetTileBlueprint(int tileId, Action<WorldMap3DTile> onSuccess, Action? onFail, int priority)
        {
            Asked.Add(tileId);
            if (Missing)
            {
                onFail?.Invoke();
            }
            else
            {
                onSuccess(Model("model " + tileId));
            }
        }

        public override void GetDefaultTile(Action<WorldMap3DTile> onSuccess, int priority) => onSuccess(Default);

        public override bool IsEmptyTile(int tileId) => false;

        public override bool IsCustomTile(int tileId) => Custom;

        public override int GetLargestTileId() => 7;

        private static WorldMap3DTile Model(string name)
        {
            var node = new SceneObject(name);
            node.AddComponent<MeshFilter>().SharedMesh = new Mesh(name);
            node.AddComponent<MeshRenderer>();
            var tile = node.AddComponent<WorldMap3DTile>();
            // Called after the filter and renderer are added, since it looks for components that
            // are already on the node.
            tile.FindComponents();
            return tile;
        }
    }

    private sealed class TileModel : WorldMap3DTile
    {
        protected override void Awake()
        {
            // The filter and renderer must be on the node before base.Awake runs, the same order
            // that Model keeps for its tiles.
            SceneObject.AddComponent<MeshFilter>();
            SceneObject.AddComponent<MeshRenderer>();
            base.Awake();
        }
    }

    private sealed class TestLandmark : LandmarkWorldObject
    {
        public override void UpdateLandmarkLocation(Zorvikar.Client.Data.Model.Locations.Location location)
        {
        }

        public override void UpdateLandmarkCity(Zorvikar.Client.Data.Model.Cities.City city)
        {
        }

        public override void Refresh()
        {
        }
    }
}
