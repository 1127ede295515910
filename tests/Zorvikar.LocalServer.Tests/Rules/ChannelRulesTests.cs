/*
 * Drives /channel/translate over a logged-in connection and checks the reply, what the channel
 * history keeps, and the error codes of refused calls. InitializeAsync starts the server and opens
 * the channels and lines whose ids the calls name. xUnit makes a new instance of the class for
 * each test, so a test has its own server and no translation carries over to the next.
 * DisposeAsync stops the server through CheckedServer, which also fails the test if a stored state
 * broke the schema.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class ChannelRulesTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        ChannelHistory history = ChannelHistory.Of(server.World);
        // The second argument is the owner: 9001 belongs to realm 1 and 9002 to realm 2, while
        // 9077 belongs to alliance 77. The refusal cases below rest on these owners.
        history.OpenRealmChannel(9001, 1);
        history.OpenRealmChannel(9002, 2);
        history.OpenAllianceChannel(9077, 77);
        history.Add(9001, Line(77, "Guten Morgen"));
        history.Add(9002, Line(78, "Elsewhere"));
        history.Add(9077, Line(79, "Allies only"));
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    /// <summary>
    /// Looked up on each use. The `!` hides a missing player, so this is read only after the login.
    /// </summary>
    private PlayerState Player => server.World.FindPlayer(1001)!;

    [Fact]
    public async Task TheLineComesBackAndIsKeptWithItsTextMarkedWithTheLanguageAsItsTranslation()
    {
        await using var client = await RuleCall.LogInAsync(server);

        // The call is sent twice on purpose. The second reply and the stored line must still hold
        // one translation, where a rule that appended on each call would leave two.
        await client.SendAsync("/channel/translate?channel_uid=9001&chat_id=77&language=de-DE");
        JsonObject reply = await client.SendAsync("/channel/translate?channel_uid=9001&chat_id=77&language=de-DE");

        JsonObject data = reply["data"]!.AsObject();
        Assert.Equal((77L, "Guten Morgen"), ((long)data["id"]!, (string)data["content"]!));
        JsonObject translation = Assert.Single(data["translations"]!.AsArray())!.AsObject();
        Assert.Equal(("de-DE", "[de-DE] Guten Morgen"), ((string)translation["language"]!, (string)translation["content"]!));
        Assert.Single(ChannelHistory.Of(server.World).Find(9001, 77)!["translations"]!.AsArray());
    }

    [Fact]
    public async Task AnAllianceChannelAnswersItsMembers()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Puts the player in the alliance that owns 9077. Without this step the same call is
        // refused with 10051, as a case below shows.
        server.World.Update(Player, state => state["alliance"] = 77);

        JsonObject reply = await client.SendAsync("/channel/translate?channel_uid=9077&chat_id=79&language=de-DE");

        Assert.Equal("Allies only", (string)reply["data"]!["content"]!);
    }

    /// <summary>
    /// 10030 answers a channel or line that is not found, 10051 one that exists but is closed to
    /// this player, and 10003 a missing, empty, unknown or non-numeric parameter.
    /// </summary>
    [Theory]
    [InlineData("/channel/translate?channel_uid=9999&chat_id=77&language=de-DE", 10030)]
    [InlineData("/channel/translate?channel_uid=9001&chat_id=99&language=de-DE", 10030)]
    [InlineData("/channel/translate?channel_uid=9002&chat_id=78&language=de-DE", 10051)] // another realm's channel
    [InlineData("/channel/translate?channel_uid=9077&chat_id=79&language=de-DE", 10051)] // an alliance the player is not in
    [InlineData("/channel/translate?channel_uid=9001&chat_id=77", 10003)]
    [InlineData("/channel/translate?channel_uid=9001&chat_id=77&language=", 10003)]
    [InlineData("/channel/translate?channel_uid=9001&chat_id=77&language=fr-FR", 10003)] // not a language the server offers
    [InlineData("/channel/translate?channel_uid=x&chat_id=77&language=de-DE", 10003)]
    public async Task ALineThePlayerCannotReadIsRefusedWithItsCode(string call, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal(code, RuleCall.Error(await client.SendAsync(call)));
    }

    private static JsonObject Line(long id, string content) => new()
    {
        ["type"] = "chat", ["subtype"] = "chat", ["id"] = id, ["sender"] = 1002, ["sender_name"] = "Second", ["content"] = content, ["language"] = "en-US",
    };
}
