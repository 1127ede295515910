/*
 * Checks the objective and chapter rules: completion, claiming, and which goals to show next.
 * Objectives are ladders of levels whose requirements are compared with the player's counters, and
 * a chapter's requirements are matched to the objectives that ask for the same thing. Tests set
 * the state through Progress, which moves counters, and Start, which gives the player an objective
 * at a chosen level. The constructor must log in and then mark the priority path loaded before
 * chapter goals can be read from the shared ObjectiveCache.
 */
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class SharedObjectiveRulesTests : IDisposable
{
    // Two chapters ask for the goals of "slayer" and "smith"; the "extra" objectives of category2 never complete.
    private const string Documents = """
        {"counter": {"_subtypes": {"kills": {"name": "Kills"}, "crafts": {"name": "Crafts"}}},
         "objective": {"_subtypes": {
           "slayer": {"category": {"subtype": "category1"}, "levels": [{"subtype": "s0"},
              {"subtype": "s1", "requirements": [{"subtype": "counter", "target_subtype": "kills", "quantity": 5}]},
              {"subtype": "s2", "requirements": [{"subtype": "counter", "target_subtype": "kills", "quantity": 10}]}]},
           "smith": {"category": {"subtype": "category1"}, "levels": [{"subtype": "m0"},
              {"subtype": "m1", "requirements": [{"subtype": "counter", "target_subtype": "crafts", "quantity": 2}]}]},
           "chapter1": {"category": {"subtype": "category7"}, "levels": [{"subtype": "c0"},
              {"subtype": "c1", "requirements": [{"subtype": "counter", "target_subtype": "kills", "quantity": 5}, {"subtype": "counter", "target_subtype": "crafts", "quantity": 2}]}]},
           "chapter2": {"category": {"subtype": "category7"}, "levels": [{"subtype": "c0"},
              {"subtype": "c1", "requirements": [{"subtype": "counter", "target_subtype": "kills", "quantity": 10}]}]},
           "temp": {"temporary": true, "category": {"subtype": "category1"}, "levels": [{"subtype": "t0"},
              {"subtype": "t1", "requirements": [{"subtype": "counter", "target_subtype": "kills", "quantity": 1}]},
              {"subtype": "t2", "requirements": [{"subtype": "counter", "target_subtype": "kills", "quantity": 1}, {"subtype": "counter", "target_subtype": "crafts", "quantity": 1}]}]},
           "extra1": {"category": {"subtype": "category2"}, "levels": [{"subtype": "x0"}, {"subtype": "x1", "requirements": [{"subtype": "counter", "target_subtype": "crafts", "quantity": 100}]}]},
           "extra2": {"category": {"subtype": "category2"}, "levels": [{"subtype": "x0"}, {"subtype": "x1", "requirements": [{"subtype": "counter", "target_subtype": "crafts", "quantity": 100}]}]},
           "extra3": {"category": {"subtype": "category2"}, "levels": [{"subtype": "x0"}, {"subtype": "x1", "requirements": [{"subtype": "counter", "target_subtype": "crafts", "quantity": 100}]}]},
           "extra4": {"category": {"subtype": "category2"}, "levels": [{"subtype": "x0"}, {"subtype": "x1", "requirements": [{"subtype": "counter", "target_subtype": "crafts", "quantity": 100}]}]},
           "extra5": {"category": {"subtype": "category2"}, "levels": [{"subtype": "x0"}, {"subtype": "x1", "requirements": [{"subtype": "counter", "target_subtype": "crafts", "quantity": 100}]}]}}}}
        """;

    /// <summary>
    /// The instance manager is requested because the constructor and the goal tests reach the
    /// ObjectiveCache through it.
    /// </summary>
    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);
    private readonly Player player;

    public SharedObjectiveRulesTests()
    {
        player = world.Login();
        // The path is loaded (empty), so the cache builds its indexes and the chapters' goals.
        world.Game.GetInstanceManager()!.ObjectiveCache!.PriorityObjectives.SetLoaded();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Adds to the counters instead of setting them, so calls build up: (5, 0) followed by (0, 2)
    /// leaves 5 kills and 2 crafts.
    /// </summary>
    private void Progress(long kills, long crafts)
    {
        player.AdjustCounter("kills", kills);
        player.AdjustCounter("crafts", crafts);
    }

    /// <summary>
    /// Level is the last level already collected, so 0 means started with level 1 still to do. The
    /// returned object is the one the player holds, and changing its Level later changes what the
    /// rules see. The subtype must exist in the documents.
    /// </summary>
    private Objective Start(string subtype, int level)
    {
        var objective = (Objective)world.Molds.GetMold<ObjectiveMold>(subtype)!;
        objective.Level = level;
        player.AddObjective(objective);
        return objective;
    }

    /// <summary>
    /// The form is unit type, _t, tier, _produced. The type may itself contain underscores and the
    /// tier several digits. When a piece is missing, the tier is -1 and the type null.
    /// </summary>
    [Theory]
    [InlineData("rider_t3_produced", 3, "rider")]
    [InlineData("heavy_rider_t12_produced", 12, "heavy_rider")]
    [InlineData("rider_3_produced", -1, null)]
    [InlineData("rider_t_produced", -1, null)]
    [InlineData("_produced", -1, null)]
    [InlineData("rider_t3_trained", -1, null)]
    [InlineData(null, -1, null)]
    public void AUnitProductionCounterGivesItsTierAndUnitType(string? counter, int tier, string? unitType)
    {
        SharedObjectiveUtils.GetUnitTierFromCounter(counter, out var foundTier, out var foundType);

        Assert.Equal((tier, unitType), (foundTier, foundType));
    }

    /// <summary>
    /// Five kills meet level 1 of slayer but not level 2, which needs ten.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(10, true)]
    public void AnObjectiveIsCompleteWhenEveryLevelIsMet(long kills, bool complete)
    {
        Progress(kills, 0);

        Assert.Equal(complete, SharedObjectiveUtils.IsObjectiveComplete(world.Molds.GetMold<ObjectiveMold>("slayer")));
    }

    [Fact]
    public void AnObjectiveWithoutLevelsIsCompleteWithAnErrorAndNoObjectiveIsNot()
    {
        // An empty array in a document reads as no array, so the empty ladder is made here.
        Assert.True(SharedObjectiveUtils.IsObjectiveComplete(new ObjectiveMold { levels = [] }));
        Assert.Contains("Objective has no levels", world.Log.Errors);
        Assert.False(SharedObjectiveUtils.IsObjectiveComplete(null));
    }

    /// <summary>
    /// With 5 kills, one of the two requirements of chapter1 is met, read from the documents as the
    /// player has no such objective yet. Once it is started at level 0 the goal is still level 1,
    /// and 2 crafts bring the count to 2. An unknown objective has 0 requirements.
    /// </summary>
    [Fact]
    public void RequirementsOfTheGoalAreCountedFromTheDocumentsOrThePlayersObjective()
    {
        Progress(5, 0);

        Assert.Equal((2, 1, 0), (SharedObjectiveUtils.GetTotalRequirements("chapter1"), SharedObjectiveUtils.GetCompletedRequirements("chapter1"), SharedObjectiveUtils.GetTotalRequirements("ghost")));

        Start("chapter1", 0);
        Progress(0, 2);

        Assert.Equal(2, SharedObjectiveUtils.GetCompletedRequirements("chapter1"));
    }

    /// <summary>
    /// Level 1 opens temp with one kill, and level 2 also needs one craft, so (1, 0) isn't enough.
    /// Smith has its requirement met but isn't temporary, and ghost has no document.
    /// </summary>
    [Theory]
    [InlineData("temp", 0, 0, false)]
    [InlineData("temp", 1, 0, false)]
    [InlineData("temp", 1, 1, true)]
    [InlineData("smith", 5, 5, false)]
    [InlineData("ghost", 5, 5, false)]
    public void ATemporaryObjectiveIsShownOnceItsOpeningAndClosingRequirementsAreMet(string subtype, long kills, long crafts, bool shown)
    {
        Progress(kills, crafts);

        Assert.Equal(shown, SharedObjectiveUtils.CanDisplayTempObjectives(subtype));
    }

    /// <summary>
    /// Holding a chapter is what counts, not its level: chapter2 stops being current when started
    /// at 0. With both chapters held, the result is null.
    /// </summary>
    [Fact]
    public void TheCurrentChapterIsTheFirstNotStarted()
    {
        Assert.Equal("chapter1", SharedChapterUtils.GetCurrentChapter());

        Start("chapter1", 1);
        Assert.Equal("chapter2", SharedChapterUtils.GetCurrentChapter());

        Start("chapter2", 0);
        Assert.Null(SharedChapterUtils.GetCurrentChapter());
    }

    /// <summary>
    /// Readiness doesn't require the player to hold the chapter, only that kills and crafts are
    /// met. Level 1 is the last level of chapter1, so reaching it means the reward is taken,
    /// although the counters still satisfy it.
    /// </summary>
    [Fact]
    public void AChapterClaimedToItsLastLevelIsNotReadyAlthoughComplete()
    {
        Progress(5, 0);
        Assert.False(SharedChapterUtils.IsChapterReadyToClaim("chapter1"));

        Progress(0, 2);
        Assert.True(SharedChapterUtils.IsChapterReadyToClaim("chapter1"));

        var own = Start("chapter1", 0);
        Assert.True(SharedChapterUtils.IsChapterReadyToClaim("chapter1"));

        own.Level = 1;
        Assert.False(SharedChapterUtils.IsChapterReadyToClaim("chapter1"));
    }

    /// <summary>
    /// Five kills satisfy slayer, leaving smith as the one unmet goal of two. Asking for 1 finds
    /// it, and asking for 2 gives null.
    /// </summary>
    [Fact]
    public void AChaptersGoalsAreTheObjectivesOfItsRequirements()
    {
        Progress(5, 0);

        Assert.Equal((1, 2), (SharedChapterUtils.GetChapterProgressCount("chapter1"), SharedChapterUtils.GetChapterObjectiveCount("chapter1")));
        var next = SharedChapterUtils.GetNextUnmetChapterRequirement("chapter1", 1);
        Assert.Equal(("smith", 1), (next!.objectiveSubtype, next.level));
        Assert.Null(SharedChapterUtils.GetNextUnmetChapterRequirement("chapter1", 2));
        Assert.Equal(["smith"], SharedChapterUtils.GetNextCurrentChapterObjectives([], null)!.Select(goal => goal.objectiveSubtype));
    }

    [Fact]
    public void TheCurrentChaptersNextGoalsLeaveOutTheListedAndTheRecommended()
    {
        var goals = world.Game.GetInstanceManager()!.ObjectiveCache!.GetChapterRequirements("chapter1");

        // No counters have moved, so slayer and smith are both open. The recommended goal, slayer,
        // is left out here; below, the listed smith is.
        Assert.Equal(["smith"], SharedChapterUtils.GetNextCurrentChapterObjectives([], goals[0])!.Select(goal => goal.objectiveSubtype));
        Assert.Equal(["slayer"], SharedChapterUtils.GetNextCurrentChapterObjectives([new PriorityObjective("smith", 1)], null)!.Select(goal => goal.objectiveSubtype));
    }

    /// <summary>
    /// Research covers the five extras of category2. The listed extra2 is skipped and takes up none
    /// of the four places.
    /// </summary>
    [Fact]
    public void NextObjectivesHoldAtMostFourAndEachObjectiveOnce()
    {
        var next = SharedChapterUtils.GetNextObjectives(ObjectiveCategoryType.Research, [new PriorityObjective("extra2", 1)]);

        Assert.Equal(["extra1", "extra3", "extra4", "extra5"], next.Select(goal => goal.objectiveSubtype));
    }

    /// <summary>
    /// Slayer is at 1, so its next goal is level 2. Smith is at its last level and drops out, while
    /// temp isn't held and begins at level 1.
    /// </summary>
    [Fact]
    public void NextObjectivesStartAfterThePlayersOwnLevelAndPassOverTheFinished()
    {
        Start("slayer", 1);
        Start("smith", 1);

        var next = SharedChapterUtils.GetNextObjectives(ObjectiveCategoryType.Structure, []);

        Assert.Equal([("slayer", 2), ("temp", 1)], next.Select(goal => (goal.objectiveSubtype, goal.level)));
    }

    /// <summary>
    /// Ten kills finish slayer level 2 and chapter2, which come from different categories. Level 1
    /// of temp is met too but is already listed, and chapter1 still lacks its crafts.
    /// </summary>
    [Fact]
    public void NextCompleteObjectivesAreTheDoneLevelsNotYetCollected()
    {
        Progress(10, 0);
        Start("slayer", 1);

        var done = SharedChapterUtils.GetNextCompleteObjectives([new PriorityObjective("temp", 1)]);

        Assert.Equal([("slayer", 2), ("chapter2", 1)], done.Select(goal => (goal.objectiveSubtype, goal.level)));
    }

    [Fact]
    public void TheCurrentGoalSkipsACollectedGoalThatTheIndexStillStopsAt()
    {
        // A cache of its own, since the shared one has an empty path. The goals are added and
        // marked loaded before Init.
        var cache = new ObjectiveCache();
        cache.PriorityObjectives.Add("slayer", 1);
        cache.PriorityObjectives.Add("smith", 1);
        cache.PriorityObjectives.SetLoaded();
        cache.Init(world.Molds, null);
        Start("slayer", 1);

        // No kills are counted, though slayer is held at level 1. RecalculateIndex still returns
        // slayer, while GetCurrentObjective passes over the collected goal to smith.
        Assert.Equal("slayer", cache.RecalculateIndex()?.objectiveSubtype);
        Assert.Equal("smith", cache.GetCurrentObjective()?.objectiveSubtype);
    }

    /// <summary>
    /// Target and quantity must both match: 5 kills lead to slayer 1, 10 kills to slayer 2, and 2
    /// crafts to smith 1. Level 1 of temp asks for 1 kill and so isn't chosen.
    /// </summary>
    [Fact]
    public void ChapterGoalsAreTheObjectivesWhoseOneRequirementTheChapterAsksFor()
    {
        var cache = world.Game.GetInstanceManager()!.ObjectiveCache!;

        Assert.Equal([("slayer", 1), ("smith", 1)], cache.GetChapterRequirements("chapter1").Select(goal => (goal.objectiveSubtype, goal.level)));
        Assert.Equal([("slayer", 2)], cache.GetChapterRequirements("chapter2").Select(goal => (goal.objectiveSubtype, goal.level)));
    }

    [Fact]
    public void NoRequirementFindsATargetObjective()
    {
        Assert.Null(SharedChapterUtils.GetTargetObjective("counter", "kills", 0, 5));
        // The message repeats the four arguments in call order, so a failed search can be traced
        // from the log.
        Assert.Contains("Unable to find target objective: counter, kills, 0, 5", world.Log.Errors);
    }
}
