/*
 * Reads the objectives file from the assets folder against the local data set, so that a goal
 * naming an unknown subtype or level is noticed here. The instance manager of the PlayerWorld owns
 * the objective cache. Its loader is pointed at the source tree before a synchronous load, after
 * which the goals, their categories and the current objective are checked.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Caches;

/// <summary>The objectives file the program ships, read against the local data set as the game reads both.</summary>
public sealed class ShippedObjectivesTests
{
    [Fact]
    public void EveryGoalOfTheShippedPathIsFiledWithoutAnErrorAndTheFirstUndoneOneIsCurrent()
    {
        using var world = new PlayerWorld(File.ReadAllText(Path.Combine(LocalDataSet.Directory, MoldManager.DefaultMoldFileName)), withInstanceManager: true);
        world.Login(File.ReadAllText(Path.Combine(LocalDataSet.Directory, "player.json")));
        var cache = world.Game.GetInstanceManager()!.ObjectiveCache!;
        cache.PriorityObjectives.loader = new PriorityObjectiveCacheLoader(cache.PriorityObjectives, Path.Combine(LocalDataSet.SourceRoot, "assets"));

        Assert.True(cache.PriorityObjectives.LoadObjectives(false));

        Assert.True(cache.IsInitialised);
        Assert.Empty(world.Log.Errors);
        // Needed before the check on each goal, because Assert.All passes on an empty list.
        Assert.NotEmpty(cache.GetPriorityObjectives());
        Assert.All(cache.GetPriorityObjectives(), goal => Assert.NotNull(goal.GetObjectiveLevelMold()));
        // The path may hold only structure and research goals. One filed under neither would leave
        // the sum of the two short of the total.
        Assert.Equal(cache.GetPriorityObjectives().Count, cache.GetObjectiveCategory(ObjectiveCategoryType.Structure)!.Count + cache.GetObjectiveCategory(ObjectiveCategoryType.Research)!.Count);
        Assert.Equal("build_farm", cache.GetCurrentObjective()?.objectiveSubtype);
    }
}
