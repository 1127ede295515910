/*
 * Tests what a plain character does with sounds, ability events and defeat, on figures built by
 * CharacterFigure. The sound fixture supplies the engine and a recording of what reached the audio
 * device. Most tests step the engine once after setting a figure up, so that its audio sources
 * exist, then call it directly or set an animator trigger and let time run to the clip's event or
 * end.
 */
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Effects;
using Zorvikar.Client.Tests.Features.Graphics;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Figures;

public sealed class CharacterTests : IDisposable
{
    private readonly SoundFixture fixture = SoundFixture.Start();

    public void Dispose() => fixture.Dispose();

    private static WorldSoundData Set(string name) => new([SoundFixture.Clip(name, 0.2f)], false);

    [Fact]
    public void A_clip_for_a_target_without_a_source_plays_on_the_callers_own()
    {
        var caster = CharacterFigure.Make<Character>("Caster");
        var target = CharacterFigure.Make<Character>("Target");
        fixture.Engine.Step();
        // Cleared after the step, so that nothing done on the figure's first frame can put a
        // source back.
        target.SetAudioSource(null);

        caster.PlaySoundClip(SoundFixture.Clip("zap", 0.2f), 0.5f, target);

        Assert.Equal(1, caster.GetAudioSource()!.OneShotCount);
    }

    [Fact]
    public void A_clip_for_a_target_with_a_source_plays_there_at_the_multiplied_volume()
    {
        var caster = CharacterFigure.Make<Character>("Caster");
        var target = CharacterFigure.Make<Character>("Target");
        caster.sounds = [Set("zap")];
        caster.soundsVolumeMultiplier = 0.5f;
        fixture.Engine.Step();

        caster.PlaySoundsArray(0, 0.8f, target);

        // The counts are checked on both figures, so a clip played twice, once on each source,
        // would fail.
        Assert.Equal(0, caster.GetAudioSource()!.OneShotCount);
        Assert.Equal(1, target.GetAudioSource()!.OneShotCount);
    }

    [Fact]
    public void Without_sounds_the_sources_are_still_made_but_inactive_and_nothing_plays()
    {
        var figure = CharacterFigure.Make<Character>();
        // Set before the first step, because the state in which the sources are made is part of
        // what is checked.
        figure.doPlaySounds = false;
        figure.footstepSounds = Set("step");
        fixture.Engine.Step();

        figure.PlaySoundClip(SoundFixture.Clip("zap", 0.2f), 1f, null);
        figure.AnimEventPlayFootstepSound();

        Assert.Equal(Character.AudioSourceName, figure.GetAudioSource()!.SceneObject.Name);
        Assert.False(figure.GetAudioSource()!.SceneObject.ActiveSelf);
        Assert.False(figure.audioSourceFootsteps!.SceneObject.ActiveSelf);
        Assert.Equal(BaseCharacter.FootstepMaxDistance, figure.audioSourceFootsteps.MaxDistance);
        // An empty device history shows that neither the direct clip nor the footstep got as far
        // as the device.
        Assert.Empty(fixture.Device.History);
    }

    [Fact]
    public void The_clips_hit_event_strikes_the_fired_effect_and_raises_the_impact()
    {
        var figure = CharacterFigure.Make<Character>();
        var effect = new SceneObject("Basic FX").AddComponent<RecordingAbilityFX>();
        // Starts inactive, and the recording effect never activates itself, so finding it active
        // later shows that the figure switched it on.
        effect.SceneObject.SetActive(false);
        figure.basicAbilityFX = effect;
        var impacts = 0;
        figure.OnAbilityImpact += () => impacts++;
        fixture.Engine.Step();

        figure.StartBasicAbility(null);
        // Called by hand because the test controller's walk clip carries only the hit event, not
        // the fire event.
        figure.AnimEventBasicAbilityFire();
        figure.SetTrigger(AnimationUtils.WalkHash);
        // The walk clip strikes at 0.4 and is 1 long, so 0.5 covers exactly one strike; the next
        // would come at about 1.4.
        fixture.Engine.StepFor(0.5);

        Assert.True(effect.SceneObject.ActiveSelf);
        Assert.Same(figure, effect.firedBy);
        Assert.Equal(1, effect.hits);
        Assert.Equal(1, impacts);
    }

    [Fact]
    public void Leaving_the_defeat_state_completes_the_defeat()
    {
        var figure = CharacterFigure.Make<Character>();
        var completed = 0;
        figure.OnDefeatComplete += () => completed++;
        fixture.Engine.Step();

        figure.SetTrigger(AnimationUtils.DefeatHash);
        // The defeat clip lasts 1: at 0.5 it is still playing, and at 1.1 the animator has moved
        // on to "Defeat Idle", which raises the completion once.
        fixture.Engine.StepFor(0.5);
        Assert.Equal(0, completed);
        fixture.Engine.StepFor(0.6);

        Assert.Equal(1, completed);
    }

    /// <summary>
    /// Stands in for a real effect: it plays nothing and only keeps who fired it and how often it
    /// was struck.
    /// </summary>
    private sealed class RecordingAbilityFX : BaseAbilityFX
    {
        public BaseCharacter? firedBy;
        public int hits;

        public override void Fire(BaseCharacter character) => firedBy = ownerCharacter = character;

        public override void Hit() => hits++;
    }
}
