/*
 * Checks the read commands for rankings, alliances and realms, and the error codes of bad
 * requests. Each test logs in a client, changes the world directly where it needs to, and compares
 * the reply with what the world holds. Changes are made after the login, so the replies must come
 * from the current state and not from what was known when the client connected.
 */
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class RankingAndLookupRulesTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Fact]
    public async Task ThePowerListOfARealmRanksItsPlayersAndGivesTheCallersPositionFromZero()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Gives 1003 enough troops to lead the list, so the order checked doesn't rest on the data
        // set alone.
        server.World.Update(server.World.FindOrMakePlayer(1003)!, state => PowerFixture.AddTroops(state, 5000));

        JsonObject reply = await client.SendAsync("/realm/toplist?toplist=0&realm_uid=1");
        JsonObject firsts = await client.SendAsync("/realm/toplist_firsts?realm_uid=1");

        // The expected order is worked out from the server's own players. As the whole sequence is
        // compared, a player missing from the realm's list or one too many fails as well.
        long[] ranked = PowerFixture.ByPower(server, 1001, 1002, 1003, 1005, 1006, 1007, 1010, 1011, 1012, 1013);
        Assert.Equal(1003L, ranked[0]);
        Assert.Equal(ranked, reply["data"]!["results"]!.AsArray().Select(p => (long)p!["uid"]!));
        // IndexOf counts from zero as the reply does, so the leader would have position 0.
        Assert.Equal(Array.IndexOf(ranked, 1001L), (int)reply["data"]!["position"]!);
        Assert.Equal(1003L, (long)firsts["data"]!["0"]!["results"]![0]!["uid"]!);
    }

    [Fact]
    public async Task TheMembersOfAnAllianceAreThePlayersWhoBelongToIt()
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.AddAlliance(new JsonObject { ["type"] = "alliance", ["subtype"] = "alliance", ["uid"] = 77, ["name"] = "Seventy" });
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state =>
        {
            state["alliance"] = 77;
            // The rank is stored on the player, not on the alliance, and the member lookup below
            // must carry it along.
            state["alliance_rank"] = new JsonObject { ["type"] = "alliance_rank", ["subtype"] = "officer" };
            PowerFixture.AddTroops(state, 617);
        });

        JsonObject alliance = await client.SendAsync("/alliance/lookup?lookup_uid=77");
        JsonObject members = await client.SendAsync("/alliance/lookup_members?lookup_uid=77");

        Assert.Equal("Seventy", (string?)alliance["data"]!["result"]!["name"]);
        // Its member count and power come with it, as with a search's results.
        Assert.Equal((1, PowerFixture.PowerOf(server, 1002)), ((int)alliance["data"]!["result"]!["_members_count"]!, (long?)alliance["data"]!["result"]!["_power"]));
        // Player 1002 alone was put into alliance 77, and the logged-in caller isn't listed just
        // for asking.
        Assert.Equal([1002L], members["data"]!["results"]!.AsArray().Select(p => (long)p!["uid"]!));
        // A member's rank comes with it: the alliance screens edit members by their rank.
        Assert.Equal("officer", (string?)members["data"]!["results"]![0]!["alliance_rank"]!["subtype"]);
    }

    [Fact]
    public async Task ARealmsTerritorySeasonsAreTheDataSetsAndAFieldItDoesNotKeepIsLeftOut()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/realm/load?realm_uid=1&fields[]=territory_seasons&fields[]=weather");

        Assert.Equal(["territory_season_1", "territory_season_2"], reply["data"]!["result"]!["territory_seasons"]!.AsArray().Select(s => (string?)s!["subtype"]));
        // ContainsKey tells a field that is left out from one sent as null; only the first is
        // right here, though the request named it.
        Assert.False(reply["data"]!["result"]!.AsObject().ContainsKey("weather"));
    }

    /// <summary>
    /// In these cases 10003 goes with a parameter left out, such as "realm_uid" or
    /// "preference_value", and 10030 with the uid 5 in each lookup. The others, such as list 21 or
    /// realm 0, give 10051.
    /// </summary>
    [Theory]
    [InlineData("/realm/load?realm_uid=0&fields[]=territory_seasons", 10051)]
    [InlineData("/realm/load?realm_uid=5", 10030)]
    [InlineData("/realm/toplist?toplist=21&realm_uid=1", 10051)]
    [InlineData("/realm/toplist?toplist=0", 10003)]
    [InlineData("/alliance/lookup?lookup_uid=5", 10030)]
    [InlineData("/alliance/lookup_members?lookup_uid=5", 10030)]
    [InlineData("/alliance/rallies", 10051)]
    [InlineData("/preference/set?preference_subtype=language&preference_value=de", 10051)]
    [InlineData("/preference/set?preference_subtype=language", 10003)]
    public async Task ABadReadIsRefusedWithItsCode(string call, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal(code, RuleCall.Error(await client.SendAsync(call)));
    }
}
