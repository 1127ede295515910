/*
 * Builds the still city scene whose picture the badge screen test compares with its reference. Run
 * hands Build to ShowcaseWindow, which opens the window and draws the frames. Build first loads
 * the documents and logs a player in, so that a city with structures exists, then sets up sun,
 * camera, ground, terrain and road, and last lets the StructureController spawn each listed
 * structure. Dress gives every spawned structure except the walls a coloured box and places its
 * badge anchors.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Paths;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Tiles;
using Color = Zorvikar.Engine.Color;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Tests.Features.CityView.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --city-badges-showcase FILE</c>
/// builds a one-segment city through the structure controller: the walls structure (its ring, the gate at z −155 and the
/// road's five inner rows) with its badge over the gatehouse, and structures as boxes with their level badges (the
/// farm's with its upgrade arrow, and its status button), one of them upgrading under its scaffolding without a badge;
/// then writes the screen to FILE.
/// </summary>
public static class CityBadgesShowcaseProgram
{
    /// <summary>
    /// The screen test starts the program with this same option and reads the size from here too,
    /// so a new width or height also calls for a new reference image.
    /// </summary>
    public const string Option = "--city-badges-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    public const int Frames = 12;

    // The farm can grow one level and produces; the others have no next level here.
    private const string Documents = """
        {"structure": {"_subtypes": {
           "farm": {"levels": [{"subtype": "farm_0"}, {"subtype": "farm_1", "generate": [{"subtype": "food", "quantity": 10}]},
             {"subtype": "farm_2", "generate": [{"subtype": "food", "quantity": 20}]}, {"subtype": "farm_3"}]}}}}
        """;

    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args, Option, "City badges", (Width, Height), Frames, _ => Build());

    private static void Build()
    {
        // The player's world gets the structure levels from these documents, while the client's
        // own document store below is loaded separately with the blocked category. Both are in
        // place before the login.
        var world = new PlayerWorld(Documents);
        var client = Zorvikar.Client.Data.Documents.MoldManagerInit.ClientInit();
        DocumentFiles.Load(client, """
            {"structure_category": {"_subtypes": {"blocked": []}},
             "structure": {"_subtypes": {"blocked_north": {"categories": [{"subtype": "blocked"}]}}}}
            """);
        world.Game.SetClientMoldManager(client);
        // Eight one-tile blockers with uids 100 to 107, in a row from x 40 to 47. That is outside
        // the walls, which end at tile 31, and they are not among the structures spawned below.
        var blockers = Enumerable.Range(0, 8).Select(i =>
            $$"""{"subtype": "blocked_north", "uid": {{100 + i}}, "level": 1, "x": {{40 + i}}, "y": 40, "width": 1, "height": 1}""");
        // Each uid is the entry's position plus one, which the lookup below relies on to restore
        // this order. The walls must stay first, and the barracks fourth, because both are later
        // picked by index.
        string[] shown =
        [
            """{"subtype": "walls", "uid": 1, "level": 4, "x": -31, "y": -31, "width": 63, "height": 63}""",
            """{"subtype": "headquarters", "uid": 2, "level": 6, "x": -2, "y": -2, "width": 4, "height": 4}""",
            """{"subtype": "farm", "uid": 3, "level": 2, "x": -8, "y": -7, "width": 3, "height": 3}""",
            """{"subtype": "barracks", "uid": 4, "level": 3, "x": 5, "y": -7, "width": 3, "height": 3}""",
            """{"subtype": "warehouse", "uid": 5, "level": 1, "x": -8, "y": 4, "width": 2, "height": 2}""",
            """{"subtype": "lumberyard", "uid": 6, "level": 2, "x": 5, "y": 4, "width": 3, "height": 2}""",
        ];
        // The snapshot is put together as text from the shown structures and the blockers, then
        // parsed. A comma or brace missing in one entry makes the whole parse throw.
        var city = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(
            "[{\"subtype\": \"home\", \"uid\": 20, \"x\": 100, \"y\": 100, \"width\": 63, \"height\": 63, \"structures\": ["
            + string.Join(",", shown.Concat(blockers)) + "]}]")))).GetHome()!;

        var sunNode = new SceneObject("Sun");
        sunNode.Transform.Rotation = Rotations.Euler(55f, -30f, 0f);
        var sun = sunNode.AddComponent<Light>();
        sun.Shadows = LightShadows.Soft;
        RenderSettings.Current.Sun = sun;

        var cameraNode = new SceneObject("City Camera");
        cameraNode.Transform.Position = new Vector3(0f, 470f, -400f);
        // Looks 470 down over a run of 355, which is about 53 degrees below the horizon.
        cameraNode.Transform.LookAt(new Vector3(0f, 0f, -45f));
        var camera = cameraNode.AddComponent<EngineCamera>();
        camera.IsMain = true;
        camera.FieldOfView = 40f;
        camera.NearClipPlane = 5f;
        camera.FarClipPlane = 4000f;
        camera.BackgroundColor = new Color(0.55f, 0.7f, 0.85f);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        new SceneObject("Cameras").AddComponent<CameraManager>().cityCamera = camera;

        // The slab is 4 thick and centred at y -2, so its top lies at 0, where the structures
        // stand.
        Box("Ground", new Vector3(5f, -2f, 5f), new Vector3(420f, 4f, 420f), new Color(0.42f, 0.58f, 0.3f));
        new SceneObject("Terrain").AddComponent<CityTerrainManager>();
        var paths = new SceneObject("Paths").AddComponent<TilemapSetter>();
        var tilemapNode = new SceneObject("Tilemap", paths.SceneObject);
        // Lifted 1.5 above the ground's top so that the road is not hidden in the slab. The cell
        // size of 10 is the same ten units per tile that Dress uses.
        tilemapNode.Transform.Position = new Vector3(-5f, 1.5f, -5f);
        tilemapNode.AddComponent<Tilemap>().CellSize = new Vector3(10f, 0f, 10f);

        // In the order listed above, whatever order the city keeps them in.
        var structures = Enumerable.Range(1, shown.Length).Select(uid => city.GetStructures().First(structure => structure.GetUniqueId() == uid)).ToList();
        // Index 3 is the barracks. Its timer is set before the structure is spawned, so the
        // controller meets it as already upgrading.
        structures[3].SetUpgradeTimer(new UpgradeTimer(structures[3], PlayerWorld.ServerTime + 600, 600, false));
        var controller = new SceneObject("Structures").AddComponent<StructureController>();
        // The walls are spawned without the Anchors blueprint, so they come with their own model,
        // in which the Walls component is looked up.
        var walls = controller.Spawn(structures[0]).SceneObject.GetComponentInChildren<Zorvikar.Client.Features.City.Walls.Walls>()!;
        // The tile has to be assigned before SetRoad, which lays the road with it.
        walls.roadTile = new GroundTile("Road", Lit(new Color(0.72f, 0.66f, 0.55f)));
        walls.SetRoad(true);
        // One colour for each structure after the walls. A further entry in the shown list needs a
        // further colour here, or the loop runs past the end.
        var colours = new[] { new Color(0.35f, 0.55f, 0.85f), new Color(0.85f, 0.75f, 0.35f), new Color(0.75f, 0.4f, 0.4f), new Color(0.6f, 0.5f, 0.75f), new Color(0.45f, 0.7f, 0.5f) };
        // Starts at 1 because the walls at index 0 have been spawned already.
        for (int i = 1; i < shown.Length; i++)
        {
            var instance = controller.Spawn(structures[i], Anchors);
            // The box grows with the level, so badge and height can be compared by eye: the
            // headquarters at level 6 is 6 + 18 = 24 high, the warehouse at level 1 is 9.
            Dress(instance, colours[i - 1], 6f + (3f * structures[i].GetLevel()));
        }
    }

    /// <summary>
    /// A bare structure with nothing but two empty anchor nodes. Dress dereferences both anchors,
    /// so neither may be left out.
    /// </summary>
    private static readonly Blueprint Anchors = Blueprint.Create("Structure", node =>
    {
        var instance = node.AddComponent<StructureInstance>();
        instance.levelCanvasTransform = new SceneObject("Level Anchor", node).Transform;
        instance.statusCanvasTransform = new SceneObject("Status Anchor", node).Transform;
    }, startsActive: true);

    // A box on the footprint from its corner, with both canvas anchors lifted over its middle.
    private static void Dress(StructureInstance instance, Color color, float height)
    {
        // GetHeight is the footprint's depth in tiles and goes to z; the height parameter is the
        // box's own. The farm, 3 by 3 at level 2, becomes 30 by 12 by 30.
        var size = new Vector3(instance.GetWidth() * 10f, height, instance.GetHeight() * 10f);
        var box = new SceneObject("Box", instance.SceneObject);
        box.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(size, cornerPivot: true);
        box.AddComponent<MeshRenderer>().SharedMaterial = Lit(color);
        // Half the footprint leads from the corner to the middle. For the farm this gives (15, 21,
        // 15), nine units above its roof, and the status anchor sits another 16 higher, at 37, so
        // the two do not overlap.
        var middle = new Vector3(size.X / 2f, height + 9f, size.Z / 2f);
        instance.levelCanvasTransform!.LocalPosition = middle;
        instance.statusCanvasTransform!.LocalPosition = middle + new Vector3(0f, 16f, 0f);
    }

    /// <summary>
    /// Unlike the box in Dress, this one is placed by its centre.
    /// </summary>
    private static void Box(string name, Vector3 centre, Vector3 size, Color color)
    {
        var node = new SceneObject(name);
        node.Transform.Position = centre;
        node.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(size);
        node.AddComponent<MeshRenderer>().SharedMaterial = Lit(color);
    }

    /// <summary>
    /// Makes a new material on each call, so colouring one box does not recolour the others.
    /// </summary>
    private static Material Lit(Color color) => new(MeshMaterialLoader.DefaultMaterial) { Color = color };
}
