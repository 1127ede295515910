using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Environments;
using Zorvikar.Client.Features;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Data.Model.Caches;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Tests.Assets.Scenes.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --scene-resources-showcase-KIND FILE</c>
/// builds the global resource manager and a game scene's resource hierarchy from the shipped catalogue over a plain
/// placeholder city seen through the world camera, then: a first-unlocked pellan walking into its unlock backdrop under
/// the backdrop's lights, 1.5 s into the show ("unlock-mid"); the city seen again once the backdrop has restored the
/// view ("unlock-restored"); or the three carrier models side by side under the sky, their chest plates given their
/// pictures by the texture switch ("switched-textures"); then writes the screen to FILE.
/// </summary>
public static class SceneResourcesShowcaseProgram
{
    public const string OptionPrefix = "--scene-resources-showcase-";
    public const int Width = 1280;
    public const int Height = 720;
    public static readonly string[] Kinds = ["unlock-mid", "unlock-restored", "switched-textures"];

    private const string ClientDocuments = """
        {
          "carrier_category": {"_subtypes": {"pellans": []}},
          "carrier": {"_subtypes": {"pellan_halvern": {"category": {"subtype": "pellans"}}}}
        }
        """;

    public static string Option(string kind) => OptionPrefix + kind;

    public static bool Handles(string? option) => option != null && Kinds.Any(kind => Option(kind) == option);

    /// <summary>Frames of 0.1 s before the screen is taken.</summary>
    public static int FramesOf(string kind) => kind switch
    {
        "unlock-mid" => 16,
        "unlock-restored" => 80,
        _ => 10,
    };

    public static int Run(string[] args)
    {
        string kind = args[0][OptionPrefix.Length..];
        return ShowcaseWindow.Run(args, Option(kind), "Scene resources: " + kind, (Width, Height), FramesOf(kind), engine => Build(engine, kind));
    }

    private static void Build(EngineLoop engine, string kind)
    {
        _ = new CacheWorld("{}", ClientDocuments);
        // A timer that never moves: the queue runs every waiting load on the frame it reaches them, however busy the
        // machine is, so each frame of the show is the same frame on every run.
        SteppedFrameActionQueue.Create();
        GlobalResourceManager.Create(GlobalMaterialResourceManager.Load);
        var scene = new SceneObject("Game Scene");
        GameSceneResourceManager.AddTo(scene);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(new Vector3(50f, -30f, 0f));
        sun.AddComponent<Light>().Intensity = 1.1f;

        if (kind == "switched-textures")
        {
            BuildCarriers(engine);
            return;
        }

        var cameras = BuildCity();
        cameras.SetActiveCamera(CamType.World);
        engine.AddFrameHook(FramePhase.Update, () =>
        {
            if (engine.FramesRun == 1)
            {
                SceneEnvironmentManager.Instance.Instantiate(SceneEnvironmentType.PellanUnlock, environment =>
                    ((PellanUnlockSceneEnvironment)environment).SetCarrier(new Carrier("carrier", "pellan_halvern")));
            }
        });
    }

    /// <summary>The regular view: a green ground with a few grey blocks, seen through the world camera.</summary>
    private static CameraManager BuildCity()
    {
        var ground = new SceneObject("Ground");
        ground.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(new Vector3(80f, 0.2f, 80f));
        ground.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!, "Ground") { Color = new Color(0.36f, 0.55f, 0.32f) };
        for (var i = 0; i < 6; i++)
        {
            var block = new SceneObject("Block " + i);
            var height = 2f + (i % 3 * 2f);
            block.Transform.Position = new Vector3(-15f + (i * 6f), height / 2f, -4f + (i % 2 * 8f));
            block.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(new Vector3(4f, height, 4f));
            block.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!, "Block") { Color = new Color(0.62f, 0.6f, 0.56f) };
        }

        var node = new SceneObject("Cameras");
        node.SetActive(false);
        var cameras = node.AddComponent<CameraManager>();
        var world = new SceneObject("World Camera", node);
        world.Transform.Position = new Vector3(0f, 28f, 32f);
        world.Transform.LookAt(Vector3.Zero);
        cameras.worldCamera = world.AddComponent<Camera>();
        var ui = new SceneObject("UI Camera", node);
        var uiCamera = ui.AddComponent<Camera>();
        uiCamera.ClearFlags = CameraClearFlags.Depth;
        uiCamera.CullingMask = 0;
        uiCamera.Depth = 10f;
        cameras.uiCamera = uiCamera;
        node.SetActive(true);
        return cameras;
    }

    /// <summary>The three carrier models from the catalogue in a row, under the sky.</summary>
    private static void BuildCarriers(EngineLoop engine)
    {
        string[] keys = [SceneResourceBlueprints.PellanCarrier, SceneResourceBlueprints.ZuvoravCarrier, SceneResourceBlueprints.DefaultCarrier];
        for (var i = 0; i < keys.Length; i++)
        {
            var blueprint = AssetSystem.For(engine).LoadAssetAsync<Zorvikar.Engine.Blueprints.Blueprint>(keys[i], engine).WaitForCompletion()!;
            var carrier = blueprint.Instantiate();
            carrier.Transform.Position = new Vector3(-2.4f + (i * 2.4f), 0f, 0f);
        }

        var ground = new SceneObject("Ground");
        ground.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(new Vector3(12f, 0.2f, 6f));
        ground.Transform.Position = new Vector3(0f, -0.1f, 0f);
        ground.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!, "Ground") { Color = new Color(0.45f, 0.45f, 0.5f) };
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 2.2f, 6.5f);
        camera.Transform.LookAt(new Vector3(0f, 1.6f, 0f));
        camera.AddComponent<Camera>().FieldOfView = 45f;
    }
}
