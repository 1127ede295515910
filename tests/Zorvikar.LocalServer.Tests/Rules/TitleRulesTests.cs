/*
 * Grants and revokes a title through the command of a logged-in leader and checks the record left
 * in the target's notifications. Player 1002 sends the commands from device-2, while player 1003,
 * the target, never logs in and is read straight from the world.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>The capital's titles as the holder of the capital's alliance gives and takes them.</summary>
public sealed class TitleRulesTests : IAsyncLifetime
{
    private const string Champion = "realm_champion";

    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        // Without this binding, device-2 would not log in as player 1002, who is given the
        // leader's title below.
        server.World.BindDevice("device-2", 1002);
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    private PlayerState Target => server.World.FindOrMakePlayer(1003)!;

    // A target who is away when the title changes finds the record in the next load, as it finds every other one.
    [Theory]
    [InlineData(TitleRules.GrantCommand, "title_granted")]
    [InlineData(TitleRules.RevokeCommand, "title_revoked")]
    public async Task TheTargetsInboxKeepsTheRecordOfItsTitle(string command, string source)
    {
        long longAgo = server.UnixNow - 7200;
        server.World.Update(server.World.FindOrMakePlayer(1002)!, json => json["title"] = Title("realm_leader", longAgo));
        // A title can be revoked only from someone who holds it, so just this case gives it to the
        // target first. Granting starts without it.
        if (command == TitleRules.RevokeCommand)
        {
            server.World.Update(Target, json => json["title"] = Title(Champion, longAgo));
        }

        await using var leader = await RuleCall.LogInAsync(server, "device-2");

        JsonObject reply = await leader.SendAsync(command + "?location_uid=" + ScriptedRealm.CapitalUid + "&target_uid=1003&title_subtype=" + Champion);

        Assert.Equal("success", (string?)reply["type"]);
        // Assert.Single fails on two matching records as well as on none, and returns the one it
        // found.
        JsonObject kept = Assert.Single(Target.Copy()["notifications"]!.AsArray().OfType<JsonObject>(), n => Source(n) == source);
        Assert.Equal(("misc", false), ((string?)kept["subtype"], (bool)kept["read"]!));
        Assert.Contains(kept["data"]!.AsArray(), p => (string?)p!["key"] == "title_subtype" && (string?)p["value"] == Champion);
    }

    /// <summary>
    /// A record's data is a list of key and value pairs, not an object, so the source must be
    /// searched for. A record without data or without that key gives null.
    /// </summary>
    private static string? Source(JsonObject record) =>
        (string?)record["data"]?.AsArray().FirstOrDefault(p => (string?)p?["key"] == "source")?["value"];

    private static JsonObject Title(string subtype, long grantedTs) => new()
    {
        ["type"] = "title", ["subtype"] = subtype, ["granted_by_alliance"] = 501, ["granted_by_player"] = -1, ["granted_ts"] = grantedTs,
    };
}
