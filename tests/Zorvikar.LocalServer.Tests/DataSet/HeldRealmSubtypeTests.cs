/*
 * Stores the subtype "standard" in player 1001's realm, then loads that field through a logged-in
 * client and expects "generic".
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Tests.Rules;

namespace Zorvikar.LocalServer.Tests.DataSet;

/// <summary>A world kept from before the data set renamed its realm's subtype answers the data set's name.</summary>
public sealed class HeldRealmSubtypeTests : IAsyncLifetime
{
    private readonly LocalGameServer server = new();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => server.StopAsync();

    [Fact]
    public async Task ARealmRecordOfTheOldSubtypeIsAnsweredUnderTheDataSetsSubtype()
    {
        // The player is made if absent, and the old value must be in place before the login and
        // load that should replace it.
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["_realm"]!["subtype"] = "standard");
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/player/load?fields%5B%5D=_realm");

        Assert.Equal("generic", (string?)reply["data"]!["result"]!["_realm"]!["subtype"]);
        // Translating only the reply would pass the check above; the stored record must change
        // too.
        Assert.Equal("generic", (string?)server.World.FindPlayer(1001)!.Copy()["_realm"]!["subtype"]);
    }
}
