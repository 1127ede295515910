/*
 * Checks two items used on behalf of an alliance: one that renames it and one that halves the time
 * left of a rally on its way. Each test first writes the players' state straight into the world,
 * then logs player 1001 in and sends one command. Join makes 1001 an officer of alliance 77 with a
 * chosen permission, HoldRallyBoost gives it the boost, and LeaderRally puts a march on player
 * 1002 for that boost to act on. Afterwards the tests read the world's copies for the effect and
 * for the quantity of the item left, which must fall on success and stay on refusal.
 */
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class AllianceItemRulesTests : IAsyncLifetime
{
    private const string Rename = "/alliance/item?item_subtype=alliance_rename";

    // The server's clock stands still, so that a rally's time left is what the test set however long the login takes.
    private readonly ManualTimeProvider clock = new();
    /// <summary>
    /// Assigned in the constructor, because a field initialiser cannot refer to the clock, another
    /// field of the same instance.
    /// </summary>
    private readonly LocalGameServer server;

    public AllianceItemRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        // Alliance 77 has to exist before Join names it in a player's state; its name "Seventy" is
        // what the refused renames expect to find unchanged.
        server.World.AddAlliance(new JsonObject { ["type"] = "alliance", ["subtype"] = "alliance", ["uid"] = 77, ["name"] = "Seventy", ["tag"] = "SVN" });
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Fact]
    public async Task ARankThatMayEditRenamesItsAllianceWithTheItem()
    {
        // The state is set before the login, so the session begins with the rank and the item in
        // place.
        Join("edit", 1);
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync(Rename + "&alliance_tag=IWF&alliance_name=Iron%20Wolves");

        Assert.Equal("success", (string?)reply["type"]);
        JsonObject alliance = server.World.FindAlliance(77)!.Copy();
        Assert.Equal(("Iron Wolves", "IWF"), ((string?)alliance["name"], (string?)alliance["tag"]));
        // The spent item must still be listed with quantity 0, as ItemQuantity throws when no
        // entry matches.
        Assert.Equal(0, ItemQuantity("alliance_rename"));
    }

    /// <summary>
    /// Each case departs from the successful rename in one respect: no item held, another
    /// permission, a bad tag, a short name, no tag at all, a filtered word, a tag in use, a name in
    /// use. A missing parameter gives 10003, while a tag or name of the wrong form gives 10051.
    /// </summary>
    [Theory]
    [InlineData("edit", 0, "&alliance_tag=IWF&alliance_name=Iron%20Wolves", 10051)]
    [InlineData("invite", 1, "&alliance_tag=IWF&alliance_name=Iron%20Wolves", 10051)]
    [InlineData("edit", 1, "&alliance_tag=iw&alliance_name=Iron%20Wolves", 10051)]
    [InlineData("edit", 1, "&alliance_tag=IWF&alliance_name=IW", 10051)]
    [InlineData("edit", 1, "&alliance_name=Iron%20Wolves", 10003)]
    [InlineData("edit", 1, "&alliance_tag=IWF&alliance_name=Swearword%20Pack", 10018)]
    [InlineData("edit", 1, "&alliance_tag=SEC&alliance_name=Iron%20Wolves", 10008)]
    [InlineData("edit", 1, "&alliance_tag=IWF&alliance_name=second%20wind", 10009)]
    public async Task ARenameWithoutThePermissionTheItemOrAValidNameIsRefusedAndChangesNothing(string permission, int held, string rest, int code)
    {
        Join(permission, held);
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync(Rename + rest);

        Assert.Equal(code, RuleCall.Error(reply));
        Assert.Equal("Seventy", (string?)server.World.FindAlliance(77)!.Copy()["name"]);
        // Compared with the quantity given, not with 1, because the first case starts with none.
        Assert.Equal(held, ItemQuantity("alliance_rename"));
    }

    // The leader's rally march (id 4) left 60 s ago with 400 s left: half of that comes off.
    [Fact]
    public async Task AMemberSpeedsUpTheLeadersRallyUnderWayWithItsOwnItem()
    {
        Join("edit", 1);
        HoldRallyBoost();
        long now = LeaderRally(15, 1, 400, 77);
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync(BoostRally);

        Assert.Equal("success", (string?)reply["type"]);
        JsonObject march = server.World.FindPlayer(1002)!.Copy()["marches"]![0]!.AsObject();
        // The march was due at now + 400; taking off half of 400 leaves it due at now + 200, and
        // the range allows a second of rounding either way.
        Assert.InRange((long)march["stage_complete_ts"]! - now, 199, 201);
        // The march in the reply must carry the same arrival time as the leader's stored one, or
        // the client would show a different countdown.
        Assert.Equal((long)march["stage_complete_ts"]!, (long)reply["data"]!["march"]!["stage_complete_ts"]!);
        Assert.Equal(0, ItemQuantity("rally_50_percent_boost"));
    }

    // Another alliance's rally, a march that is no rally, one already fighting, and a boost under the 60 s minimum.
    [Theory]
    [InlineData(15, 1, 400, 78)]
    [InlineData(12, 1, 400, 77)]
    [InlineData(15, 2, 400, 77)]
    [InlineData(15, 1, 100, 77)]
    public async Task ARallyBoostOnNoRallyOfTheAllianceUnderWayIsRefusedAndKeepsTheItem(int intent, int stage, long left, long leaderAlliance)
    {
        Join("edit", 1);
        HoldRallyBoost();
        LeaderRally(intent, stage, left, leaderAlliance);
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync(BoostRally);

        Assert.Equal(10051, RuleCall.Error(reply));
        Assert.Equal(1, ItemQuantity("rally_50_percent_boost"));
        // A boost that went through would take 400 down to about 200, or 100 down to about 50,
        // both far outside the range of two seconds below the original time.
        Assert.InRange((long)server.World.FindPlayer(1002)!.Copy()["marches"]![0]!["stage_complete_ts"]! - server.UnixNow, left - 2, left);
    }

    /// <summary>
    /// The march id and target uid match what LeaderRally writes: march 4 of player 1002.
    /// </summary>
    private const string BoostRally = "/alliance/item_march?item_subtype=rally_50_percent_boost&march_id=4&target_uid=1002";

    /// <summary>
    /// Uses FindOrMakePlayer because it runs before the login, when player 1001 may not be in the
    /// world yet.
    /// </summary>
    private void HoldRallyBoost() =>
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "rally_50_percent_boost", ["quantity"] = 1 }));

    /// <summary>
    /// Gives player 1002 a single march, replacing any others, so tests can read it at index 0. The
    /// alliance is written on both the player and the march. Returns the time the march was built
    /// from, for comparing arrival times later.
    /// </summary>
    private long LeaderRally(int intent, int stage, long left, long alliance)
    {
        long now = server.UnixNow;
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state =>
        {
            state["alliance"] = alliance;
            state["marches"] = new JsonArray(new JsonObject
            {
                ["subtype"] = "march", ["id"] = 4, ["intent"] = intent, ["stage"] = stage, ["city_uid"] = 5002, ["start_x"] = 140, ["start_y"] = 160,
                ["destination_x"] = 150, ["destination_y"] = 170, ["stage_start_ts"] = now - 60, ["stage_complete_ts"] = now + left, ["alliance"] = alliance,
            });
        });
        return now;
    }

    /// <summary>
    /// Takes the last match because the helpers append their entry after whatever the player
    /// already held. The number is parsed from its JSON text, which works whether the node was made
    /// from an int or a long.
    /// </summary>
    private long ItemQuantity(string subtype) =>
        long.Parse(server.World.FindPlayer(1001)!.Copy()["items"]!.AsArray().Last(item => (string?)item!["subtype"] == subtype)!["quantity"]!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The rank is "officer" in every case and the permission list alone varies, so a refusal for
    /// "invite" comes from the permission and not from the rank's name.
    /// </summary>
    private void Join(string permission, int held) =>
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
        {
            state["alliance"] = 77;
            state["alliance_rank"] = new JsonObject { ["subtype"] = "officer", ["permissions"] = new JsonArray(new JsonObject { ["subtype"] = permission }) };
            state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "alliance_rename", ["quantity"] = held });
        });
}
