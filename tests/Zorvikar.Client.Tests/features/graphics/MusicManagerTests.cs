/*
 * Checks which music track plays as scenes, overrides and settings change. Every test runs on a
 * SoundFixture with music enabled and a random generator seeded with 11, so the shuffled playlists
 * are repeatable. Requests go through SetMusic or SetMusicOverride and take effect only after a
 * short delay, which is why tests step the engine about 0.6 seconds before looking. Results are
 * read from the player's current track and from the device's history of started voices.
 */
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Audio;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class MusicManagerTests : IDisposable
{
    private readonly SoundFixture fixture = SoundFixture.Start(withMusic: true, random: new Random(11));

    public void Dispose() => fixture.Dispose();

    private MusicManager Music => fixture.Music!;

    private string? Playing => Music.MusicPlayer!.CurrentTrack?.Name;

    private void Switch(bool on) => SettingResourceUtils.Apply(Music.musicEnabledSetting, on);

    [Fact]
    public void Of_two_requests_within_half_a_second_only_the_second_plays()
    {
        Music.SetMusic(MusicType.Base);
        // At 0.3 seconds the first request is still waiting out its half second, so the second
        // replaces it. The history check below shows that the first never started, not merely that
        // it was cut off.
        fixture.Engine.StepFor(0.3);
        Music.SetMusic(MusicType.ExpeditionUI);
        fixture.Engine.StepFor(0.6);

        Assert.Equal("music_expedition_ui", Playing);
        Assert.Single(fixture.Device.History, v => v.Clip.Name.StartsWith("music_", StringComparison.Ordinal));
    }

    [Fact]
    public void An_override_plays_until_the_last_window_closes_and_the_scene_music_follows()
    {
        Music.SetMusicOverride(MusicType.ExpeditionUI);
        fixture.Engine.StepFor(0.6);
        // The scene request made under the override is not heard but is remembered: once the
        // override is cleared, it becomes the current type and plays.
        Music.SetMusic(MusicType.World);
        fixture.Engine.StepFor(0.6);
        Assert.Equal("music_expedition_ui", Playing);

        Music.ClearMusicOverride();
        fixture.Engine.StepFor(0.6);

        Assert.Equal(MusicType.World, Music.CurrentType);
        Assert.StartsWith("music_world", Playing);
    }

    [Fact]
    public void Asking_for_the_kind_that_plays_resumes_it_without_a_new_track()
    {
        Music.SetMusic(MusicType.ExpeditionBattle);
        fixture.Engine.StepFor(0.6);

        // Voices lists what was started under a clip name, so a single entry after two requests
        // means the track was neither restarted nor layered.
        Music.SetMusic(MusicType.ExpeditionBattle);
        fixture.Engine.StepFor(0.6);

        Assert.Single(fixture.Voices("music_expedition_battle"));
    }

    [Fact]
    public void Each_visit_to_the_city_steps_through_the_seeded_shuffle_starting_at_its_second_entry()
    {
        var expected = new List<string>();
        var played = new List<string>();
        for (var visit = 1; visit <= 5; visit++)
        {
            Music.SetMusic(MusicType.Base);
            fixture.Engine.StepFor(0.6);
            played.Add(Playing!);
            // Visits 1 to 5 use playlist positions 1, 2, 3, 0 and 1, so the fifth wraps round to
            // the track of the first. Switching to ExpeditionUI in between makes each Base request
            // a new visit rather than a repeat of the playing kind.
            expected.Add(MusicManager.TrackKeys[Music.ShuffledBaseMusicPlaylist[visit % 4]]);
            Music.SetMusic(MusicType.ExpeditionUI);
            fixture.Engine.StepFor(0.6);
        }

        Assert.Equal(expected, played);
        // A second fixture with the same seed must shuffle identically, which ties the order to
        // the generator passed in and to nothing global.
        using var again = SoundFixture.Start(withMusic: true, random: new Random(11));
        Assert.Equal(Music.ShuffledBaseMusicPlaylist, again.Music!.ShuffledBaseMusicPlaylist);
    }

    [Fact]
    public void With_music_off_nothing_loads_and_switching_it_on_plays_the_scene_music()
    {
        Music.SetMusic(MusicType.Base);
        fixture.Engine.StepFor(0.6);
        Switch(false);
        // The request made while music is off must still be stored, since switching on has to play
        // World and not the Base music that was heard last.
        Music.SetMusic(MusicType.World);
        fixture.Engine.StepFor(0.6);

        Assert.False(Music.IsPlaying());
        Assert.DoesNotContain(fixture.Device.History, v => v.Clip.Name.StartsWith("music_world", StringComparison.Ordinal));

        Switch(true);
        fixture.Engine.StepFor(0.6);
        Assert.True(Music.IsPlaying());
        Assert.StartsWith("music_world", Playing);
    }

    [Fact]
    public void Music_switched_off_stays_silent_when_its_view_is_entered_again_and_plays_once_switched_on()
    {
        Music.SetMusic(MusicType.ExpeditionUI);
        fixture.Engine.StepFor(0.6);
        Switch(false);

        // Asking again for the kind that was playing normally resumes it; with the setting off
        // that resume must not happen.
        Music.SetMusic(MusicType.ExpeditionUI);
        fixture.Engine.StepFor(0.6);
        Assert.False(Music.IsPlaying());

        Switch(true);
        fixture.Engine.StepFor(0.6);
        Assert.True(Music.IsPlaying());
        Assert.Equal("music_expedition_ui", Playing);
    }

    [Fact]
    public void Muting_all_game_audio_pauses_the_music_and_restoring_it_resumes_in_place()
    {
        Music.SetMusic(MusicType.ExpeditionUI);
        fixture.Engine.StepFor(1);

        SoundUtils.TempToggleGameAudio(false);
        fixture.Engine.StepFor(0.5);
        Assert.True(Music.MusicPlayer!.IsPaused);
        // The position is noted while paused, so a later time at or beyond it shows that the track
        // went on rather than starting over.
        var time = Music.MusicPlayer.CurrentSource.Time;

        SoundUtils.TempToggleGameAudio(true);
        fixture.Engine.StepFor(0.6);

        Assert.False(Music.MusicPlayer.IsPaused);
        Assert.True(Music.MusicPlayer.CurrentSource.Time >= time);
        Assert.Equal("music_expedition_ui", Playing);
        // One voice, paused and resumed: the track was not started again.
        Assert.Single(fixture.Voices("music_expedition_ui"));
    }

    [Fact]
    public void A_track_that_does_not_loop_is_followed_within_two_seconds_by_the_next_of_its_playlist()
    {
        Music.SetMusic(MusicType.World);
        fixture.Engine.StepFor(0.6);
        var first = Playing;

        // A full track length plus the two seconds allowed for the follow-up, with a tenth to
        // spare.
        fixture.Engine.StepFor(SoundFixture.TrackSeconds + 2.1);

        Assert.NotEqual(first, Playing);
        Assert.True(Music.IsPlaying());
        var order = Music.ShuffledWorldMusicPlaylist.Select(p => MusicManager.TrackKeys[p]).ToList();
        // The modulo covers a first track at the end of the playlist: from position 3 the next is
        // (3 + 1) % 4 = 0.
        Assert.Equal(order[(order.IndexOf(first!) + 1) % 4], Playing);
    }

    [Fact]
    public void The_playlist_goes_on_track_after_track_each_within_two_seconds_of_the_last_ones_end()
    {
        Music.SetMusic(MusicType.World);
        fixture.Engine.StepFor(0.6);
        var order = Music.ShuffledWorldMusicPlaylist.Select(p => MusicManager.TrackKeys[p]).ToList();
        var played = new List<string?> { Playing };
        var firstTrack = Music.MusicPlayer!.CurrentTrack;

        for (int change = 0; change < 5; change++)
        {
            var before = Playing;
            // The limit is in frames, so the seconds are multiplied by 60 frames a second; running
            // out of frames fails the test with the message instead of looping on.
            Assert.True(fixture.Engine.StepUntil(() => Playing != before, maxFrames: (int)((SoundFixture.TrackSeconds + 2.1f) * 60f)), "the next track did not follow");
            played.Add(Playing);
        }

        int start = order.IndexOf(played[0]!);
        // Six tracks are heard, the first and five changes. Starting at position 1, for instance,
        // they are 1, 2, 3, 0, 1, 2, so the playlist wraps without being reshuffled.
        Assert.Equal(Enumerable.Range(start, 6).Select(i => order[i % 4]), played);
        // The fourth change returned to the first track, and it must still be the same object, so
        // a replay does not create a new one.
        Assert.Same(firstTrack, Music.GetTrack(Music.ShuffledWorldMusicPlaylist[start]));
    }

    [Fact]
    public void The_music_volume_setting_reaches_the_mixer()
    {
        SettingResourceUtils.Apply(Music.musicVolumeSetting, 0.5f);

        // Half the amplitude in decibels is 20 * log10(0.5), about -6.0206.
        Assert.Equal(-6.0206f, fixture.Db(SettingCatalogue.MusicVolume), 3);
    }
}
