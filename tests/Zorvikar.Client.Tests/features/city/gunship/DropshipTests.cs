/*
 * Drives a Dropship through flight, attack and defeat and checks its animator, sounds, particles
 * and reports to the march leader. The constructor prepares what the tests share: the gunship with
 * short named clips, and a leader whose completion events are written to reports. Tests call one
 * of the gunship's Set methods, advance the sound fixture's engine by a chosen time and compare
 * the state. Times add up over successive StepFor calls, so the order of steps and checks matters.
 * The last test builds a DropshipTutorial by hand instead, as it reacts to hits that the world
 * gunship ignores.
 */
using System.Numerics;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Gunship;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Tests.Features.Graphics;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Tests.Features.CityView.Gunship;

public sealed class DropshipTests : IDisposable
{
    private readonly SoundFixture sound = SoundFixture.Start();
    private readonly Dropship gunship;
    private readonly MarchLeader leader;
    /// <summary>
    /// Leader events in the order they arrive: "attack" or "defeat". An empty list shows that an
    /// action is still running.
    /// </summary>
    private readonly List<string> reports = [];

    public DropshipTests()
    {
        gunship = DropshipBlueprint.Blueprint.Instantiate();
        // Clip names are the key by which tests later find these sounds again, through Voices and
        // Started. They are assigned while the gunship is not yet activated.
        gunship.gunFireSFX = new WorldSoundData([SoundFixture.Clip("gun", 0.05f)], randomiseClips: false);
        gunship.explosionSFX = new WorldSoundData([SoundFixture.Clip("explosion", 0.05f)], randomiseClips: false);
        gunship.crashSFX = new WorldSoundData([SoundFixture.Clip("crash", 0.05f)], randomiseClips: false);
        gunship.SceneObject.SetActive(true);
        leader = new SceneObject("Leader").AddComponent<MarchLeader>();
        leader.AttackAnimationCompleted += _ => reports.Add("attack");
        leader.DeathAnimationCompleted += _ => reports.Add("defeat");
        sound.Engine.Step();
    }

    private Animator Animator => gunship.GetAnimator()!;

    /// <summary>
    /// The name of the state on layer 0 at this instant; a trigger that is set but not yet followed
    /// does not show here.
    /// </summary>
    private string State => Animator.GetCurrentAnimatorStateInfo(0).Name;

    public void Dispose() => sound.Dispose();

