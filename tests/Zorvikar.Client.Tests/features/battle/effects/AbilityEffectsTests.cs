/*
 * Fires grenade, laser and projectile effects from one character on a stepped test engine, and
 * checks where they go and when their hit arrives. The Grenade, Laser and Projectiles helpers each
 * build an effect under the owner, and Fire makes it the owner's basic ability and raises the fire
 * event. The constructor counts the owner's OnAbilityImpact in impacts, which the tests compare at
 * chosen moments. Targets are set on the owner before firing, and time moves only when a test
 * steps the engine, so the checks can sit just before and just after an expected moment.
 */
using System.Numerics;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Effects;
using Zorvikar.Client.Tests.Ui.Figures;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Battle.Effects;

/// <summary>A fighter's grenade, laser and projectiles: where they go, and when the hit of their ability comes.</summary>
public sealed class AbilityEffectsTests : IDisposable
{
    /// <summary>
    /// A bare particle system that serves for every detonation, hit and projectile. It does not
    /// play on awake and does not loop, so IsPlaying on a copy means that the effect under test has
    /// started it.
    /// </summary>
    private static readonly Blueprint Spark = Blueprint.Create("Spark", root =>
    {
        var system = root.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Loop = false;
        system.RateOverTime = 0f;
        system.Duration = 1f;
    });

    /// <summary>
    /// Created by a field initialiser, and so before the constructor makes its character.
    /// QuietConsole does not stop the engine's Logs, which Meetings reads.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly Character owner;
    /// <summary>
    /// Hits counted since the test began; it is never reset, so the expected values add up over
    /// several throws.
    /// </summary>
    private int impacts;

