/*
 * Checks the sound effects of SoundManager: queued and immediate stingers, button sounds,
 * alternating clips and zoom-dependent ground effects. Each test starts a SoundFixture, calls the
 * manager, steps the engine so the voices start, and reads names, gains and times from the
 * fixture's record of what was played. Nothing is judged from the manager's return values, so the
 * calls are seen as the audio device sees them.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class SoundEffectTests : IDisposable
{
    private readonly SoundFixture fixture = SoundFixture.Start();

    public void Dispose() => fixture.Dispose();

    private SoundManager Sound => fixture.Sound;

    [Fact]
    public void Three_queued_stingers_play_one_after_another_each_a_fifth_of_a_second_after_the_last_ended()
    {
        Sound.PlayStingerWorldMapMarchBegin();
        Sound.PlayStingerWorldMapMarchEnd();
        Sound.PlayStingerWorldMapVictory();

        fixture.Engine.StepFor(3);

        var voices = fixture.Device.History.Where(v => v.Clip.Name.StartsWith("stinger_", StringComparison.Ordinal)).ToList();
        Assert.Equal(["stinger_WorldMapMarchBegin", "stinger_WorldMapMarchEnd", "stinger_WorldMapVictory"], voices.Select(v => v.Clip.Name));
        for (var i = 1; i < voices.Count; i++)
        {
            // The gap runs from the end of one voice to the start of the next. Starts and stops
            // fall on frames, hence the small tolerance on either side of StingerGap.
            var gap = voices[i].StartedAt - voices[i - 1].StoppedAt!.Value;
            Assert.InRange(gap, SoundManager.StingerGap - 0.02, SoundManager.StingerGap + 0.05);
        }
    }

    [Fact]
    public void The_same_clip_queued_twice_while_it_waits_plays_once()
    {
        Sound.PlayStingerWorldMapMarchBegin();
        Sound.PlayStingerWorldMapMarchBegin();

        fixture.Engine.StepFor(2);

        Assert.Single(fixture.Voices("stinger_WorldMapMarchBegin"));
    }

    [Fact]
    public void An_immediate_stinger_cuts_a_queued_one_off_plays_at_full_volume_and_the_queue_goes_on()
    {
        Sound.PlayStingerWorldMapMarchBegin();
        Sound.PlayStingerWorldMapMarchEnd();
        // After 0.3 seconds the first stinger is playing and the second is still waiting, so the
        // immediate one has something to interrupt and something to leave in the queue.
        fixture.Engine.StepFor(0.3);
        Assert.True(Sound.stingsSource!.IsPlaying);

        Sound.PlayStingerResearchCompleted(immediate: true);
        fixture.Engine.Step();

        Assert.Equal("stinger_ResearchCompleted", Sound.stingsSource.Clip!.Name);
        Assert.Equal(1f, Sound.stingsSource.Volume);
        // A stop time on the interrupted voice shows it was ended and not left sounding under the
        // new one. The waiting stinger must still play once afterwards.
        Assert.NotNull(fixture.Voices("stinger_WorldMapMarchBegin").Single().StoppedAt);

        fixture.Engine.StepFor(3);
        Assert.Single(fixture.Voices("stinger_WorldMapMarchEnd"));
    }

    [Theory]
    [InlineData(ButtonSound.ClaimReward, "actionClaimReward", 1f)]
    [InlineData(ButtonSound.Secondary, "buttonSecondary", 1.7f)]
    [InlineData(ButtonSound.WindowBack, "windowClose", 0.2f)]
    [InlineData(ButtonSound.WindowPopup, "windowOpen", 0.2f)]
    public void A_button_sound_plays_its_clip_at_its_volume(ButtonSound buttonSound, string clip, float volume)
    {
        Sound.PlayButtonSound(buttonSound);
        fixture.Engine.Step();

        Assert.Equal(volume, fixture.Voices(clip).Single().Gain, 3);
    }

    [Fact]
    public void Claiming_a_reward_directly_plays_quieter_than_the_claim_button()
    {
        Sound.PlayActionClaimReward();
        fixture.Engine.Step();

        // The same clip has gain 1 when played through ButtonSound.ClaimReward; the direct call
        // uses 0.85.
        Assert.Equal(0.85f, fixture.Voices("actionClaimReward").Single().Gain, 3);
    }

    [Fact]
    public void The_window_back_button_plays_the_primary_click()
    {
        // This enum's back click is a different sound from ButtonSound.WindowBack, which plays
        // windowClose.
        Sound.PlayWindowButtonSound(WindowButtonSound.WindowBackButtonClick);
        fixture.Engine.Step();

        Assert.Single(fixture.Voices("buttonPrimary"));
    }

    [Fact]
    public void Four_pick_ups_alternate_the_second_clip_and_the_first()
    {
        for (var i = 0; i < 4; i++)
        {
            Sound.PlayEffectStructurePickup();
        }

        fixture.Engine.Step();

        // The index moves on before a clip is taken, so the first call gives the second clip. All
        // four calls fall in one frame, so the alternation depends on calls and not on time.
        Assert.Equal(["structurePickup2", "structurePickup1", "structurePickup2", "structurePickup1"], fixture.Started());
    }

    [Fact]
    public void A_pick_up_array_of_one_clip_plays_it_each_time_and_an_empty_one_plays_nothing()
    {
        // With these removed, the pick-up sounds are down to one clip and the drop sounds to none.
        // Advancing the index must then wrap onto the same clip, and an empty set must be skipped
        // without an exception.
        fixture.Clips.Remove("structurePickup2");
        fixture.Clips.Remove("structureDrop1");

        Sound.PlayEffectStructurePickup();
        Sound.PlayEffectStructurePickup();
        Sound.PlayEffectStructureDrop();
        fixture.Engine.Step();

        Assert.Equal(["structurePickup1", "structurePickup1"], fixture.Started());
    }

    [Fact]
    public void Thunder_alternates_starting_with_the_first()
    {
        Sound.PlayEffectThunderSequence();
        Sound.PlayEffectThunderSequence();
        Sound.PlayEffectThunderSequence();
        fixture.Engine.Step();

        // Unlike the pick-ups, this sequence takes its clip before moving on, so it begins with
        // the first.
        Assert.Equal(["sfxThunder1", "sfxThunder2", "sfxThunder1"], fixture.Started());
    }

    [Fact]
    public void World_clips_in_turn_follow_the_last_given()
    {
        var clips = new[] { SoundFixture.Clip("a", 0.1f), SoundFixture.Clip("b", 0.1f), SoundFixture.Clip("c", 0.1f) };
        var data = new WorldSoundData(clips, randomiseClips: false) { clipIndex = 0 };

        // From clipIndex 0 the index advances first: 1, 2, 0, 1, giving b, c, a, b. The query is
        // lazy, so the clips are drawn during Assert.Equal, and enumerating it again would carry
        // on from there.
        var given = Enumerable.Range(0, 4).Select(_ => data.GetAudioClip()!.Name);

        Assert.Equal(["b", "c", "a", "b"], given);
        Assert.Null(new WorldSoundData([], false).GetAudioClip());
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0f, 1f)]
    public void A_ground_effect_gets_quieter_with_the_zoom(float zoom, float expected)
    {
        var cameras = fixture.Cameras(CamType.World);
        // The test's zoom of 1 stands for a camera level of 0.85. There the gain is 0.5, the last
        // argument of the play call, and at level 0 it is the full 1.
        cameras.GetController(CamType.World)!.SetZoomLevel(zoom * 0.85f);
        var source = Sound.CreateWorldGroundSFXAudioSource("Gun", new SceneObject("Tank").Transform);
        // A blend of 0 makes the source fully two-dimensional, so distance to the listener does
        // not alter the gain and only the zoom counts.
        source.SpatialBlend = 0f;

        Sound.PlaySingleWorldGroundSFX(source, SoundFixture.Clip("shot", 0.2f), 1f, 0.5f);
        fixture.Engine.StepFor(6);
        Sound.PlaySingleWorldGroundSFX(source, SoundFixture.Clip("shot", 0.2f), 1f, 0.5f);
        fixture.Engine.Step();

        // Last picks the second shot, played after six seconds of frames, so the first one does
        // not enter the comparison.
        Assert.Equal(expected, fixture.Voices("shot").Last().Gain, 2);
    }
}
