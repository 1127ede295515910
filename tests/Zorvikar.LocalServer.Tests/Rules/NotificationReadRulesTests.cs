using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>"/player/mark_notifications_read": the category is the inbox's, decided by a record's kind and source as the client sorts it.</summary>
public sealed class NotificationReadRulesTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["notifications"] = new JsonArray(
            Record(1, "march", "attacked"), Record(2, "march", "return"), Record(3, "progress", "structure_levelup"),
            Record(4, "misc", "purchase"), Record(5, "social", "invite"), Record(6, "alliance", "join"), Record(7, "progress", "vip_levelup")));
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    // Hostile marks the fights, Progress the level-ups, General purchases and social news; returns and VIP levels
    // are hidden, alliance records are the alliance's.
    [Theory]
    [InlineData(3, new long[] { 1 })]
    [InlineData(2, new long[] { 3 })]
    [InlineData(1, new long[] { 4, 5 })]
    [InlineData(0, new long[] { 6 })]
    [InlineData(5, new long[] { 2, 7 })]
    public async Task ACategoryMarksOnlyItsOwnRecordsRead(int category, long[] read)
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/player/mark_notifications_read?notification_category=" + category);

        Assert.Equal("success", (string?)reply["type"]);
        JsonArray kept = server.World.FindPlayer(1001)!.Copy()["notifications"]!.AsArray();
        Assert.Equal(read, kept.OfType<JsonObject>().Where(n => (bool)n["read"]!).Select(n => (long)n["id"]!));
    }

    private static JsonObject Record(long id, string kind, string source) => new()
    {
        ["subtype"] = kind, ["id"] = id, ["sent_ts"] = 1767100000, ["read"] = false,
        ["data"] = new JsonArray(new JsonObject { ["key"] = "source", ["value"] = source }),
    };
}
