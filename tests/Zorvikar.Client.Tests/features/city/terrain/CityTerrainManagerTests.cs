/*
 * Exercises the build grid of the city terrain: how tiles are valued, how structures paint and
 * clear them, and how the result reaches the texture, ground mesh, fog and decorations. A typical
 * test logs in with a city written as JSON, creates the terrain, spawns the structures if it needs
 * them, and steps the engine so that the first refresh fills the grid. It then changes single
 * cells or moves a piece and reads the values back. Tests that need the painted output call the
 * terrain's update handlers themselves. The scene objects hang under one city node.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Tests.Features.CityView.Terrain;

public sealed class CityTerrainManagerTests : CityWorldTest
{
    /// <summary>
    /// Both blocked subtypes carry the blocked category, and the road is marked as a path while the
    /// tree is not. The tests rely on these differences for the count of open segments and for the
    /// way a preview is painted.
    /// </summary>
    private const string ClientDocuments = """
        {"structure_category": {"_subtypes": {"blocked": []}},
         "structure": {"_subtypes": {"blocked_north": {"categories": [{"subtype": "blocked"}]}, "blocked_east": {"categories": [{"subtype": "blocked"}]}}},
         "vanity_structure": {"_subtypes": {"road": {"path": true}, "tree": {}}}}
        """;

    private readonly SceneObject city;

    public CityTerrainManagerTests()
        : base(ClientDocuments)
    {
        // C# runs field initialisers before the base constructor, so the node is made here, once
        // the base has finished its own setup.
        city = new("City");
    }

    /// <summary>
    /// The grid is 73 cells wide and covers tiles -36 to 36. The column is x + 36 and the row is 36
    /// - y, so tile (31, 31) lands in column 67, row 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 36, 36)]
    [InlineData(31, 31, 67, 5)]
    [InlineData(-31, -31, 5, 67)]
    [InlineData(-36, 36, 0, 0)]
    public void CityTilesMapToGridCellsWithTheLargestYInRowZero(int x, int y, int column, int row)
    {
        var terrain = Terrain();

        Assert.Equal((column, row), (terrain.ConvertGridX(x), terrain.ConvertGridY(y)));
    }

    [Fact]
    public void TilePositionsUseTheTerrainsTileSizeAndTenWithoutOne()
    {
        Assert.Equal(new System.Numerics.Vector3(30, 0, -20), CityTerrainManager.GetTilePosition(3, -2, 0));

        var terrain = Terrain();
        // A cell is 10 units wide and its centre lies half a cell in, so 36 * 10 + 5 gives 365.
        Assert.Equal(new System.Numerics.Vector3(365, 0, 365), terrain.GetCellCentre(36, 36));
    }

    /// <summary>
    /// The first segment spans -15 to 15, with its outer five tiles as margin: 10 is open, 11 to 15
    /// are edge and 16 is locked. With two segments the open ground runs on to x 31, and the margin
    /// moves out to the grid's border at 36. Zero segments lock even the centre.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, GridBuildValue.Unlocked)]
    [InlineData(1, 10, -10, GridBuildValue.Unlocked)]
    [InlineData(1, 11, 0, GridBuildValue.SegmentEdge)]
    [InlineData(1, 15, 15, GridBuildValue.SegmentEdge)]
    [InlineData(1, 16, 0, GridBuildValue.Locked)]
    [InlineData(2, 31, 0, GridBuildValue.Unlocked)]
    [InlineData(2, 36, 0, GridBuildValue.SegmentEdge)]
    [InlineData(2, 20, 11, GridBuildValue.SegmentEdge)]
    [InlineData(3, 20, -31, GridBuildValue.Unlocked)]
    [InlineData(9, -31, 31, GridBuildValue.Unlocked)]
    [InlineData(0, 0, 0, GridBuildValue.Locked)]
    public void UnlockedSegmentsAreUnlockedInsideAMarginOfSegmentEdge(int segments, int x, int y, GridBuildValue expected)
    {
        var terrain = Terrain();

        terrain.UpdateGridArray(segments);

        Assert.Equal(expected, terrain.GetTileValue(x, y));
    }

    [Fact]
    public void TwoRefreshesInAFrameRepaintOnceAtItsEnd()
    {
        Login(CityOf());
        var queue = SteppedFrameActionQueue.Create("Queue");
        var terrain = Terrain();
        int unlocks = 0;
        terrain.onSegmentUnlock += () => unlocks++;

        terrain.RefreshGrid();
        terrain.RefreshGrid();
        engine.Step();

        Assert.Equal(1, unlocks);
        // The queue still holds its actions after the step, so their number can be checked: one of
        // each kind, although the refresh was asked for twice. Sorting the names keeps the test
        // free of their order.
        Assert.Equal(
            ["UpdateTerrainAction [Terrain]", "UpdateTerrainObjectsAction [Terrain]"],
            Enumerable.Range(0, queue.ActionCount).Select(index => ((BaseFrameAction)queue.GetAction(index)!).GetName()).Order());
        Assert.Equal(GridBuildValue.Unlocked, terrain.GetTileValue(0, 0));
    }

    /// <summary>
    /// Pairs the number of blockers with the one-based fog mesh, where -1 stands for no fog. Open
    /// segments are nine minus the blockers, so 7 blockers give mesh 2. Nine blockers would give 0,
    /// which has no mesh, and the first one is shown instead.
    /// </summary>
    public static TheoryData<int, int> FogCases => new() { { 0, -1 }, { 1, 8 }, { 7, 2 }, { 8, 1 }, { 9, 1 } };

    [Theory]
    [MemberData(nameof(FogCases))]
    public void TheFogShowsTheMeshOfTheUnlockedCountAndGoesAwayWithAllNineAndNineBlockersShowTheFirst(int blockers, int expectedMesh)
    {
        Login(CityOf(Enumerable.Range(0, blockers).Select(index => Blocker(index)).ToArray()));
        var (terrain, meshes) = TerrainWithFog();

        engine.Step();

        Assert.Same(expectedMesh < 0 ? null : meshes[expectedMesh - 1], terrain.GetShownFogMesh());
    }

    [Fact]
    public void WithoutAHomeCityTheFogOfTheFirstSegmentIsShownWithAWarningAndTheRefreshCompletes()
    {
        // Here the login carries no cities, so there is no home city to count blockers in and the
        // open count is 0.
        Login("[]");
        var (terrain, meshes) = TerrainWithFog();

        engine.Step();

        Assert.Same(meshes[0], terrain.GetShownFogMesh());
        Assert.Equal(0, terrain.lastUnlockedSegments);
        Assert.Contains(world.Log.Warnings, warning => warning.StartsWith("No segment of the city is unlocked (0)", StringComparison.Ordinal));
        Assert.Equal(GridBuildValue.Locked, terrain.GetTileValue(0, 0));
    }

    [Fact]
    public void APlacedStructureIsBuiltWithARingAndABlockerOverwritesNothingBuilt()
    {
        // The farm covers 2 to 4 on both axes and the blocker 4 to 7, so they share tile (4, 4).
        // The walls and the turret stand on open ground to show that these two subtypes paint
        // nothing.
        Login(CityOf(
            """{"subtype": "farm", "uid": 1, "level": 1, "x": 2, "y": 2, "width": 3, "height": 3}""",
            """{"subtype": "blocked_north", "uid": 2, "level": 1, "x": 4, "y": 4, "width": 4, "height": 4}""",
            """{"subtype": "walls", "uid": 3, "level": 1, "x": -2, "y": -2, "width": 2, "height": 2}""",
            """{"subtype": "guard_turret", "uid": 4, "level": 1, "x": -6, "y": -6, "width": 2, "height": 2}"""));
        var terrain = Terrain();
        SpawnAll();

        engine.Step();

        Assert.Equal(GridBuildValue.Built, terrain.GetTileValue(2, 2));
        Assert.Equal(GridBuildValue.Built, terrain.GetTileValue(4, 4));
        Assert.Equal(GridBuildValue.UnlockedEdge, terrain.GetTileValue(1, 1));
        Assert.Equal(GridBuildValue.Locked, terrain.GetTileValue(7, 7));
        // Tile (5, 5) belongs to the farm's ring and also lies under the blocker, so it becomes a
        // locked edge. Tile (8, 8) stays plain because a blocker gets no ring of its own.
        Assert.Equal(GridBuildValue.LockedEdge, terrain.GetTileValue(5, 5));
        Assert.Equal(GridBuildValue.Unlocked, terrain.GetTileValue(8, 8));
        Assert.Equal(GridBuildValue.Unlocked, terrain.GetTileValue(-2, -2));
        Assert.Equal(GridBuildValue.Unlocked, terrain.GetTileValue(-6, -6));
    }

    [Fact]
    public void ASelectedStructureLeavesItsGroundUnlockedAndOverlapsAreMarked()
    {
        Login(CityOf(
            """{"subtype": "farm", "uid": 1, "level": 1, "x": 2, "y": 2, "width": 3, "height": 3}""",
            """{"subtype": "barracks", "uid": 2, "level": 1, "x": -8, "y": -8, "width": 2, "height": 2}"""));
        var terrain = Terrain();
        var spawned = SpawnAll();
        var (farm, barracks) = (spawned[0], spawned[1]);
        engine.Step();

        barracks.SetSelected(true, true);
        // The old footprint is cleared with its ring before the selected piece is added again. A
        // selected piece does not write Built, so its ground and the ring tile (-9, -9) read as
        // unlocked, and its state is kept in LastStructureSelectionValue.
        terrain.ClearStructureLocation(barracks, (-8, -8), (2, 2), true);
        terrain.AddStructureLocation(barracks);
        Assert.Equal(GridBuildValue.Unlocked, terrain.GetTileValue(-8, -8));
        Assert.Equal(GridBuildValue.Unlocked, terrain.GetTileValue(-9, -9));
        Assert.Equal(GridBuildValue.BuildPreview, terrain.LastStructureSelectionValue);

        // At (4, 4) the barracks covers 4 to 5 and meets the farm in one tile. That tile is marked
        // as overlap and decides the value for the whole piece, while the free tile (5, 5) stays
        // unlocked.
        barracks.SetPreviewPosition(4, 4);
        terrain.UpdateStructureLocation(barracks, (4, 4), (2, 2));
        Assert.Equal(GridBuildValue.BuildOverlap, terrain.GetTileValue(4, 4));
        Assert.Equal(GridBuildValue.Unlocked, terrain.GetTileValue(5, 5));
        Assert.Equal(GridBuildValue.BuildOverlap, terrain.LastStructureSelectionValue);
        Assert.Equal(GridBuildValue.Built, terrain.GetTileValue(farm.GetX(), farm.GetY()));
    }

    [Fact]
    public void AMovedStructureColoursTheOverlayAndTheInterfaceLightAndSwitchesItsOverlapLookOnOnce()
    {
        Login(CityOf(
            """{"subtype": "farm", "uid": 1, "level": 1, "x": 2, "y": 2, "width": 3, "height": 3}""",
            """{"subtype": "barracks", "uid": 2, "level": 1, "x": -8, "y": -8, "width": 2, "height": 2}"""));
        // Both managers are disabled and serve as holders for the three overlay colours and the
        // interface light.
        var materials = new SceneObject("Materials").AddComponent<Zorvikar.Client.Features.Graphics.Lighting.MaterialManager>();
        materials.Enabled = false;
        (materials.terrainValidColor, materials.terrainWarningColor, materials.terrainInvalidColor) = (new Color(0, 1, 0), new Color(1, 1, 0), new Color(1, 0, 0));
        var lighting = new SceneObject("Lighting").AddComponent<Zorvikar.Client.Features.Graphics.Lighting.LightingManager>();
        lighting.Enabled = false;
        lighting.worldUI3DLight = new SceneObject("Interface Light").AddComponent<Light>();
        world.Services.AddService<ILightingService>(new Zorvikar.Client.Features.Graphics.Lighting.LightingService());
        var terrain = Terrain();
        var barracks = SpawnAll()[1];
        engine.Step();
        barracks.SetSelected(true, true);

        void MoveTo(int x, int y)
        {
            barracks.SetPreviewPosition(x, y);
            terrain.UpdateStructureLocation(barracks, (x, y), (2, 2));
        }

        MoveTo(4, 4);
        Assert.Equal((new Color(1, 0, 0), new Color(1, 0, 0), true), (Shader.GetGlobalColor("_TerrainCitySelectionColor"), lighting.worldUI3DLight.Color, barracks.IsShowingOverlap()));

        // The look is switched off by hand and the piece moves to another overlapping place. It
        // must stay off, since only the change from free to overlapping switches it on.
        barracks.ToggleSelectionOverlap(false);
        MoveTo(3, 4);
        Assert.False(barracks.IsShowingOverlap());

        MoveTo(-8, -8);
        Assert.Equal((new Color(0, 1, 0), Color.White, false), (Shader.GetGlobalColor("_TerrainCitySelectionColor"), lighting.worldUI3DLight.Color, barracks.IsShowingOverlap()));

        barracks.SetSelected(false, false);
        // The light is reddened by hand so that the next call has something to undo: adding a
        // piece that is no longer selected turns it white again.
        lighting.worldUI3DLight.Color = new Color(1, 0, 0);
        terrain.AddStructureLocation(barracks);
        Assert.Equal(Color.White, lighting.worldUI3DLight.Color);
    }

    [Fact]
    public void APathPreviewPaintsBuildPreviewWithARingAndAVanityOverlapWarns()
    {
        Login("[]");
        var terrain = Terrain();
        // With no home city the segment is opened by hand. The engine is not stepped in this test,
        // because a refresh without a home city would lock the grid again.
        terrain.UpdateGridArray(1);
        var tree = new SceneObject("Tree", city).AddComponent<StructureInstance>();
        tree.Init(new VanityStructureInstance(new VanityStructure(VanityStructure.MoldType, "tree") { Width = 1, Height = 1 }, 3, 0));
        StructureController().AddStructure(tree);
        var road = new SceneObject("Road", city).AddComponent<StructureInstance>();

        road.InitPreview(new VanityStructureInstance(new VanityStructure(VanityStructure.MoldType, "road") { Width = 2, Height = 1 }, 0, 0), 0, 0);
        terrain.UpdateStructurePreview(road);
        // The road is two tiles wide, so x 0 and 1 are preview and x 2 is its ring. Unlike the
        // selected barracks, a path preview does write into the tiles.
        Assert.Equal([GridBuildValue.BuildPreview, GridBuildValue.BuildPreview, GridBuildValue.UnlockedEdge], [terrain.GetTileValue(0, 0), terrain.GetTileValue(1, 0), terrain.GetTileValue(2, 0)]);
        Assert.Equal(GridBuildValue.BuildPreview, terrain.LastStructureSelectionValue);

        road.SetPreviewPosition(2, 0);
        // The old place is cleared before the new one is painted, which returns (0, 0) to
        // unlocked. The road now covers x 2 and 3 and meets the tree at 3; overlapping a vanity
        // structure gives a warning, not a plain overlap.
        terrain.ClearStructureLocation(road, (0, 0), (2, 1), true);
        terrain.UpdateStructureLocation(road, (2, 0), (2, 1));
        Assert.Equal(GridBuildValue.BuildOverlapWarning, terrain.GetTileValue(3, 0));
        Assert.Equal(GridBuildValue.BuildOverlapWarning, terrain.LastStructureSelectionValue);
        Assert.Equal(GridBuildValue.Unlocked, terrain.GetTileValue(0, 0));
    }

    [Fact]
    public void ClearingKeepsTheSegmentEdgeAndRepaintsTheNeighbours()
    {
        // Eight blockers leave one segment open, whose margin starts at x 11. The farm covers 8 to
        // 10 and so touches it. It is listed first so that it is the first one spawned.
        Login(CityOf(["""{"subtype": "farm", "uid": 1, "level": 1, "x": 8, "y": 0, "width": 3, "height": 3}""", .. Enumerable.Range(0, 8).Select(Blocker)]));
        var terrain = Terrain();
        var farm = SpawnAll()[0];
        var neighbour = new SceneObject("Neighbour", city).AddComponent<StructureInstance>();
        engine.Step();

        neighbour.InitPreview(new VanityStructureInstance(new VanityStructure(VanityStructure.MoldType, "tree") { Width = 1, Height = 1 }, 0, 0), 11, 0);
        // Clearing the one tile at 11 with its ring reaches from 10 to 12. The margin must come
        // back as segment edge, and the farm's tile at 10 must be painted as built again.
        terrain.ClearStructureLocation(neighbour, (11, 0), (1, 1), true);

        Assert.Equal(GridBuildValue.SegmentEdge, terrain.GetTileValue(12, 0));
        Assert.Equal(GridBuildValue.SegmentEdge, terrain.GetTileValue(11, 0));
        Assert.Equal(GridBuildValue.Built, terrain.GetTileValue(10, 0));
        Assert.Equal(GridBuildValue.Built, terrain.GetTileValue(farm.GetX(), farm.GetY()));
    }

    [Fact]
    public void AFootprintOutsideTheGridWarnsAndPaintsNothing()
    {
        // Tile 35 is column 71, and three tiles from there would reach column 73, one past the
        // last. The whole footprint is skipped, so even the tiles inside the grid keep their
        // value.
        Login(CityOf("""{"subtype": "farm", "uid": 1, "level": 1, "x": 35, "y": 0, "width": 3, "height": 3}"""));
        var terrain = Terrain();
        SpawnAll();

        engine.Step();

        Assert.Contains("Structure [Structure farm] out of bounds -> x: 71, size: 3", world.Log.Warnings);
        Assert.Equal(GridBuildValue.SegmentEdge, terrain.GetTileValue(35, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheDeveloperSettingWritesTheGridIntoTheDataFolder(bool dump)
    {
        string folder = Directory.CreateTempSubdirectory("zorvikar-grid-").FullName;
        world.Game.SetGameInformationProvider(new Zorvikar.Client.Core.GameInformation(new Zorvikar.Client.Framework.Network.ServerEnvironment(Zorvikar.Client.Framework.Network.ServerType.Dev, "https://server.example.test/", "dev", "1.0")) { PersistentDataPath = folder });
        // This setting is static and outlives the test, so the finally block turns it off again
        // even when an assertion fails.
        Zorvikar.Client.Core.ClientSettings.DumpCityGrid = dump;
        try
        {
            Login(CityOf());
            Terrain();
            engine.Step();

            string path = Path.Combine(folder, CityTerrainManager.GridDumpFileName);
            Assert.Equal(dump, File.Exists(path));
            if (dump)
            {
                string[] rows = File.ReadAllLines(path);
                Assert.Equal(73, rows.Length);
                // Row 36 is y 0, and columns 4 to 6 are x -32 to -30. The outer margin ends after
                // the first of them and open ground begins.
                Assert.Equal(["5", "2", "2"], rows[36].Split(',')[4..7]);
            }
        }
        finally
        {
            Zorvikar.Client.Core.ClientSettings.DumpCityGrid = false;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Red comes in steps of 51, a fifth of 255. Several values share a step: locked, built and
    /// both kinds of edge around locked ground read as 153, while open ground and its edge read as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(GridBuildValue.Locked, 153)]
    [InlineData(GridBuildValue.Built, 153)]
    [InlineData(GridBuildValue.Unlocked, 0)]
    [InlineData(GridBuildValue.UnlockedEdge, 0)]
    [InlineData(GridBuildValue.LockedEdge, 153)]
    [InlineData(GridBuildValue.SegmentEdge, 153)]
    [InlineData(GridBuildValue.BuildPreview, 51)]
    [InlineData(GridBuildValue.BuildPreviewWarning, 102)]
    [InlineData(GridBuildValue.BuildOverlap, 255)]
    [InlineData(GridBuildValue.BuildOverlapWarning, 204)]
    public void TheShaderReadsTheBuildValueInRed(GridBuildValue value, byte red) => Assert.Equal(red, CityTerrainManager.GetGridRed(value));

    [Fact]
    public void TheGridsFirstRowIsTheLastRowOfPixels()
    {
        Login(CityOf());
        var terrain = Terrain();
        engine.Step();

        terrain.UpdateGridTile(0, 0, (int)GridBuildValue.BuildOverlap);
        terrain.HandleUpdateTerrainAction();

        var pixels = terrain.GridPixels;
        // Byte offset of the last pixel row: 72 full rows of 73 pixels, four bytes each. Grid cell
        // (0, 0) must appear there, because the rows are written bottom up.
        int lastRow = 72 * 73 * 4;
        Assert.Equal([255, 0, 0, 255], pixels.Slice(lastRow, 4).ToArray());
        Assert.Equal(153, pixels[0]);
        Assert.Equal(0, pixels[((36 * 73) + 36) * 4]);
    }

    [Fact]
    public void TheGridReachesOnePointFilteredTextureThatTheGroundShaderReadsAndGoesWithTheTerrain()
    {
        // Has to be on before the terrain uploads its texture, so that the pixels can be read back
        // for comparison.
        engine.Backend.KeepsPixels = true;
        Login(CityOf());
        var terrain = Terrain();
        engine.Step();
        var texture = terrain.GridTexture!;

        terrain.UpdateGridTile(0, 0, (int)GridBuildValue.BuildOverlap);
        terrain.HandleUpdateTerrainAction();

        // A repaint must fill the existing texture and not create another, since the shader's
        // global still points at the first.
        Assert.Same(texture, terrain.GridTexture);
        Assert.Same(texture, Shader.GetGlobalTexture("_TerrainCityGrid"));
        Assert.Equal((73, 73, true), (texture.Width, texture.Height, texture.PointFiltered));
        Assert.Equal(terrain.GridPixels.ToArray(), Zorvikar.Engine.Backends.HeadlessBackend.ReadPixels(texture).ToArray());
        Assert.Equal(255, Zorvikar.Engine.Backends.HeadlessBackend.ReadPixels(texture)[72 * 73 * 4]);

        // The terrain is a child of the city and goes with it; the step lets the removal finish
        // before the texture is checked.
        EngineObject.Destroy(city);
        engine.Step();
        Assert.False(texture.IsLoaded);
    }

    [Theory]
    [InlineData(GridBuildValue.Built, true)]
    [InlineData(GridBuildValue.Unlocked, false)]
    public void TheGroundIsLevelledAroundBuiltAndUnlockedCellsAndCutOutUnderBuiltOnesWhileBorderCornersKeepTheirHeight(GridBuildValue value, bool cutOut)
    {
        Login(CityOf());
        var terrain = Terrain();
        var mesh = new Mesh("Ground");
        var blue = new Color(0.2f, 0.6f, 0.9f);
        // The first four vertices are the corners of cell (36, 36), which spans 360 to 370. The
        // fifth sits at the grid's outer corner and is used by a triangle of its own, to show that
        // border vertices keep their height of 5.
        mesh.SetAll(
            [new(360, 5, 370), new(370, 5, 370), new(360, 5, 360), new(370, 5, 360), new(0, 5, 0)],
            [0, 1, 2, 1, 3, 2, 4, 4, 4],
            vertexColors: [blue, blue, blue, blue, blue]);
        var filter = new SceneObject("Ground", city).AddComponent<MeshFilter>();
        filter.SharedMesh = mesh;
        terrain.SetTerrainMesh(filter, null);
        engine.Step();

        terrain.UpdateGridTile(36, 36, (int)value);
        terrain.HandleUpdateTerrainAction();

        Assert.All(mesh.Vertices.Take(4), vertex => Assert.Equal(0f, vertex.Y));
        Assert.Equal(5f, mesh.Vertices[4].Y);
        Assert.Equal(cutOut ? CityTerrainManager.FlattenColor : blue with { B = 0f }, mesh.Colors[0]);
        // A cut-out triangle stays in the index list with its three indices set to 0, so it has no
        // area and the list keeps its length.
        Assert.Equal(cutOut ? [0, 0, 0, 0, 0, 0] : [0, 1, 2, 1, 3, 2], mesh.Triangles.Take(6));
    }

    [Fact]
    public void SelectingAPieceMarksItsCellsForTheShaderAndFadesTheOverlayInAndOut()
    {
        Login(CityOf("""{"subtype": "farm", "uid": 1, "level": 1, "x": 0, "y": 0, "width": 2, "height": 2}"""));
        var selection = new SceneObject("Selection", city).AddComponent<CityTileSelectionController>();
        var terrain = Terrain();
        var farm = SpawnAll()[0];
        engine.Step();

        selection.SelectStructure(farm);
        engine.StepFor(0.5);

        // Finds the green byte of a tile: the row is flipped because pixels run bottom up, each
        // pixel takes four bytes, and green is the second. The farm covers tiles 0 and 1, so tile
        // 2 must stay at 0.
        int Green(int x, int y) => terrain.GridPixels[((((72 - terrain.ConvertGridY(y)) * 73) + terrain.ConvertGridX(x)) * 4) + 1];
        Assert.Equal([127, 127, 0], [Green(0, 0), Green(1, 1), Green(2, 0)]);
        Assert.Equal(1f, Shader.GetGlobalFloat("_TerrainCitySelectionFade"));

        selection.Deselect();
        engine.StepFor(0.5);
        Assert.Equal(0f, terrain.SelectionFade);
    }

    [Fact]
    public void APreviewOnTheGridTurnsTheEditGridOnAndIsPaintedByEveryRefresh()
    {
        Login(CityOf());
        var selection = new SceneObject("Selection", city).AddComponent<CityTileSelectionController>();
        var terrain = Terrain();
        engine.Step();
        var road = new SceneObject("Road", city).AddComponent<StructureInstance>();
        road.InitPreview(new VanityStructureInstance(new VanityStructure(VanityStructure.MoldType, "road") { Width = 1, Height = 1 }, 0, 0), 4, 4);

        selection.SetPreviewStructure(road);
        // The refresh rebuilds the grid, so the preview at (4, 4) is there afterwards only if the
        // refresh paints it too.
        terrain.RefreshGrid();
        engine.StepFor(0.5);

        Assert.True(Shader.IsKeywordEnabled(CityTerrainManager.GridEditModeKeyword));
        Assert.Equal(1f, Shader.GetGlobalFloat("_TerrainCityGridEditFade"));
        Assert.Equal(GridBuildValue.BuildPreview, terrain.GetTileValue(4, 4));

        selection.ClearPreviewStructures();
        // No step follows the clearing, so the keyword and the fade must both drop at once.
        Assert.False(Shader.IsKeywordEnabled(CityTerrainManager.GridEditModeKeyword));
        Assert.Equal(0f, terrain.GridFade);
    }

    /// <summary>
    /// Built ground and the segment margin hide both decorations, and open ground hides just the
    /// rock. Beside a structure on locked ground both stay and are seated: the collider is 4 high
    /// around 0, so its top is at 2, and the tree sinks 0.1 into it, to 1.9.
    /// </summary>
    [Theory]
    [InlineData(GridBuildValue.Locked, true, true, 0f)]
    [InlineData(GridBuildValue.Unlocked, true, false, 0f)]
    [InlineData(GridBuildValue.Built, false, false, 0f)]
    [InlineData(GridBuildValue.SegmentEdge, false, false, 0f)]
    [InlineData(GridBuildValue.LockedEdge, true, true, 1.9f)]
    public void DecorationsShowOrHideByTheirCellAndAreSeatedOnTheGroundBesideAStructure(GridBuildValue value, bool treeShown, bool rockShown, float treeHeight)
    {
        Login(CityOf());
        var terrain = Terrain();
        var decorations = new SceneObject("Decorations", city);
        var tree = Decoration(decorations, "Tree", CityTerrainObject.CityTerrainObjectType.HideWhenBuilt);
        var rock = Decoration(decorations, "Rock", CityTerrainObject.CityTerrainObjectType.HideWhenUnlocked);
        // The parent has to be in place before InitTerrainObjects runs, as that call collects the
        // decorations.
        terrain.objectParents[0] = decorations;
        terrain.InitTerrainObjects();
        engine.Step();
        var ground = new SceneObject("Ground", city) { Layer = 6 };
        ground.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(1000, 4, 1000);

        terrain.UpdateGridTile(36, 36, (int)value);
        terrain.HandleUpdateTerrainObjectsAction(false);

        Assert.Equal((treeShown, rockShown), (tree.SceneObject.ActiveInHierarchy, rock.SceneObject.ActiveInHierarchy));
        Assert.Equal(treeHeight, tree.Transform.Position.Y, 3);
        Assert.Equal(new System.Numerics.Vector3(365, 0, 365), terrain.GetBlock(0, 36, 36, unlockedHide: false)!.Transform.LocalPosition);
    }

    private CityTerrainObject Decoration(SceneObject parent, string name, CityTerrainObject.CityTerrainObjectType type)
    {
        var node = new SceneObject(name, parent);
        // This point lies inside cell (36, 36), the one whose value the test changes.
        node.Transform.Position = new System.Numerics.Vector3(362, 0, 364);
        var decoration = node.AddComponent<CityTerrainObject>();
        decoration.type = type;
        return decoration;
    }

    /// <summary>
    /// The subtypes alternate, so a count that knew just one of them would come out short. Index 3
    /// gives blocked_east with uid 103 at x 23, clear of the uids and tiles used for other
    /// structures.
    /// </summary>
    private static string Blocker(int index) =>
        $$"""{"subtype": "{{(index % 2 == 0 ? "blocked_north" : "blocked_east")}}", "uid": {{100 + index}}, "level": 1, "x": {{20 + index}}, "y": 20, "width": 1, "height": 1}""";

    /// <summary>
    /// Called without structures it gives a city with no blockers, which means all nine segments
    /// are open.
    /// </summary>
    private static string CityOf(params string[] structures) =>
        """[{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [""" + string.Join(",", structures) + "]}]";

    /// <summary>
    /// The text "[]" is turned into null cities, which is how a test asks for a player without a
    /// home city.
    /// </summary>
    private void Login(string cities) => world.Login(PlayerWorld.SnapshotWith(("cities", cities == "[]" ? null : JsonNode.Parse(cities))));

    private CityTerrainManager Terrain() => new SceneObject("Terrain", city).AddComponent<CityTerrainManager>();

    /// <summary>
    /// The eight meshes match open counts 1 to 8. They are set before the first step, since that is
    /// when the fog is chosen.
    /// </summary>
    private (CityTerrainManager Terrain, Mesh[] Meshes) TerrainWithFog()
    {
        var terrain = Terrain();
        var meshes = Enumerable.Range(1, 8).Select(_ => new Mesh()).ToArray();
        terrain.fogOfWar = new SceneObject("Fog", city);
        terrain.fogOfWarMeshes = meshes;
        return (terrain, meshes);
    }

    /// <summary>
    /// Reuses the running controller, so a structure added by hand and those from SpawnAll end up
    /// in the same list.
    /// </summary>
    private StructureController StructureController() =>
        Zorvikar.Client.Features.City.StructureController.Instance ?? new SceneObject("Structures", city).AddComponent<StructureController>();

    /// <summary>
    /// Needs a home city when the controller is still empty. Structures are spawned in the order of
    /// the city's JSON, which lets tests pick them by index, and an already filled controller is
    /// left as it is. The returned list is a copy.
    /// </summary>
    private List<StructureInstance> SpawnAll()
    {
        var controller = StructureController();
        if (controller.Instances.Count == 0)
        {
            foreach (var structure in world.Session.GetPlayer()!.GetHomeCity()!.GetStructures())
            {
                controller.Spawn(structure);
            }
        }

        return [.. controller.Instances];
    }
}
