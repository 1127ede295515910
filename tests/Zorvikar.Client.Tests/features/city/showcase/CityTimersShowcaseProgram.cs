/*
 * Stages two neighbouring structures with running timers, seen so low that their timer plates
 * would overlap on the screen. Build first puts the timers into the model: it resumes the training
 * queue from the JSON and sets an upgrade timer on the headquarters. It then registers the city
 * camera and spawns both structures from the Anchors blueprint, so timers and camera are in place
 * before the first instance exists. Dress finishes each instance with a box and moves its label
 * anchors above the roof.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Tests.Features.CityView.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --city-timers-showcase FILE</c>
/// spawns, through the structure controller, a headquarters upgrading beside a barracks training riflemen, seen low and
/// from far off, where the camera lays their timer plates over each other; then writes the screen to FILE.
/// </summary>
public static class CityTimersShowcaseProgram
{
    public const string Option = "--city-timers-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    public const int Frames = 12;

    /// <summary>
    /// Each structure has three level entries, so one at level 1 still has a level to upgrade to.
    /// The barracks names training as its production queue, the same subtype that the city record
    /// in Build fills.
    /// </summary>
    private const string Documents = """
        {"structure": {"_subtypes": {
           "headquarters": {"levels": [{"subtype": "hq_0"}, {"subtype": "hq_1"}, {"subtype": "hq_2"}]},
           "barracks": {"target_production_queue": "training", "levels": [{"subtype": "barracks_0"}, {"subtype": "barracks_1"}, {"subtype": "barracks_2"}]}}},
         "unit": {"_subtypes": {"rifleman": {"name": "Rifleman", "tier": 1}}},
         "production_queue": {"_subtypes": {"training": {"entry_limit": 3}}}}
        """;

    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args, Option, "City timers", (Width, Height), Frames, _ => Build());

    private static void Build()
    {
        var world = new PlayerWorld(Documents);
        // At 10 units a cell the headquarters covers x 0 to 20 and the barracks x 30 to 50, one
        // free cell apart. Their common middle is x = 25, which the camera and the ground use.
        string structures = """
            {"subtype": "headquarters", "uid": 1, "level": 1, "x": 0, "y": 0, "width": 2, "height": 2},
            {"subtype": "barracks", "uid": 2, "level": 1, "x": 3, "y": 0, "width": 2, "height": 2}
            """;
        // The queue began 6 before the server time and ends 234 after it, so 6 of 240, or 2.5
        // percent, has passed. Both ends hang on the fixture's server time and not on the clock of
        // the machine. With $$ single braces stay JSON and only double ones are filled in.
        string queues = $$"""[{"subtype": "training", "start_ts": {{PlayerWorld.ServerTime - 6}}, "finish_ts": {{PlayerWorld.ServerTime + 234}}, "units": [{"subtype": "rifleman", "quantity": 5}]}]""";
        var city = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(
            "[{\"subtype\": \"home\", \"uid\": 20, \"x\": 100, \"y\": 100, \"width\": 63, \"height\": 63, \"structures\": [" + structures
            + "], \"production_queues\": " + queues + "}]")))).GetHome()!;
        // If the city had no training queue, this would do nothing and the barracks would stand
        // without a running training timer.
        city.GetProductionQueue("training")?.Resume();
        // Looked up by uid, so the order of the structures in the city does not matter; First
        // throws if the uid is missing.
        var headquarters = city.GetStructures().First(structure => structure.GetUniqueId() == 1);
        var barracks = city.GetStructures().First(structure => structure.GetUniqueId() == 2);
        headquarters.SetUpgradeTimer(new UpgradeTimer(headquarters, PlayerWorld.ServerTime + 38, 3600, false));

        var sunNode = new SceneObject("Sun");
        sunNode.Transform.Rotation = Rotations.Euler(55f, -30f, 0f);
        RenderSettings.Current.Sun = sunNode.AddComponent<Light>();

        var cameraNode = new SceneObject("City Camera");
        // The camera drops 77 units over a depth of 310, a look of about 14 degrees downwards.
        // Raising it would spread the labels on the screen and lose the crowding this scene is
        // for.
        cameraNode.Transform.Position = new Vector3(25f, 90f, -300f);
        cameraNode.Transform.LookAt(new Vector3(25f, 13f, 10f));
        var camera = cameraNode.AddComponent<EngineCamera>();
        camera.IsMain = true;
        camera.FieldOfView = 40f;
        camera.NearClipPlane = 5f;
        camera.FarClipPlane = 4000f;
        camera.BackgroundColor = new Color(0.55f, 0.7f, 0.85f);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        // The same camera is the engine's main one and the manager's city camera, so code asking
        // either way gets this view.
        new SceneObject("Cameras").AddComponent<CameraManager>().cityCamera = camera;

        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(25f, -2f, 10f);
        ground.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(new Vector3(300f, 4f, 300f));
        ground.AddComponent<MeshRenderer>().SharedMaterial = Lit(new Color(0.42f, 0.58f, 0.3f));

        var controller = new SceneObject("Structures").AddComponent<StructureController>();
        Dress(controller.Spawn(headquarters, Anchors), new Color(0.35f, 0.55f, 0.85f));
        Dress(controller.Spawn(barracks, Anchors), new Color(0.75f, 0.4f, 0.4f));
    }

    /// <summary>
    /// Builds an instance with two empty anchors as children. They stay at the instance's origin
    /// until Dress places them, so each spawn here is followed by a Dress.
    /// </summary>
    private static readonly Blueprint Anchors = Blueprint.Create("Structure", node =>
    {
        var instance = node.AddComponent<StructureInstance>();
        instance.levelCanvasTransform = new SceneObject("Level Anchor", node).Transform;
        instance.statusCanvasTransform = new SceneObject("Status Anchor", node).Transform;
    }, startsActive: true);

    // A box on the footprint from its corner, its badge 4 over its roof and its status canvas 18 over the badge.
    private static void Dress(StructureInstance instance, Color color)
    {
        var size = new Vector3(instance.GetWidth() * 10f, 13f, instance.GetHeight() * 10f);
        var box = new SceneObject("Box", instance.SceneObject);
        box.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(size, cornerPivot: true);
        box.AddComponent<MeshRenderer>().SharedMaterial = Lit(color);
        // x and z of 10 are the middle of a 20 by 20 box, which holds as both structures are 2 ×
        // 2; another footprint would need other values. The heights are 13 + 4 = 17 and 17 + 18 =
        // 35.
        instance.levelCanvasTransform!.LocalPosition = new Vector3(10f, 17f, 10f);
        instance.statusCanvasTransform!.LocalPosition = new Vector3(10f, 35f, 10f);
    }

    /// <summary>
    /// Each call gives a new material made from the default one, so the two boxes and the ground
    /// can differ in colour.
    /// </summary>
    private static Material Lit(Color color) => new(MeshMaterialLoader.DefaultMaterial) { Color = color };
}
