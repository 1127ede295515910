using System.Numerics;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Features.Battle.Field;

public static partial class BattleModelBlueprints
{
    /// <summary>Metres a second of the basic attack's shot: it lands across the field before the clip's hit.</summary>
    public const float ShotSpeed = 60f;

    /// <summary>Seconds from a grenade's detonation to its hit.</summary>
    public const float GrenadeHitDelay = 0.1f;

    /// <summary>Seconds the laser takes to reach its target.</summary>
    public const float LaserGrowSeconds = 0.15f;

    // The hand the effects leave from, in front of the capsule at shoulder height.
    private static readonly Vector3 Hand = new(0.5f, 2.6f, 0.9f);

    private static readonly Blueprint Shot = Blueprint.Create("Capsule Shot", root =>
    {
        var system = Particles(root, new Color(1f, 0.8f, 0.3f), size: 0.7f, lifetime: 0.12f, speed: 0f);
        system.RateOverTime = 90f;
        system.Loop = true;
    });

    private static readonly Blueprint Spark = Blueprint.Create("Capsule Spark", root => Burst(root, new Color(1f, 0.6f, 0.25f), 14, size: 0.5f, speed: 4f));

    /// <summary>A shot at each target for its basic attack: one copy a target, the hit at the last landing.</summary>
    private static ProjectileAbilityFX ShotFX(SceneObject model)
    {
        var node = new SceneObject("Basic Ability FX", model);
        node.Transform.LocalPosition = Hand;
        var fx = node.AddComponent<ProjectileAbilityFX>();
        fx.projectileEffect = Shot;
        fx.projectileSpeed = ShotSpeed;
        fx.hitEffect = new BaseAbilityFX.HitEffect { blueprint = Spark };
        return fx;
    }

    /// <summary>A grenade lobbed upwards at 45° towards the first target, which bounces on the map's ground and detonates.</summary>
    private static GrenadeAbilityFX GrenadeFX(SceneObject model)
    {
        var node = new SceneObject("Special Ability FX", model);
        node.Transform.LocalPosition = Hand;
        var fx = node.AddComponent<GrenadeAbilityFX>();
        fx.hitDelay = GrenadeHitDelay;
        fx.hitEffects = [new BaseAbilityFX.HitEffect { blueprint = Spark }];
        var blast = new SceneObject("Detonation", node);
        Burst(blast, new Color(1f, 0.45f, 0.15f), 40, size: 1.2f, speed: 6f);
        fx.detonationEffect = new BaseAbilityFX.Effect { effect = blast };
        var thrown = new SceneObject("Grenade", node);
        thrown.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 4f);
        var grenade = Particles(thrown, new Color(0.85f, 0.95f, 0.4f), size: 1f, lifetime: GrenadeAbilityFX.FireTimeout + 1f, speed: 10f);
        grenade.SimulationSpace = ParticleSimulationSpace.World;
        grenade.Bursts.Add(new ParticleBurst(0f, 1));
        grenade.GravityModifier = 1f;
        grenade.Bounce = 0.3f;
        fx.grenadeAbilityParticles = thrown.AddComponent<GrenadeAbilityParticles>();
        return fx;
    }

    /// <summary>A beam from the hand to one target, glowing at both ends while the clip holds it.</summary>
    private static LaserAbilityFX LaserFX(SceneObject model)
    {
        var node = new SceneObject("Special Ability FX", model);
        node.Transform.LocalPosition = Hand;
        var fx = node.AddComponent<LaserAbilityFX>();
        fx.startPoint = node.Transform;
        fx.maxDistanceFadeTime = LaserGrowSeconds;
        var line = new SceneObject("Beam", node).AddComponent<LineRenderer>();
        line.Width = 0.3f;
        line.Color = new Color(1f, 0.25f, 0.3f);
        line.SharedMaterial = new Material(Shader.Find("Zorvikar/Unlit")!, "Capsule Laser");
        line.Enabled = false;
        fx.laser = line;
        fx.sourceEffect = Glow(node, "Laser Source");
        fx.hitEffect = Glow(node, "Laser Hit");
        return fx;
    }

    private static SceneObject Glow(SceneObject parent, string name)
    {
        var node = new SceneObject(name, parent);
        var system = Particles(node, new Color(1f, 0.35f, 0.4f), size: 0.9f, lifetime: 0.25f, speed: 1f);
        system.RateOverTime = 40f;
        system.Loop = true;
        return node;
    }

    private static ParticleSystem Burst(SceneObject node, Color color, int count, float size, float speed)
    {
        var system = Particles(node, color, size, lifetime: 0.5f, speed);
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.ConeAngle = 80f;
        system.ConeRadius = 0.2f;
        return system;
    }

    private static ParticleSystem Particles(SceneObject node, Color color, float size, float lifetime, float speed)
    {
        var system = node.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Loop = false;
        system.Duration = 0.5f;
        system.RateOverTime = 0f;
        system.Shape = ParticleShape.Cone;
        system.ConeAngle = 0f;
        system.ConeRadius = 0f;
        system.StartColor = color;
        system.StartColorMax = color;
        system.StartSize = size;
        system.StartLifetime = lifetime;
        system.StartSpeed = speed;
        node.AddComponent<ParticleSystemRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Particles")!, node.Name) { Color = Color.White };
        return system;
    }
}
