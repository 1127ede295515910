/*
 * Checks the sound arithmetic and the tree of mixer groups, none of which needs an engine. The
 * AudioMath functions are held against tables of values. The mixer tests build the default tree,
 * expose a group's volume under a name, set it in decibels through that name, and read the outcome
 * as the group's gain.
 */
using Zorvikar.Engine.Audio;

namespace Zorvikar.Engine.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// Gain is 10^(dB/20), so -6 gives 0.501. At -80 that would be 0.0001, which three decimals
    /// cannot tell from zero.
    /// </summary>
    [Theory]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.501f)]
    [InlineData(6f, 1.995f)]
    public void DecibelsBecomeGain(float db, float gain) => Assert.Equal(gain, AudioMath.DbToGain(db), 3);

    [Fact]
    public void GainOfAGroupIsTheProductDownItsChain()
    {
        var mixer = AudioMixer.CreateDefault();
        var music = mixer.FindGroup("Music")!;
        mixer.ExposeVolume("musicVolume", music);
        mixer.ExposeVolume("masterVolume", mixer.Master);

        Assert.True(mixer.SetFloat("musicVolume", -6f));
        Assert.True(mixer.SetFloat("masterVolume", -6f));

        // Music takes its own -6 dB and Master's, about 0.251 together, while UI takes only
        // Master's.
        Assert.Equal(0.501f * 0.501f, music.Gain, 3);
        Assert.Equal(0.501f, mixer.FindGroup("UI")!.Gain, 3);
        Assert.True(mixer.GetFloat("musicVolume", out var db));
        Assert.Equal(-6f, db);
    }

    [Fact]
    public void UnknownParameterIsRefused()
    {
        var mixer = AudioMixer.CreateDefault();

        Assert.False(mixer.SetFloat("nope", -10f));
        Assert.False(mixer.GetFloat("nope", out _));
    }

    [Fact]
    public void DefaultMixerHasTheGameChannelsUnderMaster()
    {
        var mixer = AudioMixer.CreateDefault();

        Assert.Equal(["Master", "Music", "UI", "World", "Stingers", "Voice"], mixer.Groups.Select(g => g.Name));
        // Skips Master itself, which the line above has shown to be first.
        Assert.All(mixer.Groups.Skip(1), g => Assert.Same(mixer.Master, g.Parent));
    }

    /// <summary>
    /// Range 2 to 100. Logarithmic is 2/distance, held at 0.02 past the far end; linear falls to
    /// zero there, and 51 gives (100 - 51)/98 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, AudioRolloffMode.Logarithmic, 1f)]
    [InlineData(2f, AudioRolloffMode.Logarithmic, 1f)]
    [InlineData(4f, AudioRolloffMode.Logarithmic, 0.5f)]
    [InlineData(500f, AudioRolloffMode.Logarithmic, 0.02f)]
    [InlineData(2f, AudioRolloffMode.Linear, 1f)]
    [InlineData(51f, AudioRolloffMode.Linear, 0.5f)]
    [InlineData(500f, AudioRolloffMode.Linear, 0f)]
    public void AttenuationByDistance(float distance, AudioRolloffMode mode, float expected) =>
        Assert.Equal(expected, AudioMath.Attenuation(distance, 2f, 100f, mode), 3);

    /// <summary>
    /// The limits are 0 and 2, so a boost such as 1.7 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1.7f)]
    [InlineData(2f, 2f)]
    [InlineData(3.5f, 2f)]
    [InlineData(-1f, 0f)]
    public void GainKeepsItsMeaningUpToTheHeadroom(float gain, float device) => Assert.Equal(device, AudioMath.ClampGain(gain));
}
