/*
 * Assembles four figures from primitive meshes and pairs each with an animator controller made in
 * code. Each blueprint runs a Build method, which makes the model node through Model, adds the
 * figure component, adds the visible parts through Shape and hands the animator, renderers and
 * head and hit points to the figure through Figure. The controller methods create the states and
 * their events, and Link joins those states by triggers. Spawn is the way to get a copy together
 * with its figure component. Event times are fractions of a clip, so changing a clip's length
 * moves its events with it.
 */
using System.Numerics;
using Zorvikar.Client.Features.City.Effects;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Features.City.Characters.Specials;

/// <summary>
/// The placeholder special figures built in code: a rotor drone, a minigun soldier, a large giant creature with its
/// beam, and a tethered flyer. Each figure's model (animator and character) sits under its root, and every clip calls
/// the figure's events at fixed normalised times.
/// </summary>
public static class SpecialCharacterBlueprints
{
    public const float DroneHoverHeight = 6f;
    public const float SoldierScale = 1.6f;

    /// <summary>Where the drone's attack clip scans, starts and stops its sweep.</summary>
    public const float DroneScanTime = 0.1f;
    /// <summary>
    /// The sweep fills the middle half of the clip, from 0.3 to 0.8, and its stop has to stay later
    /// than its start.
    /// </summary>
    public const float DroneSweepStartTime = 0.3f;
    public const float DroneSweepStopTime = 0.8f;

    /// <summary>Where the soldier's attack clip spins up, fires and spins down.</summary>
    public const float MinigunStartTime = 0.05f;
    /// <summary>
    /// Firing starts 0.15 of the clip after the spin-up and lasts until 0.85, which is 65% of the
    /// clip.
    /// </summary>
    public const float MinigunFireTime = 0.2f;
    public const float MinigunEndTime = 0.85f;

    public const float BreathFireTime = 0.2f;
    public const float BreathStopTime = 0.8f;

    // The figures sit on a model node under the root, so their animators' motion never fights where the root is placed.
    public static readonly Blueprint Drone = Blueprint.Create("Corvane Drone", root => { BuildDrone(root); }, startsActive: true);
    /// <summary>
    /// The block lambda drops the figure that the builder returns, which leaves a plain Blueprint;
    /// Spawn then finds the figure by its type.
    /// </summary>
    public static readonly Blueprint MinigunSoldier = Blueprint.Create("Minigun Soldier", root => { BuildMinigunSoldier(root); }, startsActive: true);
    public static readonly Blueprint LargeBrakka = Blueprint.Create("Vaskor", root => { BuildVaskor(root); }, startsActive: true);
    /// <summary>
    /// BuildFlyer is passed directly, so the blueprint is typed by the QuillithAmbient it returns,
    /// which sits on the root and not on the model.
    /// </summary>
    public static readonly Blueprint<QuillithAmbient> TetheredFlyer = Blueprint.Create("Quillith", BuildFlyer, startsActive: true);

