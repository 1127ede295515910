/*
 * Checks which guide an objective leads to, given what the player's city contains. A small set of
 * objective documents is loaded into a player world with one home city, and tests add farms to it
 * before asking. StartAction is the full path: it looks up the objective and level, picks a guide
 * and starts it. Where a guide ends as soon as it starts, Chosen asks HandleAction for the same
 * choice and inspects the returned object. Refusals are read from the return value, the running
 * action and the log.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.Tutorial.Lite;

public sealed class ObjectiveActionsTests : IDisposable
{
    // category1 is the structure kind, category2 research, category3 troops.
    private const string Documents = """
        {"objective": {"_subtypes": {
           "one_farm": {"category": {"subtype": "category1"}, "levels": [{"subtype": "l0"},
              {"subtype": "l1", "requirements": [{"subtype": "structure", "target_subtype": "farm", "quantity": 1, "level": 1}]}]},
           "farm_5": {"category": {"subtype": "category1"}, "levels": [{"subtype": "l0"},
              {"subtype": "l1", "requirements": [{"subtype": "structure", "target_subtype": "farm", "quantity": 1, "level": 5}]}]},
           "three_farms_5": {"category": {"subtype": "category1"}, "levels": [{"subtype": "l0"},
              {"subtype": "l1", "requirements": [{"subtype": "structure", "target_subtype": "farm", "quantity": 3, "level": 5}]}]},
           "farming": {"category": {"subtype": "category2"}, "levels": [{"subtype": "l0"},
              {"subtype": "l1", "requirements": [{"subtype": "research", "target_subtype": "farming", "level": 2}]}]},
           "train": {"category": {"subtype": "category3"}, "levels": [{"subtype": "l0"},
              {"subtype": "l1", "requirements": [{"subtype": "counter", "target_subtype": "units_produced", "quantity": 20}]}]},
           "rescue": {"category": {"subtype": "hidden"}, "levels": [{"subtype": "l0"},
              {"subtype": "l1", "requirements": [{"subtype": "counter", "target_subtype": "collected_locations", "quantity": 2}]}]},
           "hidden_farm": {"category": {"subtype": "hidden"}, "levels": [{"subtype": "l0"},
              {"subtype": "l1", "requirements": [{"subtype": "structure", "target_subtype": "farm", "quantity": 1, "level": 5}]}]},
           "odd": {"category": {"subtype": "hidden"}, "levels": [{"subtype": "l0"},
              {"subtype": "l1", "requirements": [{"subtype": "wonder", "target_subtype": "any", "quantity": 1}]}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly City home = new("city", City.HomeSubtype);

    public ObjectiveActionsTests()
    {
        // Login comes first because the city is added to the player it yields; the farms of the
        // tests then go into this same home.
        world.Login().AddCity(home);
    }

    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Null when nothing is in progress, and also if the action in progress were of a type other
    /// than LiteAction.
    /// </summary>
    private static LiteAction? Running => CorePlayerController.GetLiteActionInProgress() as LiteAction;

    /// <summary>
    /// Asks for the guide of level 1, the entry "l1" that carries the requirement in these
    /// documents; "l0" has none. The caller gets the guide object even when a started one would
    /// already be over.
    /// </summary>
    private static LiteAction? Chosen(string objective)
    {
        ObjectiveMold mold = MoldManager.Get()!.GetMold<ObjectiveMold>(objective)!;
        return ObjectiveActions.HandleAction(Player.GetCurrentPlayer(), mold, mold.GetLevelAt(1)!, 1);
    }

    /// <summary>
    /// Sets the level before the farm joins the city. The returned instance lets tests check which
    /// farm a guide picked, since the farms share one subtype.
    /// </summary>
    private Structure Farm(int level)
    {
        var farm = new Structure("structure", "farm");
        farm.SetLevel(level);
        home.AddStructure(farm);
        return farm;
    }

    [Fact]
    public void AnObjectiveAlreadyMetStartsNothing()
    {
        // Level 5 is exactly what farm_5 asks for, so the bound is inclusive.
        Farm(5);

        Assert.False(ObjectiveActions.StartAction("farm_5", 1));
        Assert.Null(Running);
    }

    [Fact]
    public void TappingTwiceStartsOneGuide()
    {
        Assert.True(ObjectiveActions.StartAction("farming", 1));
        LiteAction first = Running!;

        // The second tap builds an equal guide. It is refused as a duplicate, where a different
        // guide would have replaced the running one.
        Assert.False(ObjectiveActions.StartAction("farming", 1));

        Assert.Same(first, Running);
        var research = Assert.IsType<ResearchSoftTutorial>(first);
        Assert.True(research.IsStarted);
        // The guide carries its research as well as the objective and level it was started for.
        Assert.Equal(("farming", "farming", 1), (research.researchSubtype, research.objective!.objectiveSubtype, research.objective.level));
    }

    /// <summary>
    /// The levels list the farms in the city and target is the index of the farm expected, or -1
    /// for none. With farm_5 and levels 2, 4, 3 the pick is index 1, the highest below 5. With
    /// three_farms_5, levels 5, 5, 4 are enough farms, so index 2 is upgraded; 5, 4 is one farm
    /// short, so building comes before upgrading. A level 0 farm is claimed. hidden_farm shows that
    /// the requirement decides even when the category is "hidden".
    /// </summary>
    [Theory]
    [InlineData("one_farm", new[] { 0 }, "claim", 0)]
    [InlineData("one_farm", new int[0], "build", -1)]
    [InlineData("farm_5", new[] { 2, 4, 3 }, "upgrade", 1)]
    [InlineData("farm_5", new int[0], "build", -1)]
    [InlineData("three_farms_5", new[] { 5, 5, 4 }, "upgrade", 2)]
    [InlineData("three_farms_5", new[] { 5, 4 }, "build", -1)]
    [InlineData("hidden_farm", new[] { 3 }, "upgrade", 0)]
    public void AStructureObjectiveGuidesByWhatTheCityHas(string objective, int[] levels, string guide, int target)
    {
        // ToArray matters: Select is lazy, and without it no farm would be in the city when the
        // objective is started.
        Structure[] farms = levels.Select(Farm).ToArray();

        Assert.True(ObjectiveActions.StartAction(objective, 1));

        // Without a city view the guide ends at once: the choice is read from the objective actions themselves.
        (string Kind, Structure? Structure) started = Chosen(objective) switch
        {
            ClaimStructureSoftTutorial claim => ("claim", claim.structure),
            UpgradeStructureSoftTutorial upgrade => ("upgrade", upgrade.structure),
            BuildStructureSoftTutorial { structureType: StructureType.Farm } => ("build", null),
            var other => (other?.GetType().Name ?? "none", null),
        };
        Assert.Equal(guide, started.Kind);
        // Compares by reference, so picking another farm of the same subtype fails.
        Assert.Same(target < 0 ? null : farms[target], started.Structure);
    }

    [Fact]
    public void UnitsProducedWithoutBarracksGuidesToBuildOneForNoObjective()
    {
        Assert.True(ObjectiveActions.StartAction("train", 1));

        // The requirement counts units, which need barracks, and the city has none.
        var build = Assert.IsType<BuildStructureSoftTutorial>(Chosen("train"));
        Assert.Equal(StructureType.Barracks, build.structureType);
        // Unlike the research guide above, this detour carries no objective: building barracks
        // does not itself meet the requirement to produce units.
        Assert.Null(build.objective);
    }

    [Fact]
    public void CollectedLocationsGuidesToARescueTile()
    {
        // Chosen without starting, so the missing view plays no part in this check.
        Assert.IsType<RescueTileSoftTutorial>(Chosen("rescue"));

        // Started, the guide's first step finds no view to switch here and ends it.
        Assert.True(ObjectiveActions.StartAction("rescue", 1));
        Assert.Contains(OpenWorldSceneSoftAction.NoStateManager, world.Log.Errors);
    }

    /// <summary>
    /// Three different failures: a requirement subtype with no guide, an objective absent from the
    /// documents, and a level beyond the two that "farming" has (0 and 1).
    /// </summary>
    [Theory]
    [InlineData("odd", 1, "Unampped requirement wonder for any")]
    [InlineData("missing", 1, "Missing objective: missing")]
    [InlineData("farming", 4, "Missing objective level: farming, level: 4")]
    public void WhatCannotBeGuidedToIsLoggedAndStartsNothing(string objective, int level, string message)
    {
        Assert.False(ObjectiveActions.StartAction(objective, level));

        Assert.Null(Running);
        // Both lists are searched because the rows do not say at which severity a message is
        // logged; the text must match a whole entry.
        Assert.Contains(message, world.Log.Warnings.Concat(world.Log.Errors));
    }

    [Fact]
    public void WithoutAPlayerNothingStarts()
    {
        // "farming" at level 1 does start with a player, so the refusal below comes from the
        // missing player alone.
        world.Session.SetPlayer(null);

        Assert.False(ObjectiveActions.StartAction("farming", 1));
    }

    [Fact]
    public void TheNextStructureBelowALevelIsTheHighestOfThem()
    {
        Farm(2);
        Structure four = Farm(4);
        Farm(4);
        Farm(6);

        // Of levels 2, 4, 4 and 6, three lie below 5. The highest is 4, and of the two fours the
        // one added first wins.
        Assert.Same(four, ObjectiveActions.GetNextStructureBelowLevel("farm", 5));
        // The bound is strict: a farm at level 2 is not below level 2, so nothing is left.
        Assert.Null(ObjectiveActions.GetNextStructureBelowLevel("farm", 2));
    }
}
