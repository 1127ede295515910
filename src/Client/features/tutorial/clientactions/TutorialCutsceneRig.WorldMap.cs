/*
 * Lays out the tutorial's world map from plain shapes: a ground slab, the base with its blocks,
 * two creatures beside it, a gunship overhead and a camera that starts switched off. The WorldMap
 * blueprint runs BuildWorldMap on a root node, which adds a TutorialWorldMapObject there and fills
 * its fields as the pieces are made. TutorialGunship serves this map and the cut-scene set alike,
 * at sizes 4 and 6. Its animator and the creatures' are driven by trigger names, which have to
 * match the strings fired at them. The tutorial camera reaches beyond the map: it is handed to a
 * CameraManager through a callback that may run after the map is gone.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.City.Gunship;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

public static partial class TutorialCutsceneRig
{
    public const string WorldMapKey = "tutorial_world_map";

    /// <summary>Where, on the world map, the tutorial camera first looks down: the player's base.</summary>
    public static readonly Vector3 BasePosition = new(0f, 0f, -200f);

    private static readonly Color GrassColor = new(0.3f, 0.42f, 0.26f);

    /// <summary>The tutorial scene's world map, spawned by its <see cref="TutorialWorldMapLoader"/>.</summary>
    public static readonly Blueprint<TutorialWorldMapObject> WorldMap = Blueprint.Create(WorldMapKey, BuildWorldMap, startsActive: true);

    /// <summary>
    /// A gunship of the tutorial's sets: hull and wings, its engines' sounds, its sun and key lights, and an animator
    /// with the tutorial's states (flight, hover, hit, hit idle and the fly-away).
    /// </summary>
    public static DropshipTutorial TutorialGunship(SceneObject parent, Vector3 position, float size)
    {
        var node = Node("Gunship", parent, position);
        // The node is off while it is put together and on again just before the return, so the
        // gunship first becomes active with its animator, sounds and lights already assigned.
        node.SetActive(false);
        var controller = new AnimatorController("Tutorial Gunship");
        foreach (string name in (ReadOnlySpan<string>)["Moving", "Idle", "Hit", "Hit Idle", "Tutorial Flyaway"])
        {
            controller.AddParameter(name, AnimatorParameterType.Trigger);
        }

        // Bob amounts grow with the gunship while the pulse of Hit stays at 0.15: at size 4 the
        // idle bobs by 1.2, at size 6 by 1.8.
        var moving = State(controller.BaseLayer, "Moving", 1.5f, PlaceholderMotion.Bob, 0.1f * size);
        var idle = State(controller.BaseLayer, "Idle", 3f, PlaceholderMotion.Bob, 0.3f * size);
        var hit = State(controller.BaseLayer, "Hit", 1.2f, PlaceholderMotion.Pulse, 0.15f, loop: false);
        var hitIdle = State(controller.BaseLayer, HitIdle, 3f, PlaceholderMotion.Bob, 0.2f * size);
        var flyaway = State(controller.BaseLayer, "Tutorial Flyaway", 6f, PlaceholderMotion.Bob, 0.1f * size, loop: false);
        // The two states that do not loop need a Next to go on to: a hit settles into Hit Idle, a
        // fly-away into Moving.
        hit.Next = hitIdle;
        flyaway.Next = moving;
        // The looping states alone take triggers, so Hit and Tutorial Flyaway have no way out but
        // their Next and play through once begun.
        foreach (var from in new[] { moving, idle, hitIdle })
        {
            from.AddTransition("Hit", hit);
            from.AddTransition("Tutorial Flyaway", flyaway);
            from.AddTransition("Idle", idle);
            from.AddTransition("Moving", moving);
        }

        controller.BaseLayer.DefaultState = moving;
        // The model node carries the animator, so hull and wings bob together; the sounds, lights
        // and engine shapes hang from the gunship's own node beside it and stay level.
        var model = Model(node);
        Shape(model, "Hull", PrimitiveMeshes.Box(new Vector3(3f, 1.5f, 7f) * size), GunshipColor, Vector3.Zero);
        Shape(model, "Wings", PrimitiveMeshes.Box(new Vector3(9f, 0.4f, 2.5f) * size), Shade(GunshipColor, 0.85f), new Vector3(0f, 0.2f, 0.5f) * size);
        Animated(model, controller);
        var gunship = node.AddComponent<DropshipTutorial>();
        gunship.animator = model.GetComponent<Animator>();
        gunship.engineAudioIdle = Node("Engine Idle", node, Vector3.Zero).AddComponent<AudioSource>();
        gunship.engineAudioMoving = Node("Engine Moving", node, Vector3.Zero).AddComponent<AudioSource>();
        // Set at 4 * size, just past the hull's end at 3.5 * size: for size 4 that is 16 against
        // 14.
        gunship.engineParticlesParent = Shape(node, "Engine Particles", PrimitiveMeshes.Sphere(0.6f * size), GlowColor, new Vector3(0f, 0f, 4f) * size).Transform;
        gunship.engineFireParticlesParent = Hidden(Shape(node, "Engine Fire Particles", PrimitiveMeshes.Sphere(0.8f * size), new Color(1f, 0.4f, 0.1f), new Vector3(0f, 0.5f, 4f) * size)).Transform;
        gunship.sunLight = Node("Sun Light", node, new Vector3(0f, 40f * size, 0f)).AddComponent<Light>();
        // The parent transform and the light are one node, so moving or turning keyLightParent
        // moves the light itself. Its range follows the size too, 240 at size 4.
        gunship.keyLightParent = Node("Key Light", node, new Vector3(0f, 10f * size, -10f * size)).Transform;
        gunship.keyLight = gunship.keyLightParent.SceneObject.AddComponent<Light>();
        gunship.keyLight.Type = LightType.Point;
        gunship.keyLight.Range = 60f * size;
        node.SetActive(true);
        return gunship;
    }

    private static TutorialWorldMapObject BuildWorldMap(SceneObject root)
    {
        var map = root.AddComponent<TutorialWorldMapObject>();
        // One unit thick and centred at -0.5, so its top is y = 0, the level the buildings and
        // creatures stand on. It runs from z = -1800 to 600.
        Shape(root, "Ground", PrimitiveMeshes.Box(new Vector3(1600f, 1f, 2400f)), GrassColor, new Vector3(0f, -0.5f, -600f));
        // Buildings and popup hang from this node, so their positions are relative to the base and
        // follow it if BasePosition changes.
        var city = Node("Base", root, BasePosition);
        Shape(city, "Walls", PrimitiveMeshes.Box(new Vector3(90f, 6f, 90f)), Shade(StoneColor, 1.1f), new Vector3(0f, 3f, 0f));
        Shape(city, "Headquarters", PrimitiveMeshes.Box(new Vector3(30f, 28f, 30f)), StoneColor, new Vector3(0f, 14f, 0f));
        for (int i = 0; i < 4; i++)
        {
            // The index picks a corner: its parity gives the side on x, its half the side on z.
            // Block 0 stands at (-28, -28), block 1 at (28, -28), block 2 at (-28, 28) and block 3
            // at (28, 28). The centre's height is half the block's, which keeps its foot on the
            // ground: block 3 is 19 high, centred at 9.5.
            float x = i % 2 == 0 ? -28f : 28f;
            float z = i < 2 ? -28f : 28f;
            Shape(city, "Block " + i, PrimitiveMeshes.Box(new Vector3(16f, 10f + (3f * i), 16f)), Shade(StoneColor, 0.9f), new Vector3(x, 5f + (1.5f * i), z));
        }

        map.cityPopupTransform = Node("City Popup", city, new Vector3(0f, 45f, 0f)).Transform;
        // The creatures are children of the root, not of the base, so BasePosition is added by
        // hand. They land at (-70, 0, -160) and (70, 0, -170), outside the walls, which reach 45
        // units from the base's centre.
        map.quillithAttackLeftCharacter = Quillith(root, "Quillith Attack Left", BasePosition + new Vector3(-70f, 0f, 40f));
        map.quillithAttackRightCharacter = Quillith(root, "Quillith Attack Right", BasePosition + new Vector3(70f, 0f, 30f));
        var sky = Node("Sky", root, new Vector3(0f, 60f, 0f));
        // The gunship sits at zero under this path node, so moving the path carries it along while
        // its own position stays free.
        map.dropshipTransform = Node("Gunship Path", sky, TutorialWorldMapObject.DropshipEndPos).Transform;
        map.dropship = TutorialGunship(map.dropshipTransform.SceneObject, Vector3.Zero, 4f);

        // The scene's tutorial camera, off until a cut-scene looks through it; it hears through its listener.
        var view = Node("Tutorial Camera", root, TutorialWorldMapObject.TutorialCameraPos);
        // LookAt takes a world point, so the root's position is added to the base's place on the
        // map; the sum holds for a root that is neither turned nor scaled.
        view.Transform.LookAt(root.Transform.Position + BasePosition);
        var camera = view.AddComponent<Zorvikar.Engine.Rendering.Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.52f, 0.66f, 0.8f);
        camera.FarClipPlane = 3000f;
        Node("Audio Listener", view, Vector3.Zero).AddComponent<AudioListener>();
        var controller = view.AddComponent<ZorvikCameraController>();
        controller.cameraType = CamType.Tutorial;
        // Two switches hold the camera back: the controller's own Enabled and the node's active
        // flag, which silences the listener below it as well. Turning on the node alone leaves the
        // controller disabled.
        controller.Enabled = false;
        view.SetActive(false);
        // A manager made after the tutorial scene went (the city's) must not take the camera that went with it.
        CameraManager.OnManagerInit(cameras =>
        {
            if (EngineObject.IsAlive(controller))
            {
                cameras.SetController(CamType.Tutorial, controller);
            }
        });
        return map;
    }

    /// <summary>
    /// Builds one creature with a controller of its own and returns its animator, which sits on the
    /// model node under the placed one; Body leads from it back to the node to move.
    /// </summary>
    private static Animator Quillith(SceneObject parent, string name, Vector3 position)
    {
        var controller = new AnimatorController("Tutorial Quillith");
        controller.AddParameter(TutorialWorldMapObject.SpecialAbilityTrigger, AnimatorParameterType.Trigger);
        controller.AddParameter(TutorialWorldMapObject.BasicAttackTrigger, AnimatorParameterType.Trigger);
        var idle = State(controller.BaseLayer, Idle, 2f, PlaceholderMotion.Bob, 0.3f);
        var special = State(controller.BaseLayer, TutorialWorldMapObject.SpecialAbilityTrigger, 2.5f, PlaceholderMotion.Flash, 0.5f, loop: false);
        var basic = State(controller.BaseLayer, TutorialWorldMapObject.BasicAttackTrigger, 1.5f, PlaceholderMotion.Pulse, 0.3f, loop: false);
        special.Next = idle;
        basic.Next = idle;
        // Only idle listens for the two attacks, and each returns to idle through its Next, so an
        // attack runs its full 2.5 or 1.5 seconds before another can follow.
        idle.AddTransition(TutorialWorldMapObject.SpecialAbilityTrigger, special);
        idle.AddTransition(TutorialWorldMapObject.BasicAttackTrigger, basic);
        controller.BaseLayer.DefaultState = idle;
        var body = Model(Node(name, parent, position));
        Shape(body, "Body", PrimitiveMeshes.Box(new Vector3(10f, 12f, 16f)), CreatureColor, new Vector3(0f, 6f, 0f));
        return Animated(body, controller);
    }
}
