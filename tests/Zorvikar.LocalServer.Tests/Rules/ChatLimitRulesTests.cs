/*
 * Checks the chat limits through real calls, on a server whose time comes from a hand-driven
 * clock. InitializeAsync prepares player 1002 before any login, so the alert test can log in as
 * that player through "device-2", while the other tests log in on the default device as player
 * 1001. Tests set up or inspect ChannelHistory and the player states directly where a reply alone
 * would not show what was kept. Server and clock are new for each test, because xUnit builds a new
 * instance each time.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>What bounds the chat on the server: the lines a channel keeps, a muted player, and one alert a member in five minutes.</summary>
public sealed class ChatLimitRulesTests : IAsyncLifetime
{
    /// <summary>
    /// Moves only when a test calls Advance. The field initializer runs before the constructor
    /// body, so the clock is ready when the options take it.
    /// </summary>
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    /// <summary>
    /// Options passed here replace the ones CheckedServer.New would make, so its PatientLogin
    /// timeout is not set on this server.
    /// </summary>
    public ChatLimitRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        // The leader of alliance 501, whose rank is given the right to raise alerts.
        server.World.BindDevice("device-2", 1002);
        // Adds to the permissions the rank already has instead of replacing them. Made before
        // login, so FindOrMakePlayer is used rather than a plain lookup.
        server.World.Update(server.World.FindOrMakePlayer(1002)!, json =>
            json["alliance_rank"]!["permissions"]!.AsArray().Add(new JsonObject { ["subtype"] = ChannelRules.AlertPermission }));
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    // Each kind of room keeps as many lines as the data set's channel of that kind holds: a realm's 25, an alliance's 50.
    [Theory]
    [InlineData("/realm/chat?realm_uid=1", "/realm/chat_poll?realm_uid=1&last_id=0&limit=100", 25)]
    [InlineData("/alliance/chat?", "/alliance/chat_poll?last_id=0&limit=100", 50)]
    public async Task AChannelKeepsTheNewestLinesOfItsKindsLimit(string say, string poll, int kept)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Membership is what lets the alliance case speak and poll; the realm case joins too, only
        // because both share this body.
        Assert.Null(RuleCall.Error(await AnswerAsync(client, "/alliance/join?alliance_uid=501")));
        // Five lines more than the limit are said. With 25 kept, line1 to line30 are sent and
        // line6 to line30 remain. The poll asks for up to 100, so the count comes from the
        // channel's limit and not from the poll's.
        for (int i = 1; i <= kept + 5; i++)
        {
            Assert.Null(RuleCall.Error(await AnswerAsync(client, say + "&chat=line" + i)));
        }

        JsonArray lines = (await AnswerAsync(client, poll))["data"]!["chat"]!.AsArray();

        Assert.Equal(kept, lines.Count);
        Assert.Equal(("line6", "line" + (kept + 5)), ((string?)lines[0]!["content"], (string?)lines[^1]!["content"]));
    }

    // The answer to the call, past the pushes sent before it.
    private static async Task<JsonObject> AnswerAsync(RuleCall client, string call)
    {
        JsonObject reply = await client.SendAsync(call);
        // Only frames of type "event" are dropped. Anything else is returned as the answer, errors
        // included, which is why callers still check it with RuleCall.Error.
        while ((string?)reply["type"] == "event")
        {
            reply = await client.ReceiveAsync();
        }

        return reply;
    }

    [Theory]
    [InlineData("/realm/chat?realm_uid=1&chat=hi")]
    [InlineData("/player/message?target_uid=1002&chat=hi")]
    public async Task AMutedPlayerIsRefusedAndSaysNothing(string call)
    {
        ChannelHistory history = ChannelHistory.Of(server.World);
        history.SetMuted(1001, true);
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal(ChannelRules.Muted, RuleCall.Error(await client.SendAsync(call)));
        // Both places are checked for both calls, so neither a channel line nor a private message
        // may slip through. The `?.` accepts a player with no conversations as well as an empty
        // list.
        Assert.Empty(history.After(ScriptedRealm.ChannelUid, 0, 10));
        Assert.Null(server.World.FindPlayer(1002)!.Copy()["conversations"]?.AsArray().FirstOrDefault());

        // The same call succeeds once the mute is lifted, which shows that the mute alone caused
        // the refusal.
        history.SetMuted(1001, false);
        Assert.Null(RuleCall.Error(await client.SendAsync(call)));
    }

    [Fact]
    public async Task AMemberRaisesOneAlertInFiveMinutesAndLinesAreNotCounted()
    {
        await using var leader = await RuleCall.LogInAsync(server, "device-2");

        Assert.Null(RuleCall.Error(await leader.SendAsync("/alliance/chat_alert?chat=rally")));
        Assert.Null(RuleCall.Error(await leader.SendAsync("/alliance/chat?chat=soon")));
        // One second short of the cooldown is still refused, and one more second, exactly the
        // cooldown, is enough. The refused attempt must not restart the wait, or the last alert
        // would fail.
        clock.Advance(TimeSpan.FromSeconds(ChannelHistory.AlertCooldownSeconds - 1));
        Assert.Equal(ChannelRules.AlertTooSoon, RuleCall.Error(await leader.SendAsync("/alliance/chat_alert?chat=again")));
        clock.Advance(TimeSpan.FromSeconds(1));

        JsonObject reply = await leader.SendAsync("/alliance/chat_alert?chat=now");

        Assert.Null(RuleCall.Error(reply));
        // Reads the stored line from channel 9501, that of alliance 501, since the display kept in
        // the history is what is being checked.
        Assert.Equal(ChannelHistory.AlertDisplay, (int)ChannelHistory.Of(server.World).Find(9501, (long)reply["data"]!["id"]!)!["display"]!);
    }
}
