/*
 * Runs a fresh server for each test, logs player 1001 in over a client connection, and sends the
 * alliance commands as that client would. The outcome is judged mainly from the world's copies of
 * the player and the alliance, read after the reply, so a reply that claims more than was stored
 * does not pass. Refusals go through one helper that takes the command, the expected error code
 * and the player. InitializeAsync must have run before a test uses the client, which exists only
 * after the login.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// Founding an alliance, checked against the server's copies: a free name and tag of the alliance's form without a
/// filtered word, and the price paid from the caller's premium currency; and the lookups that list alliances with
/// their member counts.
/// </summary>
public sealed class AllianceCreateRulesTests : IAsyncLifetime
{
    private const string Valid = "alliance_tag=IRN&alliance_name=Iron%20Pact&alliance_language=en-US&alliance_icon=197376&alliance_status=2";

    private readonly LocalGameServer server = CheckedServer.New();
    private RuleCall first = null!;

    public async Task InitializeAsync()
    {
        server.Start();
        first = await RuleCall.LogInAsync(server);
    }

    public async Task DisposeAsync()
    {
        // The client goes first, while the server it is connected to still runs.
        await first.DisposeAsync();
        await CheckedServer.StopAsync(server);
    }

    private PlayerState Player => server.World.FindPlayer(1001)!;

    [Fact]
    public async Task AFreeNameAndTagFoundTheAllianceWithTheCallerAsLeaderForItsPrice()
    {
        // Read before the command, since the price is checked as a difference and not as a fixed
        // balance.
        long premium = Premium();

        JsonObject reply = await first.SendAsync("/alliance/create?" + Valid);

        long uid = (long)reply["data"]!["uid"]!;
        JsonObject alliance = server.World.FindAlliance(uid)!.Copy();
        Assert.Equal(("IRN", "Iron Pact", 197376, 2), ((string?)alliance["tag"], (string?)alliance["name"], (int)alliance["icon"]!, (int)alliance["status"]!));
        JsonObject player = Player.Copy();
        Assert.Equal((uid, "leader"), ((long)player["alliance"]!, (string?)player["alliance_rank"]!["subtype"]));
        Assert.Equal(premium - 200, Premium());
    }

    /// <summary>
    /// The codes tell the reasons apart: 10008 for a tag in use, 10009 for a name in use, 10018 for
    /// a filtered word and 10003 for a wrong form, such as a lower-case tag or a two-letter name.
    /// </summary>
    [Theory]
    [InlineData("alliance_tag=SEC&alliance_name=Iron%20Pact", 10008)]
    [InlineData("alliance_tag=IRN&alliance_name=second%20wind", 10009)]
    [InlineData("alliance_tag=IRN&alliance_name=The%20Swearword", 10018)]
    [InlineData("alliance_tag=IRN&alliance_name=ab", 10003)]
    [InlineData("alliance_tag=irn&alliance_name=Iron%20Pact", 10003)]
    [InlineData("alliance_tag=IRN&alliance_name=a%20b%20c%20d", 10003)]
    public async Task ATakenFilteredOrMalformedNameOrTagIsRefusedAndNothingIsTaken(string names, int code) =>
        await first.SendRefusedAsync("/alliance/create?" + names + "&alliance_icon=0&alliance_status=2", code, Player);

    [Fact]
    public async Task APlayerWhoCannotPayFoundsNothing()
    {
        // The whole currency list is replaced, so that 199, one short of the price of 200, is all
        // the player holds.
        server.World.Update(Player, json => json["currencies"] = new JsonArray(new JsonObject { ["subtype"] = "currency1", ["quantity"] = 199 }));

        await first.SendRefusedAsync("/alliance/create?" + Valid, Refusal.Sync, Player);
        Assert.Null(server.World.AllAlliances().FirstOrDefault(alliance => (string?)alliance.Copy()["tag"] == "IRN"));
    }

    [Theory]
    [InlineData("/alliance/recommend")]
    [InlineData("/alliance/search?realm_uid=1&alliance_name_tag_search=sec")]
    public async Task TheListsCountEachAlliancesMembers(string call)
    {
        JsonObject reply = await first.SendAsync(call);

        // Other alliances may be listed too; the predicate asks for exactly one entry with uid
        // 501.
        JsonNode found = Assert.Single(reply["data"]!["results"]!.AsArray(), alliance => (long)alliance!["uid"]! == 501)!;
        Assert.Equal(1, (int)found["_members_count"]!);
    }

    /// <summary>
    /// A player with no currency1 entry counts as holding 0.
    /// </summary>
    private long Premium() => (long?)Player.Copy()["currencies"]!.AsArray().FirstOrDefault(c => (string?)c!["subtype"] == "currency1")?["quantity"] ?? 0;
}
