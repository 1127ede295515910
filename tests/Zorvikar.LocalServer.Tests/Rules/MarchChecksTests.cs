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

    private static string Call(int intent, int x, int y, string carried) =>
        string.Create(CultureInfo.InvariantCulture, $"/city/march?city_uid=5001&x={x}&y={y}&intent={intent}{carried}");

    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), CultureInfo.InvariantCulture);
}
