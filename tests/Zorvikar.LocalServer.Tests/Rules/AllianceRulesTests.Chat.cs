/*
 * Follows what the alliance's channel says when players come and go or the message of the day
 * changes. Commands are sent by two clients, first for player 1001, who starts outside the
 * alliance, and second for 1002, who may kick and edit. The lines are then read from the channel
 * history, where each content is JSON text that must be parsed before its fields can be checked.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Tests.Rules;

// A member's arrival, departure and kick said as System lines in the alliance's channel, named from the server's copies.
public sealed partial class AllianceRulesTests
{
    private const long AllianceChannel = 9501;

    [Theory]
    [InlineData("leave")]
    [InlineData("kick")]
    public async Task AJoinAndADepartureAreSaidInTheAlliancesChannel(string departure)
    {
        Assert.Equal("success", (string?)(await first.SendAsync("/alliance/join?alliance_uid=501"))["type"]);
        // Leaving is sent by the member itself, while a kick is sent by 1002 and names 1001 as its
        // target.
        JsonObject reply = departure == "leave"
            ? await first.SendAsync("/alliance/leave")
            : await second.SendAsync("/alliance/kick?target_uid=1001");

        Assert.Equal("success", (string?)reply["type"]);
        List<JsonObject> bodies = [.. ChannelHistory.Of(server.World).After(AllianceChannel, 0, 10)
            .Select(line => Assert.IsType<JsonObject>(JsonNode.Parse((string)line["content"]!)))];
        Assert.All(ChannelHistory.Of(server.World).After(AllianceChannel, 0, 10), line => Assert.Equal(ChannelHistory.SystemDisplay, (int)line["display"]!));
        // Exactly two lines, the join before the departure; an extra or repeated line fails.
        Assert.Equal(["join", departure], bodies.Select(body => (string?)body["source"]));
        Assert.Equal((1001L, "Tester"), ((long)bodies[0]["player_uid"]!, (string?)bodies[0]["player_name"]));
        // In a kick the player is the one who kicks and the target is the one removed; in a leave
        // the player is the one who goes.
        if (departure == "kick")
        {
            Assert.Equal((1002L, 1001L, "Tester"), ((long)bodies[1]["player_uid"]!, (long)bodies[1]["target_uid"]!, (string?)bodies[1]["target_name"]));
        }
        else
        {
            Assert.Equal(1001L, (long)bodies[1]["player_uid"]!);
        }
    }

    [Fact]
    public async Task AMessageOfTheDayIsSaidInTheAlliancesChannelAsWrittenAndARefusedEditSaysNothing()
    {
        // Sent before the accepted edit, so a line written for the refused one would make two and
        // fail the single-line check.
        JsonObject refused = await first.SendAsync("/alliance/edit_text?setting=3&setting_text=" + Uri.EscapeDataString("not a member"));
        // Escaped for the query only; the braces and the markup must reach the channel unchanged.
        JsonObject edited = await second.SendAsync("/alliance/edit_text?setting=3&setting_text=" + Uri.EscapeDataString("Gather at {1} <b>now</b>"));

        Assert.Equal(("error", "success"), ((string?)refused["type"], (string?)edited["type"]));
        JsonObject line = Assert.Single(ChannelHistory.Of(server.World).After(AllianceChannel, 0, 10));
        JsonObject body = JsonNode.Parse((string)line["content"]!)!.AsObject();
        Assert.Equal((ChannelHistory.SystemDisplay, "motd", "Gather at {1} <b>now</b>"), ((int)line["display"]!, (string?)body["source"], (string?)body["motd"]));
    }
}
