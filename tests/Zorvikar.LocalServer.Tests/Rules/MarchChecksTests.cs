using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>The server's check of a march against its realm map and the cities on it, and the length of its stages.</summary>
public sealed class MarchChecksTests : IAsyncLifetime
{
    // The player's home stands at (100, 120); the second player's (alliance 501) at (140, 160).
    private const string Units = "&unit_subtypes[]=infantry_t1&unit_quantities[]=10";

    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    private PlayerState Player => server.World.FindPlayer(1001)!;

    [Theory]
    [InlineData(11, 110, 126, Units, 10051)]
    [InlineData(8, 110, 126, Units + "&currency_subtypes[]=currency3&currency_quantities[]=10", 10101)]
    [InlineData(8, 86, 134, Units, 10102)]
    [InlineData(9, 241, 250, Units, 10102)]
    [InlineData(2, 92, 134, Units, 10103)]
    [InlineData(8, 92, 134, Units, 10103)]
    [InlineData(8, 104, 126, Units, 10103)]
    [InlineData(2, 140, 160, Units, 10104)]
    [InlineData(2, 100, 120, Units, 10106)]
    [InlineData(6, 140, 160, Units, 10109)]
    [InlineData(10, 140, 160, Units, 10109)]
    public async Task AMarchTheRealmDoesNotAllowIsRefusedWithItsFirstFailingCheck(int intent, int x, int y, string carried, int code)
    {
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state => state["cities"]![0]!["shield_until_ts"] = server.UnixNow + 3600);
        await using var client = await RuleCall.LogInAsync(server);

