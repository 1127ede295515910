/*
 * Checks which of the data set's alliances can be joined, found or recommended, and the member
 * count and power a list gives for them. The calls go through the first player, who belongs to no
 * alliance. The power test first changes the world directly, then compares the search with figures
 * PowerFixture reads from the same server.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>The data set's alliances a player cannot simply join, as the lists show them and as a join is refused.</summary>
public sealed partial class AllianceRulesTests
{
    /// <summary>
    /// The first two alliances share one code, the full one has its own, and the one in realm 2
    /// gets the Sync refusal.
    /// </summary>
    [Theory]
    [InlineData(502, 10012)]
    [InlineData(503, 10012)]
    [InlineData(504, 10014)]
    [InlineData(505, Refusal.Sync)]
    public async Task AJoinOfTheInviteOnlyClosedFullOrOtherRealmAllianceIsRefused(long alliance, int code)
    {
        JsonObject reply = await first.SendAsync("/alliance/join?alliance_uid=" + alliance);

        Assert.Equal(code, RuleCall.Error(reply));
        Assert.Null(FirstState.AllianceUid);
    }

    [Theory]
    // Full House is open but has no seat left, so the recommended list leaves it out while a search finds it.
    [InlineData("/alliance/recommend", new long[] { 501 })]
    [InlineData("/alliance/search?realm_uid=1&alliance_name_tag_search=o", new long[] { 501, 502, 503, 504 })]
    [InlineData("/alliance/search?realm_uid=1&alliance_name_tag_search=far", new long[0])]
    [InlineData("/alliance/search?realm_uid=2&alliance_name_tag_search=far", new long[] { 505 })]
    public async Task TheListsHoldTheRealmsAlliancesTheRecommendedOnlyTheOpenOnesWithASeat(string call, long[] uids)
    {
        JsonArray results = (await first.SendAsync(call))["data"]!["results"]!.AsArray();

        // Sorted by uid before comparing, so the test does not depend on the order the server
        // lists them in.
        Assert.Equal(uids, results.Select(found => (long)found!["uid"]!).Order());
        // The upper bound is inclusive, so the full alliance passes with its count equal to
        // max_members.
        Assert.All(results, found => Assert.InRange((int)found!["_members_count"]!, 1, (int)found["max_members"]!));
    }

    [Fact]
    public async Task AListedAlliancesPowerIsItsMembersPower()
    {
        server.World.Update(SecondState, json => PowerFixture.AddTroops(json, 500));
        // A second member makes 501's power a sum of two players, which a list showing the
        // leader's power alone would fail.
        server.World.Update(server.World.FindOrMakePlayer(1003)!, json => json["alliance"] = 501);
        long alone = PowerFixture.PowerOf(server, 1007);

        JsonArray results = (await first.SendAsync("/alliance/search?realm_uid=1&alliance_name_tag_search=o"))["data"]!["results"]!.AsArray();

        // The tuples sort by uid first, which puts 501 before 504 as expected. The other alliances
        // the search finds are filtered out.
        Assert.Equal([(501L, 2, PowerFixture.PowerOf(server, 1002) + PowerFixture.PowerOf(server, 1003)), (504L, 1, alone)],
            results.Select(found => ((long)found!["uid"]!, (int)found["_members_count"]!, (long)found["_power"]!)).Where(found => found.Item1 is 501 or 504).Order());
    }
}
