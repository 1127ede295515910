/*
 * Drives a Vaskor spawned from the large Brakka blueprint through its footsteps, walk clip and
 * breath beam, and checks the sound, camera shake, dust and laser that follow. The constructor
 * builds a camera rig with a shake component before a test spawns the creature. Creature then
 * gives it a known footstep clip and steps the engine once. Tests call the creature directly or
 * let engine time run its animation, and read the outcome from the fixture's voices, the shake and
 * the particle systems.
 */
using System.Numerics;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.City.Characters.Specials;
using Zorvikar.Client.Tests.Features.Graphics;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Client.Ui.Hud.Camera.Effects;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Tests.Ui.Figures;

public sealed class BrakkaCharacterTests : IDisposable
{
    private readonly SoundFixture fixture = SoundFixture.Start();
    private readonly ZorvikCameraScreenShake shake;

    public BrakkaCharacterTests()
    {
        var rig = new SceneObject("Camera Rig");
        shake = rig.AddComponent<ZorvikCameraScreenShake>();
        // The shake component sits on the rig, while the camera it targets is a child object of
        // that rig.
        shake.targetCamera = new SceneObject("Camera", rig).Transform;
    }

    public void Dispose() => fixture.Dispose();

    private Vaskor Creature()
    {
        var vaskor = SpecialCharacterBlueprints.Spawn<Vaskor>(SpecialCharacterBlueprints.LargeBrakka);
        // The clip's name is what the tests count by: fixture.Voices("stomp") finds footsteps only
        // because this clip takes the place of the blueprint's own sounds.
        vaskor.footstepSounds = new WorldSoundData([SoundFixture.Clip("stomp", 0.2f)], false);
        fixture.Engine.Step();
        return vaskor;
    }

    // Headless, a burst may already be over by the time it is looked at; its dust is still in the air.
    private static bool Raised(ParticleSystem dust) => dust.IsPlaying || dust.ParticleCount > 0;

    [Fact]
    public void Its_sources_are_made_at_creation_from_the_giant_creature_template()
    {
        var vaskor = SpecialCharacterBlueprints.Spawn<Vaskor>(SpecialCharacterBlueprints.LargeBrakka);

        Assert.Equal("Audio Source", vaskor.audioSource!.SceneObject.Name);
        Assert.Equal("Audio Source Footsteps", vaskor.audioSourceFootsteps!.SceneObject.Name);
        Assert.Equal(fixture.Sound.worldBrakkaSFXSourceTemplate!.MaxDistance, vaskor.audioSourceFootsteps.MaxDistance);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_footstep_sounds_shakes_the_camera_and_raises_dust_under_that_foot(int left, bool leftDust)
    {
        var vaskor = Creature();

        // Read before the footstep, because the shake's origin must be where the creature stood
        // when the foot landed.
        var at = vaskor.Transform.Position;
        vaskor.PlayBrakkaFootstep(left);
        fixture.Engine.Step();

        Assert.Single(fixture.Voices("stomp"));
        Assert.True(shake.isShaking);
        Assert.Equal(at, shake.shakeOrigin);
        // With left = 1 the left system must have dust and the right none; with left = 0 both
        // expectations flip.
        Assert.Equal(leftDust, Raised(vaskor.footstepParticleLeft!));
        Assert.Equal(!leftDust, Raised(vaskor.footstepParticleRight!));
    }

    [Fact]
    public void A_left_step_without_left_dust_still_sounds_and_shakes()
    {
        var vaskor = Creature();
        vaskor.footstepParticleLeft = null;

        vaskor.PlayBrakkaFootstep(1);
        fixture.Engine.Step();

        Assert.Single(fixture.Voices("stomp"));
        Assert.True(shake.isShaking);
        // The right foot must stay clear: a missing left system is skipped, not replaced by the
        // other one.
        Assert.False(Raised(vaskor.footstepParticleRight!));
    }

    [Fact]
    public void The_walk_clip_lands_the_left_foot_then_the_right()
    {
        var vaskor = Creature();

        vaskor.PlayState(AnimationUtils.BaseWalkHash, false);
        // The two waits add up: at 0.5 only the left foot has landed, and at 1.3 the right one has
        // too, with exactly two stomps heard in all.
        fixture.Engine.StepFor(0.5);
        Assert.True(Raised(vaskor.footstepParticleLeft!));
        Assert.False(Raised(vaskor.footstepParticleRight!));
        fixture.Engine.StepFor(0.8);

        Assert.True(Raised(vaskor.footstepParticleRight!));
        Assert.Equal(2, fixture.Voices("stomp").Count);
    }

    [Fact]
    public void The_searing_breath_beams_at_its_own_target_node_and_stops()
    {
        var vaskor = Creature();
        var beam = vaskor.searingBreathAbilityFX!;
        // Assert.Single hands back the one element, so this checks both that there is exactly one
        // ability target and that its root is the breath's target node.
        Assert.Same(vaskor.searingBreathTarget, Assert.Single(vaskor.abilityTargets).rootTransform);

        vaskor.StartSearingBreath();
        fixture.Engine.StepFor(1f);
        Assert.Same(vaskor, beam.ownerCharacter);
        Assert.True(beam.laser!.Enabled);
        // Point 0 of the laser is its start and point 1 its end; each may lie up to 0.1 from its
        // node.
        Assert.True(Vector3.Distance(beam.startPoint!.Position, beam.laser.GetPosition(0)) < 0.1f);
        Assert.True(Vector3.Distance(vaskor.searingBreathTarget!.Position, beam.laser.GetPosition(1)) < 0.1f);

        // Nothing here stops the beam: by 2.5 after the start it must have switched itself off.
        fixture.Engine.StepFor(1.5f);
        Assert.False(beam.laser.Enabled);
    }
}
