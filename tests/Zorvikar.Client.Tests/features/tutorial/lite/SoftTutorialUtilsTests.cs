using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.Tutorial.Lite;

/// <summary>The entry points choose the guide for the goal a go-to names: claim, upgrade or build, research, expedition, rescue.</summary>
public sealed class SoftTutorialUtilsTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly City home = new("city", City.HomeSubtype);

    public SoftTutorialUtilsTests() => world.Login().AddCity(home);

    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    private void Add(string subtype, params int[] levels)
    {
        foreach (int level in levels)
        {
            var structure = new Structure("structure", subtype);
            structure.SetLevel(level);
            home.AddStructure(structure);
        }
    }

    // Each case: the city's structures of the subtype by level, then the goal; the guide chosen and the level of the
    // structure it is for (none for a build). Farms can be claimed, warehouses cannot.
    [Theory]
    [InlineData("farm", new[] { 0 }, 1, 1, nameof(ClaimStructureSoftTutorial), 0)]
    [InlineData("warehouse", new[] { 0 }, 1, 1, nameof(BuildStructureSoftTutorial), -1)]
    [InlineData("farm", new int[0], 1, 1, nameof(BuildStructureSoftTutorial), -1)]
    [InlineData("farm", new[] { 1 }, 3, 1, nameof(UpgradeStructureSoftTutorial), 1)]
    [InlineData("farm", new int[0], 3, 1, nameof(BuildStructureSoftTutorial), -1)]
    [InlineData("farm", new[] { 5, 2, 4 }, 5, 3, nameof(UpgradeStructureSoftTutorial), 2)]
    [InlineData("farm", new[] { 5, 2 }, 5, 3, nameof(BuildStructureSoftTutorial), -1)]
    [InlineData("farm", new[] { 3, 0 }, 2, 2, nameof(ClaimStructureSoftTutorial), 0)]
    [InlineData("warehouse", new[] { 3, 0 }, 2, 2, nameof(UpgradeStructureSoftTutorial), 0)]
    public void TheStructureGoalChoosesClaimUpgradeOrBuild(string subtype, int[] levels, int level, int quantity, string guide, int structureLevel)
    {
        Add(subtype, levels);

        LiteAction started = SoftTutorialUtils.StartStructureSoftTutorial(subtype, level, quantity)!;

        Assert.Equal(guide, started.GetType().Name);
        Structure? target = started switch
        {
            ClaimStructureSoftTutorial claim => claim.structure,
            UpgradeStructureSoftTutorial upgrade => upgrade.structure,
            _ => null,
        };
        Assert.Equal(structureLevel, target?.GetLevel() ?? -1);
        Assert.True(started is not BuildStructureSoftTutorial build || build.objective == null);
    }

    [Fact]
    public void EveryStructureOfTheGoalHighEnoughStartsNothing()
    {
        Add("farm", 5, 2, 4);

        Assert.Null(SoftTutorialUtils.StartStructureSoftTutorial("farm", 2, 3));
        Assert.Null(CorePlayerController.GetLiteActionInProgress());
    }

    // A subtype that names no structure used to throw inside the button's handler.
    [Fact]
    public void AnUnknownStructureSubtypeWarnsAndStartsNothing()
    {
        Assert.Null(SoftTutorialUtils.StartStructureSoftTutorial("moon_base", 1, 1));

        Assert.Contains(SoftTutorialUtils.UnknownStructurePrefix + "moon_base", world.Log.Warnings);
        Assert.Null(CorePlayerController.GetLiteActionInProgress());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void AnEmptyResearchSubtypeWarnsAndLeavesTheCurrentGuideAlone(string? subtype)
    {
        var current = new ProbeSoftTutorial(1);
        Assert.True(current.Start());

        Assert.Null(SoftTutorialUtils.StartResearchSoftTutorial(subtype, 1));

        Assert.Contains(SoftTutorialUtils.NoResearchSubtype, world.Log.Warnings);
        Assert.Same(current, CorePlayerController.GetLiteActionInProgress());
    }

    [Fact]
    public void WithoutAHomeCityNoStructureGuideStarts()
    {
        world.Login(PlayerWorld.Snapshot);

        Assert.Null(SoftTutorialUtils.StartStructureSoftTutorial("farm", 1, 1));
        Assert.Contains(SoftTutorialUtils.NoHomeCity, world.Log.Warnings);
    }

    [Fact]
    public void TheExpeditionGuideIsForItsTargetWithoutObjective()
    {
        ExpeditionSoftTutorial guide = SoftTutorialUtils.StartExpeditionSoftTutorial("battle_chapter_chapter_1_2_stars");

        Assert.Equal(("battle_chapter_chapter_1_2_stars", null), (guide.expeditionSubtype, guide.objective));
    }

    // A guide to the same mission stands for a running one; one to another mission, or another kind of guide, does not.
    [Theory]
    [InlineData("battle_chapter_chapter_1_0_stars", true)]
    [InlineData("battle_chapter_chapter_1_1_stars", false)]
    [InlineData(null, false)]
    public void AnExpeditionGuideIsADuplicateOfOneForTheSameTarget(string? other, bool duplicate)
    {
        var running = new ExpeditionSoftTutorial("battle_chapter_chapter_1_0_stars", null);

        Assert.Equal(duplicate, new ExpeditionSoftTutorial(other, null).IsDuplicate(running));
        Assert.False(new RescueTileSoftTutorial().IsDuplicate(running));
        Assert.True(new RescueTileSoftTutorial().IsDuplicate(new RescueTileSoftTutorial()));
    }

    // Without a march bound for a rescue tile the first step takes the view to the world map; with one among others it
    // points at that march's row instead.
    [Theory]
    [InlineData(new string[0], nameof(OpenWorldSceneSoftAction))]
    [InlineData(new[] { "iron_mine" }, nameof(OpenWorldSceneSoftAction))]
    [InlineData(new[] { "iron_mine", "rescue_outpost" }, nameof(RescueTileSpeedUpSoftAction))]
    public void TheRescueGuidesFirstStepDependsOnTheMarches(string[] destinations, string firstStep)
    {
        Player player = Player.GetCurrentPlayer()!;
        foreach (string destination in destinations)
        {
            player.AddMarch(new March("march", null) { DestinationSubtype = destination });
        }

        player.AddMarch(new March("march", null));
        var guide = new RescueTileSoftTutorial();
        guide.Start();

        Assert.Equal(firstStep, guide.currentAction?.GetType().Name);
        Assert.Equal(destinations.LastOrDefault(d => d.Contains("rescue", StringComparison.Ordinal)), RescueTileSoftTutorial.GetRescueMarch()?.DestinationSubtype);
    }
}