    public AbilityEffectsTests()
    {
        owner = CharacterFigure.Make<Character>("Thrower");
        owner.OnAbilityImpact += () => impacts++;
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AGrenadeAtNoTargetFliesAtTwentyAndWithNothingToMeetDetonatesTwentyAheadAfterFourSeconds()
    {
        var grenade = Grenade(hitDelay: 0.25f);
        // Away from the origin, so that a detonation placed in world coordinates can be told from
        // one placed relative to the owner.
        owner.Transform.Position = new Vector3(1f, 0f, 2f);
        Fire(grenade);

        // The Grenade helper sets no start speed; the 20 is there because firing the effect put it
        // there.
        Assert.Equal(20f, grenade.grenadeAbilityParticles!.particles!.StartSpeed.Min);
        engine.StepFor(GrenadeAbilityFX.FireTimeout - 0.1);
        Assert.False(Detonation(grenade).IsPlaying);

        // Steps from 0.1 s before the time-out to 0.1 s after it. The detonation plays, but its
        // hit is due 0.25 s after it and has not come yet.
        engine.StepFor(0.2);
        Assert.True(Detonation(grenade).IsPlaying);
        // Twenty ahead of the owner along Z, from 2 to 22, and at the owner's own height of 0
        // rather than the grenade node's 2.
        Assert.Equal(new Vector3(1f, 0f, 22f), grenade.detonationEffect.effect!.Transform.Position);
        Assert.Equal(0, impacts);

        // Now 0.35 s past the time-out, which is beyond the hit delay of 0.25 s.
        engine.StepFor(0.25);
        Assert.Equal(1, impacts);
    }

    // Thrown again half-way through its flight, the first grenade never lands: the second detonates at its own
    // time-out and hits once; every later throw does the same, each once.
    [Fact]
    public void AGrenadeThrownAgainInFlightLandsOnceAtItsOwnTimeOutAndEveryLaterThrowHitsOnce()
    {
        var grenade = Grenade(hitDelay: 0.25f);
        var hits = new List<int>();

        Fire(grenade);
        engine.StepFor(GrenadeAbilityFX.FireTimeout / 2);
        Fire(grenade);
        // This ends 0.1 s after the first grenade's time-out and well before the second's, so no
        // hit may have been counted.
        engine.StepFor((GrenadeAbilityFX.FireTimeout / 2) + 0.1);
        hits.Add(impacts);
        for (int throws = 0; throws < 3; throws++)
        {
            // Brings the clock 0.4 s past the second grenade's time-out, enough for its delayed
            // hit. In later rounds the same wait must add nothing, which shows that no earlier
            // throw is still pending.
            engine.StepFor((GrenadeAbilityFX.FireTimeout / 2) + 0.3);
            hits.Add(impacts);
            Fire(grenade);
            engine.StepFor(GrenadeAbilityFX.FireTimeout + 0.3);
            hits.Add(impacts);
        }

        // The first 0 comes before any landing and the 1 is the second grenade alone; had the
        // first landed too, it would be 2. Each round then repeats the old count and adds one for
        // its own throw.
        Assert.Equal([0, 1, 2, 2, 3, 3, 4], hits);
    }

    [Fact]
    public void AGrenadeBouncesOffTheGroundWhileFastAndDetonatesWhereASlowContactStopsIt()
    {
        Ground();
        var target = Target(new Vector3(0f, 0f, 6f));
        owner.SetAbilityTargets([new AbilityTargetObject(target)]);
        var grenade = Grenade(hitDelay: 0.25f);
        Fire(grenade);

        // The first contact comes while the grenade is still fast: it is logged, but nothing
        // detonates.
        Assert.True(engine.StepUntil(() => Meetings().Count > 0, 60));
        var bounce = Assert.Single(Meetings());
        Assert.False(Detonation(grenade).IsPlaying);

        Assert.True(engine.StepUntil(() => Detonation(grenade).IsPlaying, 120));
        var meetings = Meetings();
        // Exactly two contacts, the first being the bounce seen before: the second one, slowed by
        // the low bounce factor, is what sets off the detonation.
        Assert.Equal(2, meetings.Count);
        Assert.Equal(bounce, meetings[0]);
        // The top of the ground lies at height 0, so the detonation belongs there, compared to two
        // decimals.
        Assert.Equal(0f, grenade.detonationEffect.effect!.Transform.Position.Y, 2);
        Assert.Equal(0, impacts);
        engine.StepFor(0.3);
        Assert.Equal(1, impacts);
        // The hit effect stands on the target itself, wherever the grenade came to rest.
        Assert.Equal(target.Position, grenade.HitCopy(0, 0)!.effect!.Transform.Position);
    }

    [Fact]
    public void ALaserAimsAtEitherOfTwoTargets()
    {
        var laser = Laser(doCollision: false, maxDistance: 20f, sliceDistance: -1f);
        var targets = new[] { Target(new Vector3(-3f, 0f, 8f)), Target(new Vector3(3f, 0f, 8f)) };
        owner.SetAbilityTargets([.. targets.Select(t => new AbilityTargetObject(t))]);
        // A set, so repeated aims count once. It must equal both target positions: a target never
        // chosen in twenty shots fails the test, and so does a point that is neither.
        var aimed = new HashSet<Vector3>();

        for (var i = 0; i < 20; i++)
        {
            Fire(laser);
            engine.Step();
            aimed.Add(laser.laser!.GetPosition(1));
            // Stopped after each shot so that the next Fire starts afresh and picks its target
            // again.
            laser.Stop();
        }

        Assert.Equal(targets.Select(t => t.Position).ToHashSet(), aimed);
    }

    [Fact]
    public void ALaserWithCollisionIgnoresItsTargetsAndStopsWhereItsRayMeetsAWall()
    {
        var wall = new SceneObject("Wall");
        // One metre thick and centred on 5.5, so its near face is at 5, where the beam must end.
        // The target stands off to the side, so a beam that followed it would end somewhere else.
        wall.Transform.Position = new Vector3(0f, 1f, 5.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        owner.SetAbilityTargets([new AbilityTargetObject(Target(new Vector3(-6f, 0f, 9f)))]);
        var laser = Laser(doCollision: true, maxDistance: 20f, sliceDistance: -1f);

        Fire(laser);
        // Longer than the 0.5 s fade time set in Laser, so the beam is measured at its full
        // length.
        engine.StepFor(0.6);

        Assert.True(laser.laser!.Enabled);
        Assert.Equal(new Vector3(0f, 1f, 5f), Round(laser.laser.GetPosition(1)));
        Assert.Equal(laser.laser.GetPosition(1), laser.hitEffect!.Transform.Position);

        laser.Stop();
        Assert.False(laser.laser.Enabled);
    }

    [Fact]
    public void AGrownSlicedLaserAtATargetSevenAwayIsFivePointsOneAndThreeQuartersApart()
    {
        // At the same height as the muzzle, so the beam is level and exactly seven long.
        owner.SetAbilityTargets([new AbilityTargetObject(Target(new Vector3(0f, 1f, 7f)))]);
        var laser = Laser(doCollision: false, maxDistance: 7f, sliceDistance: 2f);

        Fire(laser);
        Assert.True(laser.laserDistanceScalar < 0.01f);
        engine.StepFor(0.6);

        var line = laser.laser!;
        // Seven cut at every two would be 3.5 slices; the beam takes four equal ones of 1.75
        // instead, which gives five points at 0, 1.75, 3.5, 5.25 and 7.
        Assert.Equal(5, line.PositionCount);
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(new Vector3(0f, 1f, 1.75f * i), Round(line.GetPosition(i)));
        }
    }

    /// <summary>
    /// The last array holds pairs of target and shot. Distributed, each fire sends one projectile
    /// to one target: shot 0 to target 0, shots 1 and 2 to target 1. Otherwise each fire sends one
    /// to every target, so two fires at three targets make six pairs.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 2, 3, new[] { 0, 0, 1, 1, 1, 2 })]
    [InlineData(false, 2, 3, 2, new[] { 0, 0, 0, 1, 1, 0, 1, 1, 2, 0, 2, 1 })]
    public void ProjectilesGoToTheirTargetsAndTheHitComesWithTheLastLanding(bool distribute, int amount, int targetCount, int fires, int[] sentPairs)
    {
        // All 10 m away: every flight takes 0.2 s.
        var targets = Enumerable.Range(0, targetCount).Select(i => Target(10f * new Vector3(MathF.Sin(0.3f * i), 0f, MathF.Cos(0.3f * i)))).ToArray();
        owner.SetAbilityTargets([.. targets.Select(t => new AbilityTargetObject(t))]);
        var fx = Projectiles(distribute, amount);
        var sent = Enumerable.Range(0, sentPairs.Length / 2).Select(i => (sentPairs[2 * i], sentPairs[(2 * i) + 1])).ToHashSet();

        for (var shot = 0; shot < fires; shot++)
        {
            // Shots leave 0.15 s apart, less than one flight, so two are in the air at once and an
            // early landing must not count as the hit. With three fires they leave at 0, 0.15 and
            // 0.3 s and land at 0.2, 0.35 and 0.5 s.
            engine.StepFor(shot == 0 ? 0 : 0.15);
            Fire(fx);
        }

        // The last shot is 0.1 s out of its 0.2 s flight: every landing but its own has come.
        engine.StepFor(0.1);
        Assert.Equal(0, impacts);
        // A distributed volley counts as one hit in total, an undistributed one as one for each
        // target.
        Assert.Equal(distribute ? 1 : targetCount, fx.hitTotal);
        engine.StepFor(0.15);
        Assert.Equal(1, impacts);
        Assert.False(fx.isFiring);
        // Goes through every copy the effect keeps, including those for targets that do not exist
        // here. A copy that was not sent must not lie on its target, and the test on targetCount
        // comes first so that the array is not read past its end.
        for (var t = 0; t < BaseAbilityFX.MaxTargets; t++)
        {
            for (var s = 0; s < fx.projectileAmount; s++)
            {
                var at = fx.ProjectileCopy(t, s)!.effect!.Transform.Position;
                Assert.Equal(sent.Contains((t, s)), t < targetCount && at == targets[t].Position);
            }
        }
    }

    // As the model's fire event does: the effect becomes the figure's active one, which its hit step strikes.
    private void Fire(BaseAbilityFX fx)
    {
        owner.basicAbilityFX = fx;
        owner.AnimEventBasicAbilityFire();
    }

    /// <summary>
    /// The node stays inactive until all its parts are set and is then given one step, so the
    /// component does not start up half filled. Laser and Projectiles follow the same order.
    /// </summary>
    private GrenadeAbilityFX Grenade(float hitDelay)
    {
        var node = new SceneObject("Grenade FX", owner.SceneObject);
        node.SetActive(false);
        var fx = node.AddComponent<GrenadeAbilityFX>();
        fx.hitDelay = hitDelay;
        fx.detonationEffect = new BaseAbilityFX.Effect { effect = Spark.Instantiate(node) };
        fx.hitEffects = [new BaseAbilityFX.HitEffect { blueprint = Spark }];
        var thrown = new SceneObject("Grenade", node);
        thrown.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        thrown.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var system = thrown.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Loop = false;
        system.Shape = ParticleShape.Box;
        system.BoxSize = Vector3.Zero;
        system.RateOverTime = 0f;
        // With a rate of 0 this burst of one is the sole source of particles: a single particle is
        // the grenade.
        system.Bursts.Add(new ParticleBurst(0f, 1));
        // Must outlast GrenadeAbilityFX.FireTimeout, or the grenade would be gone before it could
        // time out in the air.
        system.StartLifetime = 10f;
        system.Duration = 10f;
        system.GravityModifier = 1f;
        // Little speed survives a bounce, which makes the second contact with the ground the slow
        // one that detonates.
        system.Bounce = 0.1f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        fx.grenadeAbilityParticles = thrown.AddComponent<GrenadeAbilityParticles>();
        node.SetActive(true);
        engine.Step();
        return fx;
    }

    private LaserAbilityFX Laser(bool doCollision, float maxDistance, float sliceDistance)
    {
        var node = new SceneObject("Laser FX", owner.SceneObject);
        node.SetActive(false);
        var fx = node.AddComponent<LaserAbilityFX>();
        // The muzzle is 1 above the owner's origin, which is why the expected beams run at height
        // 1.
        fx.startPoint = new SceneObject("Muzzle", node) { Transform = { LocalPosition = new Vector3(0f, 1f, 0f) } }.Transform;
        fx.doCollision = doCollision;
        fx.maxDistance = maxDistance;
        fx.sliceDistance = sliceDistance;
        // The beam grows to full length over this time; tests that measure it wait 0.6 s.
        fx.maxDistanceFadeTime = 0.5f;
        fx.laser = new SceneObject("Beam", node).AddComponent<LineRenderer>();
        fx.sourceEffect = Spark.Instantiate(node);
        fx.hitEffect = Spark.Instantiate(node);
        node.SetActive(true);
        engine.Step();
        return fx;
    }

    private ProjectileAbilityFX Projectiles(bool distribute, int amount)
    {
        var node = new SceneObject("Projectile FX", owner.SceneObject);
        node.SetActive(false);
        var fx = node.AddComponent<ProjectileAbilityFX>();
        fx.distributeAcrossEnemies = distribute;
        fx.projectileAmount = amount;
        fx.projectileEffect = Spark;
        fx.hitEffect = new BaseAbilityFX.HitEffect { blueprint = Spark };
        // At 50 a second a target 10 away is reached in 0.2 s, the flight time on which the volley
        // test's waits are built.
        fx.projectileSpeed = 50f;
        node.SetActive(true);
        engine.Step();
        return fx;
    }

    private static ParticleSystem Detonation(GrenadeAbilityFX grenade) => grenade.detonationEffect.effect!.GetComponent<ParticleSystem>()!;

    /// <summary>
    /// Contacts are read from the engine's log. The prefix names the scene object "Grenade" made in
    /// the Grenade helper, so renaming that node would leave this list empty.
    /// </summary>
    private List<string> Meetings() => [.. engine.Logs.Select(l => l.Message).Where(m => m.StartsWith("OnParticleCollision [Grenade]", StringComparison.Ordinal))];

    private static Transform Target(Vector3 at) => new SceneObject("Target") { Transform = { Position = at } }.Transform;

    private static void Ground()
    {
        // One thick and centred on -0.5, which puts its upper face at height 0.
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
