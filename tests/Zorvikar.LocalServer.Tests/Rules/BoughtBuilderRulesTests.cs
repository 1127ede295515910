using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// The city's one builder is on the headquarters for an hour; a bought builder (the "builders" buff) takes
/// the warehouse's 240 s upgrade, or the farm's build of 30 s, only when it stays to the job's end.
/// </summary>
public sealed class BoughtBuilderRulesTests : IAsyncLifetime
{
    private const string Upgrade = "/structure/upgrade?structure_uid=6003&current_level=1";
    private const string SkipTimeUpgrade = "/structure/instant_upgrade?structure_uid=6003&current_level=1&skip_time=1";
    private const string Build = "/city/build?city_uid=5001&structure_subtype=farm&x=8&y=6";

    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    public BoughtBuilderRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    private PlayerState Player => server.World.FindPlayer(1001)!;

    [Theory]
    [InlineData(Upgrade, 3600)]
    [InlineData(Upgrade, 240)]
    [InlineData(SkipTimeUpgrade, 3600)]
    [InlineData(Build, 30)]
    public async Task ABoughtBuilderThatStaysToTheEndTakesTheJob(string call, long stays)
    {
        await using var client = await RuleCall.LogInAsync(server);
        Prepare(stays);

        JsonObject reply = await client.SendAsync(call);

        Assert.Equal("success", (string?)reply["type"]);
    }

    [Theory]
    [InlineData(Upgrade, 239)]
    [InlineData(Upgrade, 0)]
    [InlineData(SkipTimeUpgrade, 100)]
    [InlineData(Build, 29)]
    public async Task WithoutABuilderToTheEndTheJobIsRefusedAndNothingChanges(string call, long stays)
    {
        await using var client = await RuleCall.LogInAsync(server);
        Prepare(stays);

        await client.SendRefusedAsync(call, 10051, Player);
    }

    // The headquarters runs for an hour; the bought builder arrived a minute ago and stays that long from now.
    private void Prepare(long stays) =>
        server.World.Update(Player, state =>
        {
            state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().First(s => (long)s["uid"]! == 6001)["upgrade_ts"] = server.UnixNow + 3600;
            state["buffs"]!.AsArray().Add(new JsonObject
            {
                ["subtype"] = "builders",
                ["value"] = 1,
                ["modifier"] = 0,
                ["source"] = 1,
                ["duration"] = stays + 60,
                ["permanent"] = false,
                ["expire_ts"] = server.UnixNow + stays,
            });
        });
}
