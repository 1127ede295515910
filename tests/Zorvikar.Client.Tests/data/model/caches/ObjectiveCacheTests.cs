using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Caches;

[Collection(ModelTestCollection.Name)]
public sealed class ObjectiveCacheTests : IDisposable
{
    private const string Documents = """
        {"objective": {"_subtypes": {
           "build": {"category": {"subtype": "category1"}, "levels": [{"subtype": "b0"}, {"subtype": "b1", "requirements": [{"subtype": "structure", "target_subtype": "farm", "quantity": 1, "level": 7}]},
                                                                     {"subtype": "b2", "requirements": [{"subtype": "global", "target_subtype": "server_time_gte", "level": 0}]}]},
           "kills": {"category": {"subtype": "category7"}, "levels": [{"subtype": "k0"}, {"subtype": "k1", "requirements": [{"subtype": "counter", "target_subtype": "enemies_defeated", "quantity": 5}]}]},
           "loose": {"levels": [{"subtype": "l0"}, {"subtype": "l1"}]}}}}
        """;

    private readonly ModelWorld world = new(Documents);
    private readonly ObjectiveCache cache = new();

    public ObjectiveCacheTests()
    {
        foreach (var (subtype, level) in new[] { ("loose", 1), ("ghost", 1), ("build", 0), ("build", 2), ("build", 1) })
        {
            cache.PriorityObjectives.Add(subtype, level);
        }

        cache.PriorityObjectives.SetLoaded();
        cache.Init(world.Molds, null);
    }

    public void Dispose() => world.Dispose();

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
        Assert.Equal([2, 1], cache.GetObjectiveCategory("category1")!.Select(goal => goal.level));
        Assert.Equal(["kills"], cache.GetCounterObjectives("enemies_defeated"));
        Assert.Null(cache.GetObjectiveCategory("category7"));
    }

    [Fact]
    public void TheCurrentGoalPassesOverGoalsWithoutADocumentOrCategoryWhereTheIndexDoesNot()
    {
        Assert.Equal(("ghost", 1), (cache.RecalculateIndex()!.objectiveSubtype, cache.CompletedObjectiveIndex));

        var current = cache.GetCurrentObjective();

        Assert.Equal(("build", 2, 3), (current!.objectiveSubtype, current.level, cache.CompletedObjectiveIndex));
    }

    [Fact]
    public void ClearingEmptiesTheIndexesAndThePath()
    {
        cache.Clear();

        Assert.Equal((false, 0, false), (cache.IsInitialised, cache.GetPriorityObjectives().Count, cache.PriorityObjectives.IsLoaded()));
        Assert.Null(cache.GetObjectiveCategory("category1"));
    }
}
