/*
 * Checks who hears a line said in a channel and what the packet carries. Tests of delivery use raw
 * connections, where calls and subscriptions are sent as text frames and pushed packets are read
 * one by one; tests of refusals use RuleCall and look only at the answer. A listener gets packets
 * only after its subscription is registered on the server, so the tests wait for that before
 * anything is said. System lines are announced straight through ChannelHistory, with bodies built
 * by SystemLines.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>Lines said in a channel reach its subscribers as "chat" packets, shown as the server says; System lines announce titles and landmarks.</summary>
public sealed class ChatRulesTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        server.World.BindDevice("device-2", 1002);
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Fact]
    public async Task ARealmLineReachesTheSubscribersAsARegularLineWhateverDisplayTheCallAsks()
    {
        await using var speaker = await DeviceAuthClient.LogInAsync(server);
        await using var listener = await ListenerAsync();

        // Asks for display 2, the display a System line carries in the next test; the packet must
        // still say 0, so a player cannot pass a line off as the server's.
        await speaker.SendAsync("call 1 /realm/chat?realm_uid=1&chat=hello&display=2");
        // The speaker has not subscribed to the channel, so its next frame is the reply and not
        // its own line.
        JsonObject reply = await speaker.ReceiveJsonAsync();
        JsonObject packet = await listener.ReceiveJsonAsync();

        Assert.Equal("chat", (string?)packet["type"]);
        Assert.Equal(ScriptedRealm.ChannelUid, (long)packet["data"]!["uid"]!);
        JsonObject line = packet["data"]!["chat"]!.AsObject();
        Assert.Equal((0, 1001L, "hello"), ((int)line["display"]!, (long)line["sender"]!, (string?)line["content"]));
        Assert.Equal((string?)server.World.FindPlayer(1001)!.Copy()["language"], (string?)line["language"]);
        // Guards the comparison above, which would also pass if both languages were missing.
        Assert.NotNull((string?)line["language"]);
        Assert.Equal((long)line["id"]!, (long)reply["data"]!["id"]!);
    }

    [Fact]
    public async Task ASystemLineCarriesItsBodyToEveryReaderOfTheRealm()
    {
        await using var listener = await ListenerAsync();

        // AnnounceInRealm returns the line it said, whose id is matched below with the one the
        // listener got. For realm 9 it says nothing and returns null.
        JsonObject? said = ChannelHistory.Of(server.World).AnnounceInRealm(server, 1, SystemLines.TitleGranted(1002, "realm_champion", 0, 1001));
        JsonObject line = (await listener.ReceiveJsonAsync())["data"]!["chat"]!.AsObject();

        Assert.Equal(2, (int)line["display"]!);
        // The content of a System line is itself JSON text, so it has to be parsed before its
        // fields can be read. Here 1002 receives the title and 1001 comes out as player_uid.
        JsonObject body = JsonNode.Parse((string)line["content"]!)!.AsObject();
        Assert.Equal(("title_granted", 1002L, "realm_champion", 1001L), ((string?)body["source"], (long)body["target_uid"]!, (string?)body["title_subtype"], (long)body["player_uid"]!));
        Assert.Equal((long)said!["id"]!, (long)line["id"]!);
        Assert.Null(ChannelHistory.Of(server.World).AnnounceInRealm(server, 9, SystemLines.TitleRevoked(1002)));
    }

    [Fact]
    public async Task AReaderOfAnotherRealmOrWithoutASubscriptionHearsNothing()
    {
        // Logs in without subscribing, unlike ListenerAsync.
        await using var listener = await DeviceAuthClient.LogInAsync(server, device: "device-2");

        ChannelHistory.Of(server.World).AnnounceInRealm(server, 1, SystemLines.TitleRevoked(1001));
        // Proves silence without waiting for a timeout: the announcement was made first, so a chat
        // packet would arrive ahead of this answer and fail the check on the first frame.
        await listener.SendAsync("call 1 /realm/load?realm_uid=1");

        Assert.Equal("success", (string?)(await listener.ReceiveJsonAsync())["type"]);
    }

    [Fact]
    public async Task ALandmarkBodyNamesItsHolderAndAttacker()
    {
        var holder = new SystemLines.Holder(1001, "Tester", 77, "Seventy", "SV", 2);
        var attacker = new SystemLines.Holder(1002, "Second", -1, null, null, 0);

        JsonObject taken = SystemLines.Landmark("capturable_taken", "wonder_a", holder);
        // The body mixes both sides: alliance_uid is the holder's, march_player_uid is the
        // attacker's, and the last argument becomes march_player_home_realm_uid.
        JsonObject lost = SystemLines.LandmarkLost("wonder_a", holder, attacker, 1);

        Assert.Equal((1001L, 2), ((long)taken["player_uid"]!, (int)taken["alliance_faction"]!));
        Assert.Equal((1002L, 1L, 77L), ((long)lost["march_player_uid"]!, (long)lost["march_player_home_realm_uid"]!, (long)lost["alliance_uid"]!));
        // Landmark takes no attacker, so it throws for "capturable_lost"; that body is built by
        // LandmarkLost.
        Assert.Throws<ArgumentOutOfRangeException>(() => SystemLines.Landmark("capturable_lost", "wonder_a", holder));
    }

    /// <summary>
    /// An empty text gives 10003 and a filtered word 10018. Another realm, or an alliance channel
    /// without an alliance, gives 10051, for an alert just as for a plain line.
    /// </summary>
    [Theory]
    [InlineData("/realm/chat?realm_uid=1&chat=", 10003)]
    [InlineData("/realm/chat?realm_uid=2&chat=hi", 10051)]
    [InlineData("/realm/chat?realm_uid=1&chat=swearword", 10018)]
    [InlineData("/alliance/chat?chat=hi", 10051)]
    [InlineData("/alliance/chat_alert?chat=hi", 10051)]
    public async Task ALineTheServerWouldNotSayIsRefused(string call, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal(code, RuleCall.Error(await client.SendAsync(call)));
    }

    [Theory]
    [InlineData("/realm/chat?realm_uid=1&chat=hi", null)]
    [InlineData("/realm/chat?realm_uid=2&chat=hi", null)]
    [InlineData("/realm/chat_poll?realm_uid=1&last_id=0&limit=10", null)]
    [InlineData("/realm/chat_poll?realm_uid=2&last_id=0&limit=10", null)]
    [InlineData("/realm/chat?realm_uid=9&chat=hi", 10051)]
    [InlineData("/realm/chat_poll?realm_uid=9&last_id=0&limit=10", 10051)]
    public async Task APlayerAwayFromHomeChatsInTheRealmItStandsInAndInItsHomeRealmOnly(string call, int? code)
    {
        // Moves only the home to the second realm while the player still stands in the first, so
        // both are open to it and realm 9 is neither.
        server.World.Update(server.World.FindOrMakePlayer(1001)!, json => json["home_realm"] = ScriptedRealm.SecondRealmUid);
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync(call);

        // Compares the type and the code together, so a case without a code must be a real success
        // and not an error that lacks one.
        Assert.Equal((code == null ? "success" : "error", code), ((string?)reply["type"], RuleCall.Error(reply)));
    }

    [Fact]
    public async Task AHomeRealmsLineReachesItsMemberAwayInAnotherRealm()
    {
        // Player 1002 only has its home moved to the second realm, while player 1001 is placed
        // there to speak. The listener therefore hears the line through its home and not through
        // where it stands.
        server.World.Update(server.World.FindOrMakePlayer(1002)!, json => json["home_realm"] = ScriptedRealm.SecondRealmUid);
        server.World.Update(server.World.FindOrMakePlayer(1001)!, json => json["realm"] = ScriptedRealm.SecondRealmUid);
        await using var speaker = await DeviceAuthClient.LogInAsync(server);
        await using var listener = await DeviceAuthClient.LogInAsync(server, device: "device-2");
        await listener.SendAsync("subscribe " + ScriptedRealm.SecondRealmChannelUid);
        // The line must not be said before the server has registered the subscription, or the
        // listener would miss it and wait in vain.
        await server.WaitUntilAsync(() => server.OpenConnections.Any(c => c.PlayerUid == 1002 && c.SubscribedChannels.Contains(ScriptedRealm.SecondRealmChannelUid)));

        await speaker.SendAsync("call 1 /realm/chat?realm_uid=2&chat=home");
        JsonObject packet = await listener.ReceiveJsonAsync();

        Assert.Equal((ScriptedRealm.SecondRealmChannelUid, "home"), ((long)packet["data"]!["uid"]!, (string?)packet["data"]!["chat"]!["content"]));
    }

    /// <summary>
    /// Logs in player 1002 and returns only once the server lists channel 1 among its
    /// subscriptions, so a caller may speak right away. The caller owns the connection and disposes
    /// of it.
    /// </summary>
    private async Task<RawGameClient> ListenerAsync()
    {
        RawGameClient listener = await DeviceAuthClient.LogInAsync(server, device: "device-2");
        await listener.SendAsync("subscribe 1");
        await server.WaitUntilAsync(() => server.OpenConnections.Any(c => c.PlayerUid == 1002 && c.SubscribedChannels.Contains(1)));
        return listener;
    }
}
