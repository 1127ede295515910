/*
 * Plays two logged-in clients against a running local game server and checks alliance joins,
 * ranks, invitations, help, caches, donations and pacts. InitializeAsync starts the server and
 * logs in first (player 1001, outside the alliance) and second (player 1002, its leader). A test
 * sends a call through a Member, checks the reply's type or error code, then reads the server's
 * state through FirstState, SecondState or Alliance and the pushed events through NextEventAsync.
 * A starting state that calls cannot easily reach is set with World.Update.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// The alliance rules against the data set's alliance (501, led by the second player): membership and the
/// rank's permissions checked in the server's copies, and each change told to every member.
/// </summary>
public sealed partial class AllianceRulesTests : IAsyncLifetime
{
    /// <summary>
    /// Shared by the class's tests, so receipts signed in any of them match the public key their
    /// server reads.
    /// </summary>
    private static readonly StoreReceiptFactory Receipts = new();

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own server and
    /// changes to the world do not carry over.
    /// </summary>
    private readonly LocalGameServer server = CheckedServer.New(new LocalGameServerOptions { StorePublicKey = () => Receipts.PublicKey });
    /// <summary>
    /// Both clients stay null until InitializeAsync has run, which xUnit does before each test
    /// body.
    /// </summary>
    private Member first = null!;
    private Member second = null!;

    public async Task InitializeAsync()
    {
        // The binding has to come before the login, because the device name is what leads the
        // second client to player 1002. The first client logs in without naming a device and plays
        // 1001.
        server.World.BindDevice("device-2", 1002);
        server.Start();
        first = new Member(await DeviceAuthClient.LogInAsync(server));
        second = new Member(await DeviceAuthClient.LogInAsync(server, device: "device-2"));
    }

    public async Task DisposeAsync()
    {
        // The clients close before the server they are connected to is stopped.
        await first.DisposeAsync();
        await second.DisposeAsync();
        await CheckedServer.StopAsync(server);
    }

    /// <summary>
    /// Looks the player up on each read. The null-forgiving operator relies on the data set holding
    /// the player.
    /// </summary>
    private PlayerState FirstState => server.World.FindPlayer(1001)!;

    private PlayerState SecondState => server.World.FindPlayer(1002)!;

    /// <summary>
    /// Fetched anew on each read, so an assertion after a call sees what that call left. Tests
    /// change the alliance through World.Update, not through this object.
    /// </summary>
    private JsonObject Alliance => server.World.FindAlliance(501)!.Copy();

    /// <summary>
    /// A case expects either an answer or an error, with the other left null. "SECOND WIND" and
    /// "sec" find the alliance Second Wind, tag SEC, so the match ignores case. A call without its
    /// parameter gets 10003.
    /// </summary>
    [Theory]
    [InlineData("check_name?alliance_name=SECOND%20WIND", true, null)]
    [InlineData("check_name?alliance_name=Fresh%20Start", false, null)]
    [InlineData("check_tag?alliance_tag=sec", true, null)]
    [InlineData("check_tag?alliance_tag=NEW", false, null)]
    [InlineData("check_name?alliance_name=The%20Swearword", null, 10018)]
    [InlineData("check_tag?alliance_tag=RUDEWORD", null, 10018)]
    [InlineData("check_tag", null, 10003)]
    public async Task ANameOrTagCheckAnswersWhetherAnAllianceHoldsItAndRefusesAFilteredWord(string call, bool? exists, int? error)
    {
        JsonObject reply = await first.SendAsync("/alliance/" + call);

        Assert.Equal(error, RuleCall.Error(reply));
        // A refused reply carries no exists value, and the conditional access turns that into the
        // expected null.
        Assert.Equal(exists, (bool?)reply["data"]?["exists"]);
    }

    [Fact]
    public async Task AJoinOfTheOpenAllianceMakesAMemberAndIsToldToEveryMember()
    {
        JsonObject reply = await first.SendAsync("/alliance/join?alliance_uid=501");

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal("Second Wind", (string?)reply["data"]!["alliance"]!["name"]);
        // The leader was the one member before, so the join makes two.
        Assert.Equal(2, (int?)reply["data"]!["alliance"]!["_members_count"]);
        JsonObject state = FirstState.Copy();
        Assert.Equal((501L, "member"), ((long)state["alliance"]!, (string?)state["alliance_rank"]!["subtype"]));
        // The joiner is a member by the time the news goes out, so it hears of its own join.
        foreach (Member member in new[] { first, second })
        {
            JsonObject told = await member.NextEventAsync("alliance_notification");
            Assert.Equal(("alliance", "join", "1001"), (Record(told).Type, Record(told).Source, Value(told, "player_uid")));
        }
    }

    /// <summary>
    /// The first argument picks a setup and is not itself the stored status: 1 gives a single seat,
    /// already taken by the leader, and 0 gives 50 seats in a closed alliance.
    /// </summary>
    [Theory]
    [InlineData(1, 10014)]
    [InlineData(0, 10012)]
    public async Task AJoinOfAFullOrClosedAllianceIsRefusedWithItsCode(int status, int code)
    {
        server.World.Update(server.World.FindAlliance(501)!, json =>
        {
            // Just one obstacle is set per case, so the code shows which check refused the join.
            json["max_members"] = status == 1 ? 1 : 50;
            json["status"] = status == 1 ? 2 : 0;
        });

        JsonObject reply = await first.SendAsync("/alliance/join?alliance_uid=501");

        Assert.Equal(code, RuleCall.Error(reply));
        // A refusal must also leave the player without an alliance.
        Assert.Null(FirstState.AllianceUid);
    }

    [Fact]
    public async Task APromotionNeedsThePermissionAndStaysBelowTheCallersRank()
    {
        await first.SendAsync("/alliance/join?alliance_uid=501");
        // Player 1003 has no connection. It is placed in the alliance directly, to serve as a
        // target below both callers' reach or within it.
        server.World.Update(server.World.FindOrMakePlayer(1003)!, json =>
        {
            json["alliance"] = 501;
            json["alliance_rank"] = new JsonObject { ["subtype"] = "member" };
        });

        // A member's rank grants no "promote".
        Assert.Equal(10051, RuleCall.Error(await first.SendAsync("/alliance/promote?target_uid=1003")));
        Assert.Equal("member", (string?)server.World.FindPlayer(1003)!.Copy()["alliance_rank"]!["subtype"]);

        // The leader promotes to officer, then co-leader; the next step would reach the leader's own rank.
        foreach (string rank in new[] { "officer", "coleader" })
        {
            Assert.Equal("success", (string?)(await second.SendAsync("/alliance/promote?target_uid=1003"))["type"]);
            Assert.Equal(rank, (string?)server.World.FindPlayer(1003)!.Copy()["alliance_rank"]!["subtype"]);
        }

        Assert.Equal(10051, RuleCall.Error(await second.SendAsync("/alliance/promote?target_uid=1003")));
        // The source filter is needed because the first player's own join is still queued ahead of
        // the promotions.
        Assert.Equal("promote", Record(await first.NextEventAsync("alliance_notification", "promote")).Source);
    }

    [Fact]
    public async Task AnInvitationIsToldToTheTargetAndASecondOneIsRefused()
    {
        server.World.Update(server.World.FindAlliance(501)!, json => json["status"] = 1);
        // The ids already in the inbox are noted first, so the new record can be told from older
        // social ones.
        long[] own = [.. FirstState.Copy()["notifications"]!.AsArray().Select(n => (long)n!["id"]!)];

        Assert.Equal("success", (string?)(await second.SendAsync("/alliance/invite?target_uid=1001"))["type"]);
        // The first invitation is still pending, which has its own code, 10010, and not the 10051
        // of a missing permission.
        Assert.Equal(10010, RuleCall.Error(await second.SendAsync("/alliance/invite?target_uid=1001")));

        JsonObject invited = await first.NextEventAsync("player_notification");
        Assert.Equal(("social", "invite", "501"), (Record(invited).Type, Record(invited).Source, Value(invited, "alliance_uid")));
        // The one record of the player's inbox that the invitation filed, beside the data set's own.
        JsonNode kept = Assert.Single(FirstState.Copy()["notifications"]!.AsArray(), n => (string?)n!["subtype"] == "social" && !own.Contains((long)n["id"]!))!;
        // The live event and the inbox copy must be the same record, down to its id.
        Assert.True(JsonNode.DeepEquals(invited["data"]!["notification"], kept));
        Assert.Equal("success", (string?)(await first.SendAsync("/alliance/join?alliance_uid=501"))["type"]);
        // Joining uses up the invitation, so none stays behind on the alliance.
        Assert.Empty(Alliance["invites"]!.AsArray());
    }

    [Fact]
    public async Task AKickTakesTheMemberOutAndTellsItSocially()
    {
        await first.SendAsync("/alliance/join?alliance_uid=501");

        Assert.Equal("success", (string?)(await second.SendAsync("/alliance/kick?target_uid=1001"))["type"]);

        Assert.Null(FirstState.AllianceUid);
        // The kicked player learns of it through its own inbox, as it is no longer among the
        // members who get the alliance's notification.
        Assert.Equal("kick", Record(await first.NextEventAsync("player_notification")).Source);
        Assert.Equal("1001", Value(await second.NextEventAsync("alliance_notification", "kick"), "target_uid"));
    }

    [Fact]
    public async Task EveryToldRecordIsUnreadWithAnIdOfItsOwn()
    {
        await first.SendAsync("/alliance/join?alliance_uid=501");
        // Taken before the kick. The later wait for the kick would otherwise drop it from the
        // queue.
        JsonObject joined = await second.NextEventAsync("alliance_notification");

        await second.SendAsync("/alliance/kick?target_uid=1001");
        JsonObject kicked = await first.NextEventAsync("player_notification");
        JsonObject told = await second.NextEventAsync("alliance_notification", "kick");

        JsonNode[] records = [.. new[] { joined, kicked, told }.Select(pushed => pushed["data"]!["notification"]!)];
        Assert.All(records, record => Assert.False((bool)record["read"]!));
        // The kick produces two records, one for the target and one for the members. With the join
        // that makes three, and all need positive ids that differ.
        Assert.Equal(3, records.Select(record => (long)record["id"]!).Where(id => id > 0).Distinct().Count());
    }

    [Fact]
    public async Task AHelpRewardsTheHelperOnceAndAddsItToTheRequest()
    {
        await first.SendAsync("/alliance/join?alliance_uid=501");
        // Read after the join, so the difference below measures the help alone.
        long before = FirstState.CurrencyQuantity("currency1");

        Assert.Equal("success", (string?)(await first.SendAsync("/alliance/help?alliance_help_request_id=1"))["type"]);
        Assert.Equal(10051, RuleCall.Error(await first.SendAsync("/alliance/help?alliance_help_request_id=1")));

        // Up by 100 and not 200: the refused second attempt paid nothing.
        Assert.Equal(before + 100, FirstState.CurrencyQuantity("currency1"));
        JsonObject request = Alliance["help_requests"]![0]!.AsObject();
        // Single shows that the repeated help added no second helper entry.
        Assert.Equal(1001, (long)Assert.Single(request["helpers"]!.AsArray())!["player"]!);
        Assert.Equal(1, (long)Alliance["trials"]![0]!["progress"]!);
        // The alliance's records count the help as well as the helper's own.
        Assert.Equal(1, (long)Alliance["counters"]!.AsArray().Single(counter => (string?)counter!["subtype"] == "alliance_members_helped")!["quantity"]!);
        // The requester cannot help its own request.
        Assert.Equal(10051, RuleCall.Error(await second.SendAsync("/alliance/help?alliance_help_request_id=1")));
    }

    /// <summary>
    /// The stacks are 2 (older) and 5 (newer). Claiming 3 takes them from the newer one and leaves
    /// "2,2". Claiming 7 empties both, and emptied entries disappear, hence the empty string.
    /// Claiming 8 is refused.
    /// </summary>
    [Theory]
    [InlineData(3, "2,2")]
    [InlineData(7, "")]
    [InlineData(8, null)]
    public async Task ClaimingCachesTakesStackableAndNewestFirstAndNeverMoreThanTheyHold(int count, string? left)
    {
        server.World.Update(SecondState, json => json["caches"] = new JsonArray(
            new JsonObject { ["subtype"] = "alliance_gift", ["quantity"] = 2, ["created_ts"] = 100 },
            new JsonObject { ["subtype"] = "alliance_gift", ["quantity"] = 5, ["created_ts"] = 200 }));
        JsonObject reply = await second.SendAsync("/player/claim_caches?quantity=" + count);

        if (left is null)
        {
            // More than "cache_limit" (7) allows: refused, nothing taken.
            Assert.Equal(10051, RuleCall.Error(reply));
            // Counts entries, so it confirms that neither stack was removed.
            Assert.Equal(2, SecondState.Copy()["caches"]!.AsArray().Count);
            return;
        }

        Assert.Equal("success", (string?)reply["type"]);
        string quantities = string.Join(",", SecondState.Copy()["caches"]!.AsArray().Select(c => c!["quantity"]!.ToJsonString()));
        Assert.Equal(left, quantities);
    }

    /// <summary>
    /// The expected food grows with the number claimed: two spoils bundles pay 600 and three pay
    /// 900, or 300 each. The war chest pays 1000 food and one hour speed-up.
    /// </summary>
    [Theory]
    [InlineData("/cache/claim?cache_id=0&quantity=1", "war_chest", 1, 1, 1000, 1)]
    [InlineData("/cache/claim?cache_id=0&quantity=2", "spoils_bundle", 3, 2, 600, 0)]
    [InlineData("/player/claim_caches?quantity=3", "spoils_bundle", 3, 3, 900, 0)]
    public async Task ACollectedCachePaysWhatItDrawsAndAnswersIt(string call, string cache, int held, long draws, long food, long hours)
    {
        // Replaces all the player's caches, so cache_id=0 and the bulk claim both meet this one
        // entry.
        server.World.Update(SecondState, json => json["caches"] = new JsonArray(
            new JsonObject { ["subtype"] = cache, ["quantity"] = held, ["created_ts"] = server.UnixNow, ["duration"] = 86400 }));
        long foodBefore = SecondState.CurrencyQuantity("currency3");
        long hoursBefore = ItemQuantity(SecondState, "speedup_1h");

        JsonObject reply = await second.SendAsync(call);

        Assert.Equal("success", (string?)reply["type"]);
        // The two calls answer in different shapes: /cache/claim puts rewards directly under data,
        // while /player/claim_caches nests a reward in each result.
        JsonNode answered = reply["data"]!["rewards"] ?? reply["data"]!["results"]![0]!["reward"]!;
        JsonNode drawn = Assert.Single(answered.AsArray())!;
        // Caches of one kind are answered as a single entry whose quantity is the number claimed,
        // not as one entry per cache.
        Assert.Equal(("cache_" + cache, draws), ((string?)drawn["subtype"], (long)drawn["quantity"]!));
        Assert.Equal((foodBefore + food, hoursBefore + hours), (SecondState.CurrencyQuantity("currency3"), ItemQuantity(SecondState, "speedup_1h")));
    }

    /// <summary>
    /// Adds up all entries of the subtype and gives 0 when the player has none or has no items
    /// list.
    /// </summary>
    private static long ItemQuantity(PlayerState player, string subtype) =>
        player.Copy()["items"]?.AsArray().OfType<JsonObject>().Where(item => (string?)item["subtype"] == subtype).Sum(item => (long)item["quantity"]!) ?? 0;

    [Fact]
    public async Task ADonationWithinTheCapIsTakenAndToldAndOneBeyondItRefused()
    {
        long before = SecondState.CurrencyQuantity("currency3");

        Assert.Equal("success", (string?)(await second.SendAsync("/alliance/donate?currency_subtype=currency3&quantity=100"))["type"]);
        // With the 100 already given this would make 5001 in all, so the earlier donation counts
        // towards the cap.
        Assert.Equal(10051, RuleCall.Error(await second.SendAsync("/alliance/donate?currency_subtype=currency3&quantity=4901")));
        // Nine stays well inside what the cap still allows and is refused all the same.
        Assert.Equal(10051, RuleCall.Error(await second.SendAsync("/alliance/donate?currency_subtype=currency3&quantity=9")));

        // Down by 100 alone, so neither refused donation took anything from the player.
        Assert.Equal(before - 100, SecondState.CurrencyQuantity("currency3"));
        Assert.Equal(5100, (long)Alliance["currencies"]![0]!["quantity"]!);
        Assert.Equal("100", Value(await second.NextEventAsync("alliance_notification"), "currency_quantity"));
    }

    [Fact]
    public async Task ANewPactIsPushedToTheMembersAsTheAlliancesCopyHoldsIt()
    {
        server.World.AddAlliance(new JsonObject { ["type"] = "alliance", ["subtype"] = "alliance", ["uid"] = 77, ["name"] = "Seventy", ["tag"] = "SVN" });

        Assert.Equal("success", (string?)(await second.SendAsync("/alliance/add_nap_alliance?alliance_uid=77"))["type"]);

        JsonObject pushed = await second.NextEventAsync("alliance_nap_alliance");
        JsonNode pact = pushed["data"]!["nap_alliance"]!;
        Assert.Equal((77L, "SVN"), ((long)pact["alliance"]!, (string?)pact["_alliance_tag"]));
        // Compares the whole object, so a field present in just the event or just the stored pact
        // fails the test.
        Assert.True(JsonNode.DeepEquals(pact, Alliance["nap_alliances"]![0]));
    }

    /// <summary>
    /// Picks out the two parts that tell notifications apart: the record's subtype and the source
    /// kept in its key-value list.
    /// </summary>
    private static (string Type, string Source) Record(JsonObject pushed) =>
        ((string)pushed["data"]!["notification"]!["subtype"]!, Value(pushed, "source")!);

    /// <summary>
    /// A record's data is a list of key and value pairs, not an object, so the key has to be
    /// searched for. The result is null when it is absent. The cast needs the value to be a JSON
    /// string, which is why uids and amounts are compared as text.
    /// </summary>
    private static string? Value(JsonObject pushed, string key) =>
        (string?)pushed["data"]!["notification"]!["data"]!.AsArray().FirstOrDefault(p => (string?)p!["key"] == key)?["value"];

    /// <summary>One logged-in player: calls answered in order, the events pushed in between kept for the test.</summary>
    private sealed class Member(RawGameClient client) : IAsyncDisposable
    {
        /// <summary>
        /// Held in order of arrival; filled by Keep and emptied by NextEventAsync.
        /// </summary>
        private readonly Queue<JsonObject> events = new();
        private int nextId;

        public async Task<JsonObject> SendAsync(string call)
        {
            // Each call gets a new number, starting from 1 for each client.
            await client.SendAsync("call " + ++nextId + " " + call);
            while (true)
            {
                JsonObject frame = await client.ReceiveJsonAsync();
                // The first frame that is not an event is taken as the reply, without comparing
                // its number. Calls of one member must therefore be awaited one at a time.
                if ((string?)frame["type"] != "event")
                {
                    return frame;
                }

                // Events that arrive ahead of the reply are stored, or a test could not ask for
                // them afterwards.
                Keep(frame);
            }
        }

        /// <summary>The next pushed event of the type (and inbox source), waiting for it when none is held.</summary>
        public async Task<JsonObject> NextEventAsync(string type, string? source = null)
        {
            while (true)
            {
                // Events that do not match are dropped for good, not put back. Asking for a later
                // event first therefore loses the earlier ones, and a wait for one of them would
                // go on reading from the connection.
                while (events.TryDequeue(out JsonObject? held))
                {
                    if ((string?)held["type"] == type && (source is null || Value(held, "source") == source))
                    {
                        return held;
                    }
                }

                // Reached once the queue is empty. The new frame goes through the queue too, since
                // it may hold several events or none that match.
                Keep(await client.ReceiveJsonAsync());
            }
        }

        public ValueTask DisposeAsync() => client.DisposeAsync();

        private void Keep(JsonObject frame)
        {
            // One frame can carry several events under data.events, and they are queued in that
            // order. A frame without the list adds nothing.
            foreach (JsonNode? pushed in frame["data"]?["events"]?.AsArray() ?? [])
            {
                events.Enqueue(pushed!.AsObject());
            }
        }
    }
}
