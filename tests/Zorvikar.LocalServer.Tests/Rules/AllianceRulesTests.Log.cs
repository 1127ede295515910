/*
 * Checks who sees an alliance's notifications and how their read flag is kept. The first player
 * looks 501 up as an outsider, joins, reads the log and marks it read, and then both members'
 * views are compared. Log and SearchedAlliances fetch anew on each call.
 */
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>The alliance's log: kept with the alliance, shown to members only, read up to when each member marked it.</summary>
public sealed partial class AllianceRulesTests
{
    [Fact]
    public async Task TheLogShowsToMembersOnlyAndGainsWhatIsToldThenReadsAsReadForTheMemberWhoMarkedIt()
    {
        Assert.Null((await first.SendAsync("/alliance/lookup?lookup_uid=501"))["data"]!["result"]!["notifications"]);
        Assert.All(await SearchedAlliances(first), alliance => Assert.Null(alliance!["notifications"]));

        Assert.Equal("success", (string?)(await first.SendAsync("/alliance/join?alliance_uid=501"))["type"]);
        JsonArray log = await Log(first);
        // The join is appended at the end, as the last of eleven records.
        Assert.Equal((11, "join"), (log.Count, Source(log[^1]!)));
        Assert.All(log, record => Assert.False((bool)record!["read"]!));

        Assert.Equal("success", (string?)(await first.SendAsync("/player/mark_notifications_read?notification_category=0"))["type"]);

        Assert.All(await Log(first), record => Assert.True((bool)record!["read"]!));
        // The same records stay unread for the second player, so the flag is worked out per member
        // and not stored once on the record.
        Assert.All(await Log(second), record => Assert.False((bool)record!["read"]!));
    }

    /// <summary>
    /// Works for members only: an outsider's lookup has no notifications, and AsArray would then
    /// throw.
    /// </summary>
    private static async Task<JsonArray> Log(Member member) =>
        (await member.SendAsync("/alliance/lookup?lookup_uid=501"))["data"]!["result"]!["notifications"]!.AsArray();

    private static async Task<JsonArray> SearchedAlliances(Member member) =>
        (await member.SendAsync("/alliance/search?realm_uid=1&alliance_name_tag_search=Second"))["data"]!["results"]!.AsArray();

    private static string? Source(JsonNode record) =>
        (string?)record["data"]!.AsArray().OfType<JsonObject>().First(pair => (string?)pair["key"] == "source")["value"];
}
