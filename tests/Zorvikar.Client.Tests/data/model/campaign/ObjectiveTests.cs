/*
 * Checks the campaign objectives: how a category text maps to its kind, when an objective counts
 * as complete and what it pays when its level names no reward. Such a reward is a configured share
 * of the costs of the structure or research that the level requires. Tests start a session first,
 * since requirements and shares depend on it.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Campaign;

public sealed class ObjectiveTests : IDisposable
{
    /// <summary>
    /// Holds in any session, because the server time is at least 0; its counterpart asks for a time
    /// of at most 0 and fails.
    /// </summary>
    private const string Met = """{"subtype": "global", "target_subtype": "server_time_gte", "level": 0}""";
    private const string Unmet = """{"subtype": "global", "target_subtype": "server_time_lte", "level": 0}""";

    /// <summary>
    /// Level f2 of farm mixes two currencies with an item that is also called gold, so a reward
    /// that ignored the kind of cost would show in the sum.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}, "food": {"name": "Food"}}},
         "structure": {"_subtypes": {"farm": {"levels": [{"subtype": "f0"}, {"subtype": "f1"},
           {"subtype": "f2", "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 101}, {"subtype": "currency", "target_subtype": "food", "quantity": 3},
                                       {"subtype": "item", "target_subtype": "gold", "quantity": 1000}]}]}}},
         "research": {"_subtypes": {"tactics": {"levels": [{"subtype": "t0"}, {"subtype": "t1", "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 100}]}]}}}}
        """;

    private readonly ModelWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// An unknown category falls back to Structure and raises no error.
    /// </summary>
    [Theory]
    [InlineData("category8", ObjectiveCategoryType.Crafting)]
    [InlineData("hidden", ObjectiveCategoryType.Hidden)]
    [InlineData("category14", ObjectiveCategoryType.ObjectiveRush)]
    [InlineData("unknown", ObjectiveCategoryType.Structure)]
    public void ACategorySubtypeNamesItsKind(string subtype, ObjectiveCategoryType type)
    {
        Assert.Equal(type, ObjectiveCategoryTypeConverter.Get(subtype));
    }

    [Fact]
    public void AnObjectiveIsCompleteOnlyWhenEveryLevelIs()
    {
        world.StartSession();
        var objective = Objective("category1", 0, $"[{{\"subtype\": \"l0\", \"requirements\": [{Met}]}}, {{\"subtype\": \"l1\", \"requirements\": [{Unmet}]}}]");

        // Level 0 is met and level 1 is not, so the whole is incomplete. A level past the end, 5,
        // is not complete either, while an objective without levels is.
        Assert.False(objective.IsComplete());
        Assert.True(objective.IsCompleteAtLevel(0));
        Assert.False(objective.IsCompleteAtLevel(5));
        Assert.True(Objective("category1", 0, "[]").IsComplete());
    }

    /// <summary>
    /// For farm, a quarter of 101 gold is 25.25, paid as 25; a quarter of 3 food rounds down to 0
    /// and is left out, and the item cost is ignored. For tactics, 15 percent of 100 gold is 15.
    /// The farm costs stand at f2, matching the objective's level 2, not the requirement's level 1.
    /// </summary>
    [Theory]
    [InlineData("category1", 2, "farm", "structure", "gold=25")]
    [InlineData("category2", 1, "tactics", "research", "gold=15")]
    public void ALevelWithoutARewardPaysAShareOfItsCurrencyCostsRoundedDown(string category, int level, string target, string kind, string paid)
    {
        world.StartSession();
        var requirement = $"{{\"subtype\": \"{kind}\", \"target_subtype\": \"{target}\", \"level\": 1}}";
        var levels = string.Join(", ", Enumerable.Range(0, 3).Select(i => $"{{\"subtype\": \"l{i}\", \"requirements\": [{requirement}]}}"));

        var reward = Objective(category, level, "[" + levels + "]").CalculateReward()!;

        Assert.Equal(paid, string.Join(" ", reward.GetCurrencies().Select(c => c.Subtype + "=" + c.Quantity)));
    }

    [Fact]
    public void TheShareFollowsTheConfigurationAndNeedsASession()
    {
        // Without a session the share is 0. The full type name is needed because this class has a
        // method called Objective that hides the type here.
        Assert.Equal(0, Zorvikar.Client.Data.Model.Campaign.Objective.GetStructureObjectiveRewardPercentage());
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"structure_objective_reward": 50}}"""));
        world.StartSession(config: config);

        // The configured 50 is a percentage and becomes 0.5. The research share is not in the
        // configuration and keeps its default of 0.15.
        Assert.Equal((0.5, 0.15), (Zorvikar.Client.Data.Model.Campaign.Objective.GetStructureObjectiveRewardPercentage(), Zorvikar.Client.Data.Model.Campaign.Objective.GetResearchObjectiveRewardPercentage()));
    }

    [Fact]
    public void AnotherCategoryHasNoCostReward()
    {
        world.StartSession();

        // The answer is null, not an empty reward, so callers have to check for it.
        Assert.Null(Objective("category3", 0, """[{"subtype": "l0"}]""").CalculateReward());
    }

    private static Objective Objective(string category, int level, string levels) =>
        ((Objective?)Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit.Parse<ObjectiveMold>(
            $$"""{"subtype": "goal", "name": "Goal", "level": {{level}}, "category": {"subtype": "{{category}}"}, "levels": {{levels}}}"""))!;
}
