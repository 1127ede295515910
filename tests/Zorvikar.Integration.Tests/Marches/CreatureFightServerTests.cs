using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.Integration.Tests.WorldMap;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>A march against a world-map creature's location: the server fights it, and the client takes the same losses from its report.</summary>
public sealed class CreatureFightServerTests : IDisposable
{
    // The data set's raider camp stands at (104, 126) with 40 infantry.
    private const int CampX = 104;
    private const int CampY = 126;

    // The data set's recovery centres, in the city's order.
    private const long FirstCentre = 6006;
    private const long SecondCentre = 6018;

    // The server's clock moves only when the test moves it to a stage's end.
    private readonly DrivenClock clock = new();
    private readonly GameRig rig;

    public CreatureFightServerTests() => rig = GameRig.Start(serverClock: clock);

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(100, 72)]
    [InlineData(30, 0)]
    public void BothSidesTakeTheSameLossesFromTheFightAndTheSurvivorsComeHome(long sent, long survivors)
    {
        var task = new MarchTask(Staged(sent), ActionLocation.March);
        March? march = null;
        task.OnMarchCreated += created => march = created;
        Assert.True(rig.Run(task));
        long clientPower = rig.Player.Power;
        long serverPower = Number(rig.ServerPlayer.Copy()["power"]);

        // Arrival: the server pushes the arrival and, at once, the fight.
        EndStageAndAdvance();
        rig.Client.StepUntil(() => rig.Player.GetMarch(march!.Id) == null || march.Stage == MarchStage.Returning, "the fight's report");

        Assert.Equal(serverPower - Number(rig.ServerPlayer.Copy()["power"]), clientPower - rig.Player.Power);
        string counter = survivors > 0 ? "npc_combat_victories" : "npc_combat_losses";
        Assert.Equal((1L, 1L), (rig.Player.GetCounterQuantity(counter), ServerCounter(counter)));
        JsonArray served = rig.ServerPlayer.Copy()["marches"]!.AsArray();
        if (survivors == 0)
        {
            Assert.Empty(served);
            Assert.Null(rig.Player.GetMarch(march!.Id));
            Assert.Equal(200 - sent, rig.Home.GetUnit("infantry_t1")!.Quantity);
            return;
        }

        Assert.Equal(survivors, Number(served[0]!["units"]![0]!["quantity"]));
        Assert.Equal(survivors, Assert.Single(march!.GetUnits()).Quantity);

        // Home: the survivors rejoin the city on both sides.
        EndStageAndAdvance();
        rig.Client.StepUntil(() => rig.Player.GetMarch(march.Id) == null, "the return");
        long home = 200 - sent + survivors;
        Assert.Equal(home, rig.Home.GetUnit("infantry_t1")!.Quantity);
        Assert.Equal(home, Number(rig.ServerPlayer.Copy()["cities"]![0]!["units"]![0]!["quantity"]));
    }

    // The dead once never reached the hospital: the server named none saved, so the recovery centres stayed empty
    // after every lost fight. Those that the centres have room for come home wounded, the first centre first (the
    // data set's two hold 6 and 20 of their 300 places each), on both sides.
    [Theory]
    [InlineData(100, 28)]
    [InlineData(30, 30)]
    public void TheDeadComeHomeWoundedIntoTheRecoveryCentresOnBothSides(long sent, long dead)
    {
        var task = new MarchTask(Staged(sent), ActionLocation.March);
        Assert.True(rig.Run(task));
        long lost = rig.Player.GetCounterQuantity("infantry_t1_lost");

        EndStageAndAdvance();
        rig.Client.StepUntil(() => Wounded(rig.Home.GetStructureByUid(FirstCentre)!) == 6 + dead, "the wounded in the first centre");

        Assert.Equal((6 + dead, 20L), (ServerWounded(FirstCentre), ServerWounded(SecondCentre)));
        Assert.Equal(20L, Wounded(rig.Home.GetStructureByUid(SecondCentre)!));
        Assert.Equal((lost + dead, lost + dead), (rig.Player.GetCounterQuantity("infantry_t1_lost"), ServerCounter("infantry_t1_lost")));
    }

    private StagingMarch Staged(long infantry)
    {
        MarchGround.Prepare(rig);
        March march = March.Create(rig.Home, rig.Player, CampX, CampY, MarchIntent.AttackNpc);
        march.AddUnits([MarchGround.Troops("infantry_t1", infantry)]);
        return new StagingMarch(march, rig.Home, new RealmVectorStruct(CampX, CampY), MarchIntent.AttackNpc);
    }

    private void EndStageAndAdvance()
    {
        clock.Advance(TimeSpan.FromSeconds(rig.SecondsToStageEnd()));
        var push = rig.Server.SettleAsync();
        rig.Client.StepUntil(() => push.IsCompleted, "the push");
    }

    private long ServerCounter(string subtype) =>
        rig.ServerPlayer.Copy()["counters"]!.AsArray().FirstOrDefault(c => (string?)c!["subtype"] == subtype) is { } counter ? Number(counter["quantity"]) : 0;

    private static long Wounded(Zorvikar.Client.Data.Model.Cities.Structure centre) => centre.Units.Sum(unit => unit.Quantity);

    private long ServerWounded(long uid) =>
        rig.ServerPlayer.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => Number(s["uid"]) == uid)["units"]?.AsArray()
            .OfType<JsonObject>().Sum(unit => Number(unit["quantity"])) ?? 0;

    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), CultureInfo.InvariantCulture);
}
