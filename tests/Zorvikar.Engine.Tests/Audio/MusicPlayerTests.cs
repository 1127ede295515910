/*
 * Checks how the music player fades, pauses and moves between tracks. Play makes a track current
 * and, given a fade time, lets the one before it fade out on another source, so CurrentFade and
 * PreviousFade run against each other as the engine steps. Most tests start with a fade of 0 so
 * that only the behaviour under test takes time. TrackEnded is the signal used to follow ends and
 * playlist order.
 */
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Audio;

public sealed class MusicPlayerTests
{
    [Fact]
    public void CrossfadeMovesGainFromTheOldTrackToTheNew()
    {
        using var engine = TestEngine.Start();
        var player = new SceneObject("Music").AddComponent<MusicPlayer>();
        player.Play(Track("a"), 0f);
        engine.Step();

        player.Play(Track("b"), 2f);
        // The swap happens within Play, before any step: the new track is already current, at 0,
        // and the old one still at full. Over 2 seconds they meet at 0.5 after one.
        Assert.Equal((0f, 1f), (player.CurrentFade, player.PreviousFade));
        engine.Step(1.0);
        Assert.Equal(0.5f, player.CurrentFade, 3);
        Assert.Equal(0.5f, player.PreviousFade, 3);
        engine.Step(1.0);
        Assert.Equal((1f, 0f), (player.CurrentFade, player.PreviousFade));
        Assert.Equal("b", player.CurrentTrack!.Name);
        // A finished fade must also stop the old source, not just bring it to zero.
        Assert.Single(player.Sources, s => s.IsPlaying);
    }

    [Fact]
    public void TrackStartsAtTheGivenTime()
    {
        using var engine = TestEngine.Start();
        var player = new SceneObject("Music").AddComponent<MusicPlayer>();

        player.Play(Track("a"), 0f, startTime: 3f);
        engine.Step(0.5);

        Assert.Equal(3.5f, player.CurrentSource.Time, 3);
    }

    [Fact]
    public void PauseHoldsAndResumeFadesIn()
    {
        using var engine = TestEngine.Start();
        var player = new SceneObject("Music").AddComponent<MusicPlayer>();
        player.Play(Track("a"), 0f);
        engine.Step(1.0);

        player.Pause();
        // The 5 paused seconds must not count: the track stays at 1, and half a second after
        // Resume it is at 1.5, half way through its 1-second fade.
        engine.Step(5.0);
        Assert.False(player.IsPlaying);
        Assert.Equal(1f, player.CurrentSource.Time, 3);

        player.Resume(1f);
        Assert.Equal(0f, player.CurrentFade);
        engine.Step(0.5);
        Assert.Equal(0.5f, player.CurrentFade, 3);
        Assert.Equal(1.5f, player.CurrentSource.Time, 3);
    }

    [Fact]
    public void NonLoopingTrackReportsItsEnd()
    {
        using var engine = TestEngine.Start();
        var player = new SceneObject("Music").AddComponent<MusicPlayer>();
        var ended = new List<string>();
        player.TrackEnded += t => ended.Add(t.Name);

        player.Play(Track("short", seconds: 1f), 0f);
        engine.StepFor(1.2);

        Assert.Equal(["short"], ended);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void LoopingTrackNeverEnds()
    {
        using var engine = TestEngine.Start();
        var player = new SceneObject("Music").AddComponent<MusicPlayer>();
        var ended = 0;
        player.TrackEnded += _ => ended++;

        player.Play(Track("loop", seconds: 1f, loops: true), 0f);
        // Three rounds of a 1-second track; starting over must not be reported as an end.
        engine.StepFor(3.0);

        Assert.Equal(0, ended);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void PlaylistPlaysInTheOrderItsSeedGives()
    {
        using var engine = TestEngine.Start();
        var player = new SceneObject("Music").AddComponent<MusicPlayer>();
        var tracks = Enumerable.Range(1, 4).Select(i => Track("t" + i, seconds: 1f)).ToArray();
        // A separate playlist with the same seed gives the expected order, so the test depends on
        // Shuffle repeating itself and not on a written-down order.
        var expected = new MusicPlaylist(tracks).Shuffle(7).Tracks.Select(t => t.Name).ToArray();
        var heard = new List<string>();
        player.TrackEnded += t => heard.Add(t.Name);

        player.Play(new MusicPlaylist(tracks).Shuffle(7), 0f);
        // Long enough for four 1-second tracks to end, too short for a fifth, which would add a
        // name to the list.
        engine.StepFor(4.2);

        Assert.Equal(expected, heard);
        // Guards the test itself: a seed that left the tracks in order would prove nothing about
        // shuffling.
        Assert.NotEqual(tracks.Select(t => t.Name), expected);
        Assert.Equal(expected, new MusicPlaylist(tracks).Shuffle(7).Tracks.Select(t => t.Name));
    }

    [Fact]
    public void PlaylistInOrderWraps()
    {
        var list = new MusicPlaylist(new[] { "a", "b", "c" }.Select(n => Track(n)));

        // Next moves on before it returns, so the first call gives the second track and the third
        // call wraps to the first.
        Assert.Equal(["b", "c", "a"], new[] { list.Next(), list.Next(), list.Next() }.Select(t => t.Name));
    }

    [Fact]
    public void SourcesFeedTheMusicGroup()
    {
        using var engine = TestEngine.Start();
        var player = new SceneObject("Music").AddComponent<MusicPlayer>();

        // The routing must be in place as soon as the component is added, before a Play or a step.
        Assert.All(player.Sources, s => Assert.Equal("Music", s.OutputAudioMixerGroup!.Name));
    }

    /// <summary>
    /// The default of 10 seconds outlasts the playing time in the tests that give no length, so
    /// their tracks do not end midway.
    /// </summary>
    private static MusicTrack Track(string name, float seconds = 10f, bool loops = false) => new(AudioTestClips.Of(seconds, name), loops);
}
