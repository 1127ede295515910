/*
 * Checks the MinigunCharacter: barrel glow, shots and shells while firing, and the spin sound
 * around it. StartedSoldier supplies named clips, so that voices can be counted by name. Most
 * tests call the animation events by hand and advance in fixed steps of 0.05 s, on which the
 * expected counts depend; the last one lets the attack clip raise those events itself. Start
 * brings up the spin, Fire begins the heating and the shots, and End lets both die away.
 */
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.City.Characters.Specials;
using Zorvikar.Client.Tests.Features.Graphics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Tests.Features.CityView.Characters.Specials;

public sealed class MinigunCharacterTests : IDisposable
{
    private const double Step = 0.05;

    // A source's pitch never goes below this, so "silent and still" reads as this pitch.
    private const float LowestPitch = 0.05f;

    private readonly SoundFixture fixture = SoundFixture.Start();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The clips are set before the first step, so they are there when the soldier starts up.
    /// </summary>
    private MinigunCharacter StartedSoldier()
    {
        var soldier = SpecialCharacterBlueprints.Spawn<MinigunCharacter>(SpecialCharacterBlueprints.MinigunSoldier);
        soldier.minigunIdleClip = SoundFixture.Clip("spin", 2f);
        soldier.minigunFireAudioClips = new WorldSoundData([SoundFixture.Clip("shot", 0.08f)], false);
        soldier.minigunBulletDropAudioClips = new WorldSoundData([SoundFixture.Clip("shell", 0.08f)], false);
        fixture.Engine.Step();
        return soldier;
    }

    private static float Glow(MinigunCharacter soldier)
    {
        var block = new MaterialPropertyBlock();
        soldier.minigunRenderer!.GetPropertyBlock(block);
        return block.GetFloat("_Emission3Strength");
    }

    [Fact]
    public void Firing_heats_the_barrel_to_full_in_about_67_steps_and_sounds_each_shot_with_a_shell_after()
    {
        var soldier = StartedSoldier();

        soldier.AnimEventMinigunFire();
        fixture.Engine.StepFrames(65, Step);
        Assert.InRange(soldier.currentGlowValue, 0.98f, 0.999f);
        fixture.Engine.StepFrames(1, Step);
        Assert.Equal(1f, soldier.currentGlowValue);
        Assert.Equal(1f, Glow(soldier));

        // The call to fire runs the first round itself, so 1 + 65 + 1 gives 67 shots, the same
        // number that brings the glow to 1. Shells trail by five rounds, about 0.25 s, hence 67 -
        // 5 = 62.
        Assert.Equal(67, fixture.Voices("shot").Count);
        Assert.Equal(62, fixture.Voices("shell").Count);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(40)]
    [InlineData(90)]
    public void The_barrel_cools_as_long_as_it_heated_and_the_routine_then_ends(int firingSteps)
    {
        var soldier = StartedSoldier();
        soldier.AnimEventMinigunFire();
        // One frame fewer, because the call above already counts as the first firing step.
        fixture.Engine.StepFrames(firingSteps - 1, Step);
        // Glow stops rising at full, so firing longer adds no cooling time: 90 steps cool like 67,
        // while 20 cool in about 20.
        int heatSteps = Math.Min(firingSteps, 67);
        int shots = fixture.Voices("shot").Count;

        soldier.AnimEventMinigunEnd();
        // Brackets the end of cooling: with 20 steps the barrel is still warm after 18 frames and
        // must be cold, with the routine cleared, after 22.
        fixture.Engine.StepFrames(heatSteps - 2, Step);
        Assert.True(soldier.currentGlowValue > 0f);
        Assert.NotNull(soldier.firingRoutine);
        fixture.Engine.StepFrames(4, Step);

        Assert.Equal(0f, soldier.currentGlowValue);
        Assert.Equal(0f, Glow(soldier));
        Assert.Null(soldier.firingRoutine);
        Assert.Equal(shots, fixture.Voices("shot").Count);
    }

    [Fact]
    public void The_spin_rises_with_the_start_and_dies_away_after_the_end()
    {
        var soldier = StartedSoldier();
        var spin = soldier.minigunAudioSource!;
        Assert.Equal((0f, LowestPitch, false), (spin.Volume, spin.Pitch, spin.IsPlaying));

        soldier.AnimEventMinigunStart();
        fixture.Engine.StepFor(0.6);
        Assert.Equal((soldier.minigunIdleVolume, 1f, true), (spin.Volume, spin.Pitch, spin.IsPlaying));

        soldier.AnimEventMinigunEnd();
        fixture.Engine.StepFor(2.1);
        Assert.Equal((0f, LowestPitch, false), (spin.Volume, spin.Pitch, spin.IsPlaying));
    }

    [Fact]
    public void Firing_again_during_the_spin_down_keeps_the_spin_playing()
    {
        var soldier = StartedSoldier();
        soldier.AnimEventMinigunStart();
        soldier.AnimEventMinigunFire();
        fixture.Engine.StepFor(0.6);

        soldier.AnimEventMinigunEnd();
        fixture.Engine.StepFor(1f);
        soldier.AnimEventMinigunFire();
        // By now 2.5 s have passed since the end event, longer than the 2.1 s in which the spin
        // dies away in the test above. A spin-down left running would have silenced the source.
        fixture.Engine.StepFor(1.5);

        Assert.True(soldier.minigunAudioSource!.IsPlaying);
        Assert.True(soldier.isFiring);
    }

    [Fact]
    public void The_attack_clip_spins_up_fires_and_spins_down_the_gun()
    {
        var soldier = StartedSoldier();

        // No event is called by hand here, so the spin and the firing seen below must come from
        // the clip.
        soldier.StartBasicAbility(null);
        fixture.Engine.StepFor(1.5);
        Assert.True(soldier.isFiring);
        Assert.True(soldier.minigunAudioSource!.IsPlaying);

        fixture.Engine.StepFor(2f);
        Assert.False(soldier.isFiring);
        // The gun has stopped firing and the barrel has already lost more than half of its full
        // glow.
        Assert.True(soldier.currentGlowValue < 0.5f);
    }
}
