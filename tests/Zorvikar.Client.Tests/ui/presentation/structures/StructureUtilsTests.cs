/*
 * Checks StructureUtils and the helpers around it: free tile search, resource generation, tile to
 * scene conversion, camera snapping, collection effects, the structure lock and image loading.
 * Tests that need a city pass JSON structures from Block and Farm to Login, which places them in
 * one home city, and then work on the structures read back from it. The camera and collection
 * tests also add scene objects, because those helpers act on controllers in the scene. The engine
 * is started before the world and disposed after it.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Presentation.Structures;

public sealed class StructureUtilsTests : IDisposable
{
    /// <summary>
    /// The farm makes 3 a step and holds at most 20; big_farm makes 13 and has no limit. The store
    /// has room for far more than the farms can hold, so storage never gets in the way of a
    /// collection. The block only occupies a tile.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"currency3": {"name": "Food"}}},
         "structure": {"_subtypes": {
           "big_farm": {"name": "Big farm", "levels": [{"subtype": "g_0"}, {"subtype": "g_1", "generate": [{"subtype": "currency3", "quantity": 13}]}]},
           "store": {"name": "Store", "levels": [{"subtype": "s_0"}, {"subtype": "s_1", "storage": [{"subtype": "currency3", "quantity": 100000000}]}]},
           "block": {"name": "Block", "levels": [{"subtype": "k_0"}, {"subtype": "k_1"}]},
           "farm": {"name": "Farm", "levels": [{"subtype": "f_0"},
             {"subtype": "f_1", "generate": [{"subtype": "currency3", "quantity": 3}], "limit": [{"subtype": "currency3", "quantity": 20}]}]}
         }}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);

    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Each row is the blocked tiles, the search radius and the expected tile. The radius is
    /// exclusive: 1 looks at the start alone, and 2 adds the tiles one step away. They are tried in
    /// the order -x, +x, -y, +y, so each row blocks the previous answer to expose the next. With
    /// all four taken, radius 2 finds nothing and radius 3 goes on to (-2, 0).
    /// </summary>
    public static TheoryData<string, int, int[]?> Probes => new()
    {
        { "0,0", 1, null },
        { "0,0", 2, [-1, 0] },
        { "0,0;-1,0", 2, [1, 0] },
        { "0,0;-1,0;1,0", 2, [0, -1] },
        { "0,0;-1,0;1,0;0,-1", 2, [0, 1] },
        { "0,0;-1,0;1,0;0,-1;0,1", 2, null },
        { "0,0;-1,0;1,0;0,-1;0,1", 3, [-2, 0] },
        { "1,1", 3, [1, 1] },
    };

    [Theory]
    [MemberData(nameof(Probes))]
    public void TheClosestFreeTileIsProbedRingByRingInItsFixedOrder(string blocked, int searchRadius, int[]? expected)
    {
        // The text "1,1" is a marker and not a block: it is filtered out here and moves the start
        // to (1, 1) below, where the free start tile itself is the answer.
        Login(blocked.Split(';').Where(cell => cell != "1,1").Select(cell => cell.Split(',')).Select(c => Block(int.Parse(c[0]), int.Parse(c[1]))).ToArray());

        RealmVector? tile = StructureUtils.GetClosestEmptyTile(blocked == "1,1" ? 1 : 0, blocked == "1,1" ? 1 : 0, 1, 1, null, true, searchRadius);

        Assert.Equal(expected == null ? null : new RealmVector(expected[0], expected[1]), tile);
    }

    /// <summary>
    /// Stored 9 is exactly 3 steps and still passes 2. With nothing stored, 0 steps are not more
    /// than 0, so the answer is false even when no steps are asked for. A full store passes however
    /// many steps are asked for.
    /// </summary>
    [Theory]
    [InlineData(10, 3, false)]
    [InlineData(10, 2, true)]
    [InlineData(9, 2, true)]
    [InlineData(10, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(20, 50, true)]
    public void ResourcesCountAsGeneratedPastTheDesiredStepsOrWithAFullStore(long stored, long desiredTicks, bool expected)
    {
        // 10 stored at 3 a step is 3 whole steps: more than 2, not more than 3; 20 fills the store.
        var farm = Login(Farm(stored)).GetHome()!.GetStructures()[0];

        Assert.Equal(expected, StructureUtils.HasResourcesGenerated(farm, desiredTicks));
        Assert.Equal((20L, stored), (StructureUtils.GetProductionCapacity(farm), StructureUtils.GetResourceFillAmt(farm)));
    }

    [Fact]
    public void CityProductionPerSecondCountsWholeMinutesFirst()
    {
        // The quantity 13 turns the second farm into a big_farm, and its own uid and x keep it
        // apart from the first.
        var home = Login(Farm(0), Farm(0, uid: 6, x: 4, quantity: 13)).GetHome()!;

        // The two farms make 3 + 13 = 16 a step, and 16 x 60 = 960. Per second that is 960 / 60 =
        // 16 a minute, then 16 / 60 = 0.2667. A null city gives 0.
        Assert.Equal(960L, StructureUtils.GetTotalCityWideResourceGeneration(home, CurrencyType.Food));
        Assert.Equal(0.2667, StructureUtils.GetTotalCityWideResourceGenerationPerSecond(home, CurrencyType.Food), 4);
        Assert.Equal(0, StructureUtils.GetTotalCityWideResourceGenerationPerSecond(null, CurrencyType.Food));
    }

    [Fact]
    public void TilesAreTenSceneUnitsAndTheCameraSnapsHalfItsHeightShortOfTheStructure()
    {
        var structure = Login(Block(3, 4)).GetHome()!.GetStructures()[0];
        var cameraNode = new SceneObject("Camera");
        cameraNode.AddComponent<Zorvikar.Engine.Rendering.Camera>();
        cameraNode.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var camera = cameraNode.AddComponent<ZorvikCameraController>();
        camera.cameraBounds = new Rect(-1000f, -1000f, 2000f, 2000f);
        // The snap call below receives no camera, so the selection controller in the scene must be
        // holding this one first.
        new SceneObject("Selection").AddComponent<CityTileSelectionController>().controller = camera;
        camera.Transform.Position = new Vector3(0f, 40f, 0f);

        CityStructureFocus.SnapCameraToStructure(structure);

        // Tile (3, 4) lies at (30, 40) in the scene. The camera is 40 high, and half of that, 20,
        // comes off both axes, which leaves (10, 20). The distance check allows for float
        // rounding.
        Assert.True(Vector3.Distance(new Vector3(10f, 0f, 20f), camera.groundPoint) < 0.001f, camera.groundPoint.ToString());
        Assert.Equal(new Vector3(30f, 2f, -50f), StructureUtils.TileToWorld3D(new RealmVectorStruct(3, -5), 2f));
    }

    [Fact]
    public void AFarmCollectionBurstsOnceForEveryFarmInViewFromTheSamePoint()
    {
        var home = Login(Farm(10), Farm(10, uid: 6, x: 4), Farm(10, uid: 7, x: 6),
            """{"subtype": "store", "uid": 8, "level": 1, "x": -3, "y": -3, "width": 1, "height": 1}""").GetHome()!;
        var controller = new SceneObject("Structures").AddComponent<StructureController>();
        // Only the three farms are spawned. The store is last in the list and stays out of the
        // scene, since it is there for its capacity alone.
        foreach (var structure in home.GetStructures().Take(3))
        {
            controller.Spawn(structure);
        }

        var bursts = new List<(CurrencyType Currency, Vector2 From, int Icons)>();
        void Record(CurrencyType currency, Vector2 from, int icons, float angle) => bursts.Add((currency, from, icons));
        HudCurrencyTrail.BurstStarted += Record;
        // Commands are switched on before collecting, as the collection goes through the player's
        // session.
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        try
        {
            Assert.True(StructureCollection.CollectResources(null, home.GetStructures()[0], new Vector2(5f, 6f)));
        }
        finally
        {
            // The event is static, so a handler left behind by a failed assertion would go on
            // recording in later tests.
            HudCurrencyTrail.BurstStarted -= Record;
        }

        Assert.Equal(3, bursts.Count);
        // All three bursts share the point given for the one farm that was collected, not a point
        // for each farm.
        Assert.All(bursts, burst => Assert.Equal((CurrencyType.Food, new Vector2(5f, 6f), 6), burst));
        Assert.False(StructureCollection.CollectResources(null, null, Vector2.Zero));
    }

    [Fact]
    public void TheStructureLockIsAStoredFlagThatStartsOff()
    {
        // The flag must read off before anything is stored, and the last call below puts it back
        // to off.
        Assert.False(StructureUtils.GetSavedStructureLock());

        StructureUtils.SetStructureLock(true);
        Assert.True(StructureUtils.GetSavedStructureLock());

        StructureUtils.SetStructureLock(false);
        Assert.False(StructureUtils.GetSavedStructureLock());
    }

    [Fact]
    public void EveryRoadWithoutAPictureTellsTheFailure()
    {
        Login();
        var failed = new List<string?>();
        var loaded = 0;

        // The farm is a known structure and the statue is not in the documents, yet both must
        // reach the failure callback with their subtype, and neither may call the success one.
        StructureUtils.LoadStructureImage("farm", _ => loaded++, failed.Add);
        StructureUtils.LoadStructureImage("statue", _ => loaded++, failed.Add);

        Assert.Equal(["farm", "statue"], failed);
        Assert.Equal(0, loaded);
    }

    [Fact]
    public void AnUnknownSubtypeGivesNoStructureAndAnError()
    {
        Login();

        // The known subtype comes first to show that the lookup works in this world, so the null
        // for "moat" is due to the name alone.
        Assert.Equal("farm", StructureUtils.GetStructureFromSubtype("farm")!.Subtype);
        Assert.Null(StructureUtils.GetStructureFromSubtype("moat"));
        Assert.Contains(world.Log.Errors, line => line.Contains("Unable to retrieve clone of mold", StringComparison.Ordinal));
    }

    /// <summary>
    /// The uid is worked out from the tile so that blocks never share one: (0, 0) gives 6050, (-1,
    /// 0) gives 5950 and (0, -1) gives 6049. This holds while y stays between -50 and 49.
    /// </summary>
    private static string Block(int x, int y) => $$"""{"subtype": "block", "uid": {{1000 + ((x + 50) * 100) + y + 50}}, "level": 1, "x": {{x}}, "y": {{y}}, "width": 1, "height": 1}""";

    /// <summary>
    /// The quantity only picks the subtype; the real rate comes from the documents. Any value but 3
    /// gives a big_farm, and the stored amount is then ignored.
    /// </summary>
    private static string Farm(long stored, int uid = 5, int x = 2, int quantity = 3) => quantity == 3
        ? $$"""{"subtype": "farm", "uid": {{uid}}, "level": 1, "x": {{x}}, "y": 2, "width": 1, "height": 1, "currencies": [{"subtype": "currency3", "quantity": {{stored}}}]}"""
        : $$"""{"subtype": "big_farm", "uid": {{uid}}, "level": 1, "x": {{x}}, "y": 2, "width": 1, "height": 1}""";

    /// <summary>
    /// The arguments are joined into the structures array of a single 9 by 9 home city; with none,
    /// the city is empty.
    /// </summary>
    private Zorvikar.Client.Data.Model.Players.Player Login(params string[] structures) => world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(
        $$"""[{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 9, "height": 9, "structures": [{{string.Join(",", structures)}}]}]"""))));
}
