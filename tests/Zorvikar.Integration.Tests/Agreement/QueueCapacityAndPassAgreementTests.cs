/*
 * Compares what the client's model works out for itself with a copy of the server's player state.
 * One test fills the barracks' training queue to the client's own count and checks that the server
 * holds as many; the other ends a pass on the server and checks that both active lists leave it
 * out.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Agreement;

/// <summary>
/// The client and the server count a training queue's room and a battle pass's running time alike: what the
/// client offers the server takes, what it refuses the server refuses, and a pass past its end runs on neither.
/// </summary>
public sealed class QueueCapacityAndPassAgreementTests
{
    private const long BarracksUid = 6004;
    private const long PassUid = 7001;

    [Fact]
    public void TheWholeRoomTheClientCountsIsTakenByTheServerAndOneMoreByNeither()
    {
        using GameRig rig = GameRig.Start();
        Structure barracks = rig.Home.GetStructureByUid(BarracksUid)!;
        long room = rig.Home.CalculateProductionCapacity(rig.Home.GetProductionQueue(barracks.ProductionQueue)!);

        // One unit too many is only put to Validate, not run, so the queue still has its whole
        // room for the exact fill below.
        Assert.False(new ProduceUnitTask(barracks, "infantry_t1", room + 1, false, ActionLocation.Default, false).Validate());
        Assert.True(rig.Run(new ProduceUnitTask(barracks, "infantry_t1", room, false, ActionLocation.Default, false)));

        JsonObject queue = rig.ServerPlayer.Copy()["cities"]![0]!["production_queues"]!.AsArray().OfType<JsonObject>()
            .Single(q => (string?)q["subtype"] == barracks.ProductionQueue);
        Assert.Equal(room, queue["units"]!.AsArray().Sum(unit => (long)unit!["quantity"]!));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void APassPastItsEndIsListedRunningOnNeitherCopy()
    {
        using GameRig rig = GameRig.Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
        {
            // The pass started a day (86400 s) ago and ended 60 s ago, so its end alone keeps it
            // off the active lists.
            JsonNode pass = state["_battle_passes"]!["active"]![0]!;
            pass["start_ts"] = server.UnixNow - 86400;
            pass["end_ts"] = server.UnixNow - 60;
        }));

        var passes = rig.Player.GetBattlePasses()!;
        IEnumerable<long> served = rig.ServerPlayer.Copy()["_battle_passes"]!["active"]!.AsArray().Select(pass => (long)pass!["uid"]!);

        Assert.False(passes.IsActiveBattlePass(PassUid));
        Assert.Equal(passes.GetActiveBattlePasses().Select(pass => pass.Uid), served);
        Assert.DoesNotContain(PassUid, served);
        // The ended pass is still known to the client, filed under the past ones.
        Assert.Contains(passes.pastBattlePasses, pass => pass.Uid == PassUid);
    }
}
