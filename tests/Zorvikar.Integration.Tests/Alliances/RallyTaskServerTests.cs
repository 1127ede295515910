using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>A rally opened with its carriers and their active bonuses, called off and sent off early from the client's alliance hall, checked by the local server's rules.</summary>
public sealed class RallyTaskServerTests : IDisposable
{
    private const long HallUid = 6201;

    // The server's clock stands still, so that a rally it opened is still gathering when the test looks, however long a
    // loaded machine takes between the calls.
    private readonly GameRig rig = GameRig.Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
    {
        json["alliance"] = 501;
        json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "officer", "position": 2, "permissions": [{"subtype": "leave"}, {"subtype": "rally"}]}""");
        json["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = HallUid, ["level"] = 1, ["x"] = -4, ["y"] = 0 });
    }), serverClock: new DrivenClock());

    public void Dispose() => rig.Dispose();

    private Structure Hall => rig.Home.Structures.Single(s => s.GetUidObject().UniqueId == HallUid);

    [Fact]
    public void ARallyIsOpenedCalledOffAndNotSentOffEarlyWhileNobodyJoinedWithBothCopiesAgreeing()
    {
        long before = rig.Player.CurrencySet.Quantity("currency3");

        var sent = rig.Clocks();
        Assert.True(rig.Run(Create()));
        var answered = rig.Clocks();
        Assert.EndsWith(" /structure/rally?structure_uid=6201&x=40&y=41&seconds=300", rig.LastCall("/structure/rally"));
        // Each side opens the rally, to leave in 300 s, on its own clock between the call and its answer, however
        // long a loaded machine takes for it; both clocks read whole seconds, so an end may lie a second outside.
        Assert.InRange(Hall.RallyStartTime, sent.Client + 300 - 1, answered.Client + 300 + 1);
        Assert.InRange((long)rig.ServerStructure(HallUid)["rally_start_ts"]!, sent.Server + 300 - 1, answered.Server + 300 + 1);
        Assert.Equal(before - 500, rig.ServerPlayer.CurrencyQuantity("currency3"));
        Assert.Equal(before - 500, rig.Player.CurrencySet.Quantity("currency3"));
        // One rally at a time.
        Assert.False(Create().Validate());

        Assert.True(rig.Run(new CancelRallyTask(Hall)));
        Assert.Equal(0, Hall.RallyStartTime);
        Assert.Null(rig.ServerStructure(HallUid)["rally_start_ts"]);

        // A rally no member has joined has nothing to send: the server refuses, and both copies keep it gathering.
        Assert.True(rig.Run(Create()));
        Assert.False(rig.Run(new StartRallyTask(Hall)));
        Assert.Equal(10051, rig.Server.Answers.Last(a => a.Call.Path == "/structure/rally_go").ErrorCode);
        Assert.True((long)rig.ServerStructure(HallUid)["rally_start_ts"]! > rig.Server.UnixNow);
        Assert.True(Hall.RallyStartTime > rig.Server.UnixNow);
        Assert.Empty(rig.ServerPlayer.Copy()["marches"]!.AsArray());
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AnOpeningWhileTheServersHallGathersIsRefusedWithoutAReloadAndTheClientGivesItsChangeBack()
    {
        long before = rig.Player.CurrencySet.Quantity("currency3");
        long gathering = rig.Server.UnixNow + 600;
        rig.Server.World.Update(rig.ServerPlayer, json => json["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == HallUid)["rally_start_ts"] = gathering);

        Assert.False(rig.Run(Create()));

        Assert.Equal(10051, rig.Server.Answers.Last(a => a.Call.Path == "/structure/rally").ErrorCode);
        Assert.Equal(gathering, (long)rig.ServerStructure(HallUid)["rally_start_ts"]!);
        // The price comes back and the client's hall does not gather a rally the server never opened.
        Assert.Equal(before, rig.Player.CurrencySet.Quantity("currency3"));
        Assert.Equal(0, Hall.RallyStartTime);
        Assert.Equal(0, Hall.RallyTargetX);
        Assert.Empty(rig.Client.Desyncs);
    }

    // The carriers' active bonuses, "active_stats[]" as the client sends them: the server's hall keeps each carrier's
    // bonuses as the client's hall holds them, and more than a march brings (4) are refused and given back.
    [Fact]
    public void TheServersHallKeepsEachCarriersActiveBonusesAsTheClientsDoes()
    {
        Assert.True(rig.Run(Create(("march_load_modifier", 3), ("march_unit_capacity", 3), ("march_load_modifier", 2))));

        Assert.EndsWith("&carrier_ids[]=3&active_stats[]=0.march_load_modifier&active_stats[]=0.march_unit_capacity&carrier_ids[]=2&active_stats[]=1.march_load_modifier",
            Uri.UnescapeDataString(rig.LastCall("/structure/rally")));
        Assert.Equal(Bonuses(Hall.RallyAssignedCarriers!), ServerBonuses());
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void MoreBonusesThanAMarchBringsAreRefusedAndTheClientGivesTheRallyBack()
    {
        long before = rig.Player.CurrencySet.Quantity("currency3");
        Assert.Equal(4, SharedMarchUtils.GetMaxCarrierActiveStatsQuantity(rig.Player));

        Assert.False(rig.Run(Create(("a", 3), ("b", 3), ("c", 3), ("d", 2), ("e", 2))));

        Assert.Equal(10051, rig.Server.Answers.Last(a => a.Call.Path == "/structure/rally").ErrorCode);
        Assert.Null(rig.ServerStructure(HallUid)["rally_start_ts"]);
        Assert.Equal((before, before), (rig.Player.CurrencySet.Quantity("currency3"), rig.ServerPlayer.CurrencyQuantity("currency3")));
        Assert.Equal(0, Hall.RallyStartTime);
    }

    private CreateRallyTask Create() => new(Hall, null, 40, 41, "location", "Outpost", 0, BriefingDuration.BriefingShort);

    // The bonuses, each on the carrier (3, the lead pellan, or 2) that brings it.
    private CreateRallyTask Create(params (string Stat, long Carrier)[] bonuses)
    {
        var carriers = bonuses.Select(b => b.Carrier).Distinct()
            .Select(id => new AssignedCarrier(rig.Player.GetCarrier(id)!, bonuses.Where(b => b.Carrier == id).Select(b => ActiveStat.For(b.Stat)).ToList()))
            .ToList();
        return new CreateRallyTask(Hall, carriers, 40, 41, "location", "Outpost", 0, BriefingDuration.BriefingShort);
    }

    private static string[][] Bonuses(IEnumerable<AssignedCarrier> carriers) =>
        [.. carriers.Select(c => c.GetActiveStats().Select(s => s.TargetSubtype!).ToArray())];

    private string[][] ServerBonuses() =>
        [.. rig.ServerStructure(HallUid)["rally_assigned_carriers"]!.AsArray()
            .Select(c => c!["active_stats"]?.AsArray().Select(s => (string)s!["target_subtype"]!).ToArray() ?? [])];
}
