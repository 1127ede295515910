/*
 * Checks how pushed events are kept, sent again and acknowledged, and what an attack by another
 * player leaves behind. An event stays among the server's pending keys until the client
 * acknowledges its key, so a dropped connection does not lose it. The tests cause events by
 * letting a march reach its stage's end on the manual clock or by calling PushAttackAsync, then
 * read the client's next messages, the pending keys, the player's state or the alliances'
 * channels. Messages are read strictly in order, so an unexpected one fails the next check.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class EventOutboxTests : IAsyncLifetime
{
    // The server's clock moves only when a test moves it to a stage's end.
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    public EventOutboxTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    /// <summary>
    /// Looked up again at each use, so a check made after a command reads the state of that moment.
    /// </summary>
    private PlayerState Player => server.World.FindPlayer(1001)!;

    // A fresh start ("new" 1) has its documents only after its player load, and drops every event before them;
    // a login that continues its session has them, and is sent its events at once.
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public async Task AnUnacknowledgedPushIsSentAgainAfterTheNextLoginAndLeavesWithItsAcknowledgement(string isNew, bool afterTheLoad)
    {
        // This connection closes at the end of the block without acknowledging anything, which
        // leaves the march's event pending for the next login.
        await using (var first = await RuleCall.LogInAsync(server))
        {
            await first.SendAsync("/city/march?city_uid=5001&x=110&y=126&intent=8&unit_subtypes[]=infantry_t1&unit_quantities[]=50");
            // Moves the clock by just the seconds left until the march's stage ends; SettleAsync
            // then lets the work now due finish before the connection closes.
            clock.Advance(TimeSpan.FromSeconds((long)Player.Copy()["marches"]![0]!["stage_complete_ts"]! - server.UnixNow));
            await server.SettleAsync();
        }

        // The march must leave exactly one event; its key later identifies the resend and
        // acknowledges it.
        string key = Assert.Single(server.PendingEventKeys(1001));
        await using var again = await DeviceAuthClient.LogInAsync(server, isNew);
        // A continued session goes on with the request ids after the march's.
        int nextId = afterTheLoad ? 1 : 2;
        if (afterTheLoad)
        {
            // Nothing comes between the login and the answer to a ping, nor between the load's answer and the events.
            await again.SendAsync("ping");
            // An event sent too early would be received here in place of the pong and fail the
            // check.
            Assert.Equal("pong", await again.ReceiveAsync());
            // A load of named fields does not yet release the events: the ping after it is still
            // answered first. The full load below does.
            await again.SendAsync("call " + nextId++ + " /player/load?fields[]=power");
            Assert.Equal("success", (string?)(await again.ReceiveJsonAsync())["type"]);
            await again.SendAsync("ping");
            Assert.Equal("pong", await again.ReceiveAsync());
            // With a fresh start the ids run 1 for the partial load, 2 for this one and 3 for the
            // acknowledgement; a continued session acknowledges with 2.
            await again.SendAsync("call " + nextId++ + " /player/load");
            Assert.Equal(1001L, (long?)(await again.ReceiveJsonAsync())["data"]!["result"]!["uid"]);
        }

        JsonObject resent = await again.ReceiveJsonAsync();
        // The very next message has to carry the pending key; anything else is shown in the
        // failure text.
        JsonObject pushed = resent.ToJsonString().Contains(key, StringComparison.Ordinal) ? resent : throw new Xunit.Sdk.XunitException("No resend: " + resent);
        Assert.Contains("\"last_sent\"", pushed.ToJsonString(), StringComparison.Ordinal);
        Assert.Contains("interacting", pushed.ToJsonString(), StringComparison.Ordinal);

        // The key is escaped because it travels as a query value.
        await again.SendAsync("call " + nextId + " /event/acknowledge?event_keys[]=" + Uri.EscapeDataString(key));
        Assert.Equal("success", (string?)(await again.ReceiveJsonAsync())["type"]);
        Assert.Empty(server.PendingEventKeys(1001));
    }

    [Fact]
    public async Task AnAttackByAnotherPlayerTakesTheDefendersLostAndTellsThePlayerWhoseUnitsCame()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);

        // Player 1002 attacks player 1001: the first dictionary holds the units that came, the
        // second those the defender loses.
        int reached = await server.PushAttackAsync(1001, 1002, new Dictionary<string, long> { ["infantry_t1"] = 80 }, new Dictionary<string, long> { ["infantry_t1"] = 30 });

        Assert.Equal(1, reached);
        string pushed = (await client.ReceiveJsonAsync()).ToJsonString();
        Assert.Contains("\"attacker_unit_infantry_t1_1002\"", pushed, StringComparison.Ordinal);
        Assert.Contains("\"attacked\"", pushed, StringComparison.Ordinal);
        // The 30 lost leave 170 of 200 infantry; the 80 attackers do not count against the city.
        // Comparing JSON text avoids depending on the number type behind the node.
        Assert.Equal("170", Player.Copy()["cities"]![0]!["units"]![0]!["quantity"]!.ToJsonString());
        Assert.Single(server.PendingEventKeys(1001));
    }

    [Fact]
    public async Task AnAttackIsToldInBothSidesAlliancesChannelsEachWithTheOtherSidesTag()
    {
        // The defender's alliance gets a channel and tag of its own, so the two sides' messages
        // can be told apart.
        server.World.AddAlliance(new JsonObject { ["uid"] = 77, ["channel"] = 9601, ["tag"] = "DEF" });
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["alliance"] = 77);
        // Called for its effect: the attacker has to exist before the attack.
        server.World.FindOrMakePlayer(1002);
        string attackersTag = (string)server.World.FindAlliance(501)!.Copy()["tag"]!;

        await server.PushAttackAsync(1001, 1002, new Dictionary<string, long> { ["infantry_t1"] = 80 }, new Dictionary<string, long>());

        // Requires a single message in the channel. Its content is itself JSON held in a string,
        // so it is parsed a second time to reach the data.
        JsonObject Data(long channel) => JsonNode.Parse((string)Assert.Single(Zorvikar.LocalServer.Rules.ChannelHistory.Of(server.World).After(channel, 0, 10))["content"]!)!["data"]!.AsObject();
        JsonObject defenders = Data(9601);
        JsonObject attackers = Data(9501);
        // In both messages the attacker is the owner and the defender the target; here the tag is
        // the attackers', under alliance_tag, while the other side reads DEF under
        // target_alliance_tag.
        Assert.Equal(("attacked", 1002L, "Second", 1001L, "Tester", attackersTag),
            ((string?)defenders["source"], (long)defenders["owner_uid"]!, (string?)defenders["owner_name"], (long)defenders["target_owner_uid"]!, (string?)defenders["target_owner_name"], (string?)defenders["alliance_tag"]));
        Assert.Equal(("interact_attack_city", 1002L, 1001L, "DEF"),
            ((string?)attackers["source"], (long)attackers["owner_uid"]!, (long)attackers["target_owner_uid"]!, (string?)attackers["target_alliance_tag"]));
    }

    [Fact]
    public async Task AnAcknowledgementWithoutKeysIsAnInvalidRequest()
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal(10003, RuleCall.Error(await client.SendAsync("/event/acknowledge")));
    }
}
