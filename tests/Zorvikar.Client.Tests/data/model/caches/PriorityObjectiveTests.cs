/*
 * Checks how a PriorityObjective, a subtype with a level, gets its value and its completion from
 * the objective documents. ModelWorld loads the documents below for each test, and completion also
 * needs a started session.
 */
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Caches;

public sealed class PriorityObjectiveTests : IDisposable
{
    private const string Documents = """
        {"objective": {"_subtypes": {
           "heroic": {"category": {"subtype": "category5"}, "levels": [{"subtype": "h0"}, {"subtype": "h1", "requirements": [{"subtype": "hero", "target_subtype": "hero_levelups", "quantity": 4}]}]},
           "build": {"category": {"subtype": "category1"}, "levels": [{"subtype": "b0"}, {"subtype": "b1", "requirements": [{"subtype": "structure", "target_subtype": "farm", "quantity": 1, "level": 7}]},
                                                                     {"subtype": "b2", "requirements": [{"subtype": "global", "target_subtype": "server_time_gte", "level": 0}]}]},
           "loose": {"levels": [{"subtype": "l0"}, {"subtype": "l1"}]}}}}
        """;

    private readonly ModelWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Levels count from zero, so build 1 reads b1 and gives the requirement's level, 7, not its
    /// quantity. The hero requirement gives 5 for a quantity of 4. Level 9 lies past the list and
    /// gives -1, while a level without requirements and an unknown subtype both give 0.
    /// </summary>
    [Theory]
    [InlineData("heroic", 1, 5)]
    [InlineData("build", 1, 7)]
    [InlineData("build", 9, -1)]
    [InlineData("loose", 1, 0)]
    [InlineData("missing", 1, 0)]
    public void AGoalsValueComesFromItsFirstRequirement(string subtype, int level, int value)
    {
        Assert.Equal(value, PriorityObjective.GetObjectiveValue(subtype, level));
    }

    [Fact]
    public void AGoalIsDoneWhenItsLevelIsMetAndNeverWithoutALevelDocument()
    {
        world.StartSession();

        // The only requirement of b2 is one with level 0, which the started session meets. Level 5
        // and the subtype missing have no level document, and without one a goal is never
        // complete.
        Assert.True(new PriorityObjective("build", 2).IsComplete());
        Assert.False(new PriorityObjective("build", 5).IsComplete());
        Assert.False(new PriorityObjective("missing", 1).IsComplete());
        Assert.Equal(2, new PriorityObjective("build", 2).GetObjective()!.Level);
    }

    [Fact]
    public void WithoutAPlayerNothingIsCollected()
    {
        // No session was started here, so there is no player to ask. The answer is false with a
        // warning, not an exception.
        Assert.False(new PriorityObjective("build", 1).IsCollected());
        Assert.Contains(world.Log.Warnings, line => line.Contains("Missing player in collected check"));
    }
}
