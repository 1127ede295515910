/*
 * Ranks a small seeded world and checks who is listed, in what order, and the caller's own
 * position. InitializeAsync puts two alliances beside those of the data set and spreads players
 * 1001 to 1003 over them, so each list has a known outcome. Tests then ask through one or two
 * clients, and some change players through Set between requests to see the next reply follow.
 */
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>The top lists, friends' lists and leaders the server ranks from its players and their alliances.</summary>
public sealed class RankingRulesTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        // Only this one of the two added alliances has territory, which makes it the one entry of
        // list 2. Both are added before the players that name them.
        server.World.AddAlliance(new JsonObject { ["type"] = "alliance", ["subtype"] = "alliance", ["uid"] = 77, ["name"] = "Seventy", ["territory"] = 12 });
        server.World.AddAlliance(new JsonObject { ["type"] = "alliance", ["subtype"] = "alliance", ["uid"] = 88, ["name"] = "Eighty" });
        // The caller's alliance is 88, so the caller's position in an alliance list is that of 88.
        Set(1001, state => state["alliance"] = 88);
        Set(1002, state => state["alliance"] = 77);
        Set(1003, state =>
        {
            state["alliance"] = 77;
            // Gives 1003 the only count that list 7 finds, which puts it there alone.
            state["counters"] = new JsonArray(new JsonObject { ["subtype"] = "combat_wins", ["quantity"] = 4 });
        });
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    /// <summary>
    /// The position is an index from zero, or -1 when neither the caller nor its alliance is
    /// listed. In list 1 the caller's alliance 88 comes third, so it is 2; in list 7 only 1003 has
    /// an entry, so the caller gets -1. List 13 finds nobody and answers with an empty list, not an
    /// error.
    /// </summary>
    [Theory]
    // Alliance 503's four members outweigh the two of 77.
    [InlineData(1, new long[] { 503, 77, 88, 502, 504 }, 2)]
    [InlineData(2, new long[] { 77 }, -1)]
    [InlineData(7, new long[] { 1003 }, -1)]
    [InlineData(13, new long[0], -1)]
    [InlineData(20, new long[] { 502 }, -1)]
    public async Task AListRanksWhatItCountsAndLeavesOutWhoHasNothing(int type, long[] uids, int position)
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync($"/realm/toplist?toplist={type}&realm_uid=1");

        Assert.Equal(uids, reply["data"]!["results"]!.AsArray().Select(entry => (long)entry!["uid"]!));
        Assert.Equal(position, (int)reply["data"]!["position"]!);
    }

    [Fact]
    public async Task TheLeadersAreTheFirstOfEveryListThatHasOne()
    {
        await using var client = await RuleCall.LogInAsync(server);

        // The reply is keyed by list number. Only keys that parse as a number are compared, and a
        // list without entries, such as 13 above, has no key.
        JsonObject data = (await client.SendAsync("/realm/toplist_firsts?realm_uid=1"))["data"]!.AsObject();

        // The realm's last territory season has ended: its points list, which the leaderboards show first, has a leader.
        Assert.Equal(["0", "1", "2", "7", "20"], data.Select(member => member.Key).Where(key => int.TryParse(key, out _)));
        Assert.Equal(502L, (long)data["20"]!["results"]![0]!["uid"]!);
        Assert.Equal("alliance", (string?)data["1"]!["results"]![0]!["subtype"]);
        Assert.Equal(503L, (long)data["1"]!["results"]![0]!["uid"]!);
        Assert.Equal(1003L, (long)data["7"]!["results"]![0]!["uid"]!);
    }

    [Fact]
    public async Task EntriesCarryTheWeeklyPositionsTheyHoldTheirAlliancesTagAndAllianceEntriesTheirIcon()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonArray players = (await client.SendAsync("/realm/toplist?toplist=0&realm_uid=1"))["data"]!["results"]!.AsArray();
        JsonArray alliances = (await client.SendAsync("/realm/toplist?toplist=1&realm_uid=1"))["data"]!["results"]!.AsArray();

        // Entries are found by uid and not by place, so the test doesn't depend on the order of
        // power.
        JsonObject second = players.Single(p => (long)p!["uid"]! == 1002)!.AsObject();
        Assert.Equal((0, 4), ((int)second["weekly_positions"]![0]!["toplist"]!, (int)second["weekly_positions"]![0]!["position"]!));
        // A player who holds no weekly position has no such field, rather than an empty array.
        Assert.Null(players.Single(p => (long)p!["uid"]! == 1001)!["weekly_positions"]);
        Assert.Equal("GAT", (string?)players.Single(p => (long)p!["uid"]! == 1005)!["_alliance_tag"]);
        Assert.Equal(17105409, (int)alliances.Single(a => (long)a!["uid"]! == 502)!["icon"]!);
    }

    [Fact]
    public async Task FriendsAreThePlayersLinkedToAServiceTheCallerIsLinkedTo()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // The caller isn't linked to any service yet, so the request is refused. The same request
        // succeeds once the ids below are set.
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/player/toplist_friends?toplist=0")));
        Set(1001, state => state["steam_id"] = "700");
        // The two ids differ: being linked to the same service is enough to be listed together.
        Set(1003, state => state["steam_id"] = "703");

        JsonObject reply = await client.SendAsync("/player/toplist_friends?toplist=0");
        JsonObject alliances = await client.SendAsync("/player/toplist_friends?toplist=1");

        // The caller is listed among its friends. Sorting the uids leaves out which of the two has
        // more power, and the position may be 0 or 1 for the same reason.
        Assert.Equal([1001L, 1003L], reply["data"]!["results"]!.AsArray().Select(p => (long)p!["uid"]!).Order());
        Assert.InRange((int)reply["data"]!["position"]!, 0, 1);
        // List 1 ranks alliances, so among friends it is empty but still a valid answer, unlike
        // list 21.
        Assert.Empty(alliances["data"]!["results"]!.AsArray());
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/player/toplist_friends?toplist=21")));
    }

    [Fact]
    public async Task TwoPlayersConnectedAtOnceEachFindBothInThePowerListAndTheirOwnPosition()
    {
        // Must come before the second login, which would otherwise not reach player 1002.
        server.World.BindDevice("device-2", 1002);
        // The added troops put 1002 at the top, so the second client's own position must be 0.
        Set(1002, state => PowerFixture.AddTroops(state, 1000));
        await using var first = await RuleCall.LogInAsync(server);
        await using var second = await RuleCall.LogInAsync(server, "device-2");

        JsonObject mine = await first.SendAsync("/realm/toplist?toplist=0&realm_uid=1");
        JsonObject theirs = await second.SendAsync("/realm/toplist?toplist=0&realm_uid=1");

        long[] ranked = PowerFixture.ByPower(server, 1001, 1002, 1003, 1005, 1006, 1007, 1010, 1011, 1012, 1013);
        Assert.Equal(1002L, ranked[0]);
        Assert.Equal(ranked, mine["data"]!["results"]!.AsArray().Select(p => (long)p!["uid"]!));
        // Both clients get the same list but each its own position, which shows that the position
        // follows the connection that asks.
        Assert.Equal((Array.IndexOf(ranked, 1001L), 0), ((int)mine["data"]!["position"]!, (int)theirs["data"]!["position"]!));
    }

    /// <summary>
    /// Changes a player through the world's Update, making the player first if there is none, so
    /// tests can use it before or after a login.
    /// </summary>
    private void Set(long uid, Action<JsonObject> change) => server.World.Update(server.World.FindOrMakePlayer(uid)!, change);
}
