/*
 * Sends one gather march through the client and checks which march stingers the silent audio
 * device recorded, in what order and how far apart. MarchTask starts the march, then EndStage
 * moves the server's clock to each stage's end and runs client frames until the server has
 * settled. HearStingers waits for the running total of stingers before the next stage is ended, so
 * the steps must keep this order. The expected totals are 1 on leaving, 2 on arrival, 3 on turning
 * home and 4 at home.
 */
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine.Audio;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.Integration.Tests.WorldMap;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>The march stingers of a gather march whose stages the local server pushes, heard through the game's sound manager.</summary>
public sealed class MarchSoundTests : IDisposable
{
    private const string Begin = "stinger_WorldMapMarchBegin";
    private const string End = "stinger_WorldMapMarchEnd";

    // The server's clock moves only when the test moves it to a stage's end.
    private readonly DrivenClock clock = new();
    private readonly GameRig rig;

    public MarchSoundTests() => rig = GameRig.Start(serverClock: clock);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AGatherMarchBeginsEndsBeginsAndEndsAsItsStagesArePushedEachStingerAfterTheLast()
    {
        var device = (SilentAudioDevice)AudioSystem.For(rig.Client.Engine.Engine).Device;
        MarchGround.Prepare(rig);
        March march = March.Create(rig.Home, rig.Player, 110, 126, MarchIntent.Gather);
        march.AddUnits([MarchGround.Troops("infantry_t1", 50)]);
        var task = new MarchTask(new StagingMarch(march, rig.Home, new RealmVectorStruct(110, 126), MarchIntent.Gather), ActionLocation.March);
        March? sent = null;
        // Attached before the task runs, because the loop below watches this march object's stage
        // and needs it to be set.
        task.OnMarchCreated += created => sent = created;

        Assert.True(rig.Run(task));
        HearStingers(device, 1);
        foreach (var (stage, heard) in new[] { (MarchStage.Interacting, 2), (MarchStage.Returning, 3) })
        {
            EndStage();
            rig.Client.StepUntil(() => sent!.Stage == stage, "the march " + stage);
            HearStingers(device, heard);
        }

        // The last step is awaited by its sound alone, as no further stage follows Returning.
        EndStage();
        HearStingers(device, 4);

        var stingers = device.History.Where(voice => voice.Clip.Name is Begin or End).ToList();
        Assert.Equal([Begin, End, Begin, End], stingers.Select(voice => voice.Clip.Name));
        for (var i = 1; i < stingers.Count; i++)
        {
            Assert.True(stingers[i].StartedAt - stingers[i - 1].StartedAt >= 0.2, "stinger " + i + " too soon after the one before");
        }
    }

    /// <summary>
    /// Counts from the start of the device's history, so count is a running total; a surplus
    /// stinger passes here and fails the exact sequence check in the test.
    /// </summary>
    private void HearStingers(SilentAudioDevice device, int count) =>
        rig.Client.StepUntil(() => device.History.Count(voice => voice.Clip.Name is Begin or End) >= count, count + " march stingers");

    private void EndStage()
    {
        clock.Advance(TimeSpan.FromSeconds(rig.SecondsToStageEnd()));
        var push = rig.Server.SettleAsync();
        rig.Client.StepUntil(() => push.IsCompleted, "the push");
    }
}
