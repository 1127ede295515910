/*
 * Checks how challenge points are earned, ranked and turned into rewards for player 1001. The
 * player starts with two contributions, and the tests rely on their order: index 0 belongs to the
 * ended challenge 4501, used for collecting and ranking, and index 1 to the running 4502, which
 * earns points when the farm 6002 is collected. Tests shape these entries through World.Update
 * after logging in, send the command, and read the result from a new copy of the state. Error code
 * 10051 stands for a refusal by a rule.
 */
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>Collects checked against the server's copy of the contribution and its challenge, and the challenge's ranking.</summary>
public sealed class ChallengeRulesTests : IAsyncLifetime
{
    /// <summary>
    /// In seconds, to match the Unix seconds of the end_ts and position_ts fields.
    /// </summary>
    private const long Day = 86400;

    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Fact]
    public async Task TheReachedTiersArePaidOnceAndThePositionOnce()
    {
        await using var client = await RuleCall.LogInAsync(server);
        long before = Currency("currency4");

        JsonObject tiers = await client.SendAsync("/challenge/collect_tiers?challenge_uid=4501");
        JsonObject again = await client.SendAsync("/challenge/collect_tiers?challenge_uid=4501");
        JsonObject position = await client.SendAsync("/challenge/collect_position?challenge_uid=4501");
        JsonObject positionAgain = await client.SendAsync("/challenge/collect_position?challenge_uid=4501");

        Assert.Equal(["currency3", "currency4"], tiers["data"]!["result"]!["currencies"]!.AsArray().Select(c => (string)c!["subtype"]!));
        // Read after the position was collected too, so this also shows that the position's reward
        // holds no currency4 and that the refused repeats paid nothing.
        Assert.Equal(before + 300, Currency("currency4"));
        // Tiers count from 0 and -1 means none claimed, so 1 says that the first two were paid by
        // a single command.
        Assert.Equal(1, (int)Contribution()["claimed_tier"]!);
        Assert.Equal(10051, RuleCall.Error(again));
        Assert.Null(RuleCall.Error(position));
        // The position has its own flag, which is why it can still be collected after the tiers.
        Assert.True((bool)Contribution()["claimed_position"]!);
        Assert.Equal(10051, RuleCall.Error(positionAgain));
    }

    // The client counts each collected tier and each rewarded currency as it grants them; the server counts the same.
    [Fact]
    public async Task CollectedTiersRaiseTheirTierCountersAndTheRewardedCurrencies()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Taken as a starting value because the counter may already stand above 0, while the tier
        // counters below are compared with plain numbers.
        long rewarded = Counter("currency4_rewarded");

        JsonObject tiers = await client.SendAsync("/challenge/collect_tiers?challenge_uid=4501");

        Assert.Null(RuleCall.Error(tiers));
        // Each tier passed raises its own counter, the entry tier as well as bronze; silver was
        // not reached.
        Assert.Equal((1L, 1L, 0L), (Counter("challenge_earn_entry_tier"), Counter("challenge_earn_bronze_tier"), Counter("challenge_earn_silver_tier")));
        Assert.Equal(rewarded + 300, Counter("currency4_rewarded"));
    }

    /// <summary>
    /// The rows are an end still a day ahead, an end eight days back and past the collection time,
    /// positions dated one second before the end, and positions dated at the end itself, which is
    /// enough to be paid.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(-8, 0, false)]
    [InlineData(-1, -1, false)]
    [InlineData(-1, 0, true)]
    public async Task TiersArePaidBetweenTheEndAndTheCollectionTimeOnceThePositionsAreIn(long endDays, long positionOffset, bool paid)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // For endDays -1 this is now - 86400. Only the contribution's dates move; the challenge's
        // own end_ts keeps its value.
        long end = server.UnixNow + (endDays * Day);
        server.World.Update(server.World.FindPlayer(1001)!, state =>
        {
            var contribution = state["challenge_contrib"]![0]!;
            contribution["end_ts"] = end;
            contribution["position_ts"] = end + positionOffset;
        });

        JsonObject reply = await client.SendAsync("/challenge/collect_tiers?challenge_uid=4501");

        Assert.Equal(paid ? null : 10051, RuleCall.Error(reply));
        // A refused collect must leave the -1 of a contribution with nothing claimed.
        Assert.Equal(paid ? 1 : -1, (int)Contribution()["claimed_tier"]!);
    }

    [Fact]
    public async Task TheRankingHoldsTheContributorsAndTheAllianceContributionsNeedAnAlliance()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Player 1002 needs no more than a challenge and points to be ranked. Its 5000 put it
        // ahead of the 1200 of player 1001.
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state =>
            state["challenge_contrib"] = new JsonArray(new JsonObject { ["challenge"] = 4501, ["points"] = 5000 }));

        JsonObject ranking = await client.SendAsync("/challenge/toplist?challenge_uid=4501&realm_uid=1");
        JsonObject contributions = await client.SendAsync("/challenge/alliance_contrib?challenge_uid=4501");

        Assert.Equal([(1002L, 1, 5000L), (1001L, 2, 1200L)],
            ranking["data"]!["results"]!.AsArray().Select(p => ((long)p!["uid"]!, (int)p["_position"]!, (long)p["_points"]!)));
        // The reply's own position is that of the player who asks, beside the positions in the
        // list.
        Assert.Equal(2, (int)ranking["data"]!["position"]!);
        // Player 1001 is in no alliance here, so there are no members whose contributions could be
        // listed.
        Assert.Equal(10051, RuleCall.Error(contributions));
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/challenge/toplist?challenge_uid=5&realm_uid=1")));
    }

    [Fact]
    public async Task AnAllianceChallengeRanksTheAlliancesByTheirMembersPoints()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // The alliance is added before any player points to it, so uid 77 can be found when the
        // ranking looks for its name.
        server.World.AddAlliance(new JsonObject { ["type"] = "alliance", ["subtype"] = "alliance", ["uid"] = 77, ["name"] = "Seventy" });
        server.World.Update(server.World.FindPlayer(1001)!, state =>
        {
            state["alliance"] = 77;
            // This flag on the challenge turns the ranking from players to alliances. It is set in
            // the state of player 1001, who sends the request.
            state["_challenges"]!["past"]![0]!["require_alliance"] = true;
        });
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state =>
        {
            state["alliance"] = 77;
            state["challenge_contrib"] = new JsonArray(new JsonObject { ["challenge"] = 4501, ["points"] = 300 });
        });

        JsonObject ranking = await client.SendAsync("/challenge/toplist?challenge_uid=4501&realm_uid=1");
        JsonObject contributions = await client.SendAsync("/challenge/alliance_contrib?challenge_uid=4501");

        JsonObject alliance = Assert.Single(ranking["data"]!["results"]!.AsArray())!.AsObject();
        // The members' points are added up: 1200 of player 1001 and 300 of player 1002 make 1500.
        Assert.Equal((77L, "Seventy", 1, 1500L), ((long)alliance["uid"]!, (string?)alliance["name"], (int)alliance["_position"]!, (long)alliance["_points"]!));
        Assert.Equal(1, (int)ranking["data"]!["position"]!);
        Assert.Equal([1001L, 1002L], contributions["data"]!["results"]!.AsArray().Select(p => (long)p!["uid"]!));
    }

    // The farm's food counts as food and as a gathered currency; the running challenge takes what its source counts.
    [Theory]
    [InlineData(0, false, 0, 1, 1)]
    [InlineData(1, false, 0, 1, 1)]
    [InlineData(2, false, 0, 1, 0)]
    [InlineData(99, false, 0, 1, 4)]
    [InlineData(0, true, 0, 1, 0)]
    [InlineData(0, false, -60, 1, 0)]
    [InlineData(0, false, 0, 0, 0)]
    public async Task ACollectionEarnsTheRunningChallengeThePointsItsSourceCounts(int source, bool needsAlliance, long endFromNow, long realm, long perUnit)
    {
        await using var client = await RuleCall.LogInAsync(server);
        long now = server.UnixNow;
        server.World.Update(server.World.FindPlayer(1001)!, state =>
        {
            state["realm"] = realm;
            // Here the alliance condition is read from the contribution itself, so the challenge
            // entry is left as it is.
            JsonObject running = state["challenge_contrib"]![1]!.AsObject();
            (running["point_source"], running["require_alliance"]) = (source, needsAlliance);
            // 0 means that the end stays where the data set has it, still ahead; -60 puts it a
            // minute into the past.
            if (endFromNow != 0)
            {
                running["end_ts"] = now + endFromNow;
            }
        });
        JsonObject collected = await client.SendAsync("/structure/collect?structure_uid=6002");

        // The collection succeeds in every row, also where the challenge earns nothing from it.
        Assert.Null(RuleCall.Error(collected));
        long food = Taken(collected, "currency3");
        // With no food taken, the rows that expect points would pass without proving anything.
        Assert.True(food > 0);
        JsonObject running = server.World.FindPlayer(1001)!.Copy()["challenge_contrib"]![1]!.AsObject();
        // Holds because the contribution starts at 0 points. For source 99, a take of 50 food
        // would have to give 200 points.
        Assert.Equal(perUnit * food, (long)running["points"]!);
    }

    [Fact]
    public async Task AFirstCollectionInARunningChallengeMakesThePlayersContributionToIt()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Removes the contribution to 4502 but leaves the challenge itself active, so the
        // collection has something to count towards.
        server.World.Update(server.World.FindPlayer(1001)!, state => state["challenge_contrib"]!.AsArray().RemoveAt(1));
        JsonObject collected = await client.SendAsync("/structure/collect?structure_uid=6002");

        Assert.Null(RuleCall.Error(collected));
        // One copy serves both lookups, so the contribution and the challenge are compared as they
        // stood at the same moment.
        JsonObject state = server.World.FindPlayer(1001)!.Copy();
        JsonObject made = state["challenge_contrib"]!.AsArray().Single(c => (long)c!["challenge"]! == 4502)!.AsObject();
        long end = (long)state["_challenges"]!["active"]!.AsArray().Single(c => (long)c!["uid"]! == 4502)!["end_ts"]!;
        // The new contribution starts with this collection's food as its points, no tier claimed,
        // and the end copied from the challenge.
        Assert.Equal((Taken(collected, "currency3"), 3L, -1, end), ((long)made["points"]!, (long)made["core_level"]!, (int)made["claimed_tier"]!, (long)made["end_ts"]!));
    }

    // What the collect answers it took of the currency: the troops at home eat at every whole minute of the server's
    // clock, so the player's holding may move by more than the take between two reads.
    private static long Taken(JsonObject collected, string subtype) =>
        (long)collected["data"]!["currencies"]!.AsArray().Single(c => (string)c!["subtype"]! == subtype)!["quantity"]!;

    private JsonObject Contribution() => server.World.FindPlayer(1001)!.Copy()["challenge_contrib"]![0]!.AsObject();

    /// <summary>
    /// A missing list or a missing entry counts as 0, since a counter need not exist before it is
    /// first raised.
    /// </summary>
    private long Counter(string subtype) =>
        (long?)server.World.FindPlayer(1001)!.Copy()["counters"]?.AsArray().FirstOrDefault(c => (string?)c!["subtype"] == subtype)?["quantity"] ?? 0;

    /// <summary>
    /// Unlike a counter, a currency must be there exactly once; Single throws otherwise.
    /// </summary>
    private long Currency(string subtype) =>
        (long)server.World.FindPlayer(1001)!.Copy()["currencies"]!.AsArray().Single(c => (string)c!["subtype"]! == subtype)!["quantity"]!;
}
