/*
 * Follows players made for new devices through their first identity, their tutorials and their
 * first instant upgrades. The server is set to make a new player for a device it doesn't know, so
 * most tests log in first and then look the player up by its device. Commands go through the
 * client, and results are read from the stored player, with balances noted beforehand because the
 * checks compare differences. The helpers at the end work on fresh copies of that player.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>The tutorial rules for a player the server makes for a new device, who has begun no tutorial.</summary>
public sealed class TutorialRulesTests : IAsyncLifetime
{
    private const string Opening = "zorvik_tutorial_outside_the_halvern_base";

    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    /// <summary>
    /// Without NewDevicesGetNewPlayers the tests would not get the fresh players they are about.
    /// </summary>
    public TutorialRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock, NewDevicesGetNewPlayers = true });

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Fact]
    public async Task EachNewDeviceGetsItsOwnNewPlayerWhoOwnsWhatItHoldsAndHasNoTutorials()
    {
        // With no device named, the login comes from device-1, which is why the tests look their
        // player up under that name.
        await using var first = await RuleCall.LogInAsync(server);
        await using var second = await RuleCall.LogInAsync(server, "device-2");

        long one = server.World.PlayerUidOf("device-1");
        long two = server.World.PlayerUidOf("device-2");
        Assert.NotEqual(one, two);
        // These four are the uids of the data set's own players. A new player must not be handed
        // one of them.
        Assert.DoesNotContain(one, new[] { 1001L, 1002, 1003, 1004 });
        JsonObject player = server.World.FindPlayer(one)!.Copy();
        Assert.Null(player["tutorials"]);
        // Every owner found at any depth must be the new player, so nothing copied from another
        // player may keep its old owner.
        Assert.All(Owners(player), owner => Assert.Equal(one, owner));
    }

    // An account that has chosen no name holds its uid in digits, which the client shows as a name of its own; a
    // city is told apart on the map by its uid, so a new player's is none of the data set's nor another new player's.
    [Fact]
    public async Task ANewPlayerIsNamedByItsUidAndItsCityHasAUidNoOtherCityHas()
    {
        await using var first = await RuleCall.LogInAsync(server);
        await using var second = await RuleCall.LogInAsync(server, "device-2");

        JsonObject one = server.World.FindPlayer(server.World.PlayerUidOf("device-1"))!.Copy();
        JsonObject two = server.World.FindPlayer(server.World.PlayerUidOf("device-2"))!.Copy();
        // The invariant culture keeps the expected digits the same whatever the culture of the
        // machine running the test.
        Assert.Equal(((long)one["uid"]!).ToString(System.Globalization.CultureInfo.InvariantCulture), (string?)one["name"]);
        Assert.Equal(((long)two["uid"]!).ToString(System.Globalization.CultureInfo.InvariantCulture), (string?)two["name"]);
        // Takes in the data set's players and the second new player alike, so one list covers both
        // kinds of clash.
        long[] others = [.. server.World.AllPlayerUids().Where(uid => uid != (long)one["uid"]!).SelectMany(uid => CityUids(server.World.FindPlayer(uid)!.Copy()))];
        // Assert.All passes on an empty list, so this makes sure there is a city to check.
        Assert.NotEmpty(CityUids(one));
        Assert.All(CityUids(one), uid => Assert.DoesNotContain(uid, others));
    }

    private static IEnumerable<long> CityUids(JsonObject player) => player["cities"]!.AsArray().Select(city => (long)city!["uid"]!);

    [Fact]
    public async Task ABoundDeviceKeepsItsPlayer()
    {
        // Bound before the login, since an unknown device would be given a new player at that
        // point.
        server.World.BindDevice("device-1", 1002);

        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal(1002, server.World.PlayerUidOf("device-1"));
    }

    // The opening tutorial has three steps (four entries); only the last entry carries a reward.
    [Fact]
    public async Task StepsAdvanceFromAMissingRecordGrantingTheLastEntrysRewardOnceThenTheEndIsRefused()
    {
        await using var client = await RuleCall.LogInAsync(server);
        PlayerState player = server.World.FindPlayer(server.World.PlayerUidOf("device-1"))!;
        long gems = player.CurrencyQuantity("currency1");

        // A missing record counts as step 0, so three calls lead to steps 1, 2 and 3, the last of
        // the entries numbered 0 to 3.
        for (int step = 1; step <= 3; step++)
        {
            Assert.Null(RuleCall.Error(await client.SendAsync("/player/stepup_tutorial?tutorial_subtype=" + Opening)));
            Assert.Equal(step, Step(player, Opening));
        }

        // A fourth step would pass the last entry.
        await client.SendRefusedAsync("/player/stepup_tutorial?tutorial_subtype=" + Opening, 10051, player);
        // Completing a tutorial that is already at its end is accepted but changes nothing: the
        // step stays at 3 and the 20 gems are not given again.
        Assert.Null(RuleCall.Error(await client.SendAsync("/player/complete_tutorial?tutorial_subtype=" + Opening)));
        Assert.Equal(3, Step(player, Opening));
        Assert.Equal(gems + 20, player.CurrencyQuantity("currency1"));
    }

    [Fact]
    public async Task CompletingAnUnstartedTutorialMakesItsRecordAtItsLastEntryWithTheReward()
    {
        await using var client = await RuleCall.LogInAsync(server);
        PlayerState player = server.World.FindPlayer(server.World.PlayerUidOf("device-1"))!;
        long gems = player.CurrencyQuantity("currency1");

        Assert.Null(RuleCall.Error(await client.SendAsync("/player/complete_tutorial?tutorial_subtype=zorvik_tutorial_alliance_joined")));

        // The new record starts at the last entry, here step 1, without passing through the one
        // before it.
        Assert.Equal(1, Step(player, "zorvik_tutorial_alliance_joined"));
        Assert.Equal(gems + 20, player.CurrencyQuantity("currency1"));
        // A subtype the server doesn't know is refused and must not leave a record behind.
        await client.SendRefusedAsync("/player/complete_tutorial?tutorial_subtype=zorvik_tutorial_unknown", 10051, player);
    }

    // The headquarters' second level (60 s) and the first farm it allows (30 s) fit in a new player's instant-finish
    // allowance of 300 s: both are had at once for no gems, the farm's wood taken.
    [Fact]
    public async Task ANewPlayersHeadquartersUpgradeAndFirstFarmAtOnceCostNoGems()
    {
        await using var client = await RuleCall.LogInAsync(server);
        PlayerState player = server.World.FindPlayer(server.World.PlayerUidOf("device-1"))!;
        long gems = player.CurrencyQuantity("currency1");
        long wood = player.CurrencyQuantity("currency5");

        // The headquarters must come first, because its second level is what allows the farm built
        // next.
        Assert.Null(RuleCall.Error(await client.SendAsync("/structure/instant_upgrade?structure_uid=" + StructureUid(player, "headquarters") + "&current_level=1")));
        Assert.Null(RuleCall.Error(await client.SendAsync("/city/instant_build?city_uid=" + Home(player) + "&structure_subtype=farm&x=5&y=5")));

        Assert.Equal((gems, wood - 100), (player.CurrencyQuantity("currency1"), player.CurrencyQuantity("currency5")));
        // The farm is complete at level 1 straight away, not waiting at level 0 as a timed build
        // does.
        Assert.Equal([2L, 1L], [.. new[] { "headquarters", "farm" }.Select(subtype => LevelOfNewest(player, subtype))]);
    }

    // The barracks' second level takes 360 s, 60 past the allowance: those are priced, and without the gems for
    // them the upgrade is refused and changes nothing.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ANewPlayersUpgradePastTheAllowanceIsPricedForTheSecondsOverIt(bool held)
    {
        await using var client = await RuleCall.LogInAsync(server);
        PlayerState player = server.World.FindPlayer(server.World.PlayerUidOf("device-1"))!;
        // This upgrade uses 60 seconds, yet the barracks below still get the full 300, so the
        // allowance counts for each command and is not used up.
        Assert.Null(RuleCall.Error(await client.SendAsync("/structure/instant_upgrade?structure_uid=" + StructureUid(player, "headquarters") + "&current_level=1")));
        // Only the seconds over the allowance are priced: 360 - 300 = 60. Asking Prices for the
        // sum keeps the test right when the price table changes.
        long price = Prices.TimePrice(server.World.Definitions, 60, "currency1");
        // At a price of 0 the refused case would set a balance of -1 and no longer test a player
        // who is one gem short.
        Assert.True(price > 0);
        // Sets the balance to the exact price or to one less, the two sides of the limit.
        server.World.Update(player, state => state["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == "currency1")["quantity"] = held ? price : price - 1);
        string upgrade = "/structure/instant_upgrade?structure_uid=" + StructureUid(player, "barracks") + "&current_level=1";

        if (held)
        {
            Assert.Null(RuleCall.Error(await client.SendAsync(upgrade)));
            // Holding exactly the price is enough, and the balance goes down to 0.
            Assert.Equal((0L, 2L), (player.CurrencyQuantity("currency1"), LevelOfNewest(player, "barracks")));
        }
        else
        {
            await client.SendRefusedAsync(upgrade, 10051, player);
        }
    }

    private static JsonArray Structures(PlayerState player) => player.Copy()["cities"]![0]!["structures"]!.AsArray();

    private static long Home(PlayerState player) => (long)player.Copy()["cities"]![0]!["uid"]!;

    /// <summary>
    /// First gives the earliest structure of that subtype, and throws when the city has none.
    /// </summary>
    private static long StructureUid(PlayerState player, string subtype) =>
        (long)Structures(player).OfType<JsonObject>().First(s => (string?)s["subtype"] == subtype)["uid"]!;

    /// <summary>
    /// New structures are added at the end of the list, so the last match is the one just built,
    /// even if an older one of its subtype stands before it.
    /// </summary>
    private static long LevelOfNewest(PlayerState player, string subtype) =>
        (int)Structures(player).OfType<JsonObject>().Last(s => (string?)s["subtype"] == subtype)["level"]!;

    /// <summary>
    /// Throws when the player has no tutorials or no single record of this subtype, so a missing
    /// record fails the test and is not read as step 0.
    /// </summary>
    private static long Step(PlayerState player, string subtype) =>
        (long)((JsonArray)player.Copy()["tutorials"]!).Single(record => (string?)record!["subtype"] == subtype)!["step"]!;

    /// <summary>
    /// Walks the whole tree, giving an object's own owner before those found in its values. Plain
    /// values and nulls end the walk with nothing.
    /// </summary>
    private static IEnumerable<long> Owners(JsonNode? node) => node switch
    {
        JsonArray array => array.SelectMany(Owners),
        JsonObject record => (record["owner"] is JsonValue owner ? [(long)owner] : Enumerable.Empty<long>()).Concat(record.Select(pair => pair.Value).SelectMany(Owners)),
        _ => [],
    };
}
