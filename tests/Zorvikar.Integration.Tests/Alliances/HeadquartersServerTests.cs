/*
 * Runs headquarters actions through client tasks and a second player's calls, then checks that the
 * client's node and the server's alliance JSON agree. The constructor makes player 1001 an officer
 * of the alliance and loads that alliance, which the Headquarters property depends on. Changes
 * reach the client as pushes, so the tests step it until the new state or event appears. Time on
 * the server is moved by EndStage, which a march needs in order to arrive.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.Integration.Tests.WorldMap;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>The data set's alliance headquarters raised by the client and reinforced by the second player, on both copies.</summary>
public sealed class HeadquartersServerTests : IDisposable
{
    private const long Alliance = 501;
    private const long Second = 1002;
    private const long SecondCity = 5002;
    private const string AllianceCredits = "currency8";

    // The server's clock moves only when the test moves it to a stage's end.
    private readonly DrivenClock clock = new();
    private readonly GameRig rig;

    public HeadquartersServerTests()
    {
        // The membership and the "build" permission are written through the prepare callback, so
        // they belong to the server's world that the rig is started with.
        rig = GameRig.Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = Alliance;
            json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "officer", "position": 2, "permissions": [{"subtype": "leave"}, {"subtype": "build"}]}""");
        }), serverClock: clock);
        // The lookup's success and the alliance on the player are checked separately, since the
        // tests dereference NetworkAlliance right away.
        Assert.True(rig.Run(new AllianceLookupTask(Alliance)));
        rig.Client.StepUntil(() => rig.Player.NetworkAlliance != null, "the player's alliance");
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looks the node up again at each read, so a level or garrison pushed in the meantime is seen.
    /// </summary>
    private TerritoryNode Headquarters => SharedAllianceUtils.GetHQNode(rig.Player.NetworkAlliance)!;

    private JsonObject ServerAlliance => rig.Server.World.FindAlliance(Alliance)!.Copy();

    [Fact]
    public void AnUpgradeTakesTheNextLevelsCostOnBothCopies()
    {
        Assert.Equal(1, Headquarters.Level);
        Assert.Equal(5000, Headquarters.GetLevel()!.UnitCapacity);

        Assert.True(rig.Run(new AllianceUpgradeNodeTask(Headquarters)));
        // The task's success covers the request only; the new level comes with the push, so it is
        // waited for.
        rig.Client.StepUntil(() => Headquarters.Level == 2, "the pushed upgrade");

        Assert.Equal(2, (long)ServerAlliance["nodes"]![0]!["level"]!);
        long serverCredits = (long)ServerAlliance["currencies"]!.AsArray().Single(c => (string?)c!["subtype"] == AllianceCredits)!["quantity"]!;
        Assert.Equal(2000, serverCredits);
        Assert.Equal(serverCredits, rig.Player.NetworkAlliance!.GetCurrencySet().Quantity(AllianceCredits));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AReinforcementThatReachesTheHeadquartersIsStationedThereAndPushedToTheAlliance()
    {
        // The listener is attached before the march is sent, so that the event cannot pass
        // unheard.
        var heard = new List<TerritoryNodeEventType>();
        ((Zorvikar.Client.Data.Sessions.GameSession)rig.Client.Manager.GetGameSession()!).GetPlayerEvents().TerritoryNodeEvent += (_, args) => heard.Add(args.EventType);
        Assert.Equal(400, SharedUnitUtils.GetUnitCount(Headquarters.GetUnitGroups(), Second));

        SecondClient second = rig.LogInSecond(Second);
        Assert.Equal("success", (string?)second.Call($"/city/march?city_uid={SecondCity}&x=40&y=40&intent=20&unit_subtypes[]=infantry_t1&unit_quantities[]=50")["type"]);
        // An arrival with nothing to do on the way turns at once into its stationing.
        EndStage();

        rig.Client.StepUntil(() => heard.Contains(TerritoryNodeEventType.NodeReinforced), "the pushed reinforcement");
        // The second player's 400 stationed units and the 50 that marched make 450. The server's
        // infantry_t1 entry grows by the same 50, from 300 to 350.
        Assert.Equal(450, SharedUnitUtils.GetUnitCount(Headquarters.GetUnitGroups(), Second));
        JsonArray serverUnits = ServerAlliance["nodes"]![0]!["unit_groups"]![0]!["units"]!.AsArray();
        Assert.Equal(350, (long)serverUnits.Single(u => (string?)u!["subtype"] == "infantry_t1")!["quantity"]!);
        Assert.Empty(rig.Server.World.FindPlayer(Second)!.Read(json => json["marches"]!.AsArray().ToList()));
        Assert.Empty(rig.Client.Log.Errors);
    }

    /// <summary>
    /// Moves the clock by exactly the time left in the second player's march stage, then has the
    /// server settle what is due. The client is stepped while that task runs, so it can take in the
    /// push meanwhile.
    /// </summary>
    private void EndStage()
    {
        clock.Advance(TimeSpan.FromSeconds(rig.SecondsToStageEnd(Second)));
        var push = rig.Server.SettleAsync();
        rig.Client.StepUntil(() => push.IsCompleted, "the march's step");
    }
}