    /// <summary>A copy of one of the figures' blueprints under <paramref name="parent"/>, handed back as its figure.</summary>
    public static T Spawn<T>(Blueprint blueprint, SceneObject? parent = null)
        where T : class =>
        blueprint.Instantiate(parent).GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"Blueprint \"{blueprint.Name}\" has no {typeof(T).Name}.");

    /// <summary>The drone: hovering, landing and taking off through its propeller states, its attack and its flinch.</summary>
    public static AnimatorController DroneController()
    {
        var controller = new AnimatorController("Corvane Drone");
        var layer = controller.BaseLayer;
        var hover = layer.AddState("Idle Combat", 2f);
        hover.Motion = PlaceholderMotion.Bob;
        hover.MotionAmount = 0.4f;
        hover.Behaviours.Add(new CharacterIdleCombatBehaviour());
        // This state has no Next, so it is left only by a trigger; the Propellers On trigger leads
        // back to hovering by way of that state.
        var off = layer.AddState("Propellers Off", 1f);
        off.Behaviours.Add(new CorvaneDronePropellersOffBehaviour());
        var on = layer.AddState("Propellers On", 0.6f, loop: false);
        on.Behaviours.Add(new CorvaneDronePropellersOnBehaviour());
        // Hover is no trigger target in this controller, so the one-shot states reach it through
        // Next.
        on.Next = hover;
        var attack = layer.AddState("Special Ability", 2f, loop: false);
        attack.Motion = PlaceholderMotion.Pulse;
        attack.MotionAmount = 0.05f;
        attack.AddEvent(DroneScanTime, nameof(CorvaneDrone.AnimEventScan))
            .AddEvent(DroneSweepStartTime, nameof(CorvaneDrone.AnimEventSweeperSpecialAbilityFire))
            .AddEvent(DroneSweepStopTime, nameof(CorvaneDrone.AnimEventSweeperSpecialAbilityStop));
        attack.Next = hover;
        var hit = layer.AddState("Get Hit", 0.5f, loop: false);
        // At time 0 the propellers react as the flinch begins, not partway through it.
        hit.AddEvent(0f, nameof(CorvaneDrone.AnimEventPropellerHit));
        hit.Next = hover;
        layer.DefaultState = hover;
        // Five source states and four targets give 16 transitions: four from hover and three from
        // each of the others, as a state gets none to itself.
        Link(controller, [hover, off, on, attack, hit], [off, on, attack, hit]);
        return controller;
    }

    /// <summary>The soldier: a combat idle and the attack clip that spins the gun up, fires it and spins it down.</summary>
    public static AnimatorController MinigunController()
    {
        var controller = new AnimatorController("Minigun Soldier");
        var layer = controller.BaseLayer;
        var idle = layer.AddState("Idle Combat", 2f);
        idle.Motion = PlaceholderMotion.Bob;
        idle.MotionAmount = 0.04f;
        idle.Behaviours.Add(new CharacterIdleCombatBehaviour());
        var attack = layer.AddState("Basic Attack", 3f, loop: false);
        attack.Motion = PlaceholderMotion.Bob;
        attack.MotionAmount = 0.02f;
        // The order matters: the start event begins the spin sound from silence, the fire event
        // sets isFiring and starts the firing routine, and the end event clears isFiring. The
        // routine loops while that flag is set, so each fire event needs an end event after it.
        attack.AddEvent(MinigunStartTime, nameof(MinigunCharacter.AnimEventMinigunStart))
            .AddEvent(MinigunFireTime, nameof(MinigunCharacter.AnimEventMinigunFire))
            .AddEvent(MinigunEndTime, nameof(MinigunCharacter.AnimEventMinigunEnd));
        attack.Next = idle;
        layer.DefaultState = idle;
        // Only the attack has a trigger; the idle is the default state and is returned to through
        // Next.
        Link(controller, [idle, attack], [attack]);
        return controller;
    }

    /// <summary>The creature: an idle, a walk whose feet land in turn, and the beam attack.</summary>
    public static AnimatorController BrakkaController()
    {
        var controller = new AnimatorController("Vaskor");
        var layer = controller.BaseLayer;
        var idle = layer.AddState("Base Idle", 3f);
        idle.Motion = PlaceholderMotion.Bob;
        idle.MotionAmount = 0.1f;
        var walk = layer.AddState("Base Walk", 1.6f);
        walk.Motion = PlaceholderMotion.Bob;
        walk.MotionAmount = 0.5f;
        // The integer tells the shared footstep method which foot landed: 1 for the left, 0 for
        // the right.
        walk.Events.Add(new AnimationEvent(BrakkaCharacter.LeftStepTime, nameof(BrakkaCharacter.PlayBrakkaFootstep), IntParameter: 1));
        walk.Events.Add(new AnimationEvent(BrakkaCharacter.RightStepTime, nameof(BrakkaCharacter.PlayBrakkaFootstep), IntParameter: 0));
        var breath = layer.AddState("Searing Breath", 3f, loop: false);
        breath.Motion = PlaceholderMotion.Pulse;
        breath.MotionAmount = 0.03f;
        breath.AddEvent(BreathFireTime, nameof(Vaskor.AnimEventSearingBreathFire)).AddEvent(BreathStopTime, nameof(Vaskor.AnimEventSearingBreathStop));
        breath.Next = idle;
        layer.DefaultState = idle;
        // Unlike the drone and the soldier, the idle is a target here too, since the looping walk
        // has no Next and needs a trigger to stop.
        Link(controller, [idle, walk, breath], [idle, walk, breath]);
        return controller;
    }

    /// <summary>The flyer's one clip: its wings beating in combat idle.</summary>
    public static AnimatorController FlyerController()
    {
        var controller = new AnimatorController("Quillith");
        // With a single state there is nothing to link, so this controller has no triggers.
        var flap = controller.BaseLayer.AddState("Idle Combat", 0.8f);
        flap.Motion = PlaceholderMotion.Bob;
        flap.MotionAmount = 0.15f;
        controller.BaseLayer.DefaultState = flap;
        return controller;
    }

    /// <summary>
    /// Blades and blur discs go into the drone's two propeller lists and stay out of the general
    /// renderer list, so code working on characterRenderers reaches the body, sensor and arms but
    /// not the propellers.
    /// </summary>
    private static CorvaneDrone BuildDrone(SceneObject root)
    {
        var model = Model(root, "Model", DroneController());
        // The height is set on the model, so the root can stay at ground level beneath the
        // hovering drone.
        model.Transform.LocalPosition = new Vector3(0f, DroneHoverHeight, 0f);
        var drone = model.AddComponent<CorvaneDrone>();
        var body = Shape(model, "Body", PrimitiveMeshes.Box(new Vector3(2.4f, 0.8f, 2.4f)), new Color(0.3f, 0.33f, 0.38f), Vector3.Zero);
        var eye = Shape(model, "Sensor", PrimitiveMeshes.Sphere(0.45f), new Color(0.9f, 0.2f, 0.15f), new Vector3(0f, -0.35f, 1f));
        var renderers = new List<Renderer> { body.GetComponent<MeshRenderer>()!, eye.GetComponent<MeshRenderer>()! };
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.9f, -1.9f), (1.9f, -1.9f), (-1.9f, 1.9f), (1.9f, 1.9f)])
        {
            // Half the rotor's offset puts the arm's centre midway between the body's centre and
            // the rotor, for example at 0.95 for a rotor at 1.9.
            var arm = Shape(model, "Arm", PrimitiveMeshes.Box(new Vector3(0.25f, 0.2f, 2.2f)), new Color(0.22f, 0.24f, 0.28f), new Vector3(x / 2f, 0.2f, z / 2f));
            // The arm's long side is its Z axis. Corners whose x and z share a sign lie on one
            // diagonal and take 45 degrees; the other two take -45.
            arm.Transform.LocalRotation = Rotations.Euler(0f, x * z > 0f ? 45f : -45f, 0f);
            var rotor = new SceneObject("Rotor", model);
            rotor.Transform.LocalPosition = new Vector3(x, 0.45f, z);
            var blade = Shape(rotor, "Blade", PrimitiveMeshes.Box(new Vector3(2.4f, 0.08f, 0.3f)), new Color(0.15f, 0.15f, 0.17f), Vector3.Zero);
            // Gives x = 1.9 a yaw of 38 degrees and x = -1.9 one of -38, so the blades on the two
            // sides rest at different angles.
            blade.Transform.LocalRotation = Rotations.Euler(0f, x * 20f, 0f);
            var blur = Shape(rotor, "Blur", PrimitiveMeshes.Sphere(1.25f, 20, 6), new Color(0.72f, 0.78f, 0.85f), Vector3.Zero);
            // Squashes the sphere to 4% of its height, which leaves a thin disc around the blade.
            blur.Transform.LocalScale = new Vector3(1f, 0.04f, 1f);
            drone.propellersRenderers.Add(blade.GetComponent<MeshRenderer>()!);
            drone.propellersBlurRenderers.Add(blur.GetComponent<MeshRenderer>()!);
            renderers.Add(arm.GetComponent<MeshRenderer>()!);
        }

        Figure(drone, model, renderers, head: eye.Transform, hit: body.Transform);
        drone.scanColor = new Color(0.3f, 0.9f, 1f, 0.8f);
        drone.scanRimPower = 2f;
        return drone;
    }

    private static MinigunCharacter BuildMinigunSoldier(SceneObject root)
    {
        var model = Model(root, "Model", MinigunController());
        // Scales the whole model, so the part sizes and positions below are in unscaled units: the
        // visor at 1.75 ends up at 2.8.
        model.Transform.LocalScale = new Vector3(SoldierScale);
        var soldier = model.AddComponent<MinigunCharacter>();
        var body = Shape(model, "Body", PrimitiveMeshes.Capsule(0.6f, 2.2f), new Color(0.35f, 0.42f, 0.28f), new Vector3(0f, 1.1f, 0f));
        var visor = Shape(model, "Visor", PrimitiveMeshes.Box(new Vector3(0.8f, 0.25f, 0.3f)), new Color(0.12f, 0.12f, 0.16f), new Vector3(0f, 1.75f, 0.45f));
        var drum = Shape(model, "Drum", PrimitiveMeshes.Box(new Vector3(0.5f, 0.5f, 0.7f)), new Color(0.25f, 0.25f, 0.27f), new Vector3(0.55f, 1.05f, 0.5f));
        var barrel = Shape(model, "Barrel", PrimitiveMeshes.Capsule(0.16f, 1.9f), new Color(0.4f, 0.4f, 0.42f), new Vector3(0.55f, 1.05f, 1.5f));
        // The capsule stands along Y; a quarter turn about X lays it along Z, pointing forwards.
        barrel.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        Figure(soldier, model, [body.GetComponent<MeshRenderer>()!, visor.GetComponent<MeshRenderer>()!, drum.GetComponent<MeshRenderer>()!, barrel.GetComponent<MeshRenderer>()!],
            head: visor.Transform, hit: body.Transform);
        // The heat glow is written to this renderer alone, so the barrel glows while the rest of
        // the soldier keeps its look.
        soldier.minigunRenderer = barrel.GetComponent<MeshRenderer>();
        return soldier;
    }

    /// <summary>
    /// Builds the parts first and the figure component after them, because the footstep dust made
    /// in the leg loop is handed to it. The beam and its target are added last, as children of the
    /// same model.
    /// </summary>
    private static Vaskor BuildVaskor(SceneObject root)
    {
        var model = Model(root, "Model", BrakkaController());
        var hide = new Color(0.45f, 0.32f, 0.24f);
        var body = Shape(model, "Body", PrimitiveMeshes.Capsule(4f, 16f), hide, new Vector3(0f, 10f, 0f));
        body.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var head = Shape(model, "Head", PrimitiveMeshes.Box(new Vector3(4.5f, 4f, 5f)), new Color(0.38f, 0.26f, 0.2f), new Vector3(0f, 12f, 9.5f));
        var renderers = new List<Renderer> { body.GetComponent<MeshRenderer>()!, head.GetComponent<MeshRenderer>()! };
        var dust = new ParticleSystem[2];
        // The two front legs must come first, left before right, because their indices pick the
        // dust systems for the left and right footsteps.
        var legs = (ReadOnlySpan<(string Name, float X, float Z)>)[("Leg Front Left", -3f, 5f), ("Leg Front Right", 3f, 5f), ("Leg Back Left", -3f, -5f), ("Leg Back Right", 3f, -5f)];
        for (var i = 0; i < legs.Length; i++)
        {
            // A box 8 high centred at 4 has its foot at 0, level with the model's origin.
            var leg = Shape(model, legs[i].Name, PrimitiveMeshes.Box(new Vector3(2.2f, 8f, 2.2f)), hide, new Vector3(legs[i].X, 4f, legs[i].Z));
            renderers.Add(leg.GetComponent<MeshRenderer>()!);
            // Only the front pair gets dust; the back legs are just shapes.
            if (i < 2)
            {
                dust[i] = Dust(model, new Vector3(legs[i].X, 0.3f, legs[i].Z));
            }
        }

        var vaskor = model.AddComponent<Vaskor>();
        vaskor.footstepParticleLeft = dust[0];
        vaskor.footstepParticleRight = dust[1];
        var target = new SceneObject("Searing Breath Target", model);
        // Lies at the model's ground level, 28 units ahead of the beam's mouth at z = 12.
        target.Transform.LocalPosition = new Vector3(0f, 0f, 40f);
        vaskor.searingBreathTarget = target.Transform;
        // The head is 5 deep and centred at z = 9.5, so z = 12 puts the mouth on its front face.
        vaskor.searingBreathAbilityFX = Beam(model, new Vector3(0f, 11.5f, 12f));
        Figure(vaskor, model, renderers, head: head.Transform, hit: body.Transform);
        return vaskor;
    }

    private static QuillithAmbient BuildFlyer(SceneObject root)
    {
        // The flight script goes on the root because it moves and scales its own node, while the
        // animator's wing beat stays on the model below. Its Start scales the root by 7 to 9, so a
        // wing 1.8 wide here becomes 12.6 to 16.2.
        QuillithAmbient flyer = root.AddComponent<QuillithAmbient>();
        var model = Model(root, "Model", FlyerController());
        var character = model.AddComponent<Character>();
        var skin = new Color(0.55f, 0.25f, 0.6f);
        var body = Shape(model, "Body", PrimitiveMeshes.Capsule(0.3f, 1.8f), skin, Vector3.Zero);
        body.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var left = Shape(model, "Wing Left", PrimitiveMeshes.Box(new Vector3(1.8f, 0.06f, 0.7f)), new Color(0.75f, 0.45f, 0.8f), new Vector3(-1f, 0.1f, 0f));
        // The opposite tilts raise both outer wing tips, so the wings form a shallow V.
        left.Transform.LocalRotation = Rotations.Euler(0f, 0f, -15f);
        var right = Shape(model, "Wing Right", PrimitiveMeshes.Box(new Vector3(1.8f, 0.06f, 0.7f)), new Color(0.75f, 0.45f, 0.8f), new Vector3(1f, 0.1f, 0f));
        right.Transform.LocalRotation = Rotations.Euler(0f, 0f, 15f);
        // The head sits towards +Z, the direction the flight script turns along its path.
        var head = Shape(model, "Head", PrimitiveMeshes.Sphere(0.3f), skin, new Vector3(0f, 0.1f, 0.95f));
        Figure(character, model, [body.GetComponent<MeshRenderer>()!, left.GetComponent<MeshRenderer>()!, right.GetComponent<MeshRenderer>()!, head.GetComponent<MeshRenderer>()!],
            head: head.Transform, hit: body.Transform);
        character.doPlaySounds = false;
        // QuillithAmbient skips its animation and sound setup when this is null, so the link has
        // to be made here.
        flyer.character = character;
        return flyer;
    }

    // Every listed state can go to every target state by the trigger of the target's name.
    private static void Link(AnimatorController controller, AnimatorState[] from, AnimatorState[] targets)
    {
        // Triggers are declared before the transitions that name them. A target's name serves as
        // both state and trigger, so renaming a state also changes the trigger that callers must
        // set.
        foreach (var target in targets)
        {
            controller.AddParameter(target.Name, AnimatorParameterType.Trigger);
        }

        foreach (var state in from)
        {
            foreach (var target in targets)
            {
                if (target != state)
                {
                    state.AddTransition(target.Name, target);
                }
            }
        }
    }

    /// <summary>
    /// Adds the Animator that Figure later looks up on the same node, so it has to run before
    /// Figure.
    /// </summary>
    private static SceneObject Model(SceneObject root, string name, AnimatorController controller)
    {
        var model = new SceneObject(name, root);
        model.AddComponent<Animator>().Controller = controller;
        return model;
    }

    /// <summary>
    /// Passes on the references the figure cannot find by itself. The renderer list is handed over
    /// as it is, so each builder fills it before calling, and the hit point becomes a list of one.
    /// </summary>
    private static void Figure(BaseCharacter character, SceneObject model, List<Renderer> renderers, Transform head, Transform hit)
    {
        character.animator = model.GetComponent<Animator>();
        character.characterRenderers = renderers;
        character.headTransform = head;
        character.hitTransforms = [hit];
    }

    /// <summary>
    /// Makes a one-shot puff: no steady rate, no loop, and a single burst of 24 particles at time
    /// 0.
    /// </summary>
    private static ParticleSystem Dust(SceneObject parent, Vector3 position)
    {
        var node = new SceneObject("Footstep Dust", parent);
        node.Transform.LocalPosition = position;
        // Turns the node's Z axis upwards, away from the ground.
        node.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        var system = node.AddComponent<ParticleSystem>();
        system.StartColor = new Color(0.62f, 0.52f, 0.4f, 0.9f);
        system.StartColorMax = new Color(0.75f, 0.66f, 0.52f, 0.9f);
        system.Loop = false;
        system.Duration = 0.2f;
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, 24));
        system.StartSpeed = 5f;
        system.StartLifetime = 0.9f;
        system.StartSize = 1.6f;
        system.ConeAngle = 70f;
        system.ConeRadius = 1.5f;
        // Keeps the dust from puffing when the creature appears; it has to be played explicitly.
        system.PlayOnAwake = false;
        node.AddComponent<ParticleSystemRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Particles")!, "Footstep Dust") { Color = Color.White };
        return system;
    }

    /// <summary>
    /// Puts the effect on a node at the mouth, which is also its start point, and the line on a
    /// child node, so moving the mouth node moves both.
    /// </summary>
    private static LaserAbilityFX Beam(SceneObject parent, Vector3 mouth)
    {
        var node = new SceneObject("Searing Breath FX", parent);
        node.Transform.LocalPosition = mouth;
        var laser = node.AddComponent<LaserAbilityFX>();
        laser.startPoint = node.Transform;
        var beam = new SceneObject("Beam", node).AddComponent<LineRenderer>();
        beam.Width = 0.9f;
        beam.Color = new Color(1f, 0.55f, 0.1f);
        beam.SharedMaterial = new Material(Shader.Find("Zorvikar/Unlit")!, "Searing Breath");
        // Starts switched off, so a newly built creature shows no beam.
        beam.Enabled = false;
        laser.laser = beam;
        return laser;
    }

    /// <summary>
    /// Each part gets its own material, so recolouring one leaves the others alone. Builders fetch
    /// the MeshRenderer added here without a null check, so it must stay on the returned node and
    /// not on a child. The position is relative to the parent, which is why blades use zero under
    /// their rotor.
    /// </summary>
    private static SceneObject Shape(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position)
    {
        var node = new SceneObject(name, parent);
        node.Transform.LocalPosition = position;
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        node.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!, name) { Color = color };
        return node;
    }
}
