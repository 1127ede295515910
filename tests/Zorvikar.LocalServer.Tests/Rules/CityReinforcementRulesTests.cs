using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// The first player, put in the second player's alliance, reinforces the second player's home (140, 160), which
/// has room for 200 and holds the first player's 50 infantry: on arrival the troops join the host's garrison and
/// the sender's record of the city, and the city counts them against its room.
/// </summary>
public sealed class CityReinforcementRulesTests : IAsyncLifetime
{
    private const string Assist = "/city/march?city_uid=5001&x=140&y=160&intent=6&unit_subtypes[]=infantry_t1&unit_quantities[]=20";

    // The server's clock moves only when a test moves it to a stage's end.
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    public CityReinforcementRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        server.World.Update(Sender, state => state["alliance"] = 501);
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    private PlayerState Sender => server.World.FindOrMakePlayer(1001)!;

    private PlayerState Host => server.World.FindOrMakePlayer(1002)!;

    [Fact]
    public async Task AnArrivingReinforcementIsStationedOnBothCopies()
    {
        await SendAndArriveAsync();

        Assert.Empty(Sender.Copy()["marches"]!.AsArray());
        Assert.Equal((70L, 70L), (Garrisoned(), Count()));
        Assert.Equal(70L, Recorded());
        Assert.Equal((1002L, "Second"), ((long)Record()!["player"]!, (string?)Record()!["_player_name"]));
    }

    // While the march walked the host's city filled up or the host left the alliance: the march turns home, nothing stationed.
    [Theory]
    [InlineData(60L, 501L)]
    [InlineData(200L, 0L)]
    public async Task AReinforcementTheCityCanNoLongerTakeTurnsHome(long capacity, long hostAlliance)
    {
        await SendAndArriveAsync(() => server.World.Update(Host, state =>
        {
            state["alliance"] = hostAlliance;
            state["cities"]![0]!["_station_capacity"] = capacity;
        }));

        Assert.Equal("3", Sender.Copy()["marches"]![0]!["stage"]!.ToJsonString());
        Assert.Equal((50L, 50L, 50L), (Garrisoned(), Count(), Recorded()));
    }

    // The host's city counts the troops stationed in it; troops called home give their room back. The player's own
    // home is given a count of its 460 stationed troops here.
    [Theory]
    [InlineData("/city/recall?city_uid=5001&x=140&y=160", 1002L, 0L)]
    [InlineData("/city/dismiss?city_uid=5001&target_uid=1002", 1001L, 60L)]
    public async Task TroopsCalledHomeGiveTheirRoomBack(string call, long host, long left)
    {
        server.World.Update(Sender, state => state["cities"]![0]!["_station_unit_count"] = 460);
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync(call);

        Assert.True((string?)reply["type"] == "success", reply.ToJsonString());
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), server.World.FindOrMakePlayer(host)!.Copy()["cities"]![0]!["_station_unit_count"]!.ToJsonString());
    }

    // A third player's raid on the host kills some of the 50 stationed troops, or more than stand there.
    [Theory]
    [InlineData(30L, 20L)]
    [InlineData(70L, 0L)]
    public async Task StationedTroopsThatFallInTheHostsCityLeaveItsCountAndTheirOwnersRecord(long lost, long left)
    {
        long power = (long)Sender.Copy()["power"]!;
        long unitPower = server.World.Definitions.GetLong("unit", "infantry_t1", "power") ?? 0;
        Assert.Equal((50L, 50L), (Garrisoned(), Count()));

        await server.PushAttackAsync(1002, 1003, new Dictionary<string, long> { ["infantry_t1"] = 80 }, new Dictionary<string, long>(),
            new Dictionary<(long, string), long> { [(1001, "infantry_t1")] = lost });

        Assert.Equal((left, left), (Garrisoned(), Count()));
        Assert.Equal(left, Record() == null ? 0 : Recorded());
        Assert.Equal(left == 0, Record() == null);
        Assert.Equal(power - ((50 - left) * unitPower), (long)Sender.Copy()["power"]!);
    }

    private async Task SendAndArriveAsync(Action? meanwhile = null)
    {
        await using var client = await RuleCall.LogInAsync(server);
        JsonObject reply = await client.SendAsync(Assist);
        Assert.True((string?)reply["type"] == "success", reply.ToJsonString());
        meanwhile?.Invoke();

        // Two stages end: the march reaches the city, then interacts there.
        clock.Advance(TimeSpan.FromSeconds((long)Sender.Copy()["marches"]![0]!["stage_complete_ts"]! - server.UnixNow));
        await server.SettleAsync();
    }

    private JsonObject City() => Host.Copy()["cities"]![0]!.AsObject();

    private long Count() => (long)City()["_station_unit_count"]!;

    private long Garrisoned() =>
        City()["structures"]!.AsArray().OfType<JsonObject>().Where(s => (string?)s["subtype"] == "garrison")
            .SelectMany(s => s["units"]!.AsArray().OfType<JsonObject>()).Where(u => (long)u["owner"]! == 1001).Sum(u => (long)u["quantity"]!);

    private JsonObject? Record() =>
        Sender.Copy()["_stationed_units"]!.AsArray().OfType<JsonObject>().SingleOrDefault(r => (long)r["x"]! == 140 && (long)r["y"]! == 160);

    private long Recorded() => Record()!["units"]!.AsArray().OfType<JsonObject>().Sum(u => (long)u["quantity"]!);
}
