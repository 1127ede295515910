/*
 * Checks how the objective cache files the goals of a priority path by category, indexes
 * objectives by the counter they need, and finds the current goal. The constructor fills a path
 * with goals that cannot be filed as well as good ones, marks it loaded and calls Init, which does
 * the filing and logs the bad goals. EasyPath builds a second cache whose goals have no
 * requirements, for the test on completed goals and the maximum.
 */
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Caches;

public sealed class ObjectiveCacheTests : IDisposable
{
    private const string Documents = """
        {"objective": {"_subtypes": {
           "build": {"category": {"subtype": "category1"}, "levels": [{"subtype": "b0"}, {"subtype": "b1", "requirements": [{"subtype": "structure", "target_subtype": "farm", "quantity": 1, "level": 7}]},
                                                                     {"subtype": "b2", "requirements": [{"subtype": "global", "target_subtype": "server_time_gte", "level": 0}]}]},
           "kills": {"category": {"subtype": "category7"}, "levels": [{"subtype": "k0"}, {"subtype": "k1", "requirements": [{"subtype": "counter", "target_subtype": "enemies_defeated", "quantity": 5}]}]},
           "easy1": {"category": {"subtype": "category2"}, "levels": [{"subtype": "e0"}, {"subtype": "e1"}]},
           "easy2": {"category": {"subtype": "category2"}, "levels": [{"subtype": "e0"}, {"subtype": "e1"}]},
           "easy3": {"category": {"subtype": "category2"}, "levels": [{"subtype": "e0"}, {"subtype": "e1"}]},
           "loose": {"levels": [{"subtype": "l0"}, {"subtype": "l1"}]}}}}
        """;

    private readonly ModelWorld world = new(Documents);
    private readonly ObjectiveCache cache = new();

    public ObjectiveCacheTests()
    {
        // Positions matter to the index test: loose is 0, ghost 1, build level 0 is 2, build level
        // 2 is 3 and build level 1 is 4. No document exists for ghost, and loose has no category.
        foreach (var (subtype, level) in new[] { ("loose", 1), ("ghost", 1), ("build", 0), ("build", 2), ("build", 1) })
        {
            cache.PriorityObjectives.Add(subtype, level);
        }

        cache.PriorityObjectives.SetLoaded();
        cache.Init(world.Molds, null);
    }

    public void Dispose() => world.Dispose();

    private ObjectiveCache EasyPath()
    {
        var easy = new ObjectiveCache();
        foreach (var subtype in new[] { "easy1", "easy2", "easy3" })
        {
            easy.PriorityObjectives.Add(subtype, 1);
        }

        easy.PriorityObjectives.SetLoaded();
        easy.Init(world.Molds, null);
        return easy;
    }

    [Theory]
    [InlineData("Missing objective: ghost")]
    [InlineData("No category set for objective: loose")]
    [InlineData("Priority objective level is zero: build")]
    public void GoalsThatCannotBeFiledAreLogged(string error)
    {
        Assert.Contains(error, world.Log.Errors);
    }

    [Fact]
    public void GoalsAreFiledByCategoryAndObjectivesByTheirCounter()
    {
        Assert.True(cache.IsInitialised);
        // The order is that of the path, not of the levels; build level 0 is not filed.
        Assert.Equal([2, 1], cache.GetObjectiveCategory("category1")!.Select(goal => goal.level));
        Assert.Equal(["kills"], cache.GetCounterObjectives("enemies_defeated"));
        // kills has a category but is not on the path, so category7 has no list, though its
        // counter is indexed all the same.
        Assert.Null(cache.GetObjectiveCategory("category7"));
    }

    [Fact]
    public void ASecondInitFilesEachGoalAndObjectiveOnce()
    {
        cache.Init(world.Molds, null);

        // Filing on top of the first Init would give 2, 1, 2, 1 here.
        Assert.Equal([2, 1], cache.GetObjectiveCategory("category1")!.Select(goal => goal.level));
        Assert.Equal(["kills"], cache.GetCounterObjectives("enemies_defeated"));
    }

    [Fact]
    public void TheCurrentGoalPassesOverGoalsWithoutADocumentOrCategoryWhereTheIndexDoesNot()
    {
        // RecalculateIndex passes loose at 0 and stops at ghost, at 1, although it has no
        // document. GetCurrentObjective goes on past ghost and build level 0 and leaves the index
        // at 3.
        Assert.Equal(("ghost", 1), (cache.RecalculateIndex()!.objectiveSubtype, cache.CompletedObjectiveIndex));

        var current = cache.GetCurrentObjective();

        Assert.Equal(("build", 2, 3), (current!.objectiveSubtype, current.level, cache.CompletedObjectiveIndex));
    }

    /// <summary>
    /// A maximum of 2 cuts the list after easy2, while 0 sets no limit and gives the three goals.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "easy1", "easy2" })]
    [InlineData(0, new[] { "easy1", "easy2", "easy3" })]
    public void FilteredGoalsStopAtTheMaximum(int maximum, string[] expected)
    {
        var easy = EasyPath();
        var list = new List<PriorityObjective>();

        easy.AddFilteredObjectives(list, ObjectiveCategoryTypeConverter.Get("category2"), maximum);

        Assert.Equal(expected, list.Select(goal => goal.objectiveSubtype));
        // The maximum limits only the list; the completed count is 3 in both cases.
        Assert.Equal(3, easy.GetCompletedObjectiveCount());
    }

    [Fact]
    public void ChapterRequirementsAskedWhileNotCachedAreLogged()
    {
        cache.DisableCacheChapterRequirements();

        // With the caching disabled, the call returns an empty result and logs an error instead of
        // throwing.
        Assert.Empty(cache.GetChapterRequirements(world.Molds.GetMold<ObjectiveMold>("build")!));
        Assert.Contains("Chapter Requirements are not cached in this project. Refactor the UI to accomodate.", world.Log.Errors);
    }

    [Fact]
    public void ClearingEmptiesTheIndexesAndThePath()
    {
        // Clear also empties the path and resets its loaded flag, so a new Init has no goals to
        // file until the path is filled again.
        cache.Clear();

        Assert.Equal((false, 0, false), (cache.IsInitialised, cache.GetPriorityObjectives().Count, cache.PriorityObjectives.IsLoaded()));
        Assert.Null(cache.GetObjectiveCategory("category1"));
    }
}
