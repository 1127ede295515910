/*
 * Exercises channel polls and private messages between players 1001 and 1002 over real
 * connections, then reads the stored player states to see what was kept. A private message is
 * stored twice, once in each player's own conversations, and the tests check both copies because
 * read marks, deletions and limits act on a copy by itself. States a login would not give, such as
 * a block, a custom limit or a full list of conversations, are written with World.Update before
 * the client connects. Each test has its own server, and stopping it also checks the stored states
 * against the schema.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>A channel's history answered from what was said in it; private messages kept in both players' conversations and pushed to the target.</summary>
public sealed class ChatPollAndMessageRulesTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        // A login with "device-2" becomes player 1002; a login without a device is player 1001.
        server.World.BindDevice("device-2", 1002);
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    private PlayerState Player(long uid) => server.World.FindPlayer(uid)!;

    [Fact]
    public async Task APollAnswersTheNewestLinesAfterTheOneNamedOldestFirst()
    {
        await using var client = await RuleCall.LogInAsync(server);
        var ids = new List<long>();
        foreach (string text in new[] { "one", "two", "three", "four" })
        {
            // Takes the ids from the replies, so the test does not depend on how the server
            // numbers its lines.
            ids.Add((long)(await client.SendAsync("/realm/chat?realm_uid=1&chat=" + text))["data"]!["id"]!);
        }

        // Polling after the id of "one" leaves "two", "three" and "four". The limit of 2 cuts from
        // the old end, so "two" drops out and the answer runs "three", "four".
        JsonObject data = (await client.SendAsync("/realm/chat_poll?realm_uid=1&last_id=" + ids[0] + "&limit=2"))["data"]!.AsObject();

        Assert.Equal(ScriptedRealm.ChannelUid, (long)data["uid"]!);
        Assert.Equal(["three", "four"], data["chat"]!.AsArray().Select(line => (string)line!["content"]!));
    }

    [Fact]
    public async Task AnAlliancePollAnswersTheMembersChannel()
    {
        await using var member = await RuleCall.LogInAsync(server, "device-2");
        // Player 1002 is already a member of alliance 501, whose channel is 9501, so no join is
        // needed here.
        await member.SendAsync("/alliance/chat?chat=allies");

        JsonObject data = (await member.SendAsync("/alliance/chat_poll?last_id=0&limit=25"))["data"]!.AsObject();

        Assert.Equal(9501, (long)data["uid"]!);
        Assert.Equal("allies", (string)Assert.Single(data["chat"]!.AsArray())!["content"]!);
    }

    /// <summary>
    /// 10051 answers a realm or alliance channel that player 1001 does not belong to. 10003 answers
    /// a limit of zero and a missing last_id, so last_id has no default.
    /// </summary>
    [Theory]
    [InlineData("/realm/chat_poll?realm_uid=2&last_id=0&limit=25", 10051)]
    [InlineData("/realm/chat_poll?realm_uid=1&last_id=0&limit=0", 10003)]
    [InlineData("/realm/chat_poll?realm_uid=1&limit=25", 10003)]
    [InlineData("/alliance/chat_poll?last_id=0&limit=25", 10051)]
    public async Task APollOfAChannelThePlayerDoesNotReadIsRefused(string call, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal(code, RuleCall.Error(await client.SendAsync(call)));
    }

    [Fact]
    public async Task AMessageReachesTheTargetAndBothConversationsAndTheSenderReadsItInTheReplyOnly()
    {
        await using var sender = await RuleCall.LogInAsync(server);
        await using var receiver = await RuleCall.LogInAsync(server, "device-2");

        JsonObject reply = await sender.SendAsync("/player/message?target_uid=1002&chat=hello%20there");
        JsonObject toReceiver = await receiver.ReceiveAsync();

        Assert.Equal("hello there", (string)reply["data"]!["content"]!);
        JsonObject pushed = Assert.Single(toReceiver["data"]!["events"]!.AsArray())!.AsObject();
        Assert.Equal("player_message", (string)pushed["type"]!);
        Assert.Equal((1001L, 1002L, "hello there"), ((long)pushed["data"]!["message"]!["sender"]!, (long)pushed["data"]!["message"]!["target"]!, (string)pushed["data"]!["message"]!["content"]!));
        // The next frame the sender hears is the answer to its next call, not a copy of its message.
        Assert.Equal(ScriptedRealm.ChannelUid, (long?)(await sender.SendAsync("/realm/chat_poll?realm_uid=1&last_id=0&limit=1"))["data"]?["uid"]);

        // The sender's own copy counts as read at once, while the target's copy stays unread until
        // it is marked.
        Assert.Equal((1002L, true), ConversationOf(1001));
        Assert.Equal((1001L, false), ConversationOf(1002));
    }

    [Fact]
    public async Task ConversationsAreDeletedAndMarkedReadOnThePlayersOwnCopy()
    {
        await using var sender = await RuleCall.LogInAsync(server);
        await using var receiver = await RuleCall.LogInAsync(server, "device-2");
        await sender.SendAsync("/player/message?target_uid=1002&chat=hi");
        // Takes the pushed message off the receiver's connection, so that the next frame it reads
        // is the answer to its own call.
        await receiver.ReceiveAsync();

        Assert.Null(RuleCall.Error(await receiver.SendAsync("/player/mark_conversation_read?target_uid=1001")));
        // Only the receiver's copy is marked, and its partner is 1001.
        Assert.Equal((1001L, true), ConversationOf(1002));
        Assert.Null(RuleCall.Error(await sender.SendAsync("/player/delete_conversation?target_uid=1002")));
        Assert.Empty(Player(1001).Copy()["conversations"]!.AsArray());
        // The conversation is already gone, so a second delete finds nothing and answers 10030
        // instead of succeeding quietly.
        Assert.Equal(10030, RuleCall.Error(await sender.SendAsync("/player/delete_conversation?target_uid=1002")));
    }

    /// <summary>
    /// In order: a message to oneself, a target that does not exist, an empty text, a word the
    /// server filters, and a read mark for a conversation never opened.
    /// </summary>
    [Theory]
    [InlineData("/player/message?target_uid=1001&chat=hi", 10051)]
    [InlineData("/player/message?target_uid=424242&chat=hi", 10030)]
    [InlineData("/player/message?target_uid=1002&chat=", 10003)]
    [InlineData("/player/message?target_uid=1002&chat=swearword", 10018)]
    [InlineData("/player/mark_conversation_read?target_uid=1002", 10030)]
    public async Task AMessageTheServerWouldNotPassOnIsRefused(string call, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal(code, RuleCall.Error(await client.SendAsync(call)));
    }

    [Fact]
    public async Task ASenderTheTargetBlockedIsRefusedAndNothingIsKept()
    {
        // The block sits in the target's state and names the sender. Player 1002 never logs in
        // here, so the state is made first if needed.
        server.World.Update(server.World.FindOrMakePlayer(1002)!, json => json["blocked_players"] = new JsonArray(new JsonObject { ["type"] = "blocked_player", ["target"] = 1001 }));
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/player/message?target_uid=1002&chat=hi")));
        // A refusal must come before either copy is written, so both players are checked. No list
        // and an empty list both pass.
        Assert.Null(Player(1001).Copy()["conversations"]?.AsArray().FirstOrDefault());
        Assert.Null(Player(1002).Copy()["conversations"]?.AsArray().FirstOrDefault());
    }

    // Both copies keep the newest messages up to the conversation's own limit, else the client's room limit of 50.
    [Theory]
    [InlineData(null, 50)]
    [InlineData(3, 3)]
    public async Task AConversationKeepsItsNewestMessagesUpToItsLimitOnBothCopies(int? limit, int kept)
    {
        // Without a limit nothing is prepared, and the first message opens both conversations.
        if (limit is { } own)
        {
            // Both copies get the limit, each naming the other player as its target, because the
            // messages are counted on both below.
            foreach (long uid in new long[] { 1001, 1002 })
            {
                server.World.Update(server.World.FindOrMakePlayer(uid)!, json => json["conversations"] = new JsonArray(new JsonObject
                {
                    ["type"] = "conversation", ["subtype"] = "conversation", ["target"] = uid == 1001 ? 1002 : 1001, ["created_ts"] = 0, ["limit"] = own,
                    ["messages"] = new JsonArray(),
                }));
            }
        }

        await using var client = await RuleCall.LogInAsync(server);
        // Two messages more than the limit are sent. With a limit of 3 these are m0 to m4, and m2,
        // m3 and m4 must remain, which is what Range(2, kept) spells out.
        for (int i = 0; i < kept + 2; i++)
        {
            Assert.Null(RuleCall.Error(await client.SendAsync("/player/message?target_uid=1002&chat=m" + i)));
        }

        foreach (long uid in new long[] { 1001, 1002 })
        {
            // Assert.Single also shows that all the messages went into one conversation and did
            // not open more.
            JsonArray messages = Assert.Single(Player(uid).Copy()["conversations"]!.AsArray())!["messages"]!.AsArray();
            Assert.Equal(Enumerable.Range(2, kept).Select(i => "m" + i), messages.Select(message => (string?)message!["content"]));
        }
    }

    // The player held as many as it may; the conversation a message opens stays and the least recently used goes:
    // the second of the old ones, its first used last of them, unless the third has nothing said (used at 0).
    [Theory]
    [InlineData(false, false, 15, 2001L)]
    [InlineData(true, false, 16, null)]
    [InlineData(false, true, 15, 2002L)]
    public async Task AnOpenedConversationPastTheLimitPutsOutTheLeastRecentlyUsed(bool admin, bool thirdSaysNothing, int kept, long? gone)
    {
        long now = server.UnixNow;
        // Fifteen old conversations with partners 2000 to 2014. The last message of 2000 is at now
        // - 500, of 2001 at now - 999, of 2002 at now - 998, and so on up to 2014 at now - 986, so
        // 2001 is the least recently used. If 2002 has no messages it goes instead, although it
        // was created last: the creation time does not count as use.
        server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        {
            // An admin is not held to the limit, so all fifteen stay beside the new one and
            // sixteen remain.
            json["admin"] = admin;
            json["conversations"] = new JsonArray([.. Enumerable.Range(0, 15).Select(i => (JsonNode)new JsonObject
            {
                ["type"] = "conversation", ["subtype"] = "conversation", ["target"] = 2000L + i, ["created_ts"] = i == 2 ? now : now - 5000,
                ["messages"] = i == 2 && thirdSaysNothing ? new JsonArray() : new JsonArray(new JsonObject
                {
                    ["type"] = "message", ["subtype"] = "message", ["sender"] = 2000L + i, ["target"] = 1001L, ["sent_ts"] = now - 1000 + (i == 0 ? 500 : i), ["content"] = "old", ["read"] = true,
                }),
            })]);
        });
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Null(RuleCall.Error(await client.SendAsync("/player/message?target_uid=1002&chat=hi")));

        List<long> partners = [.. Player(1001).Copy()["conversations"]!.AsArray().Select(conversation => (long)conversation!["target"]!)];
        Assert.Equal(kept, partners.Count);
        Assert.Contains(1002L, partners);
        // Also checks the order: the old conversations keep their places and the new one comes
        // last. When gone is null, the comparison is true for each uid and nothing is filtered
        // out.
        Assert.Equal([.. Enumerable.Range(0, 15).Select(i => 2000L + i).Where(uid => uid != gone), 1002L], partners);
    }

    // The partner and whether every message is read, of the player's only conversation.
    private (long Target, bool Read) ConversationOf(long uid)
    {
        // Fails unless the player has exactly one conversation, so it suits only tests that open a
        // single one. A conversation without messages would count as read.
        JsonObject conversation = Assert.Single(Player(uid).Copy()["conversations"]!.AsArray())!.AsObject();
        return ((long)conversation["target"]!, conversation["messages"]!.AsArray().All(message => (bool)message!["read"]!));
    }
}
