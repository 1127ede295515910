/*
 * Checks playback, voices and gain of audio sources on a clock that moves only when a test steps
 * the engine. A test starts the engine, adds sources to scene objects, plays them, steps, and
 * reads the result from the source. Where voices matter it reads the SilentAudioDevice, which
 * counts active voices and keeps a history of records though nothing sounds. Positional builds the
 * source shared by the tests of distance, pan, priority and routing.
 */
using System.Numerics;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void ClipPlaysOnTheClockAndStopsAtItsEnd()
    {
        using var engine = TestEngine.Start();
        var source = new SceneObject("Sound").AddComponent<AudioSource>();
        source.Clip = AudioTestClips.Of(1f);
        var ended = 0;
        source.Ended += _ => ended++;

        source.Play();
        engine.Step(0.5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);

        // 0.5 + 0.6 passes the clip's end at 1 second, and Ended must be raised exactly once.
        engine.Step(0.6);
        Assert.False(source.IsPlaying);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void LoopingClipWrapsItsTime()
    {
        using var engine = TestEngine.Start();
        var source = new SceneObject("Sound").AddComponent<AudioSource>();
        source.Clip = AudioTestClips.Of(1f);
        source.Loop = true;

        source.Play();
        // One step runs past the end: 1.25 seconds into a 1-second clip is 0.25 into its second
        // round.
        engine.Step(1.25);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);
    }

    [Fact]
    public void PauseHoldsTimeAndResumeGoesOn()
    {
        using var engine = TestEngine.Start();
        var source = new SceneObject("Sound").AddComponent<AudioSource>();
        source.Clip = AudioTestClips.Of(2f);
        source.Play();
        engine.Step(0.5);

        source.Pause();
        // The paused second must not count, so half a second after UnPause the time is 1.0 and not
        // 2.0. Stop, unlike Pause, goes back to zero.
        engine.Step(1.0);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);

        source.UnPause();
        engine.Step(0.5);
        Assert.Equal(1.0f, source.Time, 3);
        source.Stop();
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void OneShotsOfOneClipOverlap()
    {
        using var engine = TestEngine.Start();
        var source = new SceneObject("Ui").AddComponent<AudioSource>();
        var click = AudioTestClips.Of(0.3f, "click");
        // The cast holds because the test engine runs on the silent device; with another device it
        // would throw here.
        var device = (SilentAudioDevice)AudioSystem.For(engine.Engine).Device;

        source.PlayOneShot(click);
        engine.Step(0.1);
        source.PlayOneShot(click);
        engine.Step(0.1);
        Assert.Equal(2, source.OneShotCount);
        Assert.Equal(2, device.ActiveVoices);

        // The first click has now run 0.35 of its 0.3 seconds and is over, while the second, begun
        // 0.1 later, is at 0.25. The next step takes that one to 0.4 and ends it too.
        engine.Step(0.15);
        Assert.Equal(1, source.OneShotCount);
        engine.Step(0.15);
        Assert.Equal(0, source.OneShotCount);
        Assert.Equal(0, device.ActiveVoices);
    }

    [Fact]
    public void ASoundPlayedAfterOneEndedPlaysAsItsOwnFromItsFirstFrame()
    {
        using var engine = TestEngine.Start();
        var first = new SceneObject("First").AddComponent<AudioSource>();
        var second = new SceneObject("Second").AddComponent<AudioSource>();
        second.Volume = 0.5f;
        var device = (SilentAudioDevice)AudioSystem.For(engine.Engine).Device;
        first.PlayOneShot(AudioTestClips.Of(0.2f, "click"));
        engine.Step(0.3);
        // The click must be over before the chime starts, so that the chime begins when a voice
        // has already been given up.
        Assert.Equal(0, first.OneShotCount);

        var chime = AudioTestClips.Of(1f, "chime");
        second.PlayOneShot(chime);
        first.Clip = AudioTestClips.Of(2f, "hum");
        first.Play();
        engine.Step(0.1);
        // Stopping the first source may end only the hum. The chime belongs to the other source
        // and must keep its voice, its gain and its open record.
        first.Stop();
        engine.Step(0.1);

        SilentVoice chimeVoice = device.History.Single(voice => voice.Clip == chime);
        // ClipTime is 0.1 though two steps of 0.1 have passed since the chime was played, so the
        // record holds the position from the first of them.
        Assert.Equal((1, 0.5f, 0.1f, (double?)null), (second.OneShotCount, chimeVoice.Gain, chimeVoice.ClipTime, chimeVoice.StoppedAt));
        Assert.NotNull(device.History.Single(voice => voice.Clip.Name == "hum").StoppedAt);
        Assert.Equal(1, device.ActiveVoices);
    }

    [Fact]
    public void TheHistoryKeepsItsNewestVoicesAndTheirRecordsWhileTheyPlay()
    {
        using var engine = TestEngine.Start();
        var source = new SceneObject("Ui").AddComponent<AudioSource>();
        var device = (SilentAudioDevice)AudioSystem.For(engine.Engine).Device;
        var hum = new SceneObject("Hum").AddComponent<AudioSource>();
        hum.Clip = AudioTestClips.Of(100f, "hum");
        hum.Play();
        engine.Step(0.01);
        // Keeps hold of the record itself, since the loop below pushes it out of the history.
        SilentVoice humVoice = device.History[0];

        for (int i = 0; i < SilentAudioDevice.HistoryLimit + 10; i++)
        {
            source.PlayOneShot(AudioTestClips.Of(0.03f, "tick"));
            // A tick lasts 0.03 but a step only 0.02, so a tick is still playing when the next one
            // starts and ends in that same step. After the loop only the newest tick and the hum
            // are active.
            engine.Step(0.02);
        }

        Assert.Equal(SilentAudioDevice.HistoryLimit, device.History.Count);
        // The hum is voice 1 and the ticks are 2 to HistoryLimit + 11. Dropping the oldest eleven,
        // the hum and ten ticks, leaves numbers from 12 on.
        Assert.Equal(Enumerable.Range(12, SilentAudioDevice.HistoryLimit), device.History.Select(voice => voice.Voice));
        Assert.All(device.History, voice =>
        {
            Assert.Equal(("tick", 0.02f), (voice.Clip.Name, voice.ClipTime));
            Assert.True(voice == device.History[^1] ? voice.StoppedAt is null : voice.StoppedAt > voice.StartedAt);
        });
        // Though out of the history, the record of a voice still playing must not be handed to
        // another voice.
        Assert.Equal(("hum", 1, (double?)null), (humVoice.Clip.Name, humVoice.Voice, humVoice.StoppedAt));
        Assert.Equal(2, device.ActiveVoices);
    }

    [Fact]
    public void AClearedHistoryGivesItsStoppedRecordsToLaterVoicesAndKeepsThePlayingOnesTheirs()
    {
        using var engine = TestEngine.Start();
        var device = (SilentAudioDevice)AudioSystem.For(engine.Engine).Device;
        var source = new SceneObject("Ui").AddComponent<AudioSource>();
        var hum = new SceneObject("Hum").AddComponent<AudioSource>();
        hum.Clip = AudioTestClips.Of(100f, "hum");
        hum.Play();
        engine.Step(0.01);
        source.PlayOneShot(AudioTestClips.Of(0.03f, "tick"));
        engine.Step(0.01);
        // The tick has had 0.06 of its 0.03 seconds, so at the clearing its record is a stopped
        // one and the hum's a playing one.
        engine.Step(0.05);
        SilentVoice humVoice = device.History.Single(voice => voice.Clip.Name == "hum");
        SilentVoice firstTick = device.History.Single(voice => voice.Clip.Name == "tick");
        device.ClearHistory();

        for (int i = 0; i < SilentAudioDevice.HistoryLimit * 2; i++)
        {
            source.PlayOneShot(AudioTestClips.Of(0.03f, "tock"));
            engine.Step(0.02);
        }

        hum.Volume = 0.5f;
        engine.Step(0.02);
        // Distinct would count fewer if one reused record stood in the history twice.
        Assert.Equal(SilentAudioDevice.HistoryLimit, device.History.Distinct().Count());
        Assert.DoesNotContain(humVoice, device.History);
        Assert.All(device.History, voice => Assert.Equal("tock", voice.Clip.Name));
        // Clearing does not restart the numbers: hum and tick took 1 and 2, so the tocks run from
        // 3 to 2 * HistoryLimit + 2, and the newer half remains.
        Assert.Equal(Enumerable.Range(3 + SilentAudioDevice.HistoryLimit, SilentAudioDevice.HistoryLimit), device.History.Select(voice => voice.Voice));
        // The volume set after the clearing must still reach the hum's own record.
        Assert.Equal(("hum", 1, (double?)null, 0.5f), (humVoice.Clip.Name, humVoice.Voice, humVoice.StoppedAt, humVoice.Gain));
        // The tick's record now describes a tock. A reference kept to a stopped voice can
        // therefore change its meaning after ClearHistory.
        Assert.Equal("tock", firstTick.Clip.Name);
    }

    /// <summary>
    /// Gain is MinDistance over distance: 2/4 is 0.5. Past MaxDistance it stays at 2/100, so a
    /// source 1000 away still has 0.02.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(4f, 0.5f)]
    [InlineData(1000f, 0.02f)]
    public void PositionalSourceFadesWithDistanceFromTheListener(float distance, float gain)
    {
        using var engine = TestEngine.Start();
        new SceneObject("Ears").AddComponent<AudioListener>();
        var source = Positional(distance, 0f);

        source.Play();
        engine.Step();

        Assert.Equal(gain, source.CurrentGain, 3);
    }

    /// <summary>
    /// With z at 0 the source lies straight to one side, so pan reaches its full -1 or 1. In the
    /// same place as the listener there is no side, and pan is 0.
    /// </summary>
    [Theory]
    [InlineData(-5f, -1f)]
    [InlineData(5f, 1f)]
    [InlineData(0f, 0f)]
    public void PanFollowsTheSideOfTheListener(float x, float pan)
    {
        using var engine = TestEngine.Start();
        new SceneObject("Ears").AddComponent<AudioListener>();
        var source = Positional(0f, x);

        source.Play();
        engine.Step();

        Assert.Equal(pan, source.CurrentPan, 3);
    }

    [Fact]
    public void PanIsTakenInTheListenersFacing()
    {
        using var engine = TestEngine.Start();
        var ears = new SceneObject("Ears").AddComponent<AudioListener>();
        // Turned half round, the listener has the source on its other side.
        ears.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var source = Positional(0f, 5f);

        source.Play();
        engine.Step();

        Assert.Equal(-1f, source.CurrentPan, 3);
    }

    [Fact]
    public void FlatSourceIgnoresDistanceButFollowsItsGroup()
    {
        using var engine = TestEngine.Start();
        var audio = AudioSystem.For(engine.Engine);
        // The name must be exposed before SetFloat, which refuses names it does not know.
        audio.Mixer.ExposeVolume("ui", audio.Mixer.FindGroup("UI")!);
        audio.Mixer.SetFloat("ui", -6f);
        var source = Positional(1000f, 0f);
        source.SpatialBlend = 0f;
        source.Volume = 1.7f;
        source.OutputAudioMixerGroup = audio.Mixer.FindGroup("UI");

        source.Play();
        engine.Step();

        // 1.7 times the -6 dB gain of 0.501, about 0.852. Were distance counted, 1000 would cut it
        // to a fiftieth.
        Assert.Equal(1.7f * 0.501f, source.CurrentGain, 3);
    }

    /// <summary>
    /// A lower number is more important: with two voices, priorities 0 and 128 are heard and 200
    /// goes without. That source keeps playing unheard, and takes over a voice once another source
    /// stops.
    /// </summary>
    [Fact]
    public void LeastImportantSourcesGoVirtualWhenVoicesRunOut()
    {
        using var engine = TestEngine.Start();
        AudioSystem.For(engine.Engine).MaxVoices = 2;
        // ToArray makes the sources now, before the step. Left lazy, the lambda would add new ones
        // at each enumeration.
        var sources = new[] { 200, 0, 128 }.Select(p =>
        {
            var s = Positional(0f, 0f);
            s.SpatialBlend = 0f;
            s.Priority = p;
            s.Loop = true;
            s.Play();
            return s;
        }).ToArray();

        engine.Step();

        Assert.False(sources[0].IsAudible);
        Assert.True(sources[1].IsAudible);
        Assert.True(sources[2].IsAudible);
        Assert.True(sources[0].IsPlaying);

        sources[1].Stop();
        engine.Step();
        Assert.True(sources[0].IsAudible);
    }

    [Fact]
    public void OutputGroupIsReroutedByName()
    {
        using var engine = TestEngine.Start();
        var template = AudioMixer.CreateDefault("Template");
        var live = AudioSystem.For(engine.Engine).Mixer;
        var source = Positional(0f, 0f);
        source.OutputAudioMixerGroup = template.FindGroup("World");

        // The group is matched by name in the live mixer. Where no such group exists, RouteTo
        // returns false and leaves the source's group as it was.
        Assert.True(source.RouteTo(live));
        Assert.Same(live.FindGroup("World"), source.OutputAudioMixerGroup);

        source.OutputAudioMixerGroup = new AudioMixer("Other").AddGroup("Unknown");
        Assert.False(source.RouteTo(live));
        Assert.Equal("Unknown", source.OutputAudioMixerGroup!.Name);
    }

    [Fact]
    public void DisabledSourceStops()
    {
        using var engine = TestEngine.Start();
        var source = Positional(0f, 0f);
        source.Play();
        engine.Step();

        source.Enabled = false;
        // The effect of disabling is checked after a step, both on the source and in the system's
        // count.
        engine.Step();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudioSystem.For(engine.Engine).PlayingSourceCount);
    }

    /// <summary>
    /// Depth comes first and sideways second: (4, 0) is four units along z, (0, 5) is five to the
    /// side.
    /// </summary>
    private static AudioSource Positional(float z, float x)
    {
        var node = new SceneObject("Sound");
        node.Transform.LocalPosition = new Vector3(x, 0f, z);
        var source = node.AddComponent<AudioSource>();
        source.Clip = AudioTestClips.Of(5f);
        source.SpatialBlend = 1f;
        source.MinDistance = 2f;
        source.MaxDistance = 100f;
        return source;
    }
}
