/*
 * Assembles node trees, shapes, lights, cameras and animator controllers for the tutorial's brakka
 * fight, without any model or clip data. AddTo works directly on an expedition map's node and
 * leaves a hidden set there, while BuildCutscene runs through the Cutscene blueprint that
 * TutorialCutsceneLoader spawns far out in the scene. Both return a component whose fields point
 * at the pieces to be moved, shown and triggered. Characters are made in a fixed order: Node
 * places a body, Model adds a child to it, Shape gives that child its geometry and Animated
 * attaches a controller. The class keeps no changing state, so what the sets share is names,
 * colours and helpers.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.Tutorial.Actions.Scene;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>
/// The code-built placeholders the brakka's cut-scene plays on: the set on the tutorial's expedition map and the
/// tutorial scene's own set. Shapes stand in for the models and their animators' states for the clips, with the
/// names the cut-scene plays and triggers.
/// </summary>
public static partial class TutorialCutsceneRig
{
    public const string CutsceneKey = "tutorial_cutscene";

    /// <summary>
    /// These strings tie the controllers below to whoever plays them. Each names a state, and Base
    /// Idle Variant, Flourish, Breath Attack and Defeat name the trigger leading to it as well, so
    /// a literal used elsewhere in place of the constant breaks silently when one changes.
    /// </summary>
    public const string BaseIdle = "Base Idle";
    public const string BaseWalk = "Base Walk";
    public const string BaseIdleVariant = "Base Idle Variant";
    public const string Idle = "Idle";
    public const string HitIdle = "Hit Idle";
    public const string GetHitBackRight = "Get Hit Back Right";
    public const string Flourish = "Flourish";
    public const string BreathAttack = "Breath Attack";
    public const string Defeat = "Defeat";
    /// <summary>
    /// Head Down and Head Up each name both a layer and the single state on it.
    /// </summary>
    public const string HeadDown = "Head Down";
    public const string HeadUp = "Head Up";

    /// <summary>The brakka's animation event of each footstep.</summary>
    public const string FootstepEvent = "DoVaskorFootstep";

    /// <summary>Seconds of one loop of the brakka's idle, in which it shifts its weight from one foot to the other.</summary>
    public const float VaskorIdleLength = 2f;

    /// <summary>
    /// Base tints for the sets and the world map alike; walls, terrain and dust are derived from
    /// them with Shade, so a change here shows in several places.
    /// </summary>
    private static readonly Color StoneColor = new(0.42f, 0.4f, 0.44f);
    private static readonly Color BrakkaColor = new(0.62f, 0.3f, 0.2f);
    private static readonly Color CreatureColor = new(0.35f, 0.5f, 0.3f);
    private static readonly Color PellanColor = new(0.35f, 0.55f, 0.95f);
    private static readonly Color GunshipColor = new(0.55f, 0.58f, 0.62f);
    private static readonly Color GlowColor = new(1f, 0.8f, 0.45f);

    /// <summary>The tutorial scene's set, spawned by its <see cref="TutorialCutsceneLoader"/>.</summary>
    public static readonly Blueprint<TutorialCutsceneObject> Cutscene = Blueprint.Create(CutsceneKey, BuildCutscene, startsActive: true);

    /// <summary>Adds the hidden cut-scene set to a tutorial expedition map's node.</summary>
    public static TutorialExpeditionObject AddTo(SceneObject map)
    {
        // The component goes on the map's own node, not on the hidden set:
        // PlayAnimationClientActionHandler looks for it there, and it stays reachable while the
        // set is off.
        var rig = map.AddComponent<TutorialExpeditionObject>();
        var set = Node("Cutscene", map, Vector3.Zero);
        rig.cutsceneObject = set;
        // The slab's top lies at -0.08 + 0.1 = 0.02, a little above y = 0.
        Shape(set, "Courtyard", PrimitiveMeshes.Box(new Vector3(60f, 0.2f, 130f)), StoneColor, new Vector3(58f, -0.08f, 15f));
        // The left wall covers x from 29 to 53 and the right one from 63 to 87. The gap of ten
        // between them is the gateway, so walls and gates have to be moved together.
        Shape(set, "Left Wall", PrimitiveMeshes.Box(new Vector3(24f, 9f, 2f)), Shade(StoneColor, 1.15f), new Vector3(41f, 4.5f, 5f));
        Shape(set, "Right Wall", PrimitiveMeshes.Box(new Vector3(24f, 9f, 2f)), Shade(StoneColor, 1.15f), new Vector3(75f, 4.5f, 5f));

        // Dolly, second dolly, shake node and camera are nested in that order, so their moves add
        // up. The shake has a node to itself, which lets it be put back to rest without touching
        // where the dollies have brought the camera.
        rig.cameraDolly = Node("Camera Dolly", set, Vector3.Zero).Transform;
        rig.secondCameraDolly = Node("Second Dolly", rig.cameraDolly.SceneObject, Vector3.Zero).Transform;
        rig.cameraShake = Node("Camera Shake", rig.secondCameraDolly.SceneObject, Vector3.Zero).Transform;
        rig.cutsceneCamera = Camera(rig.cameraShake.SceneObject, "Cutscene Camera");
        rig.characterKeyLighting = Node("Character Key Lighting", set, new Vector3(60f, 12f, 60f));
        rig.characterKeyLighting.AddComponent<Light>().Type = LightType.Point;
        rig.distantTerrain = Hidden(Shape(set, "Distant Terrain", PrimitiveMeshes.Box(new Vector3(300f, 40f, 4f)), Shade(StoneColor, 0.7f), new Vector3(60f, 20f, -90f)));

        var gunship = Model(Node("Gunship", set, new Vector3(68f, 1.5f, 30f)));
        Shape(gunship, "Hull", PrimitiveMeshes.Box(new Vector3(3f, 1.5f, 7f)), GunshipColor, Vector3.Zero);
        rig.gunshipAnimator = Animated(gunship, Gunship());
        // These two hang from the model, so they bob with the hull.
        rig.gunshipEngineParticles = Shape(gunship, "Engine Particles", PrimitiveMeshes.Sphere(0.6f), GlowColor, new Vector3(0f, 0f, -4f));
        rig.gunshipEngineFireParticles = Shape(gunship, "Engine Fire Particles", PrimitiveMeshes.Sphere(0.8f), new Color(1f, 0.4f, 0.1f), new Vector3(0f, 0.5f, -4f));

        var vaskor = Model(Node("Vaskor", set, new Vector3(56f, 0f, -40f)));
        // The capsule is built upright; a quarter turn about x lays it along z, where its front
        // end reaches 12, the place of the head.
        Shape(vaskor, "Body", PrimitiveMeshes.Capsule(5f, 24f), BrakkaColor, new Vector3(0f, 7f, 0f)).Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        Shape(vaskor, "Head", PrimitiveMeshes.Box(new Vector3(5f, 4.5f, 5.5f)), Shade(BrakkaColor, 0.8f), new Vector3(0f, 11f, 12f));
        rig.vaskorAnimator = Animated(vaskor, Brakka(withFootsteps: true));
        // The idle fires its footstep event on every loop, so the event gets a handler that does
        // nothing as soon as the animator exists. StopCutscene registers the same one again when a
        // cut-scene stops listening.
        rig.vaskorAnimator.AddEventHandler(FootstepEvent, Unfelt);
        rig.vaskorCloudCover = Node("Cloud Cover", vaskor, Vector3.Zero);

        var threnak = Model(Node("Threnak", set, new Vector3(57f, 0f, -12f)));
        var threnakBody = Shape(threnak, "Body", PrimitiveMeshes.Box(new Vector3(3f, 4f, 5f)), CreatureColor, new Vector3(0f, 2f, 0f));
        rig.threnakAnimator = Animated(threnak, Creature());
        // The null-forgiving mark rests on Shape putting a MeshRenderer on the node it returns;
        // the light box below relies on the same.
        rig.threnakRenderers = [threnakBody.GetComponent<MeshRenderer>()!];

        // The three start at the set's origin and are placed later through the node that Body
        // returns.
        rig.firstPellan = Pellan(set, "First Pellan");
        rig.secondPellan = Pellan(set, "Second Pellan");
        rig.thirdPellan = Pellan(set, "Third Pellan");

        (rig.leftGate, rig.leftGateShake) = Gate(set, "Left Gate", new Vector3(53f, 0f, 5f), 1f);
        (rig.rightGate, rig.rightGateShake) = Gate(set, "Right Gate", new Vector3(63f, 0f, 5f), -1f);

        // The wall's face is at z = 6 and the box spans 5.7 to 6.7, so it is partly sunk into the
        // wall and stands out by 0.7.
        var lightBox = Shape(set, "Walls Light Box", PrimitiveMeshes.Box(new Vector3(6f, 1f, 1f)), GlowColor, new Vector3(75f, 8f, 6.2f));
        rig.wallsLightBox = lightBox.GetComponent<MeshRenderer>();
        // The alpha starts at 1 through a property block on this renderer, so the value belongs to
        // the light box and not to a material others might use.
        var glow = new MaterialPropertyBlock();
        glow.SetFloat(PlayAnimationClientActionHandler.AlphaProperty, 1f);
        rig.wallsLightBox!.SetPropertyBlock(glow);
        rig.lightBoxParticles = Hidden(Shape(set, "Light Box Particles", PrimitiveMeshes.Sphere(0.5f), GlowColor, new Vector3(75f, 7f, 7f)));
        rig.defeatDustParticles = Hidden(Shape(set, "Defeat Dust Particles", PrimitiveMeshes.Sphere(3f), Shade(StoneColor, 1.3f), new Vector3(57f, 1f, -12f)));
        // Switching on this one node brings up the whole set except the terrain, light box
        // particles and dust, which were hidden one by one and need switching on themselves.
        set.SetActive(false);
        return rig;
    }

    /// <summary>
    /// Builds the set around the root it is given, with positions relative to it, so the place
    /// chosen by the loader moves everything. The component is added first and filled as the pieces
    /// come into being; its Start needs distantAudioSource filled by then, as it copies the
    /// creature's own source from it and makes none without it.
    /// </summary>
    private static TutorialCutsceneObject BuildCutscene(SceneObject root)
    {
        var set = root.AddComponent<TutorialCutsceneObject>();
        // Centred at (400, -400) instead of the root, so that it lies under the city at (420,
        // -380) and the two creatures. Its top is y = 0.
        set.groundScene = Shape(root, "Ground", PrimitiveMeshes.Box(new Vector3(1600f, 1f, 1600f)), Shade(StoneColor, 0.8f), new Vector3(400f, -0.5f, -400f));
        var city = Node("City", root, new Vector3(420f, 0f, -380f));
        // The glows have a parent of their own so that all five can be switched together, apart
        // from the blocks.
        var glows = Node("City Glows", city, Vector3.Zero);
        for (int i = 0; i < 5; i++)
        {
            // Blocks rise by 8 and darken by 0.08 a step, 40 apart on x and alternating between z
            // = 0 and 30. The centre is half the height, so they stand on the ground: block 4 is
            // 52 high, centred at 26, at x = 80 and shade 0.68. Its glow hangs at 56, four above
            // the roof, as with the others.
            Shape(city, "Block " + i, PrimitiveMeshes.Box(new Vector3(30f, 20f + (8f * i), 30f)), Shade(StoneColor, 1f - (0.08f * i)), new Vector3(-80f + (40f * i), 10f + (4f * i), 30f * (i % 2)));
            Shape(glows, "Glow " + i, PrimitiveMeshes.Sphere(3f), GlowColor, new Vector3(-80f + (40f * i), 24f + (8f * i), 16f));
        }

        set.cityGlows = glows;
        set.fire = Hidden(Shape(city, "Fire", PrimitiveMeshes.Sphere(12f), new Color(1f, 0.35f, 0.05f), new Vector3(0f, 8f, 20f)));
        set.fakeSunlight = Node("Fake Sunlight", root, new Vector3(0f, 200f, 0f)).AddComponent<Light>();
        set.fakeSunlight.SceneObject.Transform.LocalRotation = Rotations.Euler(50f, 30f, 0f);
        set.fillLight = Node("Fill Light", root, new Vector3(300f, 80f, -300f)).AddComponent<Light>();
        set.fillLight.Type = LightType.Point;
        set.fillLight.Range = 400f;

        var vaskor = Model(Node("Vaskor", root, new Vector3(545f, 0f, -610f)));
        Shape(vaskor, "Body", PrimitiveMeshes.Capsule(8f, 36f), BrakkaColor, new Vector3(0f, 12f, 0f)).Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        // No footstep events are asked for, as this animator is given no handler for them, unlike
        // the brakka on the expedition map.
        set.vaskorAnimator = Animated(vaskor, Brakka(withFootsteps: false));
        var threnak = Model(Node("Threnak", root, new Vector3(520f, 0f, -560f)));
        Shape(threnak, "Body", PrimitiveMeshes.Box(new Vector3(12f, 16f, 20f)), CreatureColor, new Vector3(0f, 8f, 0f));
        set.threnakAnimator = Animated(threnak, Creature());
        // The creature is heard from afar; the data set has no calls of its own for it, so its clip list stays empty.
        AudioSource distant = Node("Distant Audio", threnak, new Vector3(0f, 8f, 0f)).AddComponent<AudioSource>();
        (distant.SpatialBlend, distant.MinDistance, distant.MaxDistance) = (1f, 50f, 2500f);
        // The source hangs from the creature's model, and the copy made from it at start goes
        // under the same parent, so both calls come from the creature.
        set.distantAudioSource = distant;
        // The gunship rests at zero below this node, so moving the path flies it through the set.
        set.dropshipTransform = Node("Gunship Path", root, Vector3.Zero).Transform;
        set.dropship = TutorialGunship(set.dropshipTransform.SceneObject, Vector3.Zero, 6f);

        // Two nested dollies carry the camera and there is no shake node between, unlike the
        // expedition map's set.
        set.cameraDolly = Node("Camera Dolly", root, Vector3.Zero).Transform;
        set.secondCameraDolly = Node("Second Dolly", set.cameraDolly.SceneObject, Vector3.Zero).Transform;
        set.cutsceneCamera = Camera(set.secondCameraDolly.SceneObject, "Cutscene Camera");
        // The ground's diagonal is about 2263, so the far plane is raised here to hold it; the
        // Camera helper leaves that distance alone.
        set.cutsceneCamera.FarClipPlane = 3000f;
        return set;
    }

    private static AnimatorController Pellan()
    {
        var controller = new AnimatorController("Cutscene Pellan");
        controller.AddParameter(BaseIdleVariant, AnimatorParameterType.Trigger);
        var idle = State(controller.BaseLayer, BaseIdle, 2f, PlaceholderMotion.Bob, 0.05f);
        // No transition leads into or out of the walk, so it has to be played by name and left the
        // same way.
        State(controller.BaseLayer, BaseWalk, 0.8f, PlaceholderMotion.Bob, 0.15f);
        var variant = State(controller.BaseLayer, BaseIdleVariant, 1.5f, PlaceholderMotion.Pulse, 0.1f, loop: false);
        variant.Next = idle;
        idle.AddTransition(BaseIdleVariant, variant);
        controller.BaseLayer.DefaultState = idle;
        return controller;
    }

    /// <summary>A step of the brakka on the expedition map is felt only while a cut-scene listens for it; until then it passes unheard.</summary>
    public static void Unfelt(AnimationEvent step)
    {
    }

    /// <summary>The brakka: idle (stepping, on the expedition map), hit, flourish and breath; its head on a layer of its own.</summary>
    private static AnimatorController Brakka(bool withFootsteps)
    {
        var controller = new AnimatorController("Cutscene Brakka");
        controller.AddParameter(Flourish, AnimatorParameterType.Trigger);
        controller.AddParameter(BreathAttack, AnimatorParameterType.Trigger);
        var idle = State(controller.BaseLayer, Idle, VaskorIdleLength, PlaceholderMotion.Bob, 0.1f);
        // Fidgets are wired from idle alone and lead back to it, and they are absent from the list
        // of states below that take Flourish and Breath Attack. A fidget therefore runs out its
        // 1.5 seconds first.
        Fidgets(controller, idle, PlayTutorialAnimationAction.IdleVariantOne, PlayTutorialAnimationAction.IdleVariantThree);
        if (withFootsteps)
        {
            // Two steps for each loop of the idle, one for each foot. They belong to this state,
            // so no steps are sent during a hit, flourish or breath.
            idle.AddEvent(0.25f, FootstepEvent);
            idle.AddEvent(0.75f, FootstepEvent);
        }

        // The hit has no trigger: it is reached by playing the state by name, and returns to idle
        // by its Next.
        var hit = State(controller.BaseLayer, GetHitBackRight, 1.5f, PlaceholderMotion.Pulse, 0.1f, loop: false);
        var flourish = State(controller.BaseLayer, Flourish, 3f, PlaceholderMotion.Pulse, 0.15f, loop: false);
        var breath = State(controller.BaseLayer, BreathAttack, 6f, PlaceholderMotion.Flash, 0.5f, loop: false);
        foreach (var once in new[] { hit, flourish, breath })
        {
            once.Next = idle;
        }

        // Each of the four takes both triggers, so a breath can cut a flourish or a hit short
        // without waiting for idle, and a trigger fired again restarts its own state.
        foreach (var from in new[] { idle, hit, flourish, breath })
        {
            from.AddTransition(Flourish, flourish);
            from.AddTransition(BreathAttack, breath);
        }

        controller.BaseLayer.DefaultState = idle;
        Layer(controller, HeadDown);
        return controller;
    }

    private static AnimatorController Creature()
    {
        var controller = new AnimatorController("Cutscene Creature");
        controller.AddParameter(Defeat, AnimatorParameterType.Trigger);
        var idle = State(controller.BaseLayer, Idle, 2f, PlaceholderMotion.Bob, 0.1f);
        Fidgets(controller, idle, PlayTutorialAnimationAction.IdleVariantOne);
        // Defeat gets no Next, so once it has played nothing in this controller brings the
        // creature back to idle.
        var defeat = State(controller.BaseLayer, Defeat, 2f, PlaceholderMotion.Pulse, 0.2f, loop: false);
        idle.AddTransition(Defeat, defeat);
        controller.BaseLayer.DefaultState = idle;
        Layer(controller, HeadUp);
        return controller;
    }

    // The fidgets the tutorial scene's animations ask of a creature between its moves: each a short turn back to its idle.
    private static void Fidgets(AnimatorController controller, AnimatorState idle, params string[] names)
    {
        // Each name becomes a trigger, a state and the transition from idle between them, so it
        // must not clash with a name the controller already has. The brakka passes two, the
        // creature one.
        foreach (string name in names)
        {
            controller.AddParameter(name, AnimatorParameterType.Trigger);
            var fidget = State(controller.BaseLayer, name, 1.5f, PlaceholderMotion.Pulse, 0.1f, loop: false);
            fidget.Next = idle;
            idle.AddTransition(name, fidget);
        }
    }

    private static AnimatorController Gunship()
    {
        var controller = new AnimatorController("Cutscene Gunship");
        // A single looping state and no triggers: this gunship hovers damaged for as long as the
        // set is shown.
        controller.BaseLayer.DefaultState = State(controller.BaseLayer, HitIdle, 3f, PlaceholderMotion.Bob, 0.2f);
        return controller;
    }

    private static void Layer(AnimatorController controller, string name)
    {
        var layer = controller.AddLayer(name);
        // At weight 0 the layer adds nothing to the pose until someone raises its weight; its
        // state has no motion of its own.
        layer.DefaultWeight = 0f;
        layer.DefaultState = State(layer, name, 2f, PlaceholderMotion.None, 0f);
    }

    private static AnimatorState State(AnimatorControllerLayer layer, string name, float length, PlaceholderMotion motion, float amount, bool loop = true)
    {
        var state = layer.AddState(name, length, loop);
        state.Motion = motion;
        state.MotionAmount = amount;
        return state;
    }

    private static Animator Pellan(SceneObject set, string name)
    {
        // Each call builds a fresh controller, so the pellans share none. The body is 1.8 tall and
        // centred at 0.9, which puts the placed node at its feet.
        var pellan = Model(Node(name, set, Vector3.Zero));
        Shape(pellan, "Body", PrimitiveMeshes.Capsule(0.4f, 1.8f), PellanColor, new Vector3(0f, 0.9f, 0f));
        return Animated(pellan, Pellan());
    }

    // A gate's hinge lies on its local z axis, as the cut-scene turns it: closed at (-90, 0, 0), its leaf upright
    // towards the gateway's middle.
    private static (Transform Gate, Transform Shake) Gate(SceneObject set, string name, Vector3 position, float side)
    {
        var gate = Node(name, set, position);
        gate.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        // The shake sits between hinge and leaf, so rattling a gate leaves the angle it has been
        // opened to untouched.
        var shake = Node("Shake", gate, Vector3.Zero);
        var upright = Node("Upright", shake, Vector3.Zero);
        // This turn cancels the gate's -90, so the leaf can be given in ordinary upright measures.
        upright.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        // Half the leaf's width, signed by side, puts the hinge at its outer edge. The left leaf
        // runs from x = 53 to 58 and the right one from 63 back to 58, so they meet in the middle
        // of the gateway.
        Shape(upright, "Leaf", PrimitiveMeshes.Box(new Vector3(5f, 8f, 0.6f)), new Color(0.5f, 0.42f, 0.3f), new Vector3(2.5f * side, 4f, 0f));
        return (gate.Transform, shake.Transform);
    }

    // The animator's stand-in motions move the model node, so the cut-scene's own moves go to its parent.
    private static SceneObject Model(SceneObject body) => Node("Model", body, Vector3.Zero);

    /// <summary>The node a character's animator moves under: the one the cut-scene places and walks.</summary>
    public static Transform Body(Animator animator) => animator.Transform.Parent ?? animator.Transform;

    private static Animator Animated(SceneObject node, AnimatorController controller)
    {
        var animator = node.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private static EngineCamera Camera(SceneObject parent, string name)
    {
        var view = Node(name, parent, Vector3.Zero).AddComponent<EngineCamera>();
        view.ClearFlags = CameraClearFlags.SolidColor;
        // The camera component is off, not its node, so showing a set does not switch the view by
        // itself; a cut-scene has to enable it.
        view.Enabled = false;
        return view;
    }

    /// <summary>
    /// Returns the node it was given, so a piece can be made, hidden and assigned in one
    /// expression.
    /// </summary>
    private static SceneObject Hidden(SceneObject node)
    {
        node.SetActive(false);
        return node;
    }

    private static SceneObject Node(string name, SceneObject parent, Vector3 position)
    {
        var node = new SceneObject(name);
        // Passing false keeps the local pose instead of the world one, so a new node takes on its
        // parent's turn and scale, and the position set next is relative to the parent. The parent
        // must not be null.
        node.Transform.SetParent(parent.Transform, false);
        node.Transform.LocalPosition = position;
        return node;
    }

    private static SceneObject Shape(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position) =>
        SceneResourceBlueprints.Shape(parent, name, mesh, color, position);

    /// <summary>
    /// Scales red, green and blue and keeps alpha. Amounts above 1 brighten and nothing is clamped
    /// here: stone at 1.3 gives about (0.55, 0.52, 0.57).
    /// </summary>
    private static Color Shade(Color color, float amount) => new(color.R * amount, color.G * amount, color.B * amount, color.A);
}
