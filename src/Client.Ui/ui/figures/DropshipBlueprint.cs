/*
 * Builds a complete gunship object in code and hands it out through a blueprint. Build makes the
 * animator first, then the model's parts, the guns, the particles and the audio sources, and
 * stores what the behaviour needs in fields of the Dropship component it returns. Smaller helpers
 * make the nodes and set their components. Control comes back through the animator: its clips
 * carry the names of Dropship methods as events, so clip lengths, event times and those methods
 * have to stay in step.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Rendering.Particles;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Ui.Figures;

/// <summary>
/// The world-map gunship built in code, its nose towards −z: a wedge hull and wings coloured through a vertex-colour mask (bare the
/// subdued banner, red the banner, green the highlight), an emblem plate tinted in the symbol colour, a gun under each wing
/// with its muzzle flash and tracer, the exhaust, fire and explosion particles, three audio sources, and an animator
/// whose clips fire the gunship's events at fixed times.
/// </summary>
public static class DropshipBlueprint
{
    public const float IdleVolume = 0.6f;
    public const float MovingVolume = 0.8f;
    /// <summary>
    /// Units a tracer travels in a second; with the 0.2 s lifetime set in Gun it flies 150 × 0.2 =
    /// 30 units before it vanishes.
    /// </summary>
    public const float TracerSpeed = 150f;

    /// <summary>Where in the attack clip the guns start turning, and how long the clip runs (past the attack's 5 s).</summary>
    public const float AttackStartTime = 0.02f;
    /// <summary>
    /// Serves both as the attack state's length and as the divisor of its event's time, so a
    /// changed length still leaves the event 0.02 s in.
    /// </summary>
    public const float AttackLength = 5.5f;
    public const float DefeatLength = 4f;

    public static readonly Vector3 HullSize = new(10f, 3f, 16f);

    /// <summary>
    /// Zero in red and green, so a vertex with this value takes neither the banner nor the
    /// highlight.
    /// </summary>
    private static readonly Color Mask = new(0f, 0f, 0f, 1f);
    private static readonly Color Banner = new(1f, 0f, 0f, 1f);
    private static readonly Color Highlight = new(0f, 1f, 0f, 1f);

    /// <summary>
    /// Static initialisers run in the order they are written, so HullSize and the mask colours are
    /// set before Build is handed over; keep this field below them.
    /// </summary>
    public static readonly Blueprint<Dropship> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Gunship", Build);

    /// <summary>The animator of the world-map gunship: hover and flight loops entered through short switch clips, the attack and the defeat.</summary>
    public static AnimatorController WorldController()
    {
        var controller = new AnimatorController("World Gunship");
        var layer = controller.BaseLayer;
        var hover = layer.AddState("World Hover", 3f);
        hover.Motion = PlaceholderMotion.Bob;
        hover.MotionAmount = 0.6f;
        var flight = layer.AddState("World Flight", 1.5f);
        flight.Motion = PlaceholderMotion.Bob;
        flight.MotionAmount = 0.2f;
        // The two switch clips play once for 0.6 s and pass on to their loops through Next. Event
        // times are fractions of the clip, so 0.1 falls 0.06 s in.
        var idle = layer.AddState("World Idle", 0.6f, loop: false);
        idle.Next = hover;
        idle.AddEvent(0.1f, nameof(Dropship.AnimEventToIdle)).AddEvent(0.1f, nameof(Dropship.AnimEventEngineSwitch));
        var move = layer.AddState("World Move", 0.6f, loop: false);
        move.Next = flight;
        move.AddEvent(0.1f, nameof(Dropship.AnimEventToMoving)).AddEvent(0.1f, nameof(Dropship.AnimEventEngineSwitch));
        var attack = layer.AddState("World Attack", AttackLength, loop: false);
        // The attack ends in the hover even when it was triggered from the flight loop; getting
        // back to flight takes a new World Move trigger.
        attack.Next = hover;
        // Turns seconds into a fraction of the clip: 0.02 / 5.5 is about 0.0036.
        attack.AddEvent(AttackStartTime / AttackLength, nameof(Dropship.AnimEventAttackStart));
        var defeat = layer.AddState("World Defeat", DefeatLength, loop: false);
        // Over the 4 s clip these events fall at 0.04 s, 2 s and 3.8 s. The state has no Next and
        // is not a source of the transitions below, so nothing set up here leads out of it.
        defeat.AddEvent(0.01f, nameof(Dropship.AnimEventDefeatStart))
            .AddEvent(0.5f, nameof(Dropship.AnimEventFadeOut))
            .AddEvent(0.95f, nameof(Dropship.AnimEventDefeatComplete));
        layer.DefaultState = hover;

        AnimatorState[] targets = [idle, move, attack, defeat];
        foreach (var target in targets)
        {
            // A trigger shares its state's name, so renaming a state also renames the trigger that
            // callers have to set.
            controller.AddParameter(target.Name, AnimatorParameterType.Trigger);
        }

        // Five sources times four targets make 20 transitions, among them idle, move and attack to
        // themselves, so a trigger also has a transition while its own clip is playing.
        foreach (var from in (AnimatorState[])[hover, flight, idle, move, attack])
        {
            foreach (var target in targets)
            {
                from.AddTransition(target.Name, target);
            }
        }

        return controller;
    }

    private static Dropship Build(SceneObject root)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = WorldController();

        var model = new SceneObject("Model", root);
        var hull = Part(model, "Hull", MaskedHull(), Vector3.Zero);
        var wings = Part(model, "Wings", PrimitiveMeshes.Box(new Vector3(22f, 0.8f, 5f), color: Banner), new Vector3(0f, 0.6f, -1f));
        var fins = Part(model, "Fins", PrimitiveMeshes.Box(new Vector3(6f, 2.5f, 1.2f), color: Highlight), new Vector3(0f, 3.6f, 6.5f));
        var plate = Part(model, "Emblem", PrimitiveMeshes.Box(new Vector3(3f, 0.3f, 3f)), new Vector3(0f, 1.1f, -3f));
        plate.Transform.LocalRotation = Rotations.Euler(-10.6f, 0f, 0f);

        var gunship = root.AddComponent<Dropship>();
        // The three hull parts are listed for the surface colour, the plate for the icon, and all
        // four for the dissolve. A new model part has to be added to these lists to be coloured
        // and faded with the rest.
        foreach (var renderer in (MeshRenderer[])[hull, wings, fins])
        {
            gunship.colorObjects.Add(new AllianceColor { type = AllianceColorType.SurfaceColor, renderer = renderer });
        }

        gunship.colorObjects.Add(new AllianceColor { type = AllianceColorType.Icon, renderer = plate });
        foreach (var renderer in (MeshRenderer[])[hull, wings, fins, plate])
        {
            gunship.fadeObjects.Add(new AllianceFade { type = AllianceFadeType.Dissolve, renderer = renderer });
        }

        gunship.dissolveColor = new Color(1f, 0.55f, 0.1f, 1f);
        var tracers = new List<ParticleSystem>();
        // Both calls add their tracer to the same list, so gunTracerParticles holds the left gun's
        // tracer first and the right gun's second.
        gunship.gunLeft = Gun(root, "Gun Left", new Vector3(-8f, -0.4f, 0f), tracers);
        gunship.gunRight = Gun(root, "Gun Right", new Vector3(8f, -0.4f, 0f), tracers);
        gunship.gunTracerParticles = [.. tracers];

        gunship.gunImpactParticlesParent = new SceneObject("Impacts", root).Transform;
        Burst(gunship.gunImpactParticlesParent.SceneObject, "Impact", 8, new Color(1f, 0.6f, 0.2f, 1f), speed: 6f, lifetime: 0.3f, size: 0.8f);

        var engines = new SceneObject("Engines", root);
        engines.Transform.LocalPosition = new Vector3(0f, 1.5f, 8.2f);
        gunship.engineParticlesParent = engines.Transform;
        foreach (var x in (ReadOnlySpan<float>)[-2.5f, 2.5f])
        {
            var exhaust = Looping(engines, "Exhaust", new Color(0.6f, 0.8f, 1f, 0.8f), rate: 30f, speed: 8f);
            exhaust.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        }

        var fire = new SceneObject("Engine Fire", root);
        fire.Transform.LocalPosition = new Vector3(0f, 2.5f, 6f);
        fire.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        gunship.engineFireParticlesParent = fire.Transform;
        // The fire loops like the exhaust but does not start with the object; it waits until
        // something plays the particles under engineFireParticlesParent.
        Looping(fire, "Fire", new Color(1f, 0.35f, 0.05f, 1f), rate: 25f, speed: 4f).PlayOnAwake = false;

        var explosions = new SceneObject("Explosions", root);
        gunship.explosionParticlesParent = explosions.Transform;
        Burst(explosions, "Explosion", 40, new Color(1f, 0.5f, 0.1f, 1f), speed: 10f, lifetime: 0.8f, size: 2f);

        gunship.audioSource = Source(root, "Audio Source", 1f);
        gunship.engineAudioIdle = Source(root, "Engine Idle", IdleVolume);
        gunship.engineAudioMoving = Source(root, "Engine Moving", MovingVolume);
        gunship.animator = animator;
        return gunship;
    }

    // The wedge with its faces coloured for the mask: the top slope the banner, the back the highlight, the rest bare.
    private static Mesh MaskedHull()
    {
        var mesh = PrimitiveMeshes.Wedge(HullSize);
        var normals = mesh.Normals;
        // One colour for each normal, so the two arrays line up vertex by vertex.
        var colors = new Color[normals.Length];
        for (var i = 0; i < normals.Length; i++)
        {
            var n = normals[i];
            // The banner test comes first and wins where a face meets both. A normal of (0, 0.98,
            // −0.18) has Y above 0.2 and X near 0, so banner; (0, 0, 1) fails on Y but passes on
            // Z, so highlight; (0, −1, 0) fails both and stays bare. The X limit keeps out faces
            // that lean sideways.
            colors[i] = n.Y > 0.2f && MathF.Abs(n.X) < 0.5f ? Banner : n.Z > 0.9f ? Highlight : Mask;
        }

        mesh.Colors = colors;
        return mesh;
    }

    private static MeshRenderer Part(SceneObject parent, string name, Mesh mesh, Vector3 position, bool masked = true)
    {
        var node = new SceneObject(name, parent);
        node.Transform.LocalPosition = position;
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = node.AddComponent<MeshRenderer>();
        // Each part gets a material of its own, so tinting or dissolving one leaves the others as
        // they are.
        var material = Material.Create("Zorvikar/Lit", "Gunship " + name)!;
        if (masked)
        {
            material.Keywords.Enable(Shader.MaskColorsKeyword);
        }

        renderer.SharedMaterial = material;
        return renderer;
    }

    private static Transform Gun(SceneObject root, string name, Vector3 position, List<ParticleSystem> tracers)
    {
        var gun = new SceneObject(name, root);
        gun.Transform.LocalPosition = position;
        gun.Transform.LocalEulerAngles = Dropship.GunRestingLocalRotation;
        // The barrel is 3.5 long and centred at 1.5, so it runs from −0.25 to 3.25 on the gun's z
        // axis, and the muzzle and tracer at 3.4 start just past its end. Being unmasked, it takes
        // its colour straight from the material.
        Part(gun, "Barrel", PrimitiveMeshes.Box(new Vector3(0.8f, 0.8f, 3.5f)), new Vector3(0f, 0f, 1.5f), masked: false)
            .SharedMaterial!.Color = new Color(0.2f, 0.2f, 0.22f, 1f);
        var muzzle = Burst(gun, "Muzzle", 6, new Color(1f, 0.9f, 0.4f, 1f), speed: 3f, lifetime: 0.08f, size: 0.9f);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 3.4f);
        var tracer = Burst(gun, "Tracer", 1, new Color(1f, 0.95f, 0.6f, 1f), speed: TracerSpeed, lifetime: 0.2f, size: 0.5f);
        tracer.Transform.LocalPosition = new Vector3(0f, 0f, 3.4f);
        // Without a cone the tracer flies straight, and world space keeps it on its path when the
        // gun turns or the gunship moves after the shot.
        tracer.ConeAngle = 0f;
        tracer.SimulationSpace = ParticleSimulationSpace.World;
        tracers.Add(tracer);
        return gun.Transform;
    }

    private static ParticleSystem Burst(SceneObject parent, string name, int count, Color color, float speed, float lifetime, float size)
    {
        var system = Particles(parent, name, color);
        system.Loop = false;
        system.Duration = 0.1f;
        // With no steady rate, the burst at time 0 gives all the particles: count of them for one
        // play, and none until a caller plays the system.
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.StartSpeed = speed;
        system.StartLifetime = lifetime;
        system.StartSize = size;
        system.PlayOnAwake = false;
        return system;
    }

    private static ParticleSystem Looping(SceneObject parent, string name, Color color, float rate, float speed)
    {
        var system = Particles(parent, name, color);
        system.RateOverTime = rate;
        system.StartSpeed = speed;
        // The short life keeps the plume close: at speed 8 the exhaust gets 3.2 units away, and
        // the fire at speed 4 gets 1.6.
        system.StartLifetime = 0.4f;
        system.StartSize = 1.2f;
        system.ConeAngle = 8f;
        system.ConeRadius = 0.6f;
        return system;
    }

    private static ParticleSystem Particles(SceneObject parent, string name, Color color)
    {
        var node = new SceneObject(name, parent);
        var system = node.AddComponent<ParticleSystem>();
        system.StartColor = color;
        // Both ends of the colour range get the same value, so the particles do not vary in
        // colour; the white material leaves the tint to them.
        system.StartColorMax = color;
        node.AddComponent<ParticleSystemRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Particles")!, "Gunship " + name) { Color = Color.White };
        return system;
    }

    private static AudioSource Source(SceneObject root, string name, float volume)
    {
        var source = new SceneObject(name, root).AddComponent<AudioSource>();
        source.Volume = volume;
        // The name decides the looping: the source called exactly "Audio Source" plays once, while
        // the two engine sources loop. Renaming it in Build would make it loop as well.
        source.Loop = name != "Audio Source";
        source.SpatialBlend = 1f;
        return source;
    }
}
