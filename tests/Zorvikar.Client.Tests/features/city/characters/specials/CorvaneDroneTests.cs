/*
 * Checks the CorvaneDrone figure: its propellers and their sound, its scan over ability targets
 * and its repeated sweep shots. StartedDrone spawns the drone in a SoundFixture, gives it a clip
 * and runs it until the propellers spin; the tests then call its methods or set animator triggers
 * and advance time. Results are read from the audio source, the renderers and the recorded voices.
 * A second class spawns the same drone in a bare engine, to show what remains when there is no
 * sound manager.
 */
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Characters.Specials;
using Zorvikar.Client.Features.City.Effects;
using Zorvikar.Client.Tests.Features.Graphics;
using Zorvikar.Client.Tests.Ui.Figures;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Characters.Specials;

public sealed class CorvaneDroneTests : IDisposable
{
    private readonly SoundFixture fixture = SoundFixture.Start();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The clip is assigned before the first step, so it is there when the drone sets up its audio
    /// source. The 0.3 s after it let the propellers reach their spinning state.
    /// </summary>
    private CorvaneDrone StartedDrone()
    {
        var drone = SpecialCharacterBlueprints.Spawn<CorvaneDrone>(SpecialCharacterBlueprints.Drone);
        drone.propellersAudioClip = SoundFixture.Clip("propellers", 8f);
        fixture.Engine.Step();
        fixture.Engine.StepFor(0.3);
        return drone;
    }

    /// <summary>
    /// Both halves must hold: the blurred propellers are shown and the plain ones hidden. A mix of
    /// the two counts as not spinning.
    /// </summary>
    private static bool Spinning(CorvaneDrone drone) =>
        drone.propellersBlurRenderers.TrueForAll(r => r.Enabled) && drone.propellersRenderers.TrueForAll(r => !r.Enabled);

