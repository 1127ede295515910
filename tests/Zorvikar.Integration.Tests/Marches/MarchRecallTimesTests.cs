using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>A march recalled on its way out, on one game clock for the client and the server.</summary>
public sealed class MarchRecallTimesTests : IDisposable
{
    private readonly GameRig rig = GameRig.StartOnGameClock();

    public void Dispose() => rig.Dispose();

    // The clock jumps to the recall between two of the client's half-second ticks, so its whole-second reading of now
    // is behind the live one: the way home is counted from where the march stands on both copies all the same, and
    // takes as long as the way out so far.
    [Theory]
    [InlineData(0.2)]
    [InlineData(0.5)]
    [InlineData(0.9)]
    public void BothCopiesTurnTheMarchHomeFromWhereItStandsAtTheSameTimes(double share)
    {
        MarchGround.Prepare(rig);
        March march = March.Create(rig.Home, rig.Player, 110, 126, MarchIntent.Gather);
        march.AddUnits([MarchGround.Troops("infantry_t1", 50)]);
        var task = new MarchTask(new StagingMarch(march, rig.Home, new RealmVectorStruct(110, 126), MarchIntent.Gather), ActionLocation.March);
        March? sent = null;
        task.OnMarchCreated += made => sent = made;
        Assert.True(rig.Run(task));
        JsonObject served = ServerMarch();
        long start = Number(served["stage_start_ts"]);
        long trip = Number(served["stage_complete_ts"]) - start;
        long covered = (long)Math.Round(trip * share);
        rig.Pass(TimeSpan.FromSeconds(covered));
        Assert.True(rig.Run(new BuyItemTask(RecallMarchTask.MarchRecallItem, 0, ActionLocation.RecallPanel, ActionType.Buy)));

        Assert.True(rig.Run(new RecallMarchTask(sent, ActionLocation.RecallPanel, RecallMarchTask.MarchRecallItem)));

        long now = rig.Server.UnixNow;
        JsonObject back = ServerMarch();
        Assert.Equal((3L, now + covered - trip, now + covered), (Number(back["stage"]), Number(back["stage_start_ts"]), Number(back["stage_complete_ts"])));
        Assert.Equal((MarchStage.Returning, now + covered - trip, now + covered), (sent!.Stage, sent.StageStartTime, sent.StageCompleteTime));
        Assert.Equal(1f - (float)covered / trip, sent.GetProgress(), 0.01f);
    }

    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    private JsonObject ServerMarch() => rig.ServerPlayer.Copy()["marches"]![0]!.AsObject();
}
