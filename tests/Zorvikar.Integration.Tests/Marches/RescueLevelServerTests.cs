using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.Tests.Rules;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>
/// A rescue march to the data set's stranded outpost, made level 2 in the test's copy of the data set, whose
/// headquarters' level 3 adds 1 to the rescue level's base of 1: the client and the server read the same rescue level.
/// </summary>
public sealed class RescueLevelServerTests : IDisposable
{
    private const int OutpostX = 180;
    private const int OutpostY = 70;

    private readonly DataSetCopy data = DataSetCopy.Make(documents =>
    {
        documents["location"]!["_subtypes"]!["rescue_outpost"]!["level"] = 2;
        documents["structure"]!["_subtypes"]!["headquarters"]!["levels"]![3]!["stats"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = "collect_maximum_level", ["value"] = 1.0, ["modifier"] = 0.0 });
    });

    private readonly GameRig rig;

    public RescueLevelServerTests()
    {
        rig = GameRig.Start(data.Folder, _ => { });
    }

    public void Dispose()
    {
        rig.Dispose();
        data.Dispose();
    }

    [Fact]
    public void ARescueWithinTheRescueLevelLeavesOnBothSides()
    {
        MarchTask task = Rescue();
        Assert.Equal(2, rig.Player.GetStatValue(SharedLocationUtils.CollectMaximumLevelStat, 0));

        Assert.True(rig.Run(task));

        Assert.Equal(MarchIntent.Collect, Assert.Single(rig.Player.GetMarches()).Intent);
        Assert.Equal("19", Assert.Single(rig.ServerPlayer.Copy()["marches"]!.AsArray())!["intent"]!.ToJsonString());
        Assert.Empty(rig.Client.Desyncs);
    }

    // The headquarters was taken down a level elsewhere: the server's copy has a rescue level of 1 while the client's
    // still reads 2, so the server refuses, and the client's copy is resynchronised without a march.
    [Fact]
    public void ARescueAboveTheServersRescueLevelIsRefusedAndTheClientKeepsNoMarch()
    {
        MarchTask task = Rescue();
        rig.Server.World.Update(rig.ServerPlayer, json => json["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == 6001)["level"] = 2);

        Assert.False(rig.Run(task));

        Assert.Equal(10051, rig.Server.Answers.Last(a => a.Call.Path == "/city/march").ErrorCode);
        Assert.Empty(rig.ServerPlayer.Copy()["marches"]!.AsArray());
        Assert.Empty(rig.Player.GetMarches());
    }

    // The lead pellan (carrier 3) alone, as a rescue goes.
    private MarchTask Rescue()
    {
        MarchGround.Prepare(rig);
        March march = March.Create(rig.Home, rig.Player, OutpostX, OutpostY, MarchIntent.Collect);
        march.GetAllAssignedCarriers().Add(new AssignedCarrier(rig.Player.GetCarrier(3)!));
        return new MarchTask(new StagingMarch(march, rig.Home, new RealmVectorStruct(OutpostX, OutpostY), MarchIntent.Collect), ActionLocation.March);
    }
}
