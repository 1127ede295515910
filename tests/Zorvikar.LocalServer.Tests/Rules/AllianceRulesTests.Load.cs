/*
 * Checks partial reloads of an alliance through /alliance/load, where the fields[] parameters name
 * what to return. An outsider gets counters and power but is refused other fields, while a member
 * may name fields that are closed to outsiders. Expected values are taken from the server's world,
 * not from fixed data.
 */
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed partial class AllianceRulesTests
{
    [Fact]
    public async Task AnOutsiderReloadsAnotherAlliancesCountersAndPowerAsTheServerHoldsThem()
    {
        // Setting the counter to 45 just before the call shows that the reply follows the server's
        // present state.
        server.World.Update(server.World.FindAlliance(501)!, json =>
            json["counters"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == "help_requests")["quantity"] = 45);

        JsonObject reply = await first.SendAsync("/alliance/load?alliance_uid=501&fields[]=counters&fields[]=_power");

        Assert.Equal("success", (string?)reply["type"]);
        // Sums the stored power of the players whose alliance is 501. The nullable cast lets
        // players without an alliance drop out instead of throwing.
        long power = server.World.AllPlayerUids().Select(uid => server.World.FindPlayer(uid)!.Copy())
            .Where(json => (long?)json["alliance"] == 501).Sum(json => (long)json["power"]!);
        Assert.Equal(power, (long?)reply["data"]!["result"]!["_power"]);
        Assert.Equal(45, (long?)reply["data"]!["result"]!["counters"]!.AsArray().Single(c => (string?)c!["subtype"] == "help_requests")!["quantity"]);
    }

    /// <summary>
    /// One closed field refuses the whole call, even beside the open counters. A uid that is not a
    /// number gets that same code, while a well-formed but unknown one gets 10030.
    /// </summary>
    [Theory]
    [InlineData("alliance_uid=501&fields[]=invites", 10003)]
    [InlineData("alliance_uid=501&fields[]=counters&fields[]=motd", 10003)]
    [InlineData("alliance_uid=999999&fields[]=counters", 10030)]
    [InlineData("alliance_uid=abc&fields[]=counters", 10003)]
    public async Task AReloadOfAnotherAllianceIsRefusedForAClosedFieldOrAnUnknownAlliance(string query, int code)
    {
        JsonObject reply = await first.SendAsync("/alliance/load?" + query);

        Assert.Equal(code, RuleCall.Error(reply));
    }

    [Fact]
    public async Task AMemberNamingItsOwnAllianceReloadsAnyField()
    {
        JsonObject reply = await second.SendAsync("/alliance/load?alliance_uid=501&fields[]=motd&fields[]=_members");

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal((string?)Alliance["motd"], (string?)reply["data"]!["result"]!["motd"]);
    }
}
