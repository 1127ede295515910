using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>The realms' territory seasons in "/realm/load", on a clock that stands still between the call and the check.</summary>
public sealed class RealmSeasonRulesTests : IAsyncLifetime
{
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    public RealmSeasonRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    // Realm 1: one season over a day ago, one begun an hour ago; realm 2: one beginning in 10 h.
    [Theory]
    [InlineData("/realm/load?realm_uid=1", "territory_season_1:-691200:-86400 territory_season_2:-3600:601200")]
    [InlineData("/realm/load?realm_uid=1&fields[]=territory_seasons", "territory_season_1:-691200:-86400 territory_season_2:-3600:601200")]
    [InlineData("/realm/load?realm_uid=2&fields[]=territory_seasons&fields[]=name", "territory_season_1:36000:640800")]
    public async Task TheRecordCarriesItsRealmsSeasonsTimedFromNow(string call, string expected)
    {
        await using var client = await RuleCall.LogInAsync(server);
        long now = server.UnixNow;

        JsonObject data = (await client.SendAsync(call))["data"]!["result"]!.AsObject();

        Assert.Equal(expected, string.Join(" ", data[RealmRules.TerritorySeasons]!.AsArray()
            .Select(s => (string)s!["subtype"]! + ":" + ((long)s["start_ts"]! - now) + ":" + ((long)s["end_ts"]! - now))));
    }

    [Theory]
    [InlineData("/player/load")]
    [InlineData("/player/load?fields[]=_realm")]
    public async Task ThePlayersRealmRecordCarriesItsSeasonsButTheStoredCopyDoesNot(string call)
    {
        await using var client = await RuleCall.LogInAsync(server);
        long now = server.UnixNow;

        JsonObject realm = (await client.SendAsync(call))["data"]!["result"]!["_realm"]!.AsObject();

        Assert.Equal([-691200L, -3600L], realm[RealmRules.TerritorySeasons]!.AsArray().Select(s => (long)s!["start_ts"]! - now));
        Assert.False(server.World.FindPlayer(1001)!.Copy()["_realm"]!.AsObject().ContainsKey(RealmRules.TerritorySeasons));
    }
}
