using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// Troops stationed between the data set's player (city 5001 at 100,120) and the second player (city 5002 at
/// 140,160): each holds the other's troops in its garrison, and each keeps a record of its own.
/// </summary>
public sealed class StationedRulesTests : IAsyncLifetime
{
    private const long GarrisonUid = 6090;

    private readonly LocalGameServer server = CheckedServer.New(new LocalGameServerOptions());

    public Task InitializeAsync()
    {
        server.Start();
        Garrison(1001, 1002, 300);
        Record(1002, 1001, 100, 120, 300);
        Garrison(1002, 1001, 50);
        Record(1001, 1002, 140, 160, 50);
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Fact]
    public async Task DismissedTroopsLeaveTheHostsGarrisonAndTheAllysRecordAndGoHome()
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal("success", (string?)(await client.SendAsync("/city/dismiss?city_uid=5001&target_uid=1002"))["type"]);

        Assert.Equal(0, Garrisoned(1001, 1002));
        Assert.Empty(Records(1002));
        Assert.Equal(300, HomeUnits(1002, "infantry_t1") - HomeUnitsAtStart[1002]);
    }

    [Fact]
    public async Task RecalledTroopsLeaveTheRecordAndTheHostsGarrisonAndGoHome()
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal("success", (string?)(await client.SendAsync("/city/recall?city_uid=5001&x=140&y=160"))["type"]);

        Assert.Empty(Records(1001));
        Assert.Equal(0, Garrisoned(1002, 1001));
        Assert.Equal(50, HomeUnits(1001, "infantry_t1") - HomeUnitsAtStart[1001]);
    }

    // Nothing of the caller's stands there, or the target holds nothing in the garrison: both copies stay.
    [Theory]
    [InlineData("/city/recall?city_uid=5001&x=1&y=1")]
    [InlineData("/city/dismiss?city_uid=5001&target_uid=1003")]
    [InlineData("/city/dismiss?city_uid=5001&target_uid=1001")]
    public async Task ACallForTroopsThatAreNotThereIsRefusedAndBothCopiesStay(string call)
    {
        await using var client = await RuleCall.LogInAsync(server);

        await client.SendRefusedAsync(call, 10051, server.World.FindPlayer(1001)!);

        Assert.Equal((300L, 50L), (Garrisoned(1001, 1002), Garrisoned(1002, 1001)));
        Assert.Equal((1, 1), (Records(1001).Count, Records(1002).Count));
    }

    private Dictionary<long, long> HomeUnitsAtStart { get; } = [];

    private void Garrison(long host, long owner, long quantity) =>
        server.World.Update(server.World.FindOrMakePlayer(host)!, state => state["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject
        {
            ["subtype"] = "garrison", ["uid"] = GarrisonUid + host, ["level"] = 1, ["x"] = 8, ["y"] = 8,
            ["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = quantity, ["owner"] = owner }),
        }));

    // The owner's record names the host and the cell of the host's city.
    private void Record(long owner, long host, int x, int y, long quantity)
    {
        server.World.Update(server.World.FindOrMakePlayer(owner)!, state => state["_stationed_units"] = new JsonArray(new JsonObject
        {
            ["x"] = x, ["y"] = y, ["player"] = host,
            ["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = quantity, ["owner"] = owner }),
        }));
        HomeUnitsAtStart[owner] = HomeUnits(owner, "infantry_t1");
    }

    private long Garrisoned(long host, long owner) =>
        City(host)["structures"]!.AsArray().OfType<JsonObject>().Where(s => (string?)s["subtype"] == "garrison")
            .SelectMany(s => s["units"]!.AsArray().OfType<JsonObject>()).Where(u => (long)u["owner"]! == owner).Sum(u => (long)u["quantity"]!);

    private JsonArray Records(long uid) => server.World.FindPlayer(uid)!.Copy()["_stationed_units"]?.AsArray() ?? [];

    private long HomeUnits(long uid, string subtype) =>
        City(uid)["units"]?.AsArray().Where(u => (string?)u!["subtype"] == subtype).Sum(u => (long)u!["quantity"]!) ?? 0;

    private JsonObject City(long uid) => server.World.FindPlayer(uid)!.Copy()["cities"]![0]!.AsObject();
}
