/*
 * Builds a farm through the client and looks for the resulting sound by clip name in the silent
 * audio device's history. The history is checked before the build too, so a positive sound found
 * afterwards belongs to the build.
 */
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Engine.Audio;
using Zorvikar.Integration.Tests.Network;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>The sound of a build the local server accepts, heard through the game's own sound manager.</summary>
public sealed class BuildSoundTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ABuildOnTheServerPlaysThePositiveSound()
    {
        Assert.NotNull(SoundManager.Instance);
        var device = (SilentAudioDevice)AudioSystem.For(rig.Client.Engine.Engine).Device;
        Assert.DoesNotContain(device.History, voice => voice.Clip.Name == "actionPositive");

        Assert.True(rig.Run(new BuildStructureTaskZorvik(rig.Home, "farm", -1, 3, false, ActionLocation.Default)));
        // The sound need not have started when the task returns, so frames are stepped until the
        // history holds it.
        rig.Client.StepUntil(() => device.History.Any(voice => voice.Clip.Name == "actionPositive"), "the positive sound");

        Assert.Equal("/city/build", rig.Server.Calls.Last().Path);
        Assert.DoesNotContain(device.History, voice => voice.Clip.Name == "actionNegative");
    }
}
