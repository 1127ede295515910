/*
 * Builds the unlock backdrops in code from primitive shapes, lights, a camera and an animator, and
 * registers them by key. Register forces the lazy table, whose entries come from CarrierUnlock for
 * the two carrier kinds and from Unlock for the other two. Both use the same camera and stage
 * helpers, then add the environment component last and hand it the parts it works with. Positions
 * are local to the backdrop's root, because the environment manager places it far from the world
 * origin.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using static Zorvikar.Client.Assets.Scenes.SceneResourceBlueprints;

namespace Zorvikar.Client.Features.Graphics.Environments;

/// <summary>The placeholder models of the four unlock backdrops, under their catalogue keys.</summary>
public static class UnlockBackdropBlueprints
{
    /// <summary>
    /// Built on the first read and then kept, so repeated registrations hand over the same
    /// blueprints.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, Blueprint>> All = new(Make);

    /// <summary>Registers every backdrop with the engine; registering again changes nothing.</summary>
    public static void Register(BlueprintRegistry registry)
    {
        foreach (var (key, blueprint) in All.Value)
        {
            registry.Register(key, blueprint);
        }
    }

    private static Dictionary<string, Blueprint> Make() => new(StringComparer.Ordinal)
    {
        [PellanUnlock] = CarrierUnlock(PellanUnlock, SceneEnvironmentType.PellanUnlock, PellanColor),
        [ZuvoravUnlock] = CarrierUnlock(ZuvoravUnlock, SceneEnvironmentType.ZuvoravUnlock, ZuvoravColor),
        [UnitUnlock] = Unlock(UnitUnlock, SceneEnvironmentType.UnitUnlock),
        [DefencesUnlock] = Unlock(DefencesUnlock, SceneEnvironmentType.DefencesUnlock),
    };

    /// <summary>The backdrop of a carrier unlock: a stage with a gate, spawn and destination points, its camera and its lights.</summary>
    private static Blueprint CarrierUnlock(string key, SceneEnvironmentType type, Color accent) => Blueprint.Create(key, root =>
    {
        var camera = Camera(root, new Vector3(0f, 3.2f, 16f));
        Stage(root, accent);
        var gate = SceneResourceBlueprints.Shape(root, "Gate", PrimitiveMeshes.Box(new Vector3(3f, 4f, 0.4f)), accent, new Vector3(-7f, 2f, -2f));
        var gateAnimator = gate.AddComponent<Animator>();
        gateAnimator.Controller = GateController();
        // The spawn lies two units in front of the gate and the destination in the middle of the
        // plinth, seven units along x.
        var spawn = Point(root, "Pellan Spawn", new Vector3(-7f, 0f, 0f), 90f);
        var destination = Point(root, "Pellan Destination", new Vector3(0f, 0f, 0f), 0f);
        var lights = new SceneObject("Lights");
        lights.Transform.SetParent(root.Transform, false);
        var key1 = new SceneObject("Key Light");
        key1.Transform.SetParent(lights.Transform, false);
        key1.Transform.LocalPosition = new Vector3(-3f, 6f, 5f);
        var keyLight = key1.AddComponent<Light>();
        keyLight.Type = LightType.Point;
        keyLight.Color = new Color(1f, 0.92f, 0.8f);
        keyLight.Intensity = 2.5f;
        keyLight.Range = 30f;
        var rim = new SceneObject("Rim Light");
        rim.Transform.SetParent(lights.Transform, false);
        rim.Transform.LocalPosition = new Vector3(4f, 4f, -4f);
        var rimLight = rim.AddComponent<Light>();
        rimLight.Type = LightType.Point;
        rimLight.Color = accent;
        rimLight.Intensity = 2f;
        rimLight.Range = 25f;
        // The whole light group starts off; the environment gets its parent below and can switch
        // the lights together.
        lights.SetActive(false);
        var environment = root.AddComponent<PellanUnlockSceneEnvironment>();
        environment.environmentType = type;
        environment.sceneCamera = camera;
        environment.animator = gateAnimator;
        environment.pellanTransform = spawn;
        environment.pellanDestinationTransform = destination;
        environment.lightParent = lights.Transform;
    }, startsActive: true);

    /// <summary>The backdrop of a unit or defences unlock: a stage and its camera.</summary>
    private static Blueprint Unlock(string key, SceneEnvironmentType type) => Blueprint.Create(key, root =>
    {
        var camera = Camera(root, new Vector3(0f, 3.2f, 12f));
        Stage(root, DefaultColor);
        // Unit and defences backdrops share one component and differ only in key and type.
        var environment = root.AddComponent<UnitSceneEnvironment>();
        environment.environmentType = type;
        environment.sceneCamera = camera;
    }, startsActive: true);

    private static Camera Camera(SceneObject root, Vector3 position)
    {
        var node = new SceneObject("Scene Camera");
        node.Transform.SetParent(root.Transform, false);
        node.Transform.LocalPosition = position;
        // LookAt is given a world point, hence the conversion from root space; parent and position
        // must be set first, as they decide the direction. From z 16 the camera looks down 2 units
        // over 16, about 7 degrees.
        node.Transform.LookAt(root.Transform.TransformPoint(new Vector3(0f, 1.2f, 0f)));
        var camera = node.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.ClearFlags = CameraClearFlags.Skybox;
        // Stays off until the environment takes the view, so a backdrop that is merely loaded does
        // not draw over the game.
        node.SetActive(false);
        return camera;
    }

    private static void Stage(SceneObject root, Color accent)
    {
        // The floor's centre is half its thickness below zero, which puts its top at y 0, where
        // the wall and plinth begin; along z it runs from -8 to 26, past the camera.
        SceneResourceBlueprints.Shape(root, "Floor", PrimitiveMeshes.Box(new Vector3(44f, 0.4f, 34f)), StageColor, new Vector3(0f, -0.2f, 9f));
        SceneResourceBlueprints.Shape(root, "Back Wall", PrimitiveMeshes.Box(new Vector3(44f, 12f, 0.4f)), Shade(StageColor, 0.8f), new Vector3(0f, 6f, -4f));
        SceneResourceBlueprints.Shape(root, "Plinth", PrimitiveMeshes.Box(new Vector3(3f, 0.2f, 3f)), Shade(accent, 0.7f), new Vector3(0f, 0.1f, 0f));
    }

    private static Transform Point(SceneObject root, string name, Vector3 position, float yaw)
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(root.Transform, false);
        node.Transform.LocalPosition = position;
        node.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return node.Transform;
    }

    /// <summary>
    /// Alpha is kept, so shading changes only brightness: 0.5 at amount 0.8 gives 0.4.
    /// </summary>
    private static Color Shade(Color color, float amount) => new(color.R * amount, color.G * amount, color.B * amount, color.A);

    private static AnimatorController GateController()
    {
        var controller = new AnimatorController("Unlock Gate");
        controller.AddParameter("Open", AnimatorParameterType.Trigger);
        controller.AddParameter("Close", AnimatorParameterType.Trigger);
        var closed = controller.BaseLayer.AddState("Closed", 1f);
        var open = controller.BaseLayer.AddState("Opened", 0.6f);
        open.Motion = PlaceholderMotion.Pulse;
        // Transitions name their trigger by string, so these must match the parameters added
        // above; each state reacts only to the trigger that leaves it.
        closed.AddTransition("Open", open);
        open.AddTransition("Close", closed);
        controller.BaseLayer.DefaultState = closed;
        return controller;
    }
}
