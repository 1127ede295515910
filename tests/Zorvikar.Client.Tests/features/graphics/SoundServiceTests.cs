/*
 * Checks that the sound service's methods reach the sound manager with the right clip and gain,
 * and that they do nothing harmful when there is no manager. Both tests take the method names from
 * the Sounds table and call them through reflection in Play. The first starts a fixture for each
 * row, the second a bare engine.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Features.Graphics.Audio;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class SoundServiceTests
{
    /// <summary>
    /// A row holds the method name, the clip it must start and the expected gain, which may exceed
    /// 1, as the 1.7 of the secondary button does.
    /// </summary>
    public static TheoryData<string, string, float> Sounds => new()
    {
        { nameof(ISoundService.PlayButtonPrimary), "buttonPrimary", 1f },
        { nameof(ISoundService.PlayButtonSecondary), "buttonSecondary", 1.7f },
        { nameof(ISoundService.PlayButtonToggle), "buttonToggle", 0.9f },
        { nameof(ISoundService.PlayWindowOpen), "windowOpen", 0.2f },
        { nameof(ISoundService.PlayWindowClose), "windowClose", 0.2f },
        { nameof(ISoundService.PlayButtonRadioToggle), "buttonRadioToggle", 1f },
        { nameof(ISoundService.PlayActionClaimReward), "actionClaimReward", 0.85f },
        { nameof(ISoundService.PlayActionSelection), "actionSelection", 1f },
        { nameof(ISoundService.PlayActionLevelUp), "actionLevelUp", 1f },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void TheWidgetsSoundsPlayThroughTheSoundManager(string play, string clip, float volume)
    {
        using var fixture = SoundFixture.Start();

        Play(new SoundService(), play);
        fixture.Engine.Step();

        Assert.Equal(volume, fixture.Voices(clip).Single().Gain, 3);
    }

    [Fact]
    public void WithoutASoundManagerTheWidgetsSoundsAreSilent()
    {
        using var engine = Zorvikar.Engine.Testing.TestEngine.Start();
        var sounds = new SoundService();

        foreach (string play in Sounds.Select(row => (string)row[0]))
        {
            Play(sounds, play);
        }

        engine.Step();
        // Still null after the calls, so none of them created a manager on demand.
        Assert.Null(Zorvikar.Client.Features.Graphics.Audio.SoundManager.Instance);
    }

    /// <summary>
    /// The name must be that of a parameterless method of ISoundService: an unknown name makes
    /// GetMethod return null, and the call then throws.
    /// </summary>
    private static void Play(ISoundService sounds, string play) =>
        typeof(ISoundService).GetMethod(play)!.Invoke(sounds, null);
}
