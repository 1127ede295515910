using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// The data set's stationed troops as a fresh server starts with them: the second and third players' troops in the
/// player's garrison, the player's in the second player's city (140, 160), each owner with its record. The other
/// players are not read until a call names them.
/// </summary>
public sealed class StationedTroopsOfTheDataSetTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New(new LocalGameServerOptions());

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    // The ally's copy changes with the caller's, though nothing had read the ally before.
    [Theory]
    [InlineData("/city/recall?city_uid=5001&x=140&y=160", 1002L, 1001L, 1001L)]
    [InlineData("/city/dismiss?city_uid=5001&target_uid=1002", 1001L, 1002L, 1002L)]
    [InlineData("/city/dismiss?city_uid=5001&target_uid=1003", 1001L, 1003L, 1003L)]
    public async Task TroopsCalledHomeLeaveBothCopies(string call, long host, long owner, long recordHolder)
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal("success", (string?)(await client.SendAsync(call))["type"]);

        Assert.Equal(0, Garrisoned(host, owner));
        Assert.Empty(Records(recordHolder));
    }

    private long Garrisoned(long host, long owner) =>
        City(host)["structures"]!.AsArray().OfType<JsonObject>().Where(s => (string?)s["subtype"] == "garrison")
            .SelectMany(s => s["units"]!.AsArray().OfType<JsonObject>()).Where(u => (long)u["owner"]! == owner).Sum(u => (long)u["quantity"]!);

    private JsonArray Records(long uid) => server.World.FindOrMakePlayer(uid)!.Copy()["_stationed_units"]?.AsArray() ?? [];

    private JsonObject City(long uid) => server.World.FindOrMakePlayer(uid)!.Copy()["cities"]![0]!.AsObject();
}
