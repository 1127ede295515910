/*
 * Checks the commands that place or move a city: which moves are refused and with which code, and
 * what an accepted one writes to the player's record and pushes to the client. Each test case runs
 * on its own server, started and stopped through IAsyncLifetime. Every test logs a client in
 * before it edits the world, sends its command and then reads a new Copy of the player. The edits
 * matter, because a moving item must be held and a placement needs a player without a realm.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class CityPlacementRulesTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    private const int Sync = 10051;
    private const int BlockedTile = 10102;

    private PlayerState Player => server.World.FindPlayer(1001)!;

    // A cell another city stands beside is a blocked cell; every other broken rule is the player's copy gone astray.
    [Theory]
    [InlineData("/city/place?city_uid=5001", Sync)]
    [InlineData("/city/item?city_uid=5001&item_subtype=city_relocate&x=40&y=40&realm_uid=1", Sync)]
    [InlineData("/city/item?city_uid=5001&item_subtype=city_relocate&x=0&y=40&realm_uid=2", Sync)]
    [InlineData("/city/item?city_uid=5001&item_subtype=city_relocate&x=40&y=40&realm_uid=3", Sync)]
    [InlineData("/city/item?city_uid=5001&item_subtype=city_relocate&x=40&y=40&realm_uid=9", Sync)]
    [InlineData("/city/item?city_uid=5001&item_subtype=city_teleport&x=140&y=140", BlockedTile)]
    [InlineData("/city/item?city_uid=5001&item_subtype=city_invade&x=40&y=40&realm_uid=2", Sync)]
    [InlineData("/city/item?city_uid=5001&item_subtype=city_invade_primary&x=40&y=40", Sync)]
    [InlineData("/city/item?city_uid=5001&item_subtype=city_teleport_random&x=40&y=40", Sync)]
    public async Task AMoveThatBreaksItsRuleIsRefusedAndChangesNothing(string call, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Every moving item is held but the random teleport; player 1002's city stands at 140,140 of realm 1.
        server.World.Update(Player, state =>
        {
            foreach (string item in new[] { "city_relocate", "city_teleport", "city_invade", "city_invade_primary" })
            {
                state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = item, ["quantity"] = 1 });
            }
        });
        // The neighbour's realm and cell are set outright, so that the city_teleport row aims at a
        // taken cell. The other rows aim elsewhere and have to fail for another reason, which is
        // why they expect Sync.
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state =>
        {
            state["realm"] = 1;
            state["cities"]![0]!["x"] = 140;
            state["cities"]![0]!["y"] = 140;
        });

        await client.SendRefusedAsync(call, code, Player);
    }

    [Fact]
    public async Task APlacementTakesAFreeCellOfTheRealmWithANewcomersShield()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Removing the realm is what lets the placement through: with the key left in, the same
        // call is refused in the first row of the theory above.
        server.World.Update(Player, state => state.Remove("realm"));

        JsonObject reply = await client.SendAsync("/city/place?city_uid=5001");

        JsonNode data = reply["data"]!;
        JsonNode city = Player.Copy()["cities"]![0]!;
        Assert.Equal(1L, (long)data["realm_uid"]!);
        // The test does not fix which cell is given; it requires only that the reply and the
        // server's record name the same one.
        Assert.Equal(((int)data["x"]!, (int)data["y"]!), ((int)city["x"]!, (int)city["y"]!));
        Assert.True((long)data["shield_until_ts"]! > server.UnixNow);
        Assert.Equal(1L, (long)Player.Copy()["realm"]!);
    }

    [Fact]
    public async Task ATeleportToAFreeCellMovesTheCityAndTakesTheItem()
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state => state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "city_teleport", ["quantity"] = 1 }));

        JsonObject reply = await client.SendAsync("/city/item?city_uid=5001&item_subtype=city_teleport&x=60&y=70");

        Assert.Equal("success", (string?)reply["type"]);
        JsonObject state = Player.Copy();
        Assert.Equal((60, 70), ((int)state["cities"]![0]!["x"]!, (int)state["cities"]![0]!["y"]!));
        // A used-up item may be gone from the list or stay at quantity 0; only a quantity above 0
        // fails.
        Assert.DoesNotContain(state["items"]!.AsArray(), item => (string?)item!["subtype"] == "city_teleport" && (long)item["quantity"]! > 0);
    }

    [Theory]
    [InlineData("city_teleport", "&x=60&y=70", 1L, "generic")]
    [InlineData("city_relocate", "&x=60&y=70&realm_uid=2", 2L, null)]
    public async Task AMovedCitysArrivalIsPushedAndARelocationOutOfThePrimaryRealmStartsItsCooldown(string item, string cell, long realm, string? realmSubtype)
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state => state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = item, ["quantity"] = 1 }));

        // The command's own reply is read here, which leaves the pushed events as the next message
        // for ReceiveAsync below.
        Assert.Equal("success", (string?)(await client.SendAsync("/city/item?city_uid=5001&item_subtype=" + item + cell))["type"]);

        // Single fails on an empty list as well as on a second event, so one move has to push
        // exactly one arrival.
        JsonNode pushed = Assert.Single((await client.ReceiveAsync())["data"]!["events"]!.AsArray())!;
        JsonNode data = pushed["data"]!;
        // Comparing one tuple shows all the fields at once when the test fails. The cast of
        // realm_subtype gives null for a missing member and for a JSON null alike, so the realm 2
        // row accepts both.
        Assert.Equal(("player_teleport", realm, 60L, 70L, false, realmSubtype),
            ((string?)pushed["type"], (long)data["realm_uid"]!, (long)data["x"]!, (long)data["y"]!, (bool)data["temporary"]!, (string?)data["realm_subtype"]));
        JsonObject state = Player.Copy();
        Assert.Equal(realm, (long)state["home_realm"]!);
        // Both sides are booleans. For realm 2 a cooldown later than now must exist; for realm 1
        // the left side is false, so the cooldown must be missing, not a value, or already over.
        Assert.Equal(realm != 1, state["cities"]![0]!["primary_cooldown_ts"] is JsonValue cooldown && (long)cooldown > server.UnixNow);
    }
}
