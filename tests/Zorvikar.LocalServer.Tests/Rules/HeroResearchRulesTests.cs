/*
 * Sends hero and research commands as the first player and checks the code, the state left behind
 * and the currency taken. The revive tests first edit the state inside Update, moving the hero
 * from the hero structure at index 4 to the hospital at index 5 with a chosen return time, since
 * no command here puts it there. Afterwards the hero is searched for across the city's structures,
 * so the checks show where it ended up as well as what changed on it.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>The hero and research rules against the data set's player and its level-one hero.</summary>
public sealed class HeroResearchRulesTests : IAsyncLifetime
{
    // A stopped clock: the times the rules write are checked against the same second the rule ran in.
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    public HeroResearchRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    private PlayerState Player => server.World.FindPlayer(1001)!;

    /// <summary>
    /// Read anew at each use, so a check after a command does not see an older state.
    /// </summary>
    private JsonArray Structures => Player.Copy()["cities"]![0]!["structures"]!.AsArray();

    /// <summary>
    /// The refusals rest on the starting state: the hero has one point, so a quantity of 2 is too
    /// many, and agriculture stands at level 1, so a current level of 2 does not match. A quantity
    /// of 0 is invalid in itself and gets 10003.
    /// </summary>
    [Theory]
    [InlineData("/hero/spend_skill_points?hero_uid=7001&heroskill_subtype=drill_sergeant&quantity=2", 10051)]
    [InlineData("/hero/spend_skill_points?hero_uid=7001&heroskill_subtype=quartermaster&quantity=1", 10051)]
    [InlineData("/hero/spend_skill_points?hero_uid=7001&heroskill_subtype=drill_sergeant&quantity=0", 10003)]
    [InlineData("/hero/spend_skill_points?hero_uid=7002&heroskill_subtype=drill_sergeant&quantity=1", 10051)]
    [InlineData("/hero/revive?hero_uid=7001", 10051)]
    [InlineData("/hero/execute?hero_uid=7001", 10051)]
    [InlineData("/hero/release?hero_uid=7001", 10051)]
    [InlineData("/research/upgrade?research_subtype=agriculture&current_level=2", 10051)]
    [InlineData("/research/upgrade?research_subtype=alchemy", 10051)]
    [InlineData("/research/activate?research_subtype=agriculture", 10051)]
    public async Task ABadHeroOrResearchCommandIsRefusedWithItsCodeAndChangesNothing(string call, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);

        await client.SendRefusedAsync(call, code, Player);
    }

    [Fact]
    public async Task TheHerosOnePointIsSpentOnce()
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal("success", (string?)(await client.SendAsync("/hero/spend_skill_points?hero_uid=7001&heroskill_subtype=drill_sergeant&quantity=1"))["type"]);
        // The same command again, with the point already spent.
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/hero/spend_skill_points?hero_uid=7001&heroskill_subtype=drill_sergeant&quantity=1")));

        // One skill at level 1 shows that the refused second command did not raise it.
        JsonNode skill = Assert.Single(Hero()["skills"]!.AsArray())!;
        Assert.Equal(("drill_sergeant", 1), ((string?)skill["subtype"], (int)skill["level"]!));
    }

    [Fact]
    public async Task AHeroInTheHospitalIsRevivedIntoTheHeroStructureForItsTimesPrice()
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state =>
        {
            var structures = state["cities"]![0]!["structures"]!.AsArray();
            var hero = structures[4]!["heroes"]!.AsArray()[0]!;
            // A JSON node can have only one parent, so the hero must leave this array before it
            // goes into the hospital's; otherwise the new array would throw.
            structures[4]!["heroes"]!.AsArray().Remove(hero);
            // Half an hour is still to run, so the revival has a price.
            hero["return_ts"] = server.UnixNow + 1800;
            structures[5]!["heroes"] = new JsonArray(hero);
        });

        Assert.Equal("success", (string?)(await client.SendAsync("/hero/revive?hero_uid=7001"))["type"]);

        Assert.Equal(0, (int)Hero()["return_ts"]!);
        // Single also requires that no other structure holds a hero, so the hospital must have
        // been emptied. A structure without a heroes list compares as null and is passed over.
        Assert.Equal("hall_of_hunters", (string?)Structures.Single(s => s!["heroes"]?.AsArray().Count > 0)!["subtype"]);
        // The 1800 seconds left cost 100 of the 500 held.
        Assert.Equal(400, Player.CurrencyQuantity("currency1"));
    }

    [Fact]
    public async Task AHeroWhoseHospitalTimeIsOverIsBackWithoutPaying()
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state =>
        {
            var structures = state["cities"]![0]!["structures"]!.AsArray();
            var hero = structures[4]!["heroes"]!.AsArray()[0]!;
            structures[4]!["heroes"]!.AsArray().Remove(hero);
            // One second in the past: the stay has just ended.
            hero["return_ts"] = server.UnixNow - 1;
            structures[5]!["heroes"] = new JsonArray(hero);
        });

        // There is nothing left to buy, so the command is refused, yet the hero must be back in
        // its structure and the 500 untouched.
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/hero/revive?hero_uid=7001")));

        Assert.Equal("hall_of_hunters", (string?)Structures.Single(s => s!["heroes"]?.AsArray().Count > 0)!["subtype"]);
        Assert.Equal(500, Player.CurrencyQuantity("currency1"));
    }

    [Fact]
    public async Task AResearchWithABoughtResearcherRunsBesideTheOneResearcher()
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal("success", (string?)(await client.SendAsync("/research/upgrade?research_subtype=agriculture&current_level=1"))["type"]);
        // Agriculture's run occupies the one researcher, so a plain second research is refused;
        // the next command brings a researcher of its own.
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/research/upgrade?research_subtype=masonry&current_level=0")));
        Assert.Equal("success", (string?)(await client.SendAsync("/research/upgrade_with_researcher?research_subtype=masonry&current_level=0"))["type"]);

        JsonArray research = Player.Copy()["research"]!.AsArray();
        // Masonry takes 120 seconds; the stopped clock makes the exact comparison possible.
        Assert.Equal(server.UnixNow + 120, (long)research.Single(r => (string?)r!["subtype"] == "masonry")!["upgrade_ts"]!);
        // The bought researcher is a buff that lasts 172,800 seconds, two days.
        Assert.Contains(Player.Copy()["buffs"]!.AsArray(), b => (string?)b!["subtype"] == "researchers" && (long)b["expire_ts"]! == server.UnixNow + 172800);
        // The three commands together take 300 from the 8000 held.
        Assert.Equal(8000 - 300, Player.CurrencyQuantity("currency4"));
    }

    /// <summary>
    /// Searches the structures for the hero, treating a missing heroes list as empty. A hero left
    /// in two places, or in none, makes Single throw.
    /// </summary>
    private JsonNode Hero() => Structures.SelectMany(s => s!["heroes"]?.AsArray() ?? []).Single(h => (long)h!["uid"]! == 7001)!;
}