        await client.SendRefusedAsync(Call(intent, x, y, carried), code, Player);
    }

    [Fact]
    public async Task AShieldThatHasRunOutNoLongerProtectsTheCity()
    {
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state => state["cities"]![0]!["shield_until_ts"] = server.UnixNow - 1);
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync(Call(2, 140, 160, Units));

        Assert.Null(RuleCall.Error(reply));
    }

    // The ally's home has room for 10 stationed units and holds 4; a city without a recorded room takes none.
    [Theory]
    [InlineData(10L, 6L, null)]
    [InlineData(10L, 7L, 10117)]
    [InlineData(null, 1L, 10117)]
    public async Task AReinforcementOverTheRoomLeftInTheAllysCityIsRefused(long? capacity, long sent, int? code)
    {
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["alliance"] = 501);
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state =>
        {
            var home = (JsonObject)state["cities"]![0]!;
            if (capacity is { } room)
            {
                (home["_station_capacity"], home["_station_unit_count"]) = (room, 4);
            }
            else
            {
                home.Remove("_station_capacity");
                home.Remove("_station_unit_count");
            }
        });
        await using var client = await RuleCall.LogInAsync(server);
        string call = Call(6, 140, 160, "&unit_subtypes[]=infantry_t1&unit_quantities[]=" + sent.ToString(CultureInfo.InvariantCulture));

        if (code is { } refused)
        {
            await client.SendRefusedAsync(call, refused, Player);
            return;
        }

        Assert.Null(RuleCall.Error(await client.SendAsync(call)));
        Assert.Equal(sent, Number(Player.Copy()["marches"]![0]!["units"]![0]!["quantity"]));
    }

    // The player may hold troops in two allies' cities. It holds them with the hosts listed (1002 at (140, 160),
    // 1003 at (180, 200), 1005 at (220, 240)), and first sends a reinforcement on its way to the city of the
    // "marching" host when one is named; then it reinforces 1002. Troops may always join the player's own where
    // they stand or are on their way to.
    [Theory]
    [InlineData("1003", 0L, null)]
    [InlineData("1003,1005", 0L, 10119)]
    [InlineData("1002,1003", 0L, null)]
    [InlineData("1003", 1005L, 10119)]
    [InlineData("1003", 1003L, null)]
    public async Task AReinforcementOverTheSendersLimitOfHostsIsRefused(string hosts, long marching, int? code)
    {
        var cells = new Dictionary<long, (int X, int Y)> { [1002] = (140, 160), [1003] = (180, 200), [1005] = (220, 240) };
        foreach (long uid in new long[] { 1001, 1002, 1003, 1005 })
        {
            server.World.Update(server.World.FindOrMakePlayer(uid)!, state =>
            {
                state["alliance"] = 501;
                (state["cities"]![0]!["_station_capacity"], state["cities"]![0]!["_station_unit_count"]) = (200, 0);
            });
        }

        server.World.Update(Player, state => state["_stationed_units"] = new JsonArray([.. hosts.Split(',').Select(long.Parse).Select(uid => (JsonNode)new JsonObject
        {
            ["x"] = cells[uid].X, ["y"] = cells[uid].Y, ["player"] = uid, ["_player_name"] = "Host", ["_player_icon"] = 2,
            ["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 5, ["owner"] = 1001 }),
        })]));
        await using var client = await RuleCall.LogInAsync(server);
        if (marching != 0)
        {
            Assert.Null(RuleCall.Error(await client.SendAsync(Call(6, cells[marching].X, cells[marching].Y, Units))));
        }

        if (code is { } refused)
        {
            await client.SendRefusedAsync(Call(6, 140, 160, Units), refused, Player);
            return;
        }

        Assert.Null(RuleCall.Error(await client.SendAsync(Call(6, 140, 160, Units))));
    }

    // From (100, 120) to (110, 126) is 11.66 cells; infantry goes 5 a minute, times 0.9, and times 1.25 in the
    // primary realm 1 the player's home stands in: 124.4 s, rounded up.
    [Fact]
    public async Task AMarchTakesItsDistanceOverItsSlowestUnitsSpeedTimesTheMultiplier()
    {
        await using var client = await RuleCall.LogInAsync(server);

        await client.SendAsync(Call(8, 110, 126, Units));

        JsonNode march = Player.Copy()["marches"]![0]!;
        Assert.Equal(125, Number(march["stage_complete_ts"]) - Number(march["stage_start_ts"]));
    }

    // Without a configuration the primary realm is realm 1 and its modifier 1.25; elsewhere the march takes 155.5 s.
    [Theory]
    [InlineData(1, 125)]
    [InlineData(2, 156)]
    [InlineData(0, 156)]
    public void OnlyAMarchInThePrimaryRealmGoesFasterByItsModifier(long realm, long seconds) =>
        Assert.Equal(seconds, MarchChecks.StageSeconds(server.World.Definitions, null, 8, ["infantry_t1"], 100, 120, 110, 126, realm));

    // The second player's home moved to (110, 126), 11.66 cells off: a scout goes 40 a minute, times 1.25 in the
    // primary realm and times 0.9, so it takes 15.5 s, rounded up, as the client times it; the data set's
    // "min_march_time" of 60 s bounds only what a speed boost may leave.
    [Fact]
    public async Task AScoutToANearCityTakesItsOwnTimeUnderTheMinimumMarchTime()
    {
        Assert.Equal(60, MarchChecks.MinimumMarchTime(server.World.Config));
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state =>
        {
            state["cities"]![0]!["x"] = 110;
            state["cities"]![0]!["y"] = 126;
        });
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Null(RuleCall.Error(await client.SendAsync(Call(0, 110, 126, string.Empty))));

        JsonNode march = Player.Copy()["marches"]![0]!;
        Assert.Equal(16, Number(march["stage_complete_ts"]) - Number(march["stage_start_ts"]));
    }

    // The same scout's 11.66 cells with the owner's speed raised: by half through "march_speed_modifier" it goes
    // 67.5 a minute, and twice as fast through the scout's own stat 90 a minute, the two multiplied as the client
    // multiplies them; a stat the scout does not read changes nothing.
    [Theory]
    [InlineData("", 0.0, 16)]
    [InlineData("march_speed_modifier", 0.5, 11)]
    [InlineData("march_scout_speed_modifier", 1.0, 8)]
    [InlineData("march_rally_speed_modifier", 1.0, 16)]
    public void AMarchsStageIsShortenedByTheOwnersSpeedStats(string stat, double value, long seconds)
    {
        var config = JsonNode.Parse("""{"game": {"min_march_time": 60}}""")!.AsObject();
        Assert.Equal(60, MarchChecks.MinimumMarchTime(config));

        Assert.Equal(seconds, MarchChecks.StageSeconds(server.World.Definitions, config, 0, [], 100, 120, 110, 126, 1, subtype => subtype == stat ? value : 0));
    }

    private static string Call(int intent, int x, int y, string carried) =>
        string.Create(CultureInfo.InvariantCulture, $"/city/march?city_uid=5001&x={x}&y={y}&intent={intent}{carried}");

    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), CultureInfo.InvariantCulture);
}
