/*
 * Checks IsDuplicate on research and training guides by building pairs in memory, with no player
 * or world and without starting them. Research guides are compared by research subtype, training
 * guides by structure instance and unit. The static barracks and infantry are shared by the tests,
 * so "same" means the very same object there.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Features.Tutorial.Lite;

namespace Zorvikar.Client.Tests.Features.Tutorial.Lite;

/// <summary>Which research and training guides stand for the same guidance, so that a second go-to keeps the first.</summary>
public sealed class GuideDuplicateTests
{
    private static readonly Structure Barracks = new("structure", "barracks");
    /// <summary>
    /// Equal in content to Barracks but a separate object, so a comparison by subtype instead of by
    /// instance would be caught.
    /// </summary>
    private static readonly Structure SecondBarracks = new("structure", "barracks");
    private static readonly Unit Infantry = new("unit", "infantry_t1");

    [Theory]
    [InlineData("farming", "farming", true)]
    [InlineData("farming", "banking", false)]
    [InlineData(null, null, true)]
    [InlineData("farming", null, false)]
    public void AResearchGuideIsADuplicateOfOneForTheSameResearch(string? first, string? second, bool duplicate) =>
        Assert.Equal(duplicate, new ResearchSoftTutorial(first, null).IsDuplicate(new ResearchSoftTutorial(second, 3)));

    [Fact]
    public void AGuideOfAnotherKindIsADuplicateOnlyOfItself()
    {
        var research = new ResearchSoftTutorial("farming", null);
        var training = new TrainUnitsSoftTutorial(Barracks, Infantry, 5, null);

        Assert.False(research.IsDuplicate(training));
        Assert.False(training.IsDuplicate(research));
        Assert.True(research.IsDuplicate(research));
    }

    [Theory]
    [InlineData("the same structure and unit", true)]
    [InlineData("another barracks", false)]
    [InlineData("another unit", false)]
    public void ATrainingGuideIsADuplicateOfOneForTheSameStructureAndUnit(string other, bool duplicate)
    {
        var first = new TrainUnitsSoftTutorial(Barracks, Infantry, 5, null);
        // The default case changes the amount from 5 to 10 and still expects a duplicate:
        // structure and unit decide, the amount does not.
        TrainUnitsSoftTutorial second = other switch
        {
            "another barracks" => new TrainUnitsSoftTutorial(SecondBarracks, Infantry, 5, null),
            "another unit" => new TrainUnitsSoftTutorial(Barracks, new Unit("unit", "cavalry_t1"), 5, null),
            _ => new TrainUnitsSoftTutorial(Barracks, Infantry, 10, null),
        };

        Assert.Equal(duplicate, first.IsDuplicate(second));
    }
}
