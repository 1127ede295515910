/*
 * Checks ResearchUtils: reading a tier number out of a category name, and counting the tiers and
 * research of a branch from the loaded documents. No test logs a player in, so the progress
 * methods are seen in their empty state only.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Researches;

namespace Zorvikar.Client.Tests.Ui.Presentation.Researches;

public sealed class ResearchUtilsTests : IDisposable
{
    /// <summary>
    /// Economy is spread over two categories with one research each, so its counts must add up
    /// across tiers.
    /// </summary>
    private readonly PlayerWorld world = new("""
        {"research_category": {"_subtypes": {"category_economy_1": {"name": "Economy"}, "category_economy_2": {"name": "Economy II"}, "category_battle_1": {"name": "Battle"}}},
         "research": {"_subtypes": {"masonry": {"name": "Masonry", "category": {"subtype": "category_economy_1"}},
           "farming": {"name": "Farming", "category": {"subtype": "category_economy_2"}}, "drill": {"name": "Drill", "category": {"subtype": "category_battle_1"}}}}}
        """);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The text after the last underscore is parsed, so "category_army_training_12" gives 12. Empty
    /// and null give 0 silently; only a tail that is not a number adds the warning.
    /// </summary>
    [Theory]
    [InlineData("category_battle_3", 3, false)]
    [InlineData("category_army_training_12", 12, false)]
    [InlineData("", 0, false)]
    [InlineData(null, 0, false)]
    [InlineData("category_battle_x", 0, true)]
    public void ATierIsTheNumberAfterTheLastUnderscore(string? category, int tier, bool warned)
    {
        Assert.Equal(tier, ResearchUtils.GetTierFromResearchCategory(category));
        Assert.Equal(warned, world.Log.Warnings.Contains("Category substring is not an int."));
    }

    /// <summary>
    /// Army finds one tier and one research although the only other category here is
    /// category_battle_1, so that branch is matched by "battle". Hunter has no documents and gives
    /// zeros.
    /// </summary>
    [Theory]
    [InlineData(ResearchCategoryType.Economy, 2, 2)]
    [InlineData(ResearchCategoryType.Army, 1, 1)]
    [InlineData(ResearchCategoryType.Hunter, 0, 0)]
    public void ABranchCountsItsTiersAndItsResearch(ResearchCategoryType type, int tiers, int research)
    {
        Assert.Equal((tiers, research), (ResearchUtils.GetTiersFromResearchCategory(type), ResearchUtils.GetResearchCountInCategory(type)));
    }

    [Fact]
    public void WithoutAPlayerNothingIsCompletedAndWithoutTreesNoTierIsReached()
    {
        // Each of these must answer with zero or an empty list and not throw when there is no
        // player.
        Assert.Equal(0, ResearchUtils.GetCompletedResearchQuantity(ResearchCategoryType.Economy));
        Assert.Empty(ResearchUtils.GetResearchTreeList(ResearchCategoryType.Economy));
        Assert.Equal(0, ResearchUtils.GetHighestAchievedResearchTier(ResearchCategoryType.Economy));
    }
}
