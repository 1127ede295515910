using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>A march the rules refuse: the client's check refuses it, and the server, sent it anyway, for the same reason.</summary>
public sealed class MarchRefusalTests : IDisposable
{
    // The second player's home, shielded by the server for the test; (86, 134) is water; the home holds 200 infantry.
    private const long NeighbourUid = 1002;
    private const int NeighbourX = 140;
    private const int NeighbourY = 160;

    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Theory]
    // A march error leaves the client as it is; the out-of-step code makes it load the player again.
    [InlineData("blocked cell", MarchValidationResult.InvalidDestination, 10102, false)]
    [InlineData("shielded city", MarchValidationResult.TargetShielded, 10104, false)]
    [InlineData("too many units", MarchValidationResult.UnitsNotAvailable, 10051, true)]
    public void TheClientAndTheServerRefuseTheSameMarchForTheSameReason(string march, MarchValidationResult clientResult, int serverCode, bool resynchronises)
    {
        RealmCache cache = MarchGround.Prepare(rig);
        long shield = rig.Server.UnixNow + 3600;
        rig.Server.World.Update(rig.Server.World.FindOrMakePlayer(NeighbourUid)!, state => state["cities"]![0]!["shield_until_ts"] = shield);
        PlaceNeighbour(cache, shield);
        StagingMarch staged = march switch
        {
            "blocked cell" => Staged(MarchIntent.Gather, 86, 134, 10),
            "shielded city" => Staged(MarchIntent.AttackPlayerRaid, NeighbourX, NeighbourY, 10),
            _ => Staged(MarchIntent.Gather, 110, 126, 201),
        };

        Assert.Equal(clientResult, SharedMarchValidationUtils.ValidateStagingMarch(staged));
        Assert.False(new MarchTask(staged, ActionLocation.March).Execute());

        Assert.False(rig.Run(new UncheckedMarchTask(staged)));

        Assert.Equal(serverCode, rig.Server.Answers.Last(a => a.Call.Path == "/city/march").ErrorCode);
        Assert.Empty(rig.ServerPlayer.Copy()["marches"]!.AsArray());
        Assert.Equal(200, (long)rig.ServerPlayer.Copy()["cities"]![0]!["units"]![0]!["quantity"]!);
        Assert.Null(rig.Player.GetMarches().Find(m => m.Stage == MarchStage.Marching && m.DestinationX == staged.destination.x));
        if (resynchronises)
        {
            rig.Client.StepUntil(() => rig.Client.Desyncs.Count > 0, "the resynchronisation");
        }
        else
        {
            rig.Client.StepFrames(5);
            Assert.Empty(rig.Client.Desyncs);
        }
    }

    private StagingMarch Staged(MarchIntent intent, int x, int y, long infantry)
    {
        March march = March.Create(rig.Home, rig.Player, x, y, intent);
        march.AddUnits([MarchGround.Troops("infantry_t1", infantry)]);
        return new StagingMarch(march, rig.Home, new RealmVectorStruct(x, y), intent);
    }

    // The neighbour's home as the client's grid of it holds it, with the shield the city's record tells.
    private void PlaceNeighbour(RealmCache cache, long shield)
    {
        JsonObject served = rig.Server.World.FindOrMakePlayer(NeighbourUid)!.Copy();
        var owner = new Player(new Client.Data.Documents.Players.PlayerMold());
        owner.UniqueId = NeighbourUid;
        var city = new City("city", (string?)served["cities"]![0]!["subtype"]) { X = NeighbourX, Y = NeighbourY, Owner = owner, ShieldExpireTime = shield };
        MarchGround.GridOf(cache, NeighbourX, NeighbourY).SetRealmCity(NeighbourX, NeighbourY, new RealmCity(city, owner));
    }
}
