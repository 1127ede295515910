/*
 * Covers two separate parts of the structure pages: how StructureCostContainer lays costs out in
 * rows of three, and which structure events make StructurePageEvents.Rebuilds return the shown
 * structure. The constructor starts a session in the world before either test body runs, and xUnit
 * builds a new instance per case, so logged errors don't carry over from one case to the next.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Structures;

/// <summary>The cost grid of the pages' foot: rows spawned for the costs, void cells where none falls.</summary>
public sealed class CostGridTests : IDisposable
{
    private readonly ModelWorld world = new();
    private readonly TestEngine engine = TestEngine.Start();

    public CostGridTests() => world.StartSession();

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Six costs just fill the minimum two rows; a seventh adds a third row, leaving two of its
    /// nine cells void. Ten costs still give nine cells, so one cost is dropped.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(6, 2, 6)]
    [InlineData(7, 3, 7)]
    [InlineData(9, 3, 9)]
    [InlineData(10, 3, 9)]
    public void TwoRowsAlwaysAThirdForSevenOrMoreAndNineAtMost(int costs, int rows, int shown)
    {
        StructureCostContainer container = StructureCostContainer.Blueprint.Instantiate();
        container.SceneObject.SetActive(true);

        container.UpdateCosts([.. Enumerable.Range(0, costs).Select(i => new Cost(Cost.CurrencyKind, "currency" + i, 10))], 1);

        Assert.Equal(rows, container.RowComponents.Count);
        Assert.Equal(rows * 3, container.CostComponents.Count);
        Assert.Equal(shown, container.CostComponents.Count(cell => cell.GetCost() != null));
        // Filled cells come first, so everything after the shown count must have its void object
        // active.
        Assert.All(container.CostComponents.Skip(shown), cell => Assert.True(cell.voidContainer!.ActiveSelf));
        // Only a list that overflows logs the error, and the message carries the full count asked
        // for, 10, not the nine shown.
        Assert.Equal(costs > 9, world.Log.Errors.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, AbstractCostContainer.TooManyCostsError, costs)));
    }

    /// <summary>
    /// The event must concern the same subtype as the shown structure and be a start, resume or
    /// timed completion; an instant completion gives null even for a farm.
    /// </summary>
    [Theory]
    [InlineData("farm", StructureEventType.StructureConstructionCompleted, true)]
    [InlineData("farm", StructureEventType.StructureConstructionStarted, true)]
    [InlineData("farm", StructureEventType.StructureConstructionResumed, true)]
    [InlineData("farm", StructureEventType.StructureInstantCompleted, false)]
    [InlineData("barracks", StructureEventType.StructureConstructionCompleted, false)]
    public void AnotherFarmsConstructionRebuildsTheShownFarmsPageForTheShownFarm(string changed, StructureEventType type, bool rebuilds)
    {
        var shown = new Structure("structure", "farm");
        var other = new Structure("structure", changed);

        Structure? rebuilt = StructurePageEvents.Rebuilds(new StructureEventArgs(other, type), shown);

        // The result is the page's own structure, not the one the event carries.
        Assert.Equal(rebuilds ? shown : null, rebuilt);
    }
}
