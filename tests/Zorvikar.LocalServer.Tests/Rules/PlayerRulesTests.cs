/*
 * Sends the lookup, name check and search commands as player 1001 and checks what the answers
 * show, what they leave out and which code refuses a bad call. Each test case gets its own server,
 * started in InitializeAsync and stopped in DisposeAsync, so state written for one case does not
 * reach another. The lookups ask for player 1002, who never logs in here; the alliance test first
 * writes both players' state straight into the world.
 */
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class PlayerRulesTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Theory]
    [InlineData("/player/lookup")]
    [InlineData("/player/lookup_list")]
    public async Task ALookupOfAPlayerWhoHasNotPlayedYetShowsWhoItIsAndItsCitysLevelButNotItsHoldings(string path)
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync(path + "?lookup_uid=1002");

        JsonNode result = reply["data"]!["result"]!;
        Assert.Equal((1002L, "Second"), ((long)result["uid"]!, (string?)result["name"]));
        // A missing property reads as null, so these null checks hold that the holdings are left
        // out of the answer.
        Assert.Null(result["currencies"]);
        JsonNode home = Assert.Single(result["cities"]!.AsArray())!;
        Assert.Equal(("home", 140L, 160L), ((string?)home["subtype"], (long)home["x"]!, (long)home["y"]!));
        // Of what stands in the city, only the headquarters, whose level is the city's.
        Assert.Equal([("headquarters", 3L)], home["structures"]!.AsArray().Select(s => ((string?)s!["subtype"], (long)s["level"]!)));
        Assert.Null(home["units"]);
        // Comparing the whole list means that any counter other than dailies in the answer fails
        // the test.
        Assert.Equal(["dailies"], result["counters"]!.AsArray().Select(c => (string?)c!["subtype"]));
        Assert.Equal(("SEC", "Second Wind", 3L), ((string?)result["_alliance_tag"], (string?)result["_alliance_name"], (long)result["_alliance"]!["icon"]!));
        Assert.Null(result["_alliance"]!["members"]);
        Assert.Null(result["_alliance"]!["currencies"]);
    }

    [Theory]
    [InlineData(501L, 10L)]
    [InlineData(0L, null)]
    public async Task OnlyAMemberOfTheSameAllianceIsShownTheRoomInTheCitiesOfThePlayerItLooksUp(long callersAlliance, long? shownCapacity)
    {
        // The looked-up player's alliance is left as the data set has it; the row in which the
        // caller is given the same one, 501, is the row that shows the room.
        server.World.Update(server.World.FindOrMakePlayer(1001)!, json => json["alliance"] = callersAlliance);
        server.World.Update(server.World.FindOrMakePlayer(1002)!, json =>
        {
            // The room is written for both rows, so in the second its absence from the answer
            // comes from the caller's alliance and not from missing data.
            var home = (JsonObject)json["cities"]![0]!;
            (home["_station_capacity"], home["_station_unit_count"]) = (10, 4);
        });
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/player/lookup?lookup_uid=1002");

        JsonNode home = Assert.Single(reply["data"]!["result"]!["cities"]!.AsArray())!;
        // Casting an absent property to long? gives null, so for an outsider both figures must be
        // missing, and for a member they are 10 and 4.
        Assert.Equal((shownCapacity, shownCapacity is null ? null : 4L), ((long?)home["_station_capacity"], (long?)home["_station_unit_count"]));
    }

    /// <summary>
    /// An absent, empty, blank or overlong argument gives 10003, a well-formed uid that no player
    /// has gives 10030, and a name holding a barred word gives 10018. The two %20 decode to spaces,
    /// so that text is blank without being empty; the last text is 17 characters long.
    /// </summary>
    [Theory]
    [InlineData("/player/lookup?lookup_uid=4242", 10030)]
    [InlineData("/player/lookup", 10003)]
    [InlineData("/player/check_name?player_name=The%20Swearword", 10018)]
    [InlineData("/player/check_name", 10003)]
    [InlineData("/player/search", 10003)]
    [InlineData("/player/search?player_name_search=", 10003)]
    [InlineData("/player/search?player_name_search=%20%20", 10003)]
    [InlineData("/player/search?player_name_search=Seventeen_letters", 10003)]
    public async Task ABadCommandIsRefusedWithItsCode(string call, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal(code, RuleCall.Error(await client.SendAsync(call)));
    }

    /// <summary>
    /// "second" finds the player stored as "Second". "Tester" is the caller's own name, which
    /// counts as taken too.
    /// </summary>
    [Theory]
    [InlineData("second", true)]
    [InlineData("Tester", true)]
    [InlineData("Newcomer", false)]
    public async Task ANameCheckAnswersWhetherAPlayerHasTheNameInAnyLetterCase(string name, bool exists)
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/player/check_name?player_name=" + name);

        Assert.Equal(exists, (bool)reply["data"]!["exists"]!);
    }

    [Fact]
    public async Task ASearchAnswersThePlayersWhoseNamesHoldTheText()
    {
        await using var client = await RuleCall.LogInAsync(server);

        // "IR" matches inside "Third", so neither the letter case nor the place in the name
        // matters.
        JsonObject reply = await client.SendAsync("/player/search?player_name_search=IR");

        Assert.Equal(["Third"], reply["data"]!["results"]!.AsArray().Select(p => (string?)p!["name"]));
    }

    [Fact]
    public async Task ASearchForTheSearchersOwnNameAnswersTheSearcherToo()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/player/search?player_name_search=tester");

        // The answer must hold the searcher alone: the caller is not filtered out of the results.
        Assert.Equal([1001L], reply["data"]!["results"]!.AsArray().Select(p => (long)p!["uid"]!));
    }
}