    [Fact]
    public void FlyingOffSetsTheTriggerForTheAnimatorToFollowWhileAnInstantChangeJumps()
    {
        // With false the gunship only sets a trigger, so IsMoving changes at once while the
        // animator stays in World Hover until the next step. With true the state changes within
        // the call and no trigger is left behind to fire later.
        gunship.SetMoving(false);

        Assert.Equal(("World Hover", true, true), (State, Animator.IsTriggerSet("World Move"), gunship.IsMoving));
        sound.Engine.Step();
        Assert.Equal("World Move", State);

        gunship.SetIdle(true);
        Assert.Equal(("World Idle", false, false), (State, Animator.IsTriggerSet("World Move"), gunship.IsMoving));

        gunship.SetMoving(true);
        Assert.Equal(("World Move", false, true), (State, Animator.IsTriggerSet("World Move"), gunship.IsMoving));
    }

    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 1.0f)]
    public void EnginePitchFollowsTheMotion(bool moving, float pitch)
    {
        if (moving)
        {
            gunship.SetMoving(true);
        }
        else
        {
            gunship.SetIdle(true);
        }

        gunship.SetEngineAudio(0.5f, 1f, 1f, 0f);

        Assert.Equal((pitch, pitch), (gunship.engineAudioIdle!.Pitch, gunship.engineAudioMoving!.Pitch));
        // The first two arguments scale each source's own base volume: the idle engine drops to
        // half, the moving one stays full.
        Assert.Equal((DropshipBlueprint.IdleVolume * 0.5f, DropshipBlueprint.MovingVolume), (gunship.engineAudioIdle.Volume, gunship.engineAudioMoving.Volume));
    }

    [Fact]
    public void InitCrossfadesTheEnginesToFlightOverTwoAndAHalfSeconds()
    {
        gunship.Init();
        // Halfway through the 2.5 s crossfade the idle engine is still audible; after 1.25 + 1.5 =
        // 2.75 s the fade is over and it is silent.
        sound.Engine.StepFor(1.25);
        Assert.InRange(gunship.engineAudioIdle!.Volume, 0.2f, 0.4f);

        sound.Engine.StepFor(1.5);
        Assert.Equal((0f, DropshipBlueprint.MovingVolume, Dropship.PitchMoving), (gunship.engineAudioIdle.Volume, gunship.engineAudioMoving!.Volume, gunship.engineAudioIdle.Pitch));
    }

    [Fact]
    public void AnAttackOnAFigureAimsAtItsHitPoint()
    {
        var figure = new SceneObject("Figure").AddComponent<BaseCharacter>();
        var chest = new SceneObject("Chest", figure.SceneObject).Transform;
        figure.hitTransforms.Add(chest);
        var ground = new SceneObject("Ground").Transform;

        // A figure takes precedence over the ground transform passed along with it; without a
        // figure the ground becomes the target.
        gunship.SetAttack(leader, ground, figure);
        Assert.Same(chest, gunship.GunTarget);

        gunship.SetAttack(leader, ground, null);
        Assert.Same(ground, gunship.GunTarget);
    }

    [Fact]
    public void AWorldGunshipIgnoresTheTutorialsHits()
    {
        gunship.SetMoving(true);

        gunship.SetHit();
        gunship.SetHitIdle();

        Assert.Equal(("World Move", true), (State, gunship.IsMoving));
    }

    [Fact]
    public void AnAttackWithoutATargetFlashesAndSoundsTheGunsWithoutTracersAndReportsAfterFiveSeconds()
    {
        var muzzle = gunship.gunLeft!.SceneObject.Find("Muzzle")!.GetComponent<ParticleSystem>()!;
        var impact = gunship.gunImpactParticlesParent!.SceneObject.GetComponentInChildren<ParticleSystem>()!;

        gunship.SetAttack(leader, null, null);
        sound.Engine.StepFor(1.05);
        Assert.True(muzzle.IsPlaying);

        // The clock stands at 1.05 + 3.75 = 4.8 s: the full number of shots has sounded, but
        // nothing is reported yet. The next 0.4 s lead past the 5 s mark to 5.2 s, when the leader
        // is told and the gun is back at rest.
        sound.Engine.StepFor(3.75);
        Assert.Empty(reports);
        Assert.Equal(Dropship.GunFireAmount, sound.Voices("gun").Count);
        Assert.All(gunship.gunTracerParticles, t => Assert.False(t.IsPlaying));
        Assert.False(impact.IsPlaying);
        Assert.False(gunship.IsGunTracking);

        sound.Engine.StepFor(0.4);
        Assert.Equal(["attack"], reports);
        Assert.True(Vector3.Distance(Dropship.GunRestingLocalRotation, gunship.gunLeft.LocalEulerAngles) < 0.1f);
    }

    [Fact]
    public void AVolleyAtATargetTimesItsImpactsToTheTracersFlight()
    {
        var target = new SceneObject("Target").Transform;
        // The target lies exactly 75 units below the left gun, so the expected flight time is 75
        // divided by the tracer speed. The range around it leaves room for a path that is not
        // exactly that long.
        target.Position = gunship.gunLeft!.Position + new Vector3(0f, -75f, 0f);

        gunship.SetAttack(leader, target, null);
        sound.Engine.StepFor(1.1);

        var expected = 75f / DropshipBlueprint.TracerSpeed;
        Assert.InRange(gunship.FireParticleTime, expected * 0.9f, expected * 1.2f);
        Assert.Contains(gunship.gunTracerParticles, t => t.IsPlaying);
        var impact = gunship.gunImpactParticlesParent!.SceneObject.GetComponentInChildren<ParticleSystem>()!;
        // The impact effect is placed on the target and delayed by the flight time, so that it
        // does not show before the tracers arrive.
        Assert.Equal((gunship.FireParticleTime, target.Position), (impact.StartDelay, gunship.gunImpactParticlesParent.Position));
    }

    [Fact]
    public void ADefeatBurnsSoundsFadesOutAndReports()
    {
        gunship.SetDefeat(leader);
        sound.Engine.StepFor(2.0);
        // Other sounds, such as the engines, are filtered out, which leaves the order to be
        // checked: the explosion before the crash.
        Assert.Equal(["explosion", "crash"], sound.Started().Where(n => n is "explosion" or "crash"));
        Assert.True(gunship.engineFireParticlesParent!.SceneObject.GetComponentInChildren<ParticleSystem>()!.IsPlaying);

        sound.Engine.StepFor(2.0);
        Assert.Equal(["defeat"], reports);
        Assert.Equal(1f, gunship.DissolveValue);
    }

    [Fact]
    public void TheTutorialGunshipTakesItsHitsAndStartsSilent()
    {
        var node = new SceneObject("Tutorial gunship");
        // The node is kept inactive until controller and audio sources are attached, so the
        // tutorial component does not wake up half wired.
        node.SetActive(false);
        var controller = new AnimatorController("Tutorial Gunship");
        // Each name serves both as a trigger and as a state, because the gunship either sets the
        // trigger or jumps straight to the state.
        foreach (var name in (string[])["Moving", "Idle", "Hit", "Hit Idle", "Tutorial Flyaway"])
        {
            controller.AddParameter(name, AnimatorParameterType.Trigger);
            controller.BaseLayer.AddState(name, 1f);
        }

        node.AddComponent<Animator>().Controller = controller;
        var tutorial = node.AddComponent<DropshipTutorial>();
        tutorial.engineAudioIdle = new SceneObject("Idle", node).AddComponent<Zorvikar.Engine.Audio.AudioSource>();
        tutorial.engineAudioMoving = new SceneObject("Moving", node).AddComponent<Zorvikar.Engine.Audio.AudioSource>();
        node.SetActive(true);

        tutorial.Init();
        tutorial.SetHit();
        Assert.Equal((0f, 1.5f, true), (tutorial.engineAudioIdle.Volume, tutorial.engineAudioMoving.Pitch, tutorial.GetAnimator()!.IsTriggerSet("Hit")));

        // Unlike SetHit, which leaves its trigger waiting, this changes the state immediately: no
        // engine step lies between the call and the check.
        tutorial.SetHitIdle();
        Assert.Equal(("Hit Idle", false), (tutorial.GetAnimator()!.GetCurrentAnimatorStateInfo(0).Name, tutorial.IsMoving));
    }
}
