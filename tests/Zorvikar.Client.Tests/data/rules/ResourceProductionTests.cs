/*
 * Runs one minute of production and upkeep against a small set of documents and checks the
 * currencies, counters and challenge points that come out. Each test builds a player with Login,
 * choosing the stock held, the units and whether there is a sawmill, then calls GenerateResources.
 * The generator is never handed a player: it works on the one logged in to the session, so Login
 * has to come first. The expected amounts follow from the numbers in Documents.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>A minute of production and upkeep for the current player.</summary>
public sealed class ResourceProductionTests : IDisposable
{
    /// <summary>
    /// Only currency3 has generate_to_player, so currency4 stays in the structure that made it. The
    /// farm also lists currency9, which has no entry under currency. The warehouse gives the
    /// storage limit of 1000 and protects 50 of currency3 from upkeep.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {
           "currency3": {"req_storage": true, "generate_to_player": true},
           "currency4": {"req_storage": true}}},
         "stat": {"_subtypes": {
           "currency3_generate_modifier": {"value": 0.25, "modifier": 1},
           "currency4_generate_modifier": {"value": 0, "modifier": 1},
           "structure_currency3_storage_modifier": {"value": 1, "modifier": 1},
           "structure_currency3_protected_modifier": {"value": 1, "modifier": 1},
           "structure_currency4_storage_modifier": {"value": 1, "modifier": 1},
           "structure_currency4_protected_modifier": {"value": 1, "modifier": 1},
           "unit_upkeep_modifier": {"value": 1000, "modifier": 1}}},
         "counter": {"_subtypes": {"currency3_generated": {"name": "Generated"}}},
         "unit": {"_subtypes": {
           "spearman": {"upkeep_costs": [{"subtype": "currency", "target_subtype": "currency3", "quantity": 30}]},
           "giant": {"upkeep_costs": [{"subtype": "currency", "target_subtype": "currency3", "quantity": 200}, {"subtype": "item", "target_subtype": "bread", "quantity": 1}]}}},
         "structure": {"_subtypes": {
           "farm": {"levels": [{"subtype": "farm_0"}, {"subtype": "farm_1", "generate": [{"subtype": "currency3", "quantity": 100}, {"subtype": "currency9", "quantity": 100}]}]},
           "sawmill": {"levels": [{"subtype": "sawmill_0"}, {"subtype": "sawmill_1", "generate": [{"subtype": "currency4", "quantity": 40}]}]},
           "warehouse": {"levels": [{"subtype": "warehouse_0"}, {"subtype": "warehouse_1",
             "storage": [{"subtype": "currency3", "quantity": 1000}, {"subtype": "currency4", "quantity": 1000}],
             "protection": [{"subtype": "currency3", "quantity": 50}]}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);
    private readonly ResourceAndUpkeepGenerator generator;

    public ResourceProductionTests()
    {
        generator = new ResourceAndUpkeepGenerator();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void AStructureProducesItsLevelsCurrencyRaisedByTheModifier()
    {
        var player = Login(held: 0, units: "[]");

        generator.GenerateResources();

        // The farm's 100 raised by the 0.25 modifier gives 125, and the counter and both
        // challenges receive the same raised amount.
        Assert.Equal(125, player.CurrencySet.Quantity("currency3"));
        Assert.Equal(125, player.GetCounterQuantity("currency3_generated"));
        Assert.Equal((125L, 125L), (player.GetChallengeContribution(9)!.Points, player.GetChallengeContribution(10)!.Points));
    }

    [Fact]
    public void ACurrencyThatDoesNotGoToThePlayerWaitsInItsStructure()
    {
        var player = Login(held: 0, units: "[]", sawmill: true);

        generator.GenerateResources();

        Assert.Equal(0, player.CurrencySet.Quantity("currency4"));
        var sawmill = player.GetCities()[0].GetStructures().Single(structure => structure.Subtype == "sawmill");
        // The currency4 modifier is 0, so the sawmill's 40 arrives unchanged.
        Assert.Equal(40, sawmill.CurrencySet.Quantity("currency4"));
    }

    [Fact]
    public void TheProductionRateIsWhatTheStructuresProduceBeforeModifiers()
    {
        var player = Login(held: 0, units: "[]", sawmill: true);

        // The farm's rate reads 100 here although a minute yields 125. The rate of currency9 is 0
        // even though the farm lists 100 of it.
        Assert.Equal((100L, 40L, 0L), (
            SharedPlayerUtils.GetResourceProductionRate(player, "currency3"),
            SharedPlayerUtils.GetResourceProductionRate(player, "currency4"),
            SharedPlayerUtils.GetResourceProductionRate(player, "currency9")));
    }

    [Fact]
    public void ProductionStopsAtTheStorageLimit()
    {
        var player = Login(held: 950, units: "[]");

        generator.GenerateResources();

        // 950 + 125 would be 1075, so the stock stops at 1000 and the counter grows by the 50 that
        // fitted, not by 125. Neither challenge gains points in this case.
        Assert.Equal(1000, player.CurrencySet.Quantity("currency3"));
        Assert.Equal(50, player.GetCounterQuantity("currency3_generated"));
        Assert.Equal((0L, 0L), (player.GetChallengeContribution(9)!.Points, player.GetChallengeContribution(10)!.Points));
    }

    [Fact]
    public void UpkeepIsPaidOutOfProductionFirst()
    {
        var player = Login(held: 0, units: """[{"subtype": "spearman", "quantity": 1}]""");

        Assert.Equal(30, generator.GetUpkeep("currency3")!.Quantity);
        generator.GenerateResources();

        // 125 produced less 30 for one spearman leaves 95.
        Assert.Equal(95, player.CurrencySet.Quantity("currency3"));
    }

    [Theory]
    [InlineData(100, 50)]
    [InlineData(40, 40)]
    public void UpkeepLeftAfterProductionComesOutOfTheStockAboveTheProtectedAmount(long held, long left)
    {
        // One giant costs 200, of which production covers 125, leaving 75 for the stock. From 100
        // that would leave 25, so it stops at the protected 50; a stock of 40 is already below
        // that line and is not touched.
        var player = Login(held: held, units: """[{"subtype": "giant", "quantity": 1}]""");

        generator.GenerateResources();

        Assert.Equal(left, player.CurrencySet.Quantity("currency3"));
        // The giant's second cost is bread, an item: it is logged and the currency cost is still
        // settled.
        Assert.Contains("Upkeep cost is not a currency", world.Log.Errors);
    }

    [Fact]
    public void NothingIsProducedWithoutAPlayer()
    {
        Zorvikar.Client.Tests.Core.Fixtures.SessionStart.StartBare(world.Game);

        generator.GenerateResources();

        Assert.DoesNotContain(world.Log.Errors, line => line.Contains("generating", StringComparison.Ordinal));
    }

    /// <summary>
    /// Logs in a player with one city. Heroes and buffs are emptied so that no others than the
    /// modifiers in Documents shape the amounts, and both challenges are running at ServerTime so
    /// that they can collect points.
    /// </summary>
    private Player Login(long held, string units, bool sawmill = false)
    {
        // The list is left open in the first literal, because the sawmill has to go in before the
        // closing bracket.
        var structures = """
            [{"subtype": "farm", "uid": 30002, "level": 1, "x": 4, "y": 12, "width": 2, "height": 2},
             {"subtype": "warehouse", "uid": 30004, "level": 1, "x": 8, "y": 12, "width": 2, "height": 2}
            """ + (sawmill ? """, {"subtype": "sawmill", "uid": 30005, "level": 1, "x": 12, "y": 12, "width": 2, "height": 2}""" : "") + "]";
        return world.Login(PlayerWorld.SnapshotWith(
            ("cities", JsonNode.Parse($$"""[{"subtype": "city", "uid": 20011, "x": 100, "y": 100, "structures": {{structures}}, "units": {{units}}}]""")),
            ("currencies", JsonNode.Parse($$"""[{"subtype": "currency3", "quantity": {{held}}}]""")),
            ("heroes", new JsonArray()),
            ("buffs", new JsonArray()),
            ("realm", 5),
            ("challenge_contrib", new JsonArray()),
            ("_challenges", JsonNode.Parse($$"""
                {"subtype": "_challenges", "active": [
                  {"subtype": "challenge_9", "uid": 9, "point_source": 1, "start_ts": {{PlayerWorld.ServerTime - 100}}, "end_ts": {{PlayerWorld.ServerTime + 1000}}},
                  {"subtype": "challenge_10", "uid": 10, "point_source": 0, "start_ts": {{PlayerWorld.ServerTime - 100}}, "end_ts": {{PlayerWorld.ServerTime + 1000}}}]}
                """))));
    }
}
