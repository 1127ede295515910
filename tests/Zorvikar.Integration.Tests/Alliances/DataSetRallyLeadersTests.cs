using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Core;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.World;
using Zorvikar.Platform.Device;
using PresentationRallyUtils = Zorvikar.Client.Ui.Presentation.Utils.RallyUtils;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program playing the data set's own players, as the server seeds them: each alliance's leader is offered a
/// rally, which the server opens on both copies; a plain member is offered none, and one it sends anyway is refused
/// and given back.
/// </summary>
public sealed class DataSetRallyLeadersTests : IDisposable
{
    private const int TargetX = 40;
    private const int TargetY = 41;

    private GameRig? rig;

    public void Dispose() => rig?.Dispose();

    [Theory]
    [InlineData(1002L, 6107L)]
    [InlineData(1005L, 6227L)]
    [InlineData(1006L, 6237L)]
    [InlineData(1007L, 6247L)]
    [InlineData(1008L, 6347L)]
    [InlineData(1009L, 6357L)]
    public void EachLeaderIsOfferedARallyThatTheServerOpensFromItsOwnHall(long leader, long hallUid)
    {
        PlayerState server = Play(leader);
        Structure hall = RallyStructure();
        Assert.Equal(hallUid, hall.GetUidObject().UniqueId);
        Assert.True(PresentationRallyUtils.CanSendRally());
        long before = rig!.Player.CurrencySet.Quantity("currency3");

        Assert.True(rig.Run(new CreateRallyTask(hall, null, TargetX, TargetY, "location", "Outpost", -1, BriefingDuration.BriefingShort)));

        JsonObject serverHall = ServerHall(server, hallUid);
        Assert.Equal((TargetX, TargetY), ((int)serverHall["rally_target_x"]!, (int)serverHall["rally_target_y"]!));
        Assert.True((long)serverHall["rally_start_ts"]! > rig.Server.UnixNow);
        Assert.True(hall.RallyStartTime > 0);
        Assert.Equal((before - 500, before - 500), (rig.Player.CurrencySet.Quantity("currency3"), server.CurrencyQuantity("currency3")));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AMemberIsOfferedNoRallyAndOneSentAnywayIsRefusedWithThePriceAndTheHallGivenBack()
    {
        const long member = 1012;
        const long hallUid = 6427;
        // The member is given a hall, so that only its rank stands between it and a rally.
        PlayerState server = Play(member, json => json["cities"]![0]!["structures"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = hallUid, ["level"] = 1, ["x"] = -1, ["y"] = 3 }));
        Structure hall = RallyStructure();
        Assert.False(PresentationRallyUtils.CanSendRally());
        long before = rig!.Player.CurrencySet.Quantity("currency3");

        Assert.False(rig.Run(new CreateRallyTask(hall, null, TargetX, TargetY, "location", "Outpost", -1, BriefingDuration.BriefingShort)));

        Assert.Equal(10051, rig.Server.Answers.Last(a => a.Call.Path == "/structure/rally").ErrorCode);
        Assert.Null(ServerHall(server, hallUid)["rally_start_ts"]);
        Assert.Equal(0, hall.RallyStartTime);
        Assert.Equal((before, before), (rig.Player.CurrencySet.Quantity("currency3"), server.CurrencyQuantity("currency3")));
        Assert.Empty(rig.Client.Desyncs);
    }

    // The program's device plays the player, whose data-set copy the server keeps as it is unless the test changes it.
    private PlayerState Play(long uid, Action<JsonObject>? change = null)
    {
        rig = GameRig.Start(prepare: server =>
        {
            server.World.BindDevice(new DeviceInfoStandIn(new PlatformLogAdapter()).DeviceUniqueIdentifier, uid);
            if (change != null)
            {
                server.World.Update(server.World.FindOrMakePlayer(uid)!, change);
            }
        });
        Assert.Equal(uid, rig.Player.UniqueId);
        return rig.Server.World.FindPlayer(uid)!;
    }

    private Structure RallyStructure() =>
        SharedPlayerUtils.GetServiceNoErrors<ICityService>()!.GetRallyStructure(rig!.Home) ?? throw new InvalidOperationException("no alliance hall");

    private static JsonObject ServerHall(PlayerState player, long uid) =>
        player.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == uid);
}
