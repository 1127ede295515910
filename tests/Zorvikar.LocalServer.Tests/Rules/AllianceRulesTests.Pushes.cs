/*
 * Checks the events that reach members after one of them acts, along with the state the server
 * keeps. Each test joins the first player to 501, lets one player act, and waits for the event on
 * the other connection or on both. NextEventAsync throws away events it passes over, so a test
 * must wait for a member's events in the order they are pushed. Several tests compare the pushed
 * object with the stored one, to show that the two agree.
 */
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

// What the alliance's members are pushed when a member asks for help, is helped, leaves, builds or buys.
public sealed partial class AllianceRulesTests
{
    [Fact]
    public async Task AnItemRequestReachesTheOtherMemberAndItsAnswerTheAskerWithTheItems()
    {
        Assert.Equal("success", (string?)(await first.SendAsync("/alliance/join?alliance_uid=501"))["type"]);
        // The id comes from the reply and ties the pushed request, the answer and the final event
        // together.
        long id = (long)(await first.SendAsync("/player/request_help?item_subtype=speedup_1h"))["data"]!["help_request_id"]!;

        JsonObject asked = await second.NextEventAsync("alliance_help");
        Assert.Equal((id, 1001L), ((long)asked["data"]!["help_request"]!["id"]!, (long)asked["data"]!["help_request"]!["player"]!));

        Assert.Equal("success", (string?)(await second.SendAsync("/alliance/help?alliance_help_request_id=" + id + "&quantity=2"))["type"]);

        JsonNode helped = (await first.NextEventAsync("player_help"))["data"]!;
        // The event names both sides: player_uid is the helper, help_player_uid the asker who
        // receives it.
        Assert.Equal((id, 1002L, "Second", 1001L, 2), ((long)helped["help_request_id"]!, (long)helped["player_uid"]!, (string?)helped["player_name"], (long)helped["help_player_uid"]!, (int)helped["quantity"]!));
        // Five includes the two items just given.
        Assert.Equal(5, (long)FirstState.Copy()["items"]!.AsArray().Single(i => (string?)i!["subtype"] == "speedup_1h")!["quantity"]!);
    }

    // The second player holds five hour speed-ups, more than the request of three needs.
    [Theory]
    [InlineData(4, 10051, 5)]
    [InlineData(3, null, 2)]
    public async Task AnItemGiftIsHeldToWhatTheRequestStillNeeds(int given, int? error, int left)
    {
        // The giver's stack is set high enough that it cannot be what refuses the gift of four.
        server.World.Update(SecondState, json => json["items"]!.AsArray().Single(i => (string?)i!["subtype"] == "speedup_1h")!["quantity"] = 5L);
        Assert.Equal("success", (string?)(await first.SendAsync("/alliance/join?alliance_uid=501"))["type"]);
        long id = (long)(await first.SendAsync("/player/request_help?item_subtype=speedup_1h"))["data"]!["help_request_id"]!;

        JsonObject answer = await second.SendAsync("/alliance/help?alliance_help_request_id=" + id + "&quantity=" + given);

        // A null error means the call succeeded.
        Assert.Equal(error, RuleCall.Error(answer));
        // The refused gift leaves all five; giving three leaves 5 - 3 = 2.
        Assert.Equal(left, (long)SecondState.Copy()["items"]!.AsArray().Single(i => (string?)i!["subtype"] == "speedup_1h")!["quantity"]!);
    }

    [Fact]
    public async Task ALeaverIsTakenOutOfTheRalliesOfTheMembersWhoStay()
    {
        Assert.Equal("success", (string?)(await first.SendAsync("/alliance/join?alliance_uid=501"))["type"]);

        Assert.Equal("success", (string?)(await first.SendAsync("/alliance/leave"))["type"]);

        // The event goes to the member who stays and carries the uid of the one who left.
        Assert.Equal(1001, (long)(await second.NextEventAsync("player_rally_remove"))["data"]!["player_uid"]!);
    }

    [Fact]
    public async Task ANewNodeIsAnActivityLineOfTheAllianceToldToEveryMember()
    {
        Assert.Equal("success", (string?)(await first.SendAsync("/alliance/join?alliance_uid=501"))["type"]);

        Assert.Equal("success", (string?)(await second.SendAsync("/alliance/build_node?territory_node_subtype=alliance_outpost&x=80&y=80"))["type"]);

        // Single also shows that the log was empty before, so the line comes from this build.
        JsonNode kept = Assert.Single(Alliance["activity_logs"]!.AsArray())!;
        Assert.Equal((1002L, "alliance_outpost", 0), ((long)kept["player"]!, (string?)kept["target_subtype"], (int)kept["level"]!));
        foreach (Member member in new[] { first, second })
        {
            // The builder gets the event too, and both copies must match the stored line in full.
            Assert.True(JsonNode.DeepEquals(kept, (await member.NextEventAsync("alliance_activity_log"))["data"]!["activity_log"]));
        }
    }

    [Fact]
    public async Task AStorePurchaseOfAMemberFillsTheGiftBoxAndGivesEveryMemberAGiftCache()
    {
        Assert.Equal("success", (string?)(await first.SendAsync("/alliance/join?alliance_uid=501"))["type"]);
        // The list may be missing before the first cache, which counts as zero.
        int caches = FirstState.Copy()["caches"]?.AsArray().Count ?? 0;

        // The receipt is made out to player 1002 and signed by the factory whose public key the
        // server was given, so it can pass the signature check.
        Assert.Equal("success", (string?)(await second.SendAsync(StoreReceiptFactory.Call("gem_pack_small", Receipts.Sign(Receipts.Data("gem_pack_small", "gem_pack_small", 1002)))))["type"]);

        // Waited for first because the buyer's later waits, for the cache XP and then the gift,
        // would drop this notification.
        Assert.Equal("purchase", (string?)(await second.NextEventAsync("player_notification"))["data"]!["notification"]!["data"]![0]!["value"]);
        Assert.Equal(40, (long)Alliance["cache_xp"]!);
        Assert.Equal(caches + 1, FirstState.Copy()["caches"]!.AsArray().Count);
        foreach (Member member in new[] { first, second })
        {
            // The same 40 as the alliance's stored cache_xp.
            Assert.Equal(40, (int)(await member.NextEventAsync("alliance_cache_xp"))["data"]!["xp"]!);
            JsonNode gift = (await member.NextEventAsync("player_cache"))["data"]!["cache_received"]!;
            // The source is the buyer for both members, so the buyer receives a gift from its own
            // purchase as well.
            Assert.Equal(("alliance_gift", 1002L), ((string?)gift["subtype"], (long)gift["source_player"]!));
        }
    }
}
