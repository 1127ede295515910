using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>
/// Reinforcing an ally's city: the client lets the march take no more units than the city's room, and the server
/// takes that many and refuses one more; a march sent on an out-of-date room, or while the server holds the
/// sender's troops in as many allies' cities as it may, is refused and the client gives the units back.
/// </summary>
public sealed class ReinforcementRoomTests : IDisposable
{
    // The second player's home, in the alliance both players share for the test; its room is 10 with 4 stationed.
    private const long AllyUid = 1002;
    private const long Alliance = 501;
    private const int AllyX = 140;
    private const int AllyY = 160;
    private const long Capacity = 10;
    private const long Stationed = 4;

    private readonly GameRig rig = GameRig.Start(prepare: server =>
    {
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["alliance"] = Alliance);
        server.World.Update(server.World.FindOrMakePlayer(AllyUid)!, state =>
        {
            var home = (JsonObject)state["cities"]![0]!;
            (home["_station_capacity"], home["_station_unit_count"]) = (Capacity, Stationed);
        });
    });

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheMarchTakesAsManyUnitsAsTheCityHasRoomForAndTheServerStationsThem()
    {
        StagingMarch staged = Staged(Stationed, Capacity - Stationed);
        Assert.Equal(Capacity - Stationed, staged.GetMarchUnitCapacity());
        Assert.Equal(MarchValidationResult.Success, SharedMarchValidationUtils.ValidateStagingMarch(staged));

        Assert.True(rig.Run(new MarchTask(staged, ActionLocation.March)));

        JsonNode served = Assert.Single(rig.ServerPlayer.Copy()["marches"]!.AsArray())!;
        Assert.Equal((6L, AllyX), ((long)served["units"]![0]!["quantity"]!, (int)served["destination_x"]!));
        Assert.Contains(rig.Player.GetMarches(), m => m.Stage == MarchStage.Marching && m.DestinationX == AllyX && m.DestinationY == AllyY);
    }

    // The client's copy is out of date: it still holds the city as it was before others filled it (room for 10, of
    // which the server has 6 left), or the server's copy of the player has since had its troops stationed with two
    // other allies, as many hosts as it may have, and none with this one.
    [Theory]
    [InlineData(Capacity - Stationed + 1, false, 10117)]
    [InlineData(Capacity - Stationed, true, 10119)]
    public void AMarchSentOnAnOutOfDateCopyIsRefusedAndTheUnitsComeBack(long infantry, bool hostsFilled, int code)
    {
        if (hostsFilled)
        {
            rig.Server.World.Update(rig.ServerPlayer, state => state["_stationed_units"] = new JsonArray(Record(1003, 180, 200), Record(1005, 220, 240)));
        }

        long before = rig.Home.GetUnit("infantry_t1")!.Quantity;
        StagingMarch staged = Staged(0, infantry);
        Assert.Equal(MarchValidationResult.Success, SharedMarchValidationUtils.ValidateStagingMarch(staged));

        Assert.False(rig.Run(new MarchTask(staged, ActionLocation.March)));

        Assert.Equal(code, rig.Server.Answers.Last(a => a.Call.Path == "/city/march").ErrorCode);
        Assert.Empty(rig.ServerPlayer.Copy()["marches"]!.AsArray());
        rig.Client.StepFrames(5);
        Assert.DoesNotContain(rig.Player.GetMarches(), m => m.Stage == MarchStage.Marching && m.DestinationX == AllyX);
        Assert.Equal(before, rig.Home.GetUnit("infantry_t1")!.Quantity);
    }

    private static JsonObject Record(long host, int x, int y) => new()
    {
        ["x"] = x, ["y"] = y, ["player"] = host, ["_player_name"] = "Host", ["_player_icon"] = 2,
        ["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 5, ["owner"] = 1001 }),
    };

    // The ally's home as the client's grid holds it, with the room the client last heard of, and a march to it.
    private StagingMarch Staged(long stationedKnown, long infantry)
    {
        RealmCache cache = MarchGround.Prepare(rig);
        var owner = new Player(new PlayerMold { allianceUid = Alliance });
        owner.UniqueId = AllyUid;
        var city = new City("city", City.HomeSubtype)
        {
            X = AllyX, Y = AllyY, Owner = owner, _station_capacity = Capacity, _station_unit_count = stationedKnown,
        };
        MarchGround.GridOf(cache, AllyX, AllyY).SetRealmCity(AllyX, AllyY, new RealmCity(city, owner));

        March march = March.Create(rig.Home, rig.Player, AllyX, AllyY, MarchIntent.Assist);
        march.AddUnits([MarchGround.Troops("infantry_t1", infantry)]);
        var staged = new StagingMarch(march, rig.Home, new RealmVectorStruct(AllyX, AllyY), MarchIntent.Assist) { target = city };
        staged.SetStationCity(city);
        return staged;
    }
}