    [Fact]
    public void The_drone_starts_with_its_propellers_spinning_at_full_pitch()
    {
        var drone = StartedDrone();

        var source = drone.propellersAudioSource!;
        Assert.Equal(CorvaneDrone.PropellersAudioSourceName, source.SceneObject.Name);
        Assert.True(source.Loop);
        Assert.Equal(drone.propellersAudioVolume, source.Volume);
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Pitch);
        Assert.True(drone.propellersOn);
        Assert.True(Spinning(drone));
    }

    [Theory]
    [InlineData(false, 0.37f)]
    [InlineData(true, 1f)]
    public void Switching_on_again_does_nothing_unless_forced_which_restarts_at_full_pitch(bool force, float pitchAfter)
    {
        var drone = StartedDrone();
        // An odd value that marks the source. If it is still there after the call, nothing was
        // restarted; a forced call brings it back to 1 within 0.3 s.
        drone.propellersAudioSource!.Pitch = 0.37f;

        drone.TogglePropeller(true, force);
        fixture.Engine.StepFor(0.3);

        Assert.Equal(pitchAfter, drone.propellersAudioSource.Pitch);
        Assert.True(drone.propellersAudioSource.IsPlaying);
    }

    [Fact]
    public void Switching_off_winds_the_pitch_down_then_pauses_and_on_again_winds_it_up()
    {
        var drone = StartedDrone();

        drone.TogglePropeller(false, false);
        // The propellers change their look well before the sound is gone: after 0.25 s the blur
        // has ended while the pitch is still at least 0.9. By 1.35 s the pitch has reached its
        // floor of 0.05 and the source is paused, not stopped.
        fixture.Engine.StepFor(0.25);
        Assert.False(Spinning(drone));
        Assert.InRange(drone.propellersAudioSource!.Pitch, 0.9f, 1f);
        fixture.Engine.StepFor(1.1);
        Assert.Equal(0.05f, drone.propellersAudioSource.Pitch);
        Assert.True(drone.propellersAudioSource.IsPaused);

        drone.TogglePropeller(true, false);
        fixture.Engine.StepFor(0.7);
        Assert.True(Spinning(drone));
        Assert.True(drone.propellersAudioSource.IsPlaying);
        // Unlike the first start, which is at full pitch at once, this one climbs from the floor
        // and is only part of the way up after 0.7 s.
        Assert.InRange(drone.propellersAudioSource.Pitch, 0.3f, 0.7f);
    }

    [Fact]
    public void The_animators_propeller_states_switch_the_propellers()
    {
        var drone = StartedDrone();

        // TogglePropeller is not called here; the trigger has to reach it through the animator's
        // states, hence the time allowed before each check.
        drone.SetTrigger(CorvaneDrone.propellersOffHash);
        fixture.Engine.StepFor(0.1);
        Assert.False(drone.propellersOn);

        drone.SetTrigger(CorvaneDrone.propellersOnHash);
        fixture.Engine.StepFor(0.3);
        Assert.True(drone.propellersOn);
        Assert.True(Spinning(drone));
    }

    [Fact]
    public void The_scan_sweeps_the_figures_among_its_targets_and_ends_on_them()
    {
        var drone = StartedDrone();
        var target = CharacterFigure.Make<BaseCharacter>("Target");
        // The second target is a bare transform with no figure to light up, so the scan has to
        // cope with both kinds in one list.
        drone.SetAbilityTargets([new AbilityTargetObject(target), new AbilityTargetObject(new SceneObject("Ground Spot").Transform)]);

        drone.AnimEventScan();
        fixture.Engine.StepFor(0.5);
        Assert.True(target.isScanning);
        float midway = ScanHeight(target);
        Assert.InRange(midway, 1f, drone.scanEndHeight + drone.scanTopSize + drone.scanBottomSize);

        fixture.Engine.StepFor(0.6);
        Assert.False(target.isScanning);
        // The sweep goes beyond the end height by the sizes of its top and bottom bands, so the
        // whole band has passed when it ends. The colour has faded to zero alpha by then.
        Assert.Equal(drone.scanEndHeight + drone.scanTopSize + drone.scanBottomSize, drone.scanHeight);
        Assert.Equal(0f, drone.fadedScanColor.A);
    }

    [Fact]
    public void The_sweep_repeats_its_shot_every_tenth_of_a_second_until_it_stops()
    {
        var drone = StartedDrone();
        var shots = new WorldSoundData([SoundFixture.Clip("sweep", 0.08f)], false);
        // The sweep takes its sound from index 6, so six empty places come first.
        drone.sounds = [null, null, null, null, null, null, shots];

        drone.AnimEventSweeperSpecialAbilityFire();
        fixture.Engine.StepFrames(10, 0.05);
        drone.AnimEventSweeperSpecialAbilityStop();
        fixture.Engine.StepFor(0.5);

        // Ten frames of 0.05 s make 0.5 s: one shot at the start and one after each tenth gives
        // six. The half second after the stop must add none.
        Assert.Equal(6, fixture.Voices("sweep").Count);
    }

    /// <summary>
    /// Reads the value back from the renderer's property block, so it checks what the shader is
    /// given and not just the drone's own field.
    /// </summary>
    private static float ScanHeight(BaseCharacter figure)
    {
        var block = new Zorvikar.Engine.Rendering.MaterialPropertyBlock();
        figure.characterRenderers[0].GetPropertyBlock(block);
        return block.GetFloat("_ScanFXHeight");
    }
}

/// <summary>
/// Uses a plain TestEngine instead of the SoundFixture, which is what leaves the drone without a
/// sound manager.
/// </summary>
public sealed class SpecialFiguresWithoutSoundTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Without_a_sound_manager_the_drone_warns_twice_and_still_spins_its_propellers()
    {
        var drone = SpecialCharacterBlueprints.Spawn<CorvaneDrone>(SpecialCharacterBlueprints.Drone);
        engine.Step();
        engine.StepFor(0.3);

        Assert.Equal(2, engine.Logs.Count(l => l.Type == LogType.Warning && l.Message == "CreateAudioSource -> soundManager is NULL"));
        Assert.Null(drone.propellersAudioSource);
        Assert.True(drone.propellersBlurRenderers.TrueForAll(r => r.Enabled));
        // Has no assertion of its own: the test passes if the call gets through without an audio
        // source and does not throw.
        drone.AnimEventPropellerHit();
    }
}
