using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>A rally opened, called off and sent off early from the client's alliance hall, checked by the local server's rules.</summary>
public sealed class RallyTaskServerTests : IDisposable
{
    private const long HallUid = 6201;

    private readonly GameRig rig = GameRig.Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
    {
        json["alliance"] = 501;
        json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "officer", "position": 2, "permissions": [{"subtype": "leave"}, {"subtype": "rally"}]}""");
        json["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = HallUid, ["level"] = 1, ["x"] = -4, ["y"] = 0 });
    }));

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

    private CreateRallyTask Create() => new(Hall, null, 40, 41, "location", "Outpost", 0, BriefingDuration.BriefingShort);
}
